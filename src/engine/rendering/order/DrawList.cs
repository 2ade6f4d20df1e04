using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>
/// Builds and keeps the <see cref="DrawOrder"/>. The tree is walked again only when its structure has changed. A renderer
/// that changes its layer, order or enabled flag is only noted; before the next use its entry is found by its rank, and
/// if it moved it is taken out and merged back in its new place. On a board of moving pieces that is most frames. So a
/// disabled renderer on an active node keeps its entry, and only the cameras' lists leave it out. A node that only moved
/// under another parent, as a flying piece does, is followed too where that is plainly local: its subtree's entries are
/// taken out and put back with the scope and the place in the tree that the new parent gives them.
/// </summary>
internal sealed class DrawList
{
    private const int IndexBits = 24;
    private const int OrderBits = 32;
    private const long IndexMask = (1L << IndexBits) - 1;

    // Beyond this many moves between two frames one walk of the tree is as quick, and far simpler. A page of a scrolling
    // list that comes into sight wakes a few dozen views of its own.
    private const int MostMoves = 128;

    // What a search for the entry before a moved node finds: an entry's place in the tree, the start of the order
    // (Nothing), another moved node (codes below Nothing), or something it cannot follow (Unfollowable).
    private const int Nothing = -1;
    private const int Unfollowable = int.MinValue;

    private readonly List<Entry> _entries = [];
    private readonly List<Renderer> _changed = [];
    private readonly List<int> _places = [];
    private readonly List<Entry> _moved = [];
    private long[] _ranks = [];
    private bool[] _placed = [];
    private readonly List<Node> _moves = [];
    private readonly HashSet<Node> _movedSet = [];
    private readonly List<Move> _roots = [];
    private readonly List<Node> _chain = [];

    // The nodes whose layer has changed since the order was last brought up to date, unless too many have.
    private readonly List<Node> _layered = [];
    private bool _manyLayered;
    private int[] _shifts = [];
    private int? _version;
    private int _movesVersion;

    // Whether a node woke or fell asleep among the moves: its old entries are then found by a look at every entry.
    private bool _anyToggled;
    private readonly HashSet<Node> _under = [];

    // The outermost node being woken or put to sleep, the scene's version before, and how many of the changes since are
    // its own: its own and those of the graphics and scopes below it that started or stopped running.
    private Node? _toggling;
    private int _toggleVersion;
    private int _toggleChanges;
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
        {
            if (!TryFollowMoves())
                Rebuild();
            else if (_changed.Count > 0 || _layersChanged)
                Update();
            else
                FillItems();
        }
        else if (_changed.Count > 0 || _layersChanged)
        {
            Update();
        }
    }

    /// <summary>
    /// Notes a node that has just moved under another parent, given the scene's version before the move. The move can be
    /// followed only if nothing else changed the scene's structure since the order was last brought up to date.
    /// </summary>
    public void FollowMove(Node node, int versionBefore) => FollowChange(node, versionBefore, versionBefore + 1, toggled: false);

    /// <summary>
    /// Starts following a node that wakes or falls asleep; false if an outer one is already being followed, which then
    /// accounts for this one.
    /// </summary>
    public bool BeginToggle(Node node)
    {
        if (_toggling is not null)
            return false;

        (_toggling, _toggleVersion, _toggleChanges) = (node, Scene.Version, 1);
        return true;
    }

    /// <summary>Notes a graphic or scope that starts or stops running, which changes the scene's structure.</summary>
    public void NoteRunning(Node node)
    {
        if (_toggling is not null && node.IsChildOf(_toggling))
            _toggleChanges++;
    }

    /// <summary>
    /// Notes the node that has woken or fallen asleep, if nothing but the node and what lies below it changed the
    /// structure meanwhile; a hook that changed anything else leaves the tree to be walked again.
    /// </summary>
    public void EndToggle()
    {
        var node = _toggling!;
        _toggling = null;
        if (Scene.Version - _toggleVersion == _toggleChanges)
            FollowChange(node, _toggleVersion, Scene.Version, toggled: true);
    }

    private void FollowChange(Node node, int versionBefore, int versionAfter, bool toggled)
    {
        var accounted = _moves.Count > 0 ? _movesVersion : _version;
        if (accounted != versionBefore || Scene.Version != versionAfter || _moves.Count >= MostMoves || node.Parent is null)
            return;

        _moves.Add(node);
        _movesVersion = Scene.Version;
        _anyToggled |= toggled;
    }

    /// <summary>Notes a renderer whose layer, order or enabled flag has changed.</summary>
    public void Follow(Renderer renderer)
    {
        Redraw.Request();
        if (renderer.PendingIn == this)
            return;

        renderer.PendingIn = this;
        _changed.Add(renderer);
    }

    /// <summary>Notes that a node's layer has changed, which may change the cameras that see what lies below it.</summary>
    public void FollowLayers(Node node)
    {
        Redraw.Request();
        _layersChanged = true;
        if (_layered.Count < MostMoves)
            _layered.Add(node);
        else
            _manyLayered = true;
    }

    private void Rebuild()
    {
        _version = Scene.Version;
        Rebuilds++;
        foreach (var renderer in _changed)
            renderer.PendingIn = null;
        _changed.Clear();
        _layersChanged = false;
        ForgetLayers();
        ForgetMoves();
        Cameras.Clear();
        _entries.Clear();
        for (var i = 0; i < Scene.Roots.Count; i++)
            Visit(Scene.Roots[i], default);
        Sort(0);
        FillItems();
    }

    private void ForgetMoves()
    {
        _moves.Clear();
        _movedSet.Clear();
        _roots.Clear();
        _under.Clear();
        _anyToggled = false;
    }

    /// <summary>
    /// Puts the subtrees of the nodes that moved since the last refresh in their new places, if only moves changed the
    /// structure and each is plainly local. False where the tree must be walked again.
    /// </summary>
    private bool TryFollowMoves()
    {
        if (_moves.Count == 0 || _movesVersion != Scene.Version || _version is null)
            return false;

        var followed = FollowMoves();
        _version = Scene.Version;
        ForgetMoves();
        return followed;
    }

    private bool FollowMoves()
    {
        foreach (var node in _moves)
        {
            if (!node.IsInScene || node.Parent is null)
                return false;
            _movedSet.Add(node);
        }

        // Only the outermost moved nodes count: the others move with them.
        foreach (var node in _movedSet)
        {
            if (!HasMovedAncestor(node))
                _roots.Add(new Move(node));
        }

        // Everything is looked up while the order is still sorted and untouched.
        var entries = CollectionsMarshal.AsSpan(_entries);
        var roots = CollectionsMarshal.AsSpan(_roots);
        foreach (ref var move in roots)
        {
            if (!TryScopeOf(move.Node, out move.Scope, out move.IsShown))
                return false;
            move.Before = Predecessor(move.Node, entries, roots);
            if (move.Before == Unfollowable)
                return false;
        }

        // Moved nodes side by side in the tree form a chain behind the entry before the first of them.
        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].Before >= Nothing)
                continue;

            ref var before = ref roots[RootOf(roots[i].Before)];
            if (before.Next >= 0)
                return false;
            before.Next = i;
        }

        var chained = 0;
        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].Before < Nothing)
                continue;
            for (var next = i; next >= 0 && chained <= roots.Length; next = roots[next].Next)
                chained++;
        }

        if (chained != roots.Length)
            return false;

        if (_anyToggled)
        {
            if (!MarkAllOld(roots, entries))
                return false;
        }
        else
        {
            foreach (ref readonly var move in roots)
            {
                if (!MarkOld(move.Node, entries))
                    return false;
            }
        }

        Place(roots);
        return true;
    }

    /// <summary>
    /// Takes the moved subtrees' old entries out, renumbers the places in the tree of the entries that stay, and merges
    /// the moved subtrees' new entries in at theirs. The entries that stay keep their order, as neither their keys nor
    /// the order of their places in the tree change.
    /// </summary>
    private void Place(Span<Move> roots)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var count = entries.Length;
        if (_shifts.Length < count + 1)
            _shifts = new int[Math.Max(count + 1, 2 * _shifts.Length)];
        var places = _shifts.AsSpan(0, count + 1);
        places.Clear();

        // First what each place in the tree moves by: back one for each entry taken out before it, on by a chain's
        // length for each chain that comes before it.
        var kept = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].IsMoving)
                places[(int)(entries[i].Rank & IndexMask) + 1]--;
            else
                entries[kept++] = entries[i];
        }

        CollectionsMarshal.SetCount(_entries, kept);
        foreach (ref var move in roots)
        {
            move.Start = _entries.Count;
            if (move.IsShown)
                Visit(move.Node, move.Scope);
            move.End = _entries.Count;
        }

        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].Before >= Nothing)
                places[roots[i].Before + 1] += ChainLength(roots, i);
        }

        // Then, summed up, where each place goes.
        for (int i = 0, shift = 0; i < places.Length; i++)
        {
            shift += places[i];
            places[i] = i + shift;
        }

        entries = CollectionsMarshal.AsSpan(_entries);
        foreach (ref var entry in entries[..kept])
        {
            var place = entry.Rank & IndexMask;
            if (places[(int)place] != place)
            {
                entry.Rank += places[(int)place] - place;
                entry.Renderer?.DrawRank = entry.Rank;
            }
        }

        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].Before < Nothing)
                continue;

            var place = roots[i].Before == Nothing ? 0 : places[roots[i].Before] + 1;
            for (var next = i; next >= 0; next = roots[next].Next)
            {
                foreach (ref var entry in entries[roots[next].Start..roots[next].End])
                {
                    entry.Rank = RankOf(entry.Item.Key, place++);
                    entry.Renderer?.DrawRank = entry.Rank;
                    entry.IsMoving = true;
                }
            }
        }

        Reinsert(entries);
    }

    private static int ChainLength(ReadOnlySpan<Move> roots, int first)
    {
        var length = 0;
        for (var next = first; next >= 0; next = roots[next].Next)
            length += roots[next].End - roots[next].Start;
        return length;
    }

    /// <summary>
    /// What a node that has moved inherits from its new ancestors. False under a sorting group, whose members are sorted
    /// among themselves; not shown under an inactive ancestor.
    /// </summary>
    private bool TryScopeOf(Node node, out Scope scope, out bool isShown)
    {
        (scope, isShown) = (default, true);
        _chain.Clear();
        for (var above = node.Parent; above is not null; above = above.Parent)
            _chain.Add(above);

        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var above = _chain[i];
            if (!above.ActiveSelf)
            {
                isShown = false;
                break;
            }

            scope.Layer = above.OwnLayer ?? scope.Layer;
            if ((above.DrawRoles & DrawRoles.Scope) != 0 && Enter(above.ComponentSpan, ref scope) is not null)
                return false;
        }

        _chain.Clear();
        return true;
    }

    /// <summary>
    /// The place in the tree of the last entry that stays and comes before a moved node, or the code of the moved node
    /// right before it; <see cref="Nothing"/> at the start of the order.
    /// </summary>
    private int Predecessor(Node node, ReadOnlySpan<Entry> entries, ReadOnlySpan<Move> roots)
    {
        for (; node.Parent is { } parent; node = parent)
        {
            var siblings = parent.ChildSpan;
            for (var i = LastIndexOf(siblings, node) - 1; i >= 0; i--)
            {
                if (LastIn(siblings[i], entries, roots) is var found and not Nothing)
                    return found;
            }

            if (LastOwn(parent, entries) is var own and not Nothing)
                return own;
        }

        var sceneRoots = Scene.Roots;
        for (var i = sceneRoots.Count - 1; i >= 0; i--)
        {
            if (sceneRoots[i] != node)
                continue;

            for (i--; i >= 0; i--)
            {
                if (LastIn(sceneRoots[i], entries, roots) is var found and not Nothing)
                    return found;
            }

            return Nothing;
        }

        return Unfollowable;
    }

    private static int LastIndexOf(ReadOnlySpan<Node> nodes, Node node)
    {
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            if (nodes[i] == node)
                return i;
        }

        return -1;
    }

    // The last entry of a subtree that stays in the order. A sorting group is not followed: below it the order of the
    // tree is not that of the entries.
    private int LastIn(Node node, ReadOnlySpan<Entry> entries, ReadOnlySpan<Move> roots)
    {
        if (!node.ActiveSelf)
            return Nothing;
        if (_movedSet.Contains(node))
            return IndexIn(roots, node) is var root and >= 0 ? CodeOf(root) : Unfollowable;
        if ((node.DrawRoles & DrawRoles.Scope) != 0 && HasSortingGroup(node))
            return Unfollowable;

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (LastIn(children[i], entries, roots) is var found and not Nothing)
                return found;
        }

        return LastOwn(node, entries);
    }

    private static bool HasSortingGroup(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is SortingGroup { Enabled: true })
                return true;
        }

        return false;
    }

    // A node's own entries come before its children's. A renderer always has one, found by its rank; a graphic has one
    // only while it is enabled and its canvas shown, found by a search; a camera has none.
    private static int LastOwn(Node node, ReadOnlySpan<Entry> entries)
    {
        if ((node.DrawRoles & DrawRoles.Drawn) == 0)
            return Nothing;

        var components = node.ComponentSpan;
        for (var i = components.Length - 1; i >= 0; i--)
        {
            switch (components[i])
            {
                case Renderer renderer:
                    return Find(entries, renderer) is var place and >= 0 ? (int)(entries[place].Rank & IndexMask) : Unfollowable;
                case Graphic graphic when FindGraphic(entries, graphic) is var found and >= 0:
                    return (int)(entries[found].Rank & IndexMask);
            }
        }

        return Nothing;
    }

    private static int FindGraphic(ReadOnlySpan<Entry> entries, Graphic graphic)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Item.Drawable == graphic)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Marks the entries that a moved subtree had. False where it holds a graphic, which cannot be found by its rank, or a
    /// camera, whose place among the cameras may change.
    /// </summary>
    private static bool MarkOld(Node node, Span<Entry> entries)
    {
        if (!node.ActiveSelf)
            return true;

        if ((node.DrawRoles & DrawRoles.Drawn) != 0)
        {
            foreach (var component in node.ComponentSpan)
            {
                switch (component)
                {
                    case Renderer renderer when Find(entries, renderer) is var place and >= 0:
                        entries[place].IsMoving = true;
                        break;
                    case Graphic or Camera:
                        return false;
                }
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (!MarkOld(child, entries))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Marks every entry that lies below a moved node, whatever the nodes between are now: a subtree that fell asleep
    /// still has the entries it had while awake. False where a camera lies below one, as its place among the cameras
    /// may change.
    /// </summary>
    private bool MarkAllOld(ReadOnlySpan<Move> roots, Span<Entry> entries)
    {
        foreach (ref readonly var move in roots)
        {
            if (!CollectUnder(move.Node))
                return false;
        }

        foreach (ref var entry in entries)
        {
            if (_under.Contains(entry.Item.Drawable.Node))
                entry.IsMoving = true;
        }

        return true;
    }

    private bool CollectUnder(Node node)
    {
        if ((node.DrawRoles & DrawRoles.Drawn) != 0)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is Camera)
                    return false;
            }

            _under.Add(node);
        }

        foreach (var child in node.ChildSpan)
        {
            if (!CollectUnder(child))
                return false;
        }

        return true;
    }

    private bool HasMovedAncestor(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (_movedSet.Contains(above))
                return true;
        }

        return false;
    }

    private static int IndexIn(ReadOnlySpan<Move> roots, Node node)
    {
        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].Node == node)
                return i;
        }

        return -1;
    }

    private static int CodeOf(int root) => Nothing - 1 - root;

    private static int RootOf(int code) => Nothing - 1 - code;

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

    // The entries that stay are still in order, so the moved ones, sorted, are merged in from the back. The entries
    // between two moved ones are shifted as one block each time, which is far quicker than one at a time.
    private void Reinsert(Span<Entry> entries)
    {
        _moved.Clear();
        var kept = 0;
        for (var i = 0; i < entries.Length;)
        {
            if (entries[i].IsMoving)
            {
                _moved.Add(entries[i++] with { IsMoving = false });
                continue;
            }

            var end = i + 1;
            while (end < entries.Length && !entries[end].IsMoving)
                end++;
            if (kept != i)
                entries[i..end].CopyTo(entries[kept..]);
            kept += end - i;
            i = end;
        }

        var moved = CollectionsMarshal.AsSpan(_moved);
        moved.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var (from, to) = (kept, entries.Length);
        for (var next = moved.Length - 1; next >= 0; next--)
        {
            var at = FirstAbove(entries[..from], moved[next].Rank);
            to -= from - at;
            entries[at..from].CopyTo(entries[to..]);
            entries[--to] = moved[next];
            from = at;
        }

        _moved.Clear();
    }

    // The place of the first entry of a higher rank, or the length.
    private static int FirstAbove(ReadOnlySpan<Entry> entries, long rank)
    {
        var (low, high) = (0, entries.Length);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (entries[middle].Rank > rank)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    // The renderers below the nodes whose layer changed are found by their ranks, which is quicker than asking every
    // entry's node for its layer up the tree: a flying piece changes its layer in most frames. Every entry is looked
    // at where a graphic lies below one of those nodes, as it has no rank, or where too many changed.
    private void RefreshLayers(Span<Entry> entries)
    {
        _layersChanged = false;
        var all = _manyLayered;
        foreach (var node in _layered)
        {
            if (all)
                break;
            all = !RefreshLayersBelow(entries, node, node.Layer);
        }

        ForgetLayers();
        if (!all)
            return;

        foreach (ref var entry in entries)
        {
            if (entry.GoesByLayer)
                entry.Layer = entry.Item.Drawable.Node.Layer;
        }
    }

    // False, having stopped, at a graphic. Nodes that are not active hold no entries.
    private static bool RefreshLayersBelow(Span<Entry> entries, Node node, int layer)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic)
                return false;
            if (component is Renderer renderer && Find(entries, renderer) is var place and >= 0)
                entries[place].Layer = layer;
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf && !RefreshLayersBelow(entries, child, child.OwnLayer ?? layer))
                return false;
        }

        return true;
    }

    private void ForgetLayers()
    {
        _layered.Clear();
        _manyLayered = false;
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
            (scope.Key, scope.Mask) = (canvas.Key, scope.Canvas is not null && canvas.KeepsOuterMasks ? scope.Mask : null);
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
    // entries keep their ranks, so that those that move later can be put back among the rest. The entries are then put in
    // their places one cycle at a time, each moved once, so that no second copy of the order is kept for it: in a large
    // scene that copy held most of a megabyte for the whole run.
    private void Sort(int first)
    {
        var entries = CollectionsMarshal.AsSpan(_entries)[first..];
        if (_ranks.Length < entries.Length)
        {
            var size = Math.Max(entries.Length, 2 * _ranks.Length);
            (_ranks, _placed) = (new long[size], new bool[size]);
        }

        var ranks = _ranks.AsSpan(0, entries.Length);
        var placed = _placed.AsSpan(0, entries.Length);
        for (var i = 0; i < entries.Length; i++)
            ranks[i] = RankOf(entries[i].Item.Key, i);
        ranks.Sort();
        placed.Clear();
        for (var start = 0; start < entries.Length; start++)
        {
            if (placed[start])
                continue;

            // The entry at the start is held aside; each place then takes the entry that ranks there, which frees that
            // entry's old place for the next, until the cycle comes back to the start.
            var held = entries[start];
            for (var place = start; ;)
            {
                var from = (int)(ranks[place] & IndexMask);
                ref var entry = ref entries[place];
                entry = from == start ? held : entries[from];
                entry.Rank = ranks[place];
                entry.Renderer?.DrawRank = ranks[place];
                placed[place] = true;
                if (from == start)
                    break;
                place = from;
            }
        }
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

    /// <summary>An outermost node that moved under another parent, and where its subtree goes.</summary>
    private struct Move(Node node)
    {
        public readonly Node Node = node;
        public Scope Scope;
        public bool IsShown;

        /// <summary>The place in the tree of the entry it follows, or the code of the moved node it follows.</summary>
        public int Before;

        /// <summary>The moved node that follows it directly in the tree, if any.</summary>
        public int Next = -1;

        /// <summary>Where its new entries lie in the order before they are merged in.</summary>
        public int Start;

        public int End;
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
