using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>The wand and the square frame that the player drags over the board. It lives for one pick.</summary>
internal sealed partial class WandTrickPicker : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int SELECTION_FRAME_SIZE = 6;

    private const string Tag = "[WandTrickPicker]";
    private const string REACT = "React";
    private const string HIDE = "hide";
    private const float ReactSeconds = 1;

    /// <summary>The tip is this many rows above the grip, so that a finger does not cover the frame.</summary>
    private const int TipRows = 3;

    internal required Node _wandTrickPointer;
    internal required SpriteRenderer _wandTrickSelectionFrame;
    internal required Animator _animator;
    internal required Animator _frameAnimator;

    private const string PutAwayText = "trick.wand.putaway";

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] private Camera _cameraGameplay = null!;
    [Inject(Optional = true)] private NoticeController? _notices;

    private BoardView _boardView = null!;
    private CompletionSource<Vector2Int[]>? _completionSource;
    private bool _interactible;
    private Vector2 _offset;

    public RectInt SelectionArea { get; private set; }

    public void Setup(BoardView boardView)
    {
        Log.Info($"{Tag} Setup");
        _boardView = boardView;
        UpdateFrameSelection();
        _interactible = true;
    }

    /// <summary>The cells under the frame when the player lets go; cancelled by <see cref="Cancel"/>.</summary>
    public Task<Vector2Int[]> PickBlocksForWandTrick()
    {
        Log.Info($"{Tag} PickBlocksForWandTrick");
        _completionSource = new CompletionSource<Vector2Int[]>();
        return _completionSource.NewWaiter();
    }

    public void Cancel()
    {
        if (Interlocked.Exchange(ref _completionSource, null) is not { } pick)
        {
            Log.Warning($"{Tag} Cancel ignored because the picker is not awaiting a selection.");
            return;
        }

        Log.Info($"{Tag} Cancel");
        _interactible = false;
        pick.TrySetCanceled();

        // Only a click beside the frame puts the Wand away like this, and it takes the frame with it: the player is told
        // that nothing was spent, and how the Wand is used, where a tap that missed used to end it in silence.
        _notices?.Show(new TextNoticeModel(PutAwayText));
    }

    /// <summary>Shows that the pick was taken, then goes.</summary>
    public void ReactAndDestroy()
    {
        _interactible = false;
        Node.Require<BoxCollider>().Enabled = false;
        _animator.SetTrigger(REACT);
        _frameAnimator.SetTrigger(HIDE);
        Node.Destroy(ReactSeconds);
    }

    /// <summary>Pixels a press on the wand or its frame must move to be a drag of it rather than a tap.</summary>
    private const float ShortDragPixels = 2;

    /// <summary>
    /// A press on the wand or its frame that moved less than the board's drag threshold is still a drag of it: the
    /// frame follows it and the pick ends there, as a longer drag would. Answers whether the click was such a drag; a
    /// click that did not move, or one elsewhere, is not, and puts the wand away.
    /// </summary>
    public bool TryTakeShortDrag(PointerEvent pointer)
    {
        if (!_interactible || _completionSource is null || Vector2.Distance(pointer.PressPosition, pointer.Position) < ShortDragPixels)
            return false;

        var pressed = _cameraGameplay.ScreenToWorld(pointer.PressPosition);
        var cell = _boardView.WorldToCellPosition(pressed);
        var (min, max) = (SelectionArea.Min, SelectionArea.Max);
        var onFrame = cell.X >= min.X && cell.Y >= min.Y && cell.X < max.X && cell.Y < max.Y;
        var onWand = Vector2.Distance(pressed, _wandTrickPointer.Position) <= 1.5f * _boardView.CellSize.X;
        if (!onFrame && !onWand)
            return false;

        _wandTrickPointer.Position += WorldPointOf(pointer) - pressed;
        UpdateFrameSelection();
        OnEndDrag(pointer);
        return true;
    }

    // Kept against where the finger pressed: a quick drag is noticed only some way into its move, and the wand would
    // lag behind the finger by that stretch.
    public void OnBeginDrag(PointerEvent pointer) => _offset = _wandTrickPointer.Position - _cameraGameplay.ScreenToWorld(pointer.PressPosition);

    public void OnDrag(PointerEvent pointer)
    {
        if (!_interactible)
            return;

        _wandTrickPointer.Position = WorldPointOf(pointer) + _offset;
        UpdateFrameSelection();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_interactible)
            return;

        var cells =
            from x in Enumerable.Range(SelectionArea.X, SelectionArea.Width)
            from y in Enumerable.Range(SelectionArea.Y, SelectionArea.Height)
            select new Vector2Int(x, y);
        Interlocked.Exchange(ref _completionSource, null)?.TrySetResult([.. cells]);
    }

    private Vector2 WorldPointOf(PointerEvent pointer) => _cameraGameplay.ScreenToWorld(pointer.Position);

    /// <summary>The square around the diamond nearest to the tip, or around the tip itself if the board holds none.</summary>
    private RectInt SelectedArea()
    {
        var tip = _boardView.WorldToCellPosition(_wandTrickPointer.Position) + new Vector2Int(0, TipRows);
        var nearest = _boardView.BlockViews.OfType<BlockView>().MinBy(block => (block.Model.Position - tip).LengthSquared());
        return AreaAround(nearest?.Model.Position ?? tip);
    }

    private static RectInt AreaAround(Vector2Int centre)
    {
        const int half = SELECTION_FRAME_SIZE / 2;
        return new RectInt(centre.X - half, centre.Y - half, SELECTION_FRAME_SIZE, SELECTION_FRAME_SIZE);
    }

    private void UpdateFrameSelection()
    {
        SelectionArea = SelectedArea();
        var cell = _boardView.CellSize;
        var corner = _boardView.CellToWorldPosition(SelectionArea.Min) - cell / 2;
        var size = cell * SELECTION_FRAME_SIZE;
        var frame = _wandTrickSelectionFrame.Node;
        frame.Position = corner + size / 2;
        frame.LocalScale = (size + new Vector2(cell.Y)) / _wandTrickSelectionFrame.Sprite!.Bounds.Size;
    }
}
