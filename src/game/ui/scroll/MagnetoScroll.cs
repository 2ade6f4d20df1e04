/*
 * Each Update counts the active children, then either rebuilds the dot order and selects the
 * nearest item or, when the count is unchanged and large enough to scroll, runs Pull, Wrap and
 * SwitchWhenDue in that order. Drag events and dot clicks change the velocity, the content's
 * position or the current item, which the next Pull acts on. CountActiveChildren refills
 * _activeChildren in sibling order, while _indexes keeps the order of the last Rebuild, so a dot
 * still means the same item after wrapping.
 */
namespace Core.UI;

internal enum ScrollDirection
{
    Horizontal,
    Vertical,
}

/// <summary>A carousel that coasts after a drag and then pulls its nearest active item to a centre point.</summary>
internal sealed class MagnetoScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollAxes
{
    private const float StableWorldDistance = 0.1f;
    private const int FewestItemsToSwitch = 3;

    internal required Node _viewport;
    internal required Node _center;
    internal required Node _content;
    internal InfiniteScrollProgressView? _progressView;
    internal ScrollDirection _scrollDirection;
    internal float _magnetoSpeed = 2;
    internal bool _inertia = true;
    internal float _inertiaDecelerationRate = 0.135f;
    internal bool _infiniteScroll;
    internal int _minScrollItemsCount = 3;
    internal bool _autoScroll;
    internal float _autoScrollInterval = 2;

    // The items in the order of their dots, which wrapping leaves alone, and in their present order.
    private readonly List<Node> _indexes = [];
    private readonly List<Node> _activeChildren = [];
    private Canvas? _canvas;
    private Node? _currentItem;
    /// <summary>
    /// Matches no real count, so the first Update sees a change and builds the dots and _indexes.
    /// </summary>
    private int _currentItemsCount = -1;
    private float _autoScrollTimer;
    private Vector2 _velocity;

    public bool AutoScroll { get => _autoScroll; set => _autoScroll = value; }

    public bool Dragging { get; set; }

    public Vector2 Center => _currentItemsCount == 1 ? _viewport.WorldRect.Center : _center.Position;

    public bool Stable => _currentItem.IsAlive() && MathF.Abs((Center - _currentItem.Position).Along(Axis)) < StableWorldDistance;

    private Axis Axis => _scrollDirection == ScrollDirection.Horizontal ? Axis.Horizontal : Axis.Vertical;

    public void SetPage(int index) => ScrollToItem(_indexes[index]);

    public void ScrollToItem(Node item)
    {
        // The velocity must be cleared, or Pull would go on coasting and SelectNearest would
        // replace the item chosen here.
        _autoScrollTimer = 0;
        _velocity = Vector2.Zero;
        Select(item);
    }

    /// <summary>
    /// Leaves the dots, the velocity and the timer alone, unlike ScrollToItem.
    /// </summary>
    public void SetSelected(Node item) => _currentItem = item;

    public bool IsScrollEnabled(int activeChildCount) => activeChildCount >= _minScrollItemsCount;

    public void UpdateProgressView(int activeChildCount) =>
        _progressView?.Initialize(IsScrollEnabled(activeChildCount) ? activeChildCount : 0, 0);

    public bool Scrolls(Axis axis) => axis == Axis;

    public void OnBeginDrag(PointerEvent pointer)
    {
        Dragging = true;
        _autoScrollTimer = 0;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Dragging = true;
        if (_canvas is null || !IsScrollEnabled(CountActiveChildren()))
        {
            _velocity = Vector2.Zero;
            return;
        }

        // The speed is kept for coasting after release: a move of 10 in 0.02 seconds gives 500 per
        // second. A frame time of zero gives no speed instead of a division by zero.
        var delta = pointer.DeltaIn(_viewport).Only(Axis);
        _velocity = Time.DeltaTime > 0 ? delta / Time.DeltaTime : Vector2.Zero;
        _content.AnchoredPosition += delta;
        SelectNearest();
    }

    public void OnEndDrag(PointerEvent pointer) => Dragging = false;

    protected override void Awake()
    {
        _canvas = Node.GetInParent<Canvas>();
        if (_canvas is null)
            Log.Error("This script requires the UI element to be a child of a Canvas.");
    }

    protected override void OnEnable() => _progressView?.ElementClicked += SetPage;

    protected override void OnDisable()
    {
        _progressView?.ElementClicked -= SetPage;
        // A drag cut short by disabling may bring no OnEndDrag, and Pull does nothing while
        // Dragging is true.
        Dragging = false;
    }

    protected override void Update()
    {
        var count = CountActiveChildren();
        var countChanged = count != _currentItemsCount;
        if (countChanged)
        {
            _currentItemsCount = count;
            UpdateProgressView(count);
        }

        // If one item is deactivated as another is activated, the count stays the same, so the
        // current item's own state is checked too.
        if (count == 0)
            (_currentItem, _velocity) = (null, Vector2.Zero);
        else if (countChanged || _currentItem is { IsDestroyed: false, ActiveSelf: false })
            Rebuild();
        else if (!IsScrollEnabled(count))
            _velocity = Vector2.Zero;
        else
        {
            Pull();
            Wrap();
            SwitchWhenDue();
        }
    }

    private int CountActiveChildren()
    {
        _activeChildren.Clear();
        for (var i = 0; i < _content.Children.Count; i++)
        {
            if (_content.Children[i].ActiveSelf)
                _activeChildren.Add(_content.Children[i]);
        }

        return _activeChildren.Count;
    }

    private void Rebuild()
    {
        _indexes.Clear();
        _indexes.AddRange(_activeChildren);
        Layout.Flush();
        SelectNearest();
    }

    private void SelectNearest()
    {
        // An active item missing from _indexes has no dot and is passed over until the next
        // Rebuild.
        if (_activeChildren.Where(_indexes.Contains).MinBy(item => Vector2.DistanceSquared(item.Position, Center)) is { } nearest)
            Select(nearest);
    }

    private void Select(Node item)
    {
        _currentItem = item;
        // IndexOf gives -1 for an item outside _indexes, which lights the first dot.
        _progressView?.SetActive(Math.Max(0, _indexes.IndexOf(item)));
    }

    private void Pull()
    {
        if (Dragging)
            return;

        // While Step returns true, the nearest item is selected again as the content moves. After
        // that the magnet closes a share of the remaining distance each frame, 4% at speed 2 and
        // 0.02 seconds, so it slows as it arrives.
        if (_inertia && ScrollInertia.Step(_content, Axis, ref _velocity, _inertiaDecelerationRate))
            SelectNearest();
        else if (_currentItem.IsAlive())
            _content.Position += (Center - _currentItem.Position).Only(Axis) * _magnetoSpeed * Time.DeltaTime;
        else
        {
            Log.Warning("[MagnetoScroll] Current item is null, choosing new one");
            Rebuild();
        }
    }

    /// <summary>Moves one outer item to the other end, so that the current item drifts to the middle of the order.</summary>
    private void Wrap()
    {
        if (!_infiniteScroll || _currentItem is null)
            return;

        // One item moves per call, and the next count picks up the new order. With 5 items the
        // middle is 2: a current item at place 4 comes to 3, then to 2 on the next Update.
        var place = _activeChildren.IndexOf(_currentItem);
        var middle = (_activeChildren.Count - 1) / 2;
        if (place < 0 || place == middle)
            return;

        var before = _currentItem.Position;
        if (place > middle)
            _activeChildren[0].SiblingIndex = int.MaxValue;
        else
            _activeChildren[^1].SiblingIndex = 0;

        // Measured rather than taken from an item's size, so that spacing and the layout's direction cause no jump.
        Layout.RebuildNow(_content);
        _content.Position += (before - _currentItem.Position).Only(Axis);
    }

    private void SwitchWhenDue()
    {
        // The timer runs only while the current item rests at the centre, so the time spent
        // travelling there does not count.
        if (!_autoScroll || _currentItemsCount < FewestItemsToSwitch || !Stable)
            return;

        _autoScrollTimer += Time.DeltaTime;
        if (_autoScrollTimer < _autoScrollInterval)
            return;

        _autoScrollTimer = 0;
        // The next item follows the dot order, not the sibling order that Wrap changes. After the
        // last of 5, (4 + 1) % 5 leads back to 0.
        Select(_indexes[(_indexes.IndexOf(_currentItem!) + 1) % _indexes.Count]);
    }
}
