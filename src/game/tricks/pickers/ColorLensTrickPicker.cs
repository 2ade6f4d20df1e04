using Game.CoreKernel.Gemlace.Utils;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>The lens that the player drags onto a diamond to choose its colour. It lives for one pick.</summary>
internal sealed partial class ColorLensTrickPicker : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The lens keeps its size on screen, however large the board: this many times the camera's half height.</summary>
    private const float ScalePerCameraSize = 0.14f;

    internal required Node _pointer;
    internal required Node _icon;
    internal required Node _iconFx;
    internal required SpriteRenderer _selectedDiamond;
    internal required Node? _activeFx;
    internal float _activeFxDuration = 1;
    internal float _tutorialHandFollowDelay = 0.3f;

    /// <summary>Indexed by <see cref="BlockType"/>.</summary>
    internal required IReadOnlyList<Sprite?> _diamondSprites;

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] private Camera _cameraGameplay = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject] private ViewConfig _viewConfig = null!;
    [Inject(Optional = true)] private GemlaceAudioManager? _audio;

    private BoardView? _boardView;
    private IReadOnlyList<CellModel> _cells = [];
    private CompletionSource<Vector2Int>? _completionSource;
    private CellModel? _selectedCell;
    private Vector2 _dragOffset;
    private int? _pointerId;
    private bool _playerInputStarted;
    private HandFollower? _handFollower;

    /// <summary>Raised once, when the player first touches the picker.</summary>
    public event Action? PlayerInputStarted;

    public void Setup(BoardView boardView, IReadOnlyList<CellModel> cells)
    {
        if (cells.IsNullOrEmpty())
            throw new ArgumentException("Color Lens requires at least one cell.", nameof(cells));
        if (cells.FirstOrDefault(cell => ShowsDiamond(cell) && SpriteOf(cell.BlockType) is null) is { } plain)
            throw new InvalidOperationException($"Color Lens has no preview sprite for {plain.BlockType}.");

        (_boardView, _cells) = (boardView, cells);
        UpdateSelection();
    }

    /// <summary>The cell on which the lens is dropped. A drop that is of no use cancels it.</summary>
    public async Task<Vector2Int> PickCell(CancellationToken token)
    {
        if (_completionSource is not null)
            throw new InvalidOperationException("Color Lens is already selecting a diamond.");
        token.ThrowIfCancellationRequested();

        _completionSource = new CompletionSource<Vector2Int>();
        try
        {
            return await _completionSource.NewWaiter().WithCancellation(token);
        }
        finally
        {
            (_completionSource, _pointerId) = (null, null);
        }
    }

    public void Cancel() => _completionSource?.TrySetCanceled();

    /// <summary>Lets a tutorial's hand carry the lens about, until the player takes over.</summary>
    public void FollowTutorialHand(Node? hand)
    {
        StopFollowingTutorialHand();
        if (hand.IsAlive() && hand.Parent is { } anchor)
            _handFollower = new HandFollower(this, hand, anchor);
    }

    public void StopFollowingTutorialHand() => Interlocked.Exchange(ref _handFollower, null)?.Stop();

    /// <summary>A click on or beside the board. One on the segment does nothing: the lens must be dragged.</summary>
    public void OnBoardClick(PointerEvent pointer)
    {
        NoticePlayerInput(pointer);
        if (_boardView?.HasColorLensCell(WorldPointOf(pointer)) != true)
            Cancel();
    }

    public void OnPointerDown(PointerEvent pointer) => NoticePlayerInput(pointer);

    // A drag is told of only once the finger has moved some way from where it pressed, and a quick one moves far in a
    // frame: the lens keeps its place against where the finger took hold of it, not where the drag was noticed, or it
    // would lag behind by that first stretch and be let go over another colour than the one the finger is over.
    public void OnBeginDrag(PointerEvent pointer)
    {
        var caught = NoticePlayerInput(pointer);
        if (_completionSource is null || _pointerId is not null)
            return;

        pointer.EligibleForClick = false;
        _pointerId = pointer.PointerId;
        _dragOffset = caught ? Vector2.Zero : _pointer.Position - _cameraGameplay.ScreenToWorld(pointer.PressPosition);
    }

    /// <summary>A drag that began on the lens's own button, where a player reaches for it first: the lens comes from the
    /// board to the finger and goes where the finger goes, as if it had been taken up there.</summary>
    public void CatchDrag(PointerEvent pointer)
    {
        NoticePlayerInput(pointer);
        if (_completionSource is null || _pointerId is not null)
            return;

        _pointer.Position = WorldPointOf(pointer);
        UpdateSelection();
        pointer.EligibleForClick = false;
        _pointerId = pointer.PointerId;
        _dragOffset = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;

        _pointer.Position = WorldPointOf(pointer) + _dragOffset;
        UpdateSelection();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;

        if (_selectedCell is { } cell && Accept(cell))
        {
            PlayActiveFx();
            _completionSource?.TrySetResult(cell.Position);
        }
        else
        {
            RefuseOnTheBoard();
            Cancel();
        }
    }

    protected override void LateUpdate()
    {
        _pointer.Scaled(_cameraGameplay.Size * ScalePerCameraSize);
        if (_handFollower?.Step() == false)
            StopFollowingTutorialHand();
    }

    protected override void OnDisable()
    {
        StopFollowingTutorialHand();
        Cancel();
    }

    private static bool ShowsDiamond(CellModel cell) => !cell.IsEmpty() && !cell.IsHidden();

    /// <summary>Whether the lens would do anything for the cell's diamond. The player is told when its colour is finished.</summary>
    private bool Accept(CellModel chosen)
    {
        if (HasTargets(chosen))
            return ColorLensTrickRules.CanUseCell(chosen);

        _noticeController.Show(new TextNoticeModel("trick.lens.nocrystals"));
        return false;
    }

    private bool HasTargets(CellModel chosen)
    {
        var color = chosen.BlockType;
        return _cells.Any(cell => ColorLensTrickRules.CanUseCell(cell) && cell.Color == color && (chosen.IsUnknown || cell.BlockType != color));
    }

    // A lens let go over the board that does nothing there, on a finished diamond or a hole, shows the board's refusal
    // on that cell and sounds it, so that the player sees the drop was heard and where the lens pointed.
    private void RefuseOnTheBoard()
    {
        if (_boardView.OrNull() is not { } board || !board.HasColorLensCell(_pointer.Position))
            return;

        board.ShowRefusedTap(board.WorldToCellPosition(_pointer.Position));
        _audio?.Play(SoundType.Wrong);
    }

    /// <summary>True when the lens was caught under the finger just now, from the tutorial's hand.</summary>
    private bool NoticePlayerInput(PointerEvent pointer)
    {
        // The hand's lens moves fast, and is hidden while the hand goes back for it: the finger that reaches for it
        // lands a little beside it, or where it was a moment ago. The lens is caught there, under that finger, instead
        // of leaping back to where it rested or staying where the hand had carried it, so that it goes where the finger
        // goes and picks what the finger is over.
        var caught = _handFollower is not null;
        if (caught)
            _pointer.Position = WorldPointOf(pointer);
        StopFollowingTutorialHand();
        if (!_playerInputStarted)
        {
            _playerInputStarted = true;
            PlayerInputStarted?.Invoke();
        }

        return caught;
    }

    // The effect moves out, because the picker is destroyed as soon as it has answered.
    private void PlayActiveFx()
    {
        if (Interlocked.Exchange(ref _activeFx, null) is not { } effect)
            return;

        effect.SetParent(Node.Parent, keepWorldPose: true);
        effect.SetActive(true);
        effect.Destroy(_activeFxDuration);
    }

    private void UpdateSelection()
    {
        var cell = CellAt(_pointer.Position);
        if (cell == _selectedCell && _selectedDiamond.Sprite is not null)
            return;

        Preview(_selectedCell = cell);
    }

    // A diamond that the lens would do nothing for, finished or with no cell of its colour left, shows grey in the
    // glass, so that the player sees it before letting go; at a small cell size the glass covers several. Only its tone
    // changes: the lens's fades in and out own the glass's colour.
    private void Preview(CellModel? cell)
    {
        _selectedDiamond.Sprite = cell is null ? null : cell.IsUnknown ? _viewConfig.UnknownDiamondSprite : SpriteOf(cell.BlockType);
        var works = cell is null || (ColorLensTrickRules.CanUseCell(cell) && HasTargets(cell));
        _selectedDiamond.Greyscale = !works;
    }

    private CellModel? CellAt(Vector2 world)
    {
        var position = _boardView.OrNull()?.WorldToCellPosition(world);
        return _cells.FirstOrDefault(cell => cell.Position == position && ShowsDiamond(cell));
    }

    private Sprite? SpriteOf(BlockType type) => _diamondSprites.ElementAtOrDefault((int)type);

    private Vector2 WorldPointOf(PointerEvent pointer) => _cameraGameplay.ScreenToWorld(pointer.Position);
}

