using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gemlace.Engine;

/// <summary>
/// A piece of behaviour or appearance on a <see cref="Engine.Node"/>. An exception in a hook is logged and the frame
/// goes on. A component converts to its node, so a template can list components where nodes are expected.
/// </summary>
public abstract class Component : IDestroyable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> HooksByType = new();

    private Node? _node;
    private CancellationTokenSource? _lifetime;
    private CancellationTokenSource? _enabledSpan;
    private bool _isBuilt;
    private bool _isAwake;
    private bool _isRunning;
    private bool _isStarted;
    private bool _isDying;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>False only while an object initialiser runs, before the component is added to its node.</summary>
    public bool HasNode => _node is not null;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (HasNode)
                SyncLife();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => _isRunning;

    public bool IsDestroyed { get; private set; }

    public CancellationToken DestroyToken => _isDying ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    /// <summary>Cancelled when the component is next disabled, and already cancelled while it is: for routines.</summary>
    public CancellationToken DisableToken => _isRunning ? (_enabledSpan ??= new()).Token : new CancellationToken(true);

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Removes this component, not its node, before this frame is drawn.</summary>
    public void Destroy() => Scene.DestroyLater(DestroyNow, 0);

    public void DestroyNow()
    {
        TearDown();
        _node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on '{_node}'";

    /// <summary>
    /// Once, when the component is created: its template's tree is complete, active or not. The place to collect parts
    /// from the tree. The game's views call their own hook for this moment <c>OnAwake</c>.
    /// </summary>
    protected virtual void OnBuilt() { }

    /// <summary>
    /// Once, when the node is first active in the scene, even if this component is disabled. This may come long after
    /// the component was built, or never, for a tree that stays inactive; it is not the moment of a view's OnAwake.
    /// </summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has had <see cref="Awake"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnRectChanged() { }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Attach(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} cannot be added to a second node.");

    internal void FinishBuilding()
    {
        if (_isBuilt)
            return;

        _isBuilt = true;
        Call(Hook.Built);
    }

    /// <summary>Makes whichever calls the current flags ask for. Hooks may change the flags and re-enter.</summary>
    internal void SyncLife()
    {
        if (!_isAwake && !_isDying && Node.ActiveInHierarchy)
        {
            _isAwake = true;
            Call(Hook.Awake);
        }

        var shouldRun = Enabled && !_isDying && Node.ActiveInHierarchy;
        if (shouldRun == _isRunning)
            return;

        _isRunning = shouldRun;
        DrawOrder.OnRunningChanged(this);
        var hooks = HooksByType.GetOrAdd(GetType(), FindFrameHooks);
        Scene.SetRunning(this, _isStarted ? hooks & ~FrameHooks.Start : hooks, shouldRun);
        if (!shouldRun)
            Cancel(ref _enabledSpan);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void EnsureStarted()
    {
        if (_isStarted)
            return;

        _isStarted = true;
        Call(Hook.Start);
    }

    /// <summary>Calls a hook that only an awake component on an active node hears.</summary>
    internal void Notify(Hook hook)
    {
        if (_isAwake && !_isDying && Node.ActiveInHierarchy)
            Call(hook);
    }

    internal void TearDown()
    {
        if (_isDying)
            return;

        _isDying = true;
        if (_isAwake)
        {
            SyncLife();
            Call(Hook.Destroy);
        }

        IsDestroyed = true;
        Cancel(ref _lifetime);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Built: OnBuilt(); break;
                case Hook.Awake: Awake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.RectChanged: OnRectChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.Pause or Hook.Resume: OnApplicationPause(hook == Hook.Pause); break;
                case Hook.Focus or Hook.Unfocus: OnApplicationFocus(hook == Hook.Focus); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Cancel(ref CancellationTokenSource? source)
    {
        if (source is not { } cancelled)
            return;

        source = null;
        Log.Guard(cancelled.Cancel);
    }

    // Only components that override a per-frame hook cost anything per frame.
    private static FrameHooks FindFrameHooks(Type type)
    {
        return Overrides(nameof(Start), FrameHooks.Start)
            | Overrides(nameof(Update), FrameHooks.Update)
            | Overrides(nameof(LateUpdate), FrameHooks.LateUpdate);

        FrameHooks Overrides(string name, FrameHooks flag) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType == typeof(Component)
                ? FrameHooks.None
                : flag;
    }
}

[Flags]
internal enum FrameHooks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}
