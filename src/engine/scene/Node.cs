using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>
/// A named rectangle in the one tree that holds both world and UI, and the components on it. A new node is detached:
/// its components sleep until it joins the <see cref="Scene"/>, directly or through a parent.
/// </summary>
public sealed partial class Node : IDestroyable
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private CancellationTokenSource? _lifetime;
    private int? _layer;
    private bool _isDying;

    public Node(string name = "Node", params ReadOnlySpan<Node> children)
    {
        Name = name;
        With(children);
    }

    public string Name { get; set; }

    /// <summary>
    /// The address of the template that built this node as its root, or whose look it draws in place of its instances
    /// (a mesh baked from them); null for a node built any other way.
    /// </summary>
    public string? TemplateAddress { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The layer by which cameras choose what they see. A node without one of its own takes its parent's.</summary>
    public int Layer
    {
        get => _layer ?? Parent?.Layer ?? 0;
        set
        {
            if (_layer == value)
                return;

            _layer = value;
            DrawOrder.OnLayerChanged(this);
        }
    }

    /// <summary>The layer set on this node itself, if any.</summary>
    internal int? OwnLayer => _layer;

    /// <summary>What its components mean to the draw order.</summary>
    internal DrawRoles DrawRoles { get; private set; }

    /// <summary>The layout pass in which something on or below this node last asked for a rebuild.</summary>
    internal int LayoutAsked { get; set; }

    /// <summary>The layout pass that last laid this node out; a node that has asked since is due again.</summary>
    internal int LayoutDone { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>How many times the node has become active in the hierarchy: a pooled view that is shown again counts anew.</summary>
    internal int Showings { get; private set; }

    public bool IsInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public CancellationToken DestroyToken => _isDying ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    /// <summary>The place among its siblings; later ones draw on top. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || Math.Clamp(value, 0, Parent._children.Count - 1) is var index && index == SiblingIndex)
                return;

            // The draw order puts the subtree in its new place among the siblings, as for a move to another parent.
            var version = Scene.Version;
            Parent._children.Remove(this);
            Parent._children.Insert(index, this);
            Scene.MarkChanged();
            DrawOrder.OnReparented(this, version);
            Parent.Notify(Hook.ChildrenChanged);
        }
    }

    // For walks of the whole tree that change nothing in it.
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>Appends children and returns this node, so that a template can be written in the shape of its tree.</summary>
    public Node With(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>
    /// Makes this node the last child of another. With no parent, a node in the scene becomes one of its roots.
    /// Unless the world pose is kept, the anchored position, scale and rotation stay as they are.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (_isDying || parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        if (parent is { _isDying: true })
        {
            DestroyNow();
            return;
        }

        var version = Scene.Version;
        var pose = keepWorldPose ? (Position, Rotation, LossyScale, Size) : default;
        var previous = Detach();
        Parent = parent;
        parent?._children.Add(this);
        if (parent is null && IsInScene)
            Scene.AddRoot(this);

        RefreshRect();
        if (keepWorldPose)
            RestorePose(pose);

        RefreshState();
        NotifyTree(Hook.ParentChanged);
        previous?.Notify(Hook.ChildrenChanged);
        parent?.Notify(Hook.ChildrenChanged);
        if (parent is not null)
            DrawOrder.OnReparented(this, version);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || _isDying)
            return;

        var followed = DrawOrder.BeginToggle(this);
        try
        {
            ActiveSelf = active;
            RefreshState();
        }
        finally
        {
            if (followed)
                DrawOrder.EndToggle();
        }

        Parent?.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Whether this node is the given one or lies below it.</summary>
    public bool IsChildOf(Node ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Frame/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (DrawOrder.RoleOf(component) is not DrawRoles.None and var role)
        {
            DrawRoles |= role;
            Scene.MarkChanged();
        }

        if (_isDying)
        {
            component.TearDown();
        }
        else if (IsInScene)
        {
            component.FinishBuilding();
            component.SyncLife();
        }

        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>The nearest component on this node or above it, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <inheritdoc cref="GetAllInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].ActiveSelf)
                found = _children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>
    /// Searches this node and its descendants, parents first. Only the descendants' own active flags count, so the
    /// search also works under a root that is inactive or detached.
    /// </summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Runs <c>OnBuilt</c> on every component below that has not had it. Joining the scene does so too.</summary>
    public void FinishBuilding() => WalkComponents(static component => component.FinishBuilding());

    /// <summary>Destroys the node and all below it before this frame is drawn, or after a delay in game time.</summary>
    public void Destroy(float delay = 0) => Scene.DestroyLater(DestroyNow, delay);

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.DestroyNow();
    }

    public void DestroyNow()
    {
        if (_isDying)
            return;

        MarkDying();
        RefreshState();
        TearDown();
        Detach()?.Notify(Hook.ChildrenChanged);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void EnterScene()
    {
        IsInScene = true;
        Scene.AddRoot(this);
        RefreshState(entering: true);
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        if (DrawOrder.RoleOf(component) == DrawRoles.None)
            return;

        DrawRoles = DrawRoles.None;
        foreach (var kept in _components)
            DrawRoles |= DrawOrder.RoleOf(kept);
        Scene.MarkChanged();
    }

    internal void NotifyTree(Hook hook)
    {
        Notify(hook);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyTree(hook);
    }

    private void Notify(Hook hook)
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Notify(hook);
    }

    private Node? Detach()
    {
        var previous = Parent;
        if (previous is not null)
            previous._children.Remove(this);
        else if (IsInScene)
            Scene.RemoveRoot(this);
        Parent = null;
        return previous;
    }

    // Flags first and hooks after, so that every hook sees the whole subtree in its new state.
    private void RefreshState(bool entering = false)
    {
        Scene.MarkChanged();
        var (wasInScene, wasActive) = (IsInScene && !entering, ActiveInHierarchy);
        RefreshFlags();
        if (IsInScene && !wasInScene)
            FinishBuilding();
        if (ActiveInHierarchy != wasActive)
            WalkComponents(static component => component.SyncLife());
    }

    private void RefreshFlags()
    {
        IsInScene = Parent?.IsInScene ?? IsInScene;
        var wasActive = ActiveInHierarchy;
        ActiveInHierarchy = IsInScene && ActiveSelf && !_isDying && (Parent?.ActiveInHierarchy ?? true);
        if (ActiveInHierarchy && !wasActive)
            Showings++;
        foreach (var child in _children)
            child.RefreshFlags();
    }

    // Over a snapshot, because hooks add, move and destroy nodes.
    private void WalkComponents(Action<Component> visit) => GetAllInChildren<Component>(includeInactive: true).ForEach(visit);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    private void MarkDying()
    {
        _isDying = true;
        foreach (var child in _children)
            child.MarkDying();
    }

    private void TearDown()
    {
        foreach (var component in _components.ToArray())
            component.TearDown();
        foreach (var child in _children.ToArray())
            child.TearDown();

        IsDestroyed = true;
        if (_lifetime is not null)
            Log.Guard(_lifetime.Cancel);
    }
}
