using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

/// <summary>Gives the view for a list index, or false past either end of the list.</summary>
internal delegate bool TryGetItemDelegate(int index, [NotNullWhen(true)] out IPooledScrollRectItem? item);

/// <summary>
/// A scroll view for a long list of which only a few item views exist at a time. The first item is at the top, or at the
/// right when horizontal; the content is anchored to that edge of the viewport and fits itself to its items.
/// </summary>
internal sealed class PooledScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IScrollAxes
{
    private const float WheelStep = 260;
    private const float WheelShareEachFrame = 0.3f;
    private const float EdgeTolerance = 0.01f;

    internal required Node _viewport;
    internal required Node _content;
    internal LayoutGroup? _contentLayout;
    internal ScrollType _scrollType;
    internal bool _inertia = true;
    internal float _inertiaDecelerationRate = 0.135f;
    internal int _poolSize = 5;
    internal int _poolCapacity = 10;
    internal float _elasticity = 0.1f;

    /// <summary>Hears each movement made by a drag, the wheel or a scroll to an index.</summary>
    internal Action<Vector2>? _onValueChanged;

    private readonly List<IPooledScrollRectItem> _itemPool = [];
    private bool _isDragging;
    private bool _scrollEnabled = true;
    private Vector2 _velocity;
    private float _wheelDistance;
    private Vector2? _targetScrollToAnchoredPosition;

    // Counts the calls that empty or refill the list, so that a jump can tell whether one came in while it waited.
    private int _refills;

    // The frame in which an item was given back and the content's size was left to that frame's layout pass, or -1.
    private int _resizeLeftFor = -1;

    public bool Initialized { get; private set; }

    /// <summary>Holds the item views. A view made for the list right here is not moved again when the list takes it in.</summary>
    public Node Content => _content;

    private TryGetItemDelegate TryGetItem { get; set; } = null!;

    private Action<IPooledScrollRectItem> ReleaseItem { get; set; } = null!;

    private Axis Axis => _scrollType == ScrollType.Vertical ? Axis.Vertical : Axis.Horizontal;

    public void Initialize(TryGetItemDelegate tryGetItem, Action<IPooledScrollRectItem> releaseItem)
    {
        TryGetItem = tryGetItem;
        ReleaseItem = releaseItem;
        _refills++;
        AnchorAtFirst();
        _content.AnchoredPosition = Vector2.Zero;
        FillFromStart();
        Initialized = true;
    }

    public void DisableScrolling() => _scrollEnabled = false;

    public void EnableScrolling() => _scrollEnabled = true;

    public async Task Reload()
    {
        if (!Initialized)
            return;

        _refills++;
        await Empty();
        FillFromStart();
        _content.AnchoredPosition = Vector2.Zero;
    }

    public void ReleaseAll()
    {
        _refills++;
        ReleaseItems();
    }

    private void ReleaseItems()
    {
        while (_itemPool.Count > 0)
            ReleaseAt(_itemPool.Count - 1);
    }

    /// <summary>Fills the pool around an index and jumps there.</summary>
    public async Task SetIndex(int index)
    {
        if (!Initialized)
        {
            Log.Warning("[PooledScrollRect] SetIndex called, but not initialized.");
            return;
        }

        var refill = ++_refills;
        await Empty();
        for (var i = 0; i < _poolSize; i++)
            TryAddLast(index - 1 + i);

        await Wait.NextFrame(DestroyToken);

        // A jump, reload or emptying that came in during the waits has left the list as it wants it.
        if (refill == _refills)
            _content.AnchoredPosition = CenteredOn(_itemPool.Single(item => item.Index == index), Vector2.Zero);
    }

    /// <summary>Centres an item that is in the pool, and finishes when the content has stopped.</summary>
    public async Task ScrollToIndex(int index, Vector2 offset, bool instant)
    {
        if (_itemPool.Find(pooled => pooled.Index == index) is not { } item)
        {
            Log.Warning($"[PooledScrollRect] Item with index {index} not found in pool.");
            return;
        }

        var target = WithinFirstEdge(CenteredOn(item, offset));
        if (instant)
        {
            _content.AnchoredPosition = target;
            return;
        }

        _targetScrollToAnchoredPosition = target;
        await Wait.Until(() => _targetScrollToAnchoredPosition is null, DestroyToken);
    }

    // An item near the top of the list cannot come to the middle: the list rests with its first item at the edge. A target
    // past that edge would carry the content out for a frame, only for the pull back to bring it in again, and the whole
    // list would jolt under the player.
    private Vector2 WithinFirstEdge(Vector2 target)
    {
        if (_itemPool[0].Index != 0)
            return target;

        SettleSize();
        var shorter = (_content.Size - _viewport.Rect.Size).Along(Axis) <= 0;
        return shorter || target.Along(Axis) < 0 ? target.WithAxis(Axis, 0) : target;
    }

    public bool Scrolls(Axis axis) => axis == Axis;

    /// <summary>Moves the content at once, loading the items that come into sight. A scroll to an index goes on.</summary>
    public void MoveBy(Vector2 delta)
    {
        Stop();
        MoveByHand(delta.Only(Axis));
    }

    public void OnBeginDrag(PointerEvent pointer) => _isDragging |= _scrollEnabled;

    public void OnDrag(PointerEvent pointer)
    {
        if (!_scrollEnabled)
            return;

        var delta = pointer.DeltaIn(_viewport);
        _velocity = Time.DeltaTime > 0 ? delta / Time.DeltaTime : Vector2.Zero;
        MoveByHand(delta.Only(Axis));
    }

    // Also while scrolling is disabled, or a drag that was under way would hold the list still for good.
    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        if (_scrollEnabled)
            _wheelDistance -= pointer.ScrollDelta.Y * WheelStep;
    }

    protected override void OnBuilt() => _poolCapacity = Math.Max(_poolCapacity, _poolSize);

    protected override void OnDisable() => _isDragging = false;

    protected override void LateUpdate()
    {
        if (!Initialized || _isDragging || _itemPool.Count == 0)
            return;

        if (PullBack())
        {
            _targetScrollToAnchoredPosition = null;
            Stop();
        }
        else if (ApproachTarget())
            Stop();
        else if (MathF.Abs(_wheelDistance) >= 1)
            FollowWheel();
        else if (Coast())
            LoadAtEdge();
        else
            TrimTo(_poolSize);

        TrimTo(_poolCapacity);
    }

    private async Task Empty()
    {
        ReleaseItems();
        await Wait.NextFrame(DestroyToken);

        // Another refill may have got in during the wait.
        ReleaseItems();
    }

    private void FillFromStart()
    {
        var index = 0;
        while (index < _poolSize && TryAddLast(index))
            index++;
    }

    private Vector2 CenteredOn(IPooledScrollRectItem item, Vector2 offset)
    {
        AnchorAtFirst();
        return (-_viewport.Size / 2 - item.Node.LocalPosition - offset).Only(Axis);
    }

    private void Stop() => (_velocity, _wheelDistance) = (Vector2.Zero, 0);

    private void MoveByHand(Vector2 delta)
    {
        _content.AnchoredPosition += delta;
        _onValueChanged?.Invoke(delta);
        LoadAtEdge();
    }

    private void FollowWheel()
    {
        var step = _wheelDistance * WheelShareEachFrame;
        _wheelDistance -= step;
        _velocity = Vector2.Zero;
        MoveByHand(new Vector2(step).Only(Axis));
    }

    private bool PullBack()
    {
        SettleSize();
        var (content, view) = (_content.RectIn(_viewport), _viewport.Rect);
        var hidden = (content.Size - view.Size).Along(Axis);
        float rest;
        if (hidden < 0 || (view.Max - content.Max).Along(Axis) > EdgeTolerance)
            rest = 0;
        else if ((content.Min - view.Min).Along(Axis) > EdgeTolerance)
            rest = hidden;
        else
            return false;

        AnchorAtFirst();
        var position = _content.AnchoredPosition;
        var target = position.WithAxis(Axis, rest);
        _content.AnchoredPosition = Vector2.Distance(position, target) > 1 ? Ease(position, target) : target;
        return true;
    }

    private bool ApproachTarget()
    {
        if (_targetScrollToAnchoredPosition is not { } target)
            return false;

        var before = _content.AnchoredPosition;
        var after = Ease(before, target);
        if (Vector2.Distance(after, target) < 1)
            (after, _targetScrollToAnchoredPosition) = (target, null);

        _content.AnchoredPosition = after;
        _onValueChanged?.Invoke(after - before);
        return true;
    }

    private Vector2 Ease(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, Mathf.Clamp01(_elasticity));

    private bool Coast() => _inertia && ScrollInertia.Step(_content, Axis, ref _velocity, _inertiaDecelerationRate);

    private void LoadAtEdge()
    {
        if (_itemPool.Count == 0)
            return;

        SettleSize();
        var (content, view) = (_content.RectIn(_viewport), _viewport.Rect);
        var padding = _contentLayout?.Padding ?? default;
        var firstEdge = content.Max - new Vector2(padding.Right, padding.Top);
        var lastEdge = content.Min + new Vector2(padding.Left, padding.Bottom);
        if ((view.Max - firstEdge).Along(Axis) > EdgeTolerance && TryAddFirst(_itemPool[0].Index - 1))
            return;
        if ((lastEdge - view.Min).Along(Axis) > EdgeTolerance)
            TryAddLast(_itemPool[^1].Index + 1);
    }

    /// <summary>Gives back one item, the one farther from the viewport, if there are too many.</summary>
    private void TrimTo(int count)
    {
        if (_itemPool.Count <= count)
            return;

        if (DistanceTo(_itemPool[0]) > DistanceTo(_itemPool[^1]))
        {
            AnchorAtLast();
            ReleaseAt(0);
        }
        else
        {
            AnchorAtFirst();
            ReleaseAt(_itemPool.Count - 1);
        }

        // The pivot already holds the kept end in place, so nothing moves on screen until the size is known: the frame's
        // own layout pass can find it, unless something in this frame needs it sooner.
        Layout.MarkDirty(_content);
        _resizeLeftFor = Time.FrameCount;

        float DistanceTo(IPooledScrollRectItem item) => Vector2.Distance(_viewport.Position, item.Node.Position);
    }

    private bool TryAddFirst(int index)
    {
        if (!TryGetItem(index, out var item))
            return false;

        AnchorAtLast();
        _itemPool.Insert(0, item);
        Adopt(item, siblingIndex: 0);
        return true;
    }

    private bool TryAddLast(int index)
    {
        if (!TryGetItem(index, out var item))
            return false;

        AnchorAtFirst();
        _itemPool.Add(item);
        Adopt(item, siblingIndex: int.MaxValue);
        return true;
    }

    private void Adopt(IPooledScrollRectItem item, int siblingIndex)
    {
        item.Node.SetParent(_content);
        item.Node.SiblingIndex = siblingIndex;

        // At once: a trim in the same frame moves the pivot by the content's size, which must be the true one. Only the
        // new item and the content's own places are laid out: the other items have not changed.
        Layout.UpdateNow(_content);
        _resizeLeftFor = -1;
    }

    /// <summary>Lays out the content now if an item was given back earlier in this frame and its size is still the old one.</summary>
    private void SettleSize()
    {
        if (_resizeLeftFor != Time.FrameCount)
            return;

        _resizeLeftFor = -1;
        Layout.UpdateNow(_content);
    }

    private void ReleaseAt(int place)
    {
        var item = _itemPool[place];
        _itemPool.RemoveAt(place);
        ReleaseItem(item);
    }

    private void AnchorAtFirst() => MovePivot(1);

    private void AnchorAtLast() => MovePivot(0);

    // The content stays where it is on screen, and from now on grows and shrinks at its other end.
    private void MovePivot(float pivot)
    {
        SettleSize();
        var shift = ((new Vector2(pivot) - _content.Pivot) * _content.Size).Only(Axis);
        _content.Pivot = new Vector2(0.5f).WithAxis(Axis, pivot);
        _content.AnchoredPosition += shift;
        _targetScrollToAnchoredPosition += shift;
    }
}
