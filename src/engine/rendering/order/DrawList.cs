using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>Builds and keeps the <see cref="DrawOrder"/>. Its lists are reused, as moving things re-sort in every frame.</summary>
internal sealed class DrawList
{
    private const int IndexBits = 24;
    private const int OrderBits = 32;

    private readonly List<long> _ranks = [];
    private readonly List<DrawItem> _unsorted = [];
    private int? _version;

    /// <summary>The running cameras, by depth.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Each drawable once, in order, before cameras are taken into account.</summary>
    public List<DrawItem> Sorted { get; } = [];

    /// <summary>What each camera sees, camera by camera, and then the canvases that lie on the screen itself.</summary>
    public List<DrawItem> Items { get; } = [];

    public void Refresh()
    {
        if (_version == Scene.Version)
            return;

        _version = Scene.Version;
        Cameras.Clear();
        Sorted.Clear();
        Items.Clear();
        for (var i = 0; i < Scene.Roots.Count; i++)
            Visit(Scene.Roots[i], default);
        Sort(0);

        foreach (var camera in Cameras)
            AddItemsSeenBy(camera);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(Sorted))
        {
            if (item is { Camera: null, Canvas.Root.IsWorldSpace: false })
                Items.Add(item);
        }
    }

    private void AddItemsSeenBy(Camera camera)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(Sorted))
        {
            var goesByLayer = item.Camera is null && item.Canvas is null or { Root.IsWorldSpace: true };
            if (goesByLayer ? camera.Sees(item.Drawable.Node.Layer) : item.Camera == camera)
                Items.Add(item with { Camera = camera });
        }
    }

    private void Visit(Node node, Scope scope)
    {
        if (!node.ActiveSelf)
            return;

        var components = node.ComponentSpan;
        var first = Sorted.Count;
        var group = Enter(components, ref scope);
        foreach (var component in components)
        {
            if (!component.IsActiveAndEnabled)
                continue;

            if (component is Renderer renderer)
                Sorted.Add(new DrawItem(renderer, null, renderer.Key, null, null, scope.SpriteMask));
            else if (component is Graphic graphic && !scope.IsHidden)
                Sorted.Add(new DrawItem(graphic, scope.Camera, scope.Key, scope.Canvas, scope.Group, graphic.Maskable ? scope.Mask : null));
            else if (component is Camera camera)
                AddCamera(camera);
        }

        foreach (var child in node.ChildSpan)
            Visit(child, scope);
        if (group is not null)
            Merge(first, group.Key);
    }

    /// <summary>Narrows the scope by a node's canvas, group and masks, and returns its sorting group.</summary>
    private static SortingGroup? Enter(ReadOnlySpan<Component> components, ref Scope scope)
    {
        SortingGroup? sortingGroup = null;
        RectMask? rectMask = null;
        foreach (var component in components)
        {
            switch (component)
            {
                case Drawable:
                    break;
                case Canvas canvas:
                    EnterCanvas(canvas, ref scope);
                    break;
                case CanvasGroup { Enabled: true } group:
                    group.Outer = scope.Group;
                    scope.Group = group;
                    break;
                case RectMask { Enabled: true } mask:
                    rectMask = mask;
                    break;
                case SpriteMask { Enabled: true } mask:
                    mask.Outer = scope.SpriteMask;
                    scope.SpriteMask = mask;
                    break;
                case SortingGroup { Enabled: true } group:
                    sortingGroup = group;
                    break;
            }
        }

        if (rectMask is not null)
        {
            rectMask.Outer = scope.Mask;
            scope.Mask = rectMask;
        }

        return sortingGroup;
    }

    private static void EnterCanvas(Canvas canvas, ref Scope scope)
    {
        if (scope.Canvas is null)
            scope.Camera = canvas.Camera;
        if (scope.Canvas is null || canvas.OverrideSorting)
            (scope.Key, scope.Mask) = (canvas.Key, null);
        scope.IsHidden |= !canvas.Enabled;
        scope.Canvas = canvas;
    }

    private void AddCamera(Camera camera)
    {
        var index = Cameras.Count;
        while (index > 0 && Cameras[index - 1].Depth > camera.Depth)
            index--;
        Cameras.Insert(index, camera);
    }

    private void Merge(int first, SortKey key)
    {
        Sort(first);
        foreach (ref var item in CollectionsMarshal.AsSpan(Sorted)[first..])
            item = item with { Key = key };
    }

    // Sorting plain numbers is quick, and the index in their low bits keeps equal keys in the order of the tree.
    private void Sort(int first)
    {
        var items = CollectionsMarshal.AsSpan(Sorted)[first..];
        _ranks.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            var (layer, order) = items[i].Key;
            _ranks.Add((((long)layer << OrderBits) + order << IndexBits) + i);
        }

        _ranks.Sort();
        _unsorted.Clear();
        _unsorted.AddRange(items);
        for (var i = 0; i < items.Length; i++)
            items[i] = _unsorted[(int)(_ranks[i] & (1 << IndexBits) - 1)];
    }

    /// <summary>What a node inherits from those above it.</summary>
    private struct Scope
    {
        public Canvas? Canvas;
        public Camera? Camera;
        public CanvasGroup? Group;
        public RectMask? Mask;
        public SpriteMask? SpriteMask;
        public SortKey Key;
        public bool IsHidden;
    }
}
