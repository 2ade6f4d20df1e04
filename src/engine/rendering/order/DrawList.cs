using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>
/// Builds and keeps the <see cref="DrawOrder"/>. The tree is walked again only when its structure has changed. A renderer
/// that changes its layer, order or enabled flag is only noted; before the next use its entry is found by its rank, and
/// if it moved it is taken out and merged back in its new place. On a board of moving pieces that is most frames. So a
/// disabled renderer on an active node keeps its entry, and only the cameras' lists leave it out.
/// </summary>
internal sealed class DrawList
{
    private const int IndexBits = 24;
    private const int OrderBits = 32;
    private const long IndexMask = (1L << IndexBits) - 1;

    private readonly List<Entry> _entries = [];
    private readonly List<Renderer> _changed = [];
    private readonly List<int> _places = [];
    private readonly List<Entry> _moved = [];
    private Entry[] _unsorted = [];
    private long[] _ranks = [];
    private int? _version;
    private bool _layersChanged;

    /// <summary>How many times the tree has been walked.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>The running cameras, by depth.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>What each camera sees, camera by camera, and then the canvases that lie on the screen itself.</summary>
    public List<DrawItem> Items { get; } = [];

    /// <summary>Each drawable once, in order, before cameras are taken into account.</summary>
    public IEnumerable<DrawItem> Sorted => _entries.Where(entry => entry.IsShown).Select(entry => entry.Item);

    public void Refresh()
    {
        if (_version != Scene.Version)
            Rebuild();
        else if (_changed.Count > 0 || _layersChanged)
            Update();
    }

    /// <summary>Notes a renderer whose layer, order or enabled flag has changed.</summary>
    public void Follow(Renderer renderer)
    {
        if (renderer.PendingIn == this)
            return;

        renderer.PendingIn = this;
        _changed.Add(renderer);
    }

    /// <summary>Notes that a node's layer has changed, which may change the cameras that see what lies below it.</summary>
    public void FollowLayers() => _layersChanged = true;

    private void Rebuild()
    {
        _version = Scene.Version;
        Rebuilds++;
        foreach (var renderer in _changed)
            renderer.PendingIn = null;
        _changed.Clear();
        _layersChanged = false;
        Cameras.Clear();
        _entries.Clear();
        for (var i = 0; i < Scene.Roots.Count; i++)
            Visit(Scene.Roots[i], default);
        Sort(0);
        FillItems();
    }

    private void Update()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        TakeChanges();

        // A renderer's own key counts only outside sorting groups; one that changes inside a group is a change of structure.
        foreach (var place in _places)
        {
            if (entries[place] is { IsGrouped: true, Renderer: { } grouped } entry && grouped.Key != entry.RendererKey)
            {
                Rebuild();
                return;
            }
        }

        var moved = false;
        foreach (var place in _places)
        {
            ref var entry = ref entries[place];
            var renderer = entry.Renderer!;
            entry.IsShown = renderer.IsActiveAndEnabled;
            if (renderer.Key is var key && key == entry.RendererKey)
                continue;

            (entry.RendererKey, entry.Item, entry.IsMoving, moved) = (key, entry.Item with { Key = key }, true, true);
            renderer.DrawRank = entry.Rank = RankOf(key, entry.Rank & IndexMask);
        }

        if (moved)
            Reinsert(entries);
        if (_layersChanged)
            RefreshLayers(entries);
        FillItems();
    }

    /// <summary>Finds the entries of the changed renderers that are in the order, while it is still sorted.</summary>
    private void TakeChanges()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        _places.Clear();
        foreach (var renderer in _changed)
        {
            renderer.PendingIn = null;
            if (Find(entries, renderer) is var place and >= 0)
                _places.Add(place);
        }

        _changed.Clear();
    }

    private static int Find(ReadOnlySpan<Entry> entries, Renderer renderer)
    {
        var (low, high) = (0, entries.Length - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var rank = entries[middle].Rank;
            if (rank == renderer.DrawRank)
                return entries[middle].Renderer == renderer ? middle : -1;
            if (rank < renderer.DrawRank)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return -1;
    }

    // The entries that stay are still in order, so the moved ones, sorted, are merged in from the back.
    private void Reinsert(Span<Entry> entries)
    {
        _moved.Clear();
        var kept = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].IsMoving)
                _moved.Add(entries[i] with { IsMoving = false });
            else
                entries[kept++] = entries[i];
        }

        var moved = CollectionsMarshal.AsSpan(_moved);
        moved.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var (from, next) = (kept - 1, moved.Length - 1);
        for (var to = entries.Length - 1; next >= 0; to--)
            entries[to] = from >= 0 && entries[from].Rank > moved[next].Rank ? entries[from--] : moved[next--];
        _moved.Clear();
    }

    private void RefreshLayers(Span<Entry> entries)
    {
        _layersChanged = false;
        foreach (ref var entry in entries)
        {
            if (entry.GoesByLayer)
                entry.Layer = entry.Item.Drawable.Node.Layer;
        }
    }

    private void FillItems()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        Items.Clear();
        foreach (var camera in Cameras)
        {
            foreach (ref readonly var entry in entries)
            {
                if (entry.IsShown && (entry.GoesByLayer ? camera.Sees(entry.Layer) : entry.Item.Camera == camera))
                    Items.Add(entry.Item with { Camera = camera });
            }
        }

        foreach (ref readonly var entry in entries)
        {
            if (entry.Item is { Camera: null, Canvas: not null } && !entry.GoesByLayer)
                Items.Add(entry.Item);
        }
    }

    private void Visit(Node node, Scope scope)
    {
        if (!node.ActiveSelf)
            return;

        var components = node.ComponentSpan;
        var roles = node.DrawRoles;
        var first = _entries.Count;
        scope.Layer = node.OwnLayer ?? scope.Layer;
        var group = (roles & DrawRoles.Scope) != 0 ? Enter(components, ref scope) : null;
        if ((roles & DrawRoles.Drawn) != 0)
            Add(components, scope);
        foreach (var child in node.ChildSpan)
            Visit(child, scope);
        if (group is not null)
            Merge(first, group.Key);
    }

    private void Add(ReadOnlySpan<Component> components, in Scope scope)
    {
        foreach (var component in components)
        {
            switch (component)
            {
                case Renderer renderer:
                    var key = renderer.Key;
                    var drawn = new DrawItem(renderer, null, key, null, null, scope.SpriteMask);
                    _entries.Add(new Entry(drawn, renderer, key, scope.Layer, renderer.IsActiveAndEnabled, scope.IsGrouped, GoesByLayer: true));
                    break;
                case Graphic { IsActiveAndEnabled: true } graphic when !scope.IsHidden:
                    var mask = graphic.Maskable ? scope.Mask : null;
                    var item = new DrawItem(graphic, scope.Camera, scope.Key, scope.Canvas, scope.Group, mask);
                    var goesByLayer = scope.Camera is null && scope.Canvas is null or { Root.IsWorldSpace: true };
                    _entries.Add(new Entry(item, null, default, scope.Layer, IsShown: true, scope.IsGrouped, goesByLayer));
                    break;
                case Camera { IsActiveAndEnabled: true } camera:
                    AddCamera(camera);
                    break;
            }
        }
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
                    scope.IsGrouped = true;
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
        foreach (ref var entry in CollectionsMarshal.AsSpan(_entries)[first..])
            entry.Item = entry.Item with { Key = key };
    }

    // Sorting plain numbers is quick, and the index in their low bits keeps equal keys in the order of the tree. The
    // entries keep their ranks, so that those that move later can be put back among the rest.
    private void Sort(int first)
    {
        var entries = CollectionsMarshal.AsSpan(_entries)[first..];
        if (_ranks.Length < entries.Length)
        {
            var size = Math.Max(entries.Length, 2 * _ranks.Length);
            (_ranks, _unsorted) = (new long[size], new Entry[size]);
        }

        var ranks = _ranks.AsSpan(0, entries.Length);
        var unsorted = _unsorted.AsSpan(0, entries.Length);
        for (var i = 0; i < entries.Length; i++)
            ranks[i] = RankOf(entries[i].Item.Key, i);
        ranks.Sort();
        entries.CopyTo(unsorted);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            entry = unsorted[(int)(ranks[i] & IndexMask)];
            entry.Rank = ranks[i];
            entry.Renderer?.DrawRank = ranks[i];
        }

        unsorted.Clear();
    }

    private static long RankOf(SortKey key, long index) => (((long)key.Layer << OrderBits) + key.Order << IndexBits) + index;

    /// <summary>One drawable in the order, with what its place depends on.</summary>
    /// <param name="Renderer">The renderer whose own layer and order place it, if it is one.</param>
    /// <param name="Layer">Its node's layer, which chooses the cameras that see it if it goes by layer.</param>
    /// <param name="IsShown">False for a renderer that is disabled.</param>
    /// <param name="IsGrouped">Whether a sorting group above places it, and its own key only within the group.</param>
    /// <param name="GoesByLayer">Whether the cameras that see its layer show it, rather than its canvas's camera.</param>
    private record struct Entry(
        DrawItem Item, Renderer? Renderer, SortKey RendererKey, int Layer, bool IsShown, bool IsGrouped, bool GoesByLayer)
    {
        /// <summary>Its key, and in the low bits its place in the tree, which breaks ties. The order is sorted by it.</summary>
        public long Rank;

        /// <summary>Set while its key has changed and it waits to be put in its new place.</summary>
        public bool IsMoving;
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
        public int Layer;
        public bool IsHidden;
        public bool IsGrouped;
    }
}
