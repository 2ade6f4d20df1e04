namespace Core.UI;

/// <summary>
/// Turns the <see cref="ScrollRect"/> on its node into a carousel of equal cells that snaps and advances by itself. The content
/// is centred in the viewport. Unless the mode is simple, items leaving one end come back at the other.
/// </summary>
internal sealed class InfiniteScroll : Component, IBeginDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    // How long an item that came in by itself still gives a press to the one it replaced.
    private const double JustInSeconds = 0.5;

    internal bool _simpleMode;
    internal float _itemSize = 1312;
    internal float _spacing = 50;
    internal InfiniteScrollProgressView? _progressView;

    /// <summary>Below 0: snap whenever the content moves. Above 1: snap once it is slower than this.</summary>
    internal float _velocitySnap = 0.1f;
    internal float _snapDuration = 0.25f;
    internal float _autoScrollDelay = 2;

    /// <summary>In screen pixels.</summary>
    internal float _minSwapDistance = 100;
    internal float _treshold = 100;

    private ScrollRect? _scrollRect;
    private InfiniteStrip? _strip;
    private CancellationTokenSource? _snap;
    private int _itemCount;
    private int _realCount;
    private int _current;
    private int _realIndex;
    private int _startDragIndex;
    private bool _dragging;
    private bool _autoscroll = true;
    private bool _pointed;
    private bool _pressedOn;
    private IDisposable? _pressWatch;

    public bool IsSimple => _simpleMode;

    // A press that went down on an item, and is still held wherever the pointer has gone since.
    private bool IsHeldDown => _pressedOn && (Input.GetButton() || Input.TouchCount > 0);

    private Axis Axis => _scrollRect!.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private float CellSize => _itemSize + _spacing;

    private float MaxContent => 0.5f * CellSize * _itemCount;

    /// <summary>An even strip has a gap at its middle, so its cells lie half a cell off.</summary>
    private float FirstCellPosition => _itemCount % 2 == 0 ? CellSize / 2 : 0;

    private float ContentPosition
    {
        get => _scrollRect!.Content.LocalPosition.Along(Axis);
        set => _scrollRect!.Content.LocalPosition = _scrollRect.Content.LocalPosition.WithAxis(Axis, value);
    }

    private int CurrentCell => Mathf.RoundToInt((ContentPosition - FirstCellPosition) / CellSize);

    /// <param name="realCount">The different items, each with a dot.</param>
    /// <param name="totalCount">The cells of the strip, which may repeat items.</param>
    public void Initialize(int realCount, int totalCount)
    {
        _autoscroll = true;
        StopSnap();
        _strip?.RestoreLayout();
        _strip = null;
        _progressView?.Initialize(realCount, 0);
        Enabled = realCount >= 2;
        if (!Enabled)
            return;

        _current = _realIndex = 0;
        _itemCount = totalCount;
        _realCount = realCount;
        if (_progressView is not null)
        {
            _progressView.ElementClicked -= OnDotClicked;
            _progressView.ElementClicked += OnDotClicked;
        }

        _scrollRect = Node.Get<ScrollRect>();
        if (_scrollRect is not null)
            TakeOver(_scrollRect);
    }

    public void LockAutoScroll()
    {
        _autoscroll = false;
        StopSnap();
    }

    public void UnlockAutoScroll() => _autoscroll = true;

    public void ClampMove(int index) => StartSnap(_current + _realIndex - index);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_scrollRect is null)
            return;

        _dragging = true;
        _startDragIndex = CurrentCell;
        StopSnap();
    }

    public void OnPointerEnter(PointerEvent pointer) => _pointed = true;

    public void OnPointerExit(PointerEvent pointer) => _pointed = false;

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_dragging)
            return;

        _dragging = false;
        var swipe = pointer.Position.X - pointer.PressPosition.X;
        if (MathF.Abs(swipe) > _minSwapDistance)
            StartSnap(_startDragIndex + (swipe >= 0 ? 1 : -1));
    }

    protected override void LateUpdate()
    {
        if (_scrollRect is null)
            return;

        _current = CurrentCell;
        _realIndex = GetCircularIndex(_current);
        _progressView?.SetActive(_realIndex);
        if (_dragging || _snap is not null)
            return;

        var speed = MathF.Abs(_scrollRect.Velocity.Along(Axis));
        if ((speed > 0 && _velocitySnap < 0) || (_velocitySnap > 1 && speed < _velocitySnap && _autoscroll))
            StartSnap(_current);
    }

    protected override void OnEnable() =>
        _pressWatch = EventSystem.Current.GuardNextPress(Node, at =>
        {
            _pressedOn = EventSystem.Raycast(at)?.Node?.IsChildOf(Node) == true;
            return false;
        });

    protected override void OnDisable()
    {
        _pressWatch?.Dispose();
        _pressWatch = null;
        (_dragging, _pointed, _pressedOn) = (false, false, false);
        StopSnap();
        _strip?.RestoreLayout();
    }

    private static float EaseInExpo(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);

    private void TakeOver(ScrollRect scrollRect)
    {
        scrollRect.HorizontalNormalizedPosition = 0;
        if (scrollRect is { Horizontal: true, Vertical: true })
            Log.Error(
                "InfiniteScroll doesn't support scrolling in both directions, plase choose one direction (horizontal or vertical)");

        if (_simpleMode)
        {
            ContentPosition = MaxContent;
            return;
        }

        _strip = new InfiniteStrip(scrollRect, _itemCount, _treshold);
        scrollRect.Movement = ScrollMovement.Unrestricted;
        scrollRect.ClearListeners();
        scrollRect.ValueChanged += _ => _strip?.Wrap();
    }

    // The items run against the cells: a higher cell brings in the item on the left. An endless strip may hold copies,
    // which light the dot of the item they copy, so that the dots move the way the strip does.
    private int GetCircularIndex(int cell)
    {
        if (_simpleMode)
            return _realCount - 1 - (cell + _realCount / 2) % _realCount;

        var child = _itemCount - 1 - Mod(cell + _itemCount / 2, _itemCount);
        return child % _realCount;
    }

    private static int Mod(int value, int count) => (value % count + count) % count;

    private void OnDotClicked(int index)
    {
        if (index != _realIndex)
            StartSnap(_current + _realIndex - index);
    }

    private void StartSnap(int cell)
    {
        StopSnap();
        if (_scrollRect is null || !IsActiveAndEnabled)
            return;

        _scrollRect.StopMovement();
        _snap = new CancellationTokenSource();
        SnapAndAdvance(cell, _snap.Token).Forget();
    }

    private void StopSnap()
    {
        _snap?.Cancel();
        _snap = null;
    }

    private async Task SnapAndAdvance(int cell, CancellationToken token)
    {
        await SnapTo(cell, token);
        var stood = 0.0;
        while (_autoScrollDelay > 0)
        {
            await Wait.Seconds(Math.Max(0, _autoScrollDelay - stood), token);
            stood = 0;

            // Nothing slides away from under the pointer, nor from under a press held on it, so that a press buys what
            // it went down on. Once the pointer and the press have gone, the item stays a whole turn before the next comes.
            if (_pointed || IsHeldDown)
            {
                await Wait.Until(() => !_pointed && !IsHeldDown, token);
                continue;
            }

            await SlideByItself(--cell, token);
            stood = JustInSeconds;
        }

        _snap = null;
    }

    // A press that comes while the items move on by themselves, or just after the next has come, went for the item that
    // stood still before: nobody aims at an item in the moment it arrives. The strip goes back under the press before it
    // is aimed, so the press lands on that item, and it stays a whole turn.
    private async Task SlideByItself(int cell, CancellationToken token)
    {
        var stood = ContentPosition;
        using var guard = EventSystem.Current.GuardNextPress(Node, at =>
        {
            if (Node.ContainsScreenPoint(at))
                GoBack(stood, cell + 1);
            return false;
        });
        await SnapTo(cell, token);
        await Wait.Seconds(JustInSeconds, token);
    }

    private void GoBack(float position, int cell)
    {
        StopSnap();
        ContentPosition = position;
        StartSnap(cell);
    }

    private async Task SnapTo(int cell, CancellationToken token)
    {
        var start = ContentPosition;
        var target = CellSize * cell + FirstCellPosition;
        if (_simpleMode)
            target = Mathf.Clamp(target, -MaxContent, MaxContent);

        for (var remaining = _snapDuration; remaining > 0;)
        {
            remaining -= Time.DeltaTime;
            await Wait.NextFrame(token);
            ContentPosition = Mathf.Lerp(start, target, EaseInExpo(1 - 2 * remaining));
        }
    }
}
