namespace Gemlace.Engine;

/// <summary>The live nodes. There is one scene at a time; loading the next destroys all roots but the kept ones.</summary>
public static class Scene
{
    private static readonly RunLocal<State> Cell = new(() => new State());

    public static string Name => Cell.Value.Name;

    /// <summary>
    /// How many scenes the run has loaded: the game's states load scenes of the same name one after another, and what
    /// follows the scenes tells a new one by this.
    /// </summary>
    public static int Loads => Cell.Value.Loads;

    public static IReadOnlyList<Node> Roots => Cell.Value.Roots;

    /// <summary>Changes whenever the tree, an active flag or a drawing component does, so that caches can follow.</summary>
    public static int Version => Cell.Value.Version;

    /// <summary>Brings a detached tree to life as a root of the scene.</summary>
    public static Node Add(Node root)
    {
        root.SetParent(null);
        if (!root.IsInScene && !root.IsDestroyed)
            root.EnterScene();
        return root;
    }

    /// <summary>Makes the node a root that survives scene loads.</summary>
    public static Node Keep(Node root)
    {
        Cell.Value.Kept.Add(root);
        return Add(root);
    }

    /// <summary>Destroys the current scene, then adds the new one's root, if it has one.</summary>
    public static void Load(string name, Node? root = null)
    {
        var state = Cell.Value;
        foreach (var old in state.Roots.Where(node => !state.Kept.Contains(node)).ToList())
            old.DestroyNow();

        state.Name = name;
        state.Loads++;
        if (root is not null)
            Add(root);
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.ActiveSelf).ToList().SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    internal static void MarkChanged()
    {
        Cell.Value.Version++;
        Redraw.Request();
    }

    internal static void AddRoot(Node node) => Cell.Value.Roots.Add(node);

    internal static void RemoveRoot(Node node)
    {
        Cell.Value.Roots.Remove(node);
        Cell.Value.Kept.Remove(node);
        MarkChanged();
    }

    internal static void DestroyLater(Action destroy, float delay) => Cell.Value.Doomed.Add(new Doom(destroy, Time.Elapsed + delay));

    internal static void DestroyEverything()
    {
        foreach (var root in Roots.Reverse().ToList())
            root.DestroyNow();
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>().ToList())
            component.Notify(hook);
    }

    internal static void SetRunning(Component component, FrameHooks hooks, bool running)
    {
        var state = Cell.Value;
        Set(state.Starting, FrameHooks.Start);
        Set(state.Updating, FrameHooks.Update);
        Set(state.LateUpdating, FrameHooks.LateUpdate);

        void Set(CallList<Component> list, FrameHooks hook)
        {
            if (!hooks.HasFlag(hook))
                return;

            if (running)
                list.Add(component);
            else
                list.Remove(component);
        }
    }

    internal static void RunPhase(LoopPhase phase)
    {
        var state = Cell.Value;
        switch (phase)
        {
            case LoopPhase.Update:
                StartNewcomers(state);
                state.Updating.ForEach(static component => CallStarted(component, Hook.Update));
                break;
            case LoopPhase.LateUpdate:
                StartNewcomers(state);
                state.LateUpdating.ForEach(static component => CallStarted(component, Hook.LateUpdate));
                break;
            case LoopPhase.Layout:
                state.Doomed.ForEach(static doom => doom.CarryOutIfDue());
                break;
        }
    }

    private static void StartNewcomers(State state)
    {
        state.Starting.ForEach(static component =>
        {
            Cell.Value.Starting.Remove(component);
            component.EnsureStarted();
        });
    }

    private static void CallStarted(Component component, Hook hook)
    {
        Cell.Value.Starting.Remove(component);
        component.EnsureStarted();
        if (component.IsActiveAndEnabled)
            component.Call(hook);
    }

    private sealed class Doom(Action destroy, double due)
    {
        public void CarryOutIfDue()
        {
            if (Time.Elapsed < due)
                return;

            Cell.Value.Doomed.Remove(this);
            destroy();
        }
    }

    private sealed class State
    {
        public readonly List<Node> Roots = [];
        public readonly HashSet<Node> Kept = [];
        public readonly CallList<Component> Starting = new();
        public readonly CallList<Component> Updating = new();
        public readonly CallList<Component> LateUpdating = new();
        public readonly CallList<Doom> Doomed = new();
        public string Name = "";
        public int Loads;
        public int Version;
    }
}
