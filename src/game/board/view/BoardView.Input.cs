namespace Game.CoreKernel.Gemlace.View;

// Taps on and beside the board, and the locks that hold them back.
internal sealed partial class BoardView : IPointerDownHandler, IPointerClickHandler
{
    private int _interactionLock;
    private bool _cameraWasMoved;

    /// <summary>
    /// How long after the board has moved on screen by itself a press is still aimed at where the cells stood: the eye
    /// and the hand take about this long to follow. Such a press, or one held while the board moves, picks no cell.
    /// </summary>
    public const double AimLagSeconds = 0.2;

    [Inject(Optional = true)] private WindowManager? _windows;

    private IDisposable? _tapKeeping;

    public bool Active
    {
        get;
        set
        {
            field = value;
            if (!value)
                Hush();
        }
    }

    public bool InteractionLocked => !Active || _interactionLock > 0;

    /// <summary>
    /// Whether a tap on the board or the shelf made in a short moment of input off, as the coins of a finished colour fly
    /// to their counter, is kept for when input is back: while the level is under way, and until a window that comes by
    /// itself is on its way over it. The board's own locks still have their say once the tap is handed on.
    /// </summary>
    public bool KeepsTaps => Active && _windows?.IsUnaskedOnItsWay != true;

    public IDisposable LockInteraction()
    {
        Hush();
        _interactionLock++;
        return new Disposable(() => _interactionLock--);
    }

    public IDisposable LockInput() => BoardController.IncreaseInputLock();

    /// <summary>The cell of the loose diamond nearest to the point if one is within reach, else the cell under it.</summary>
    public Vector2Int GetSelectableCell(Vector2 world)
    {
        var nearest = AllBlocks
            .Where(view => Model.GetCell(view.Model.Position)?.IsComplete() == false)
            .MinBy(view => Vector2.DistanceSquared(world, view.Node.Position));
        return nearest is not null && Vector2.Distance(world, nearest.Node.Position) <= CellSize.X * _viewConfig.TapReach
            ? nearest.Model.Position
            : WorldToCellPosition(world);
    }

    // A drag that ended over the HUD brought no click here to clear the flag.
    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            _cameraWasMoved = false;
    }

    /// <summary>
    /// Keeps taps on the board, and on a part of the level beside it, made in a short moment of input off, while the
    /// board keeps taps and the part has nothing arriving that would make the tap another's.
    /// </summary>
    public IDisposable KeepTapsOn(Node scope, Func<bool>? isSettled = null)
    {
        bool Keeps(Vector2 _) => KeepsTaps && isSettled?.Invoke() != false;
        return EventSystem.Current.KeepTaps(new TapKeeping(scope, Keeps) { KeepsWhile = Keeps });
    }

    // The board was framed anew while the press was aimed or held: the cell under the pointer now is not the one that
    // the player saw there, and the click does nothing rather than take another. A tap kept while input was off is
    // measured from when it went down.
    private bool MovedUnderThePress(PointerEvent pointer) => _laidOutAt > pointer.PressTime - AimLagSeconds;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        if (WandTrickPicker is not null)
        {
            if (!WandTrickPicker.TryTakeShortDrag(pointer))
                WandTrickPicker.Cancel();
        }
        else if (ColorLensTrickPicker is not null)
        {
            ColorLensTrickPicker.OnBoardClick(pointer);
        }
        else
        {
            _eventDispatcher.Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));

            // Cells that lie out of the room are hidden behind the HUD, and a tap there picks none of them.
            if (AcceptTap(pointer) && !MovedUnderThePress(pointer) && (RoomOnScreen()?.Contains(pointer.Position) ?? true))
                BoardController.CellClicked(CameraGameplay.ScreenToWorld(pointer.Position));
        }
    }

    private void OnClearSelectionClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        if (ColorLensTrickPicker is not null)
            ColorLensTrickPicker.OnBoardClick(pointer);
        else if (AcceptTap(pointer))
            BoardController.ClearSelection();
    }

    private void OnCameraMoved()
    {
        _cameraWasMoved = true;
        FollowPlayersView();
    }

    /// <summary>The tap that ends a drag of the camera is swallowed.</summary>
    private bool AcceptTap() => !Interlocked.Exchange(ref _cameraWasMoved, false) && !InteractionLocked;

    // A fling so quick that it went down, moved and came up within one frame never showed the camera a held button: it
    // is a drag all the same, and no tap, wherever the camera could have been dragged.
    private bool AcceptTap(PointerEvent pointer)
    {
        var flung = CameraController is { Disabled: false, MoveDisabled: false } camera && camera.IsDrag(pointer.PressPosition, pointer.Position);
        return AcceptTap() && !flung;
    }
}
