using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Gemlace.Testing;

// What the player can see.
internal sealed partial class Journey
{
    private readonly Sight _sight = new();

    /// <summary>The view of this class that is on screen now, if any.</summary>
    public T? Find<T>(Func<T, bool>? which = null) where T : Component => which is null ? _sight.Last<T>() : _sight.Last(which);

    public bool Shows<T>() where T : Component => Find<T>() is not null;

    public bool ShowsText(string text) => Sought(text) && VisibleLabels().Any(label => Says(label, text));

    /// <summary>Whether a label under this node contains the text, or shows the text with this key.</summary>
    public bool ShowsText(string text, Node within) => Sought(text) && VisibleLabels().Any(label => label.Node.IsChildOf(within) && Says(label, text));

    /// <summary>Waits for a view of this class to appear.</summary>
    public T Sees<T>(Func<T, bool>? which = null, double limitSeconds = PatienceSeconds) where T : Component
    {
        Until(() => Find(which) is not null, typeof(T).Name, limitSeconds);
        return Find(which)!;
    }

    /// <summary>Waits for the last view of this class to go.</summary>
    public void SeesNo<T>() where T : Component => Until(() => !Shows<T>(), $"{typeof(T).Name} to go");

    /// <summary>Waits for a label that contains the text, or shows the text with this key.</summary>
    public void SeesText(string text) => Until(() => ShowsText(text), $"the text \"{text}\"");

    /// <summary>The shown texts under this node that run out of their boxes even at their smallest, with their sizes.</summary>
    public static List<string> SpiltTexts(Node root) => root.GetAllInChildren<Label>()
        .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0)
        .Where(label => label.TextBounds.Width > label.Node.Width + 1 || label.TextBounds.Height > label.Node.Height + 1)
        .Select(label => $"\"{label.PlainText}\" ({label.TextBounds.Width:0} x {label.TextBounds.Height:0} in {label.Node.Width:0} x {label.Node.Height:0})")
        .ToList();

    private IReadOnlyList<Label> VisibleLabels() => _sight.Labels();

    // Every label contains the empty text, so a journey that looked for it would see it anywhere.
    private bool Sought(string text) =>
        !string.IsNullOrEmpty(text) ? true : throw Failure("A journey looked for an empty text, which every label would show.");

    private bool Says(Label label, string text) => label.PlainText.Contains(text, StringComparison.Ordinal) || KeyOf(label) == text;

    private string? KeyOf(Label label) => _sight.KeyOf(label);

    /// <summary>
    /// What is in the scene, gathered once for all the looks that a journey takes between two frames. A step waits on
    /// a dozen conditions, each of which would otherwise walk the whole tree and leave a list of its components
    /// behind. Between two frames only the journey itself changes the tree, and a node that it adds, moves, shows or
    /// hides changes the scene's version. The lists are kept from one frame to the next, so that looking allocates
    /// nothing once they have grown: what one of them answers is only good until the next step.
    /// </summary>
    private sealed class Sight
    {
        private readonly List<Component> _components = [];
        // By the handle of each kind, which hashes faster than the kind itself: the kind, and where its last one is.
        private readonly Dictionary<nint, (Type Kind, int Index)> _lastOfKind = [];
        private readonly Dictionary<Type, IList> _byType = [];
        private readonly HashSet<Type> _gathered = [];
        private readonly Dictionary<Type, Component?> _lastOf = [];
        private readonly Dictionary<Label, string?> _keys = [];
        private readonly List<Label> _labels = [];
        private readonly Dictionary<string, List<Node>> _controlsNamed = [];
        private readonly Dictionary<string, List<Node>> _captions = [];
        private bool _hasComponents;
        private bool _hasLabels;
        private bool _hasNames;
        private (IReadOnlyList<Node>? Roots, int Frame, int Version) _takenAt;

        /// <summary>The active components of this class, in the order of the tree: roots in turn, parents first.</summary>
        public IReadOnlyList<T> All<T>() where T : class
        {
            Refresh();
            if (!_byType.TryGetValue(typeof(T), out var known))
                _byType[typeof(T)] = known = new List<T>();

            var found = (List<T>)known;
            if (_gathered.Add(typeof(T)))
            {
                foreach (var component in Components())
                {
                    if (component is T match)
                        found.Add(match);
                }
            }

            return found;
        }

        /// <summary>The last active component of this class in the order of the tree.</summary>
        public T? Last<T>() where T : Component
        {
            Refresh();
            if (_lastOf.TryGetValue(typeof(T), out var known) && known is not { IsDestroyed: true })
                return (T?)known;

            // The last of each kind is known from the walk, so only the kinds need to be asked, not every component.
            var components = Components();
            var last = -1;
            foreach (var (kind, index) in _lastOfKind.Values)
            {
                if (index > last && Kind<T>.Includes(kind))
                    last = index;
            }

            var found = last < 0 ? null : (T)components[last];
            if (found is { IsDestroyed: true })
                found = Last<T>(static _ => true);

            _lastOf[typeof(T)] = found;
            return found;
        }

        public T? Last<T>(Func<T, bool> which) where T : Component
        {
            var components = Components();
            for (var i = components.Count - 1; i >= 0; i--)
            {
                if (components[i] is T { IsDestroyed: false } match && which(match))
                    return match;
            }

            return null;
        }

        /// <summary>The labels drawn with some text that can be seen, in drawing order.</summary>
        public IReadOnlyList<Label> Labels()
        {
            Refresh();
            if (_hasLabels)
                return _labels;

            foreach (var item in DrawOrder.Items)
            {
                if (item is { Drawable: Label { Text.Length: > 0 } label, Opacity: > 0 } && label.Node.LossyScale.X != 0)
                    _labels.Add(label);
            }

            _hasLabels = true;
            return _labels;
        }

        /// <summary>The text key that the label shows, if it is a translated one.</summary>
        public string? KeyOf(Label label)
        {
            Refresh();
            if (!_keys.TryGetValue(label, out var key))
                _keys[label] = key = label.Node.GetInParent<LocalizationModule>()?.Key;
            return key;
        }

        /// <summary>
        /// The nodes that go by this name for a player: the controls of this node name in the order of the tree, then
        /// the labels that show it as their text or their text key, in drawing order.
        /// </summary>
        public IEnumerable<Node> Named(string name)
        {
            Refresh();
            if (!_hasNames)
            {
                foreach (var control in All<Control>())
                    Note(_controlsNamed, control.Node.Name, control.Node);
                foreach (var label in Labels())
                {
                    Note(_captions, label.PlainText, label.Node);
                    if (KeyOf(label) is { } key && key != label.PlainText)
                        Note(_captions, key, label.Node);
                }

                _hasNames = true;
            }

            return Of(_controlsNamed).Concat(Of(_captions));

            IEnumerable<Node> Of(Dictionary<string, List<Node>> names) =>
                names.TryGetValue(name, out var nodes) ? nodes : [];
        }

        private static void Note(Dictionary<string, List<Node>> names, string name, Node node)
        {
            if (!names.TryGetValue(name, out var nodes))
                names[name] = nodes = [];
            nodes.Add(node);
        }

        private List<Component> Components()
        {
            Refresh();
            if (_hasComponents)
                return _components;

            foreach (var root in Scene.Roots.ToList())
            {
                if (root.ActiveSelf)
                    Gather(root);
            }

            _hasComponents = true;
            return _components;
        }

        // As the scene's own search does: only the descendants' own active flags count below a root.
        private void Gather(Node node)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var kind = components[i].GetType();
                ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(_lastOfKind, kind.TypeHandle.Value, out _);
                last = (kind, _components.Count);
                _components.Add(components[i]);
            }

            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf)
                    Gather(children[i]);
            }
        }

        // Each run of the game has a scene of its own, whose frames and versions count from the start again.
        private void Refresh()
        {
            var now = (Scene.Roots, Time.FrameCount, Scene.Version);
            if (now == _takenAt)
                return;

            _takenAt = now;
            _components.Clear();
            _lastOfKind.Clear();
            foreach (var list in _byType.Values)
                list.Clear();
            foreach (var nodes in _controlsNamed.Values)
                nodes.Clear();
            foreach (var nodes in _captions.Values)
                nodes.Clear();
            _gathered.Clear();
            _lastOf.Clear();
            _keys.Clear();
            _labels.Clear();
            _hasComponents = _hasLabels = _hasNames = false;
        }

        // Which kinds of component are of this class, learnt once for the whole run of the tests.
        private static class Kind<T>
        {
            private static readonly ConcurrentDictionary<Type, bool> Known = [];

            public static bool Includes(Type type) => Known.GetOrAdd(type, static type => type.IsAssignableTo(typeof(T)));
        }
    }
}
