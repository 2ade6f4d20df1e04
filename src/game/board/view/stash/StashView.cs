using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The shelf on the HUD where diamonds are set aside: its slots, the diamonds in them and the taps on it.</summary>
internal partial class StashView : Component, IPointerClickHandler
{
    internal required Animator _animator;
    internal required AnimatorWaiter _animatorWaiter;
    internal required StashLayoutGroup _grid;
    internal required Template<Graphic> _placeholder;
    internal required Node _blocksContainer;
    internal Node? _permanentShelfLabel;
    internal int _maxLength = 10;

    private readonly List<Node> _placeholders = [];

    // The view at index i belongs in slot i, and like colours are kept together.
    private readonly List<BlockView> _blockViews = [];

    private CancellationTokenSource? _initializeCancellation;
    private IDisposable? _tapKeeping;

    public BoardController? BoardController { get; set; }

    public bool IsInitialized { get; private set; }

    public bool PartialShelfUnlock { get; private set; }

    public IReadOnlyList<BlockView> BlockViews => _blockViews;

    public int AvailableSlotCount => _placeholders.Count;

    public int RowSize => _grid.ConstraintCount;

    /// <summary>Whether what the shelf shows has only just come or moved, so that a tap on it was aimed at what stood there.</summary>
    public virtual bool IsSettling => false;

    /// <summary>True for the stash itself, false for a shelf that is only on offer.</summary>
    protected virtual bool RestoreModelBlocksOnInitialize => true;

    [Inject(Optional = true)]
    protected GameplayManager? GameplayManager { get; private set; }

    [Inject]
    protected ViewConfig ViewConfig { get; private set; } = null!;

    [Inject(Id = UICanvas.CAMERA_UI)]
    protected Camera CameraUi { get; private set; } = null!;

    protected BoardView? BoardView { get; private set; }

    protected BalanceConfig BalanceConfig => BoardController!.ShelfController.BalanceConfig;

    /// <summary>Ends with the board that the view shows.</summary>
    protected CancellationToken ViewCancellationToken => _initializeCancellation?.Token ?? DestroyToken;

    public virtual async Task Initialize(int count, BoardView boardView)
    {
        CancelInitialization();
        ClearShelf();
        _initializeCancellation = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        IsInitialized = false;
        PartialShelfUnlock = BoardController!.ShelfController.PartialShelfUnlock;
        BoardView = boardView;
        _tapKeeping?.Dispose();
        _tapKeeping = boardView.KeepTapsOn(Node, () => !IsSettling);
        SetMaxLength(_maxLength);
        if (HasClosedSlots)
            BeginPartialUnlock();
        SetSizeImmediate(count);

        await Wait.NextFrame(ViewCancellationToken);
        Layout.Flush();
        UpdateColorBonusOutline();
        if (RestoreModelBlocksOnInitialize)
            RestoreBlocks(boardView);
        IsInitialized = true;
        if (HasClosedSlots)
            boardView.ExtraStashView?.UpdateSize();
    }

    public virtual void Release()
    {
        CancelInitialization();
        IsInitialized = false;
        BoardController = null;
        BoardView = null;
        ClearShelf();
    }

    /// <summary>Sets the number of open slots and lays the diamonds out again.</summary>
    public async Task ChangeSize(int size)
    {
        SetSizeImmediate(HasClosedSlots ? BoardController!.Model.Stash.Size : size);
        if (HasClosedSlots)
        {
            Layout.Flush();
            UpdateColorBonusOutline();
            BoardView?.ExtraStashView?.UpdateSize();
        }
        else
        {
            await Wait.NextFrame(ViewCancellationToken);
        }

        RearrangeBlocks(immediate: true, delayed: true).Forget();
    }

    public void SetSizeImmediate(int size)
    {
        if (size < _placeholders.Count)
            DestroySlots(_placeholders);
        while (_placeholders.Count < size)
            _placeholders.Add(OpenClosedSlot() ?? _placeholder.Instantiate(_grid).Node);
        if (HasClosedSlots)
            UpdateClosedSlots(size);
    }

    public void SetMaxLength(int maxLength) => _grid.ConstraintCount = _maxLength = maxLength;

    /// <summary>Lays the slots out in rows of this many, as the HUD has room for, and brings the diamonds to them.</summary>
    public void SetColumns(int columns)
    {
        if (columns == _grid.ConstraintCount)
            return;

        SetMaxLength(columns);
        Layout.Flush();
        UpdateColorBonusOutline();
        RearrangeBlocks(immediate: true, delayed: false, ViewCancellationToken).Forget();
    }

    /// <summary>The slots it shows, open and closed.</summary>
    public int SlotCount => _placeholders.Count + ClosedSlotCount;

    /// <summary>How far apart the slots stand, across and down.</summary>
    public Vector2 SlotStep => _grid.CellSize + _grid.Spacing;

    public void SetPermanentShelfLabelVisible(bool visible) => _permanentShelfLabel?.SetActive(visible);

    public Node GetPlaceholder(int index) => _placeholders[index];

    /// <summary>The size of one slot in the world.</summary>
    public Vector2 GetCellWordSize() => _grid.CellSize * _grid.Node.LossyScale;

    public BlockView? GetBlock(BlockType type) => _blockViews.Find(view => view.BlockType == type);

    public BlockView? GetBlock(Vector2 position) => _blockViews.MinBy(view => Vector2.DistanceSquared(position, view.Node.Position));

    /// <summary>The kind of the diamond under a tap, if any.</summary>
    public BlockType GetBlockType(Vector2 position, bool ignoreDistance = false)
    {
        var reach = ignoreDistance ? 0.5f : ViewConfig.TapReach;
        return GetBlock(position) is { } view && Vector2.Distance(position, view.Node.Position) <= view.Size.X * reach
            ? view.BlockType
            : BlockType.None;
    }

    /// <summary>The free slot nearest to a point.</summary>
    public Node? GetFreePosition(Vector2 position) =>
        _placeholders.Skip(_blockViews.Count).MinBy(slot => Vector2.DistanceSquared(position, slot.Position));

    /// <summary>Whether a tap lands on a free slot.</summary>
    public bool HasEmptyCell(Vector2 position) => HasEmptyCell(position, GetCellWordSize().X * ViewConfig.TapReach);

    /// <summary>
    /// Whether the shelf has a free slot for a tap that lands on none of its slots or diamonds, such as one where the
    /// gaps between slots cross, beyond a slot's reach from every side.
    /// </summary>
    public bool HasEmptyCellBeside(Vector2 position) => HasEmptyCell(position, float.MaxValue);

    private bool HasEmptyCell(Vector2 position, float reach)
    {
        if (DistanceTo(_closedPlaceholders) < DistanceTo(_placeholders))
            return false;

        // Measured in slots, as a tap on a diamond is: a tap on a shelved diamond means that diamond, not the free
        // slot further along.
        // A full shelf has no free slot at any distance.
        return _placeholders.Count > _blockViews.Count && DistanceTo(_placeholders.Skip(_blockViews.Count)) <= reach;

        float DistanceTo(IEnumerable<Node> slots) =>
            slots.Select(slot => Vector2.Distance(position, slot.Position)).Append(float.MaxValue).Min();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        if (BoardView?.WandTrickPicker is { } wand)
            wand.Cancel();
        else if (BoardView?.ColorLensTrickPicker is { } lens)
            lens.Cancel();
        else if (IsInitialized && BoardController is not null)
            BoardController.StashSelected(CameraUi.ScreenToWorld(pointer.Position));
    }

    [EventHandler(GameStateEvent.CHANGED)]
    protected virtual void Inject() => GameplayManager?.BoardView?.RegisterStashView(this);

    protected override void OnRectChanged()
    {
        if (IsInitialized)
            RearrangeAfterLayout().Forget();

        async Task RearrangeAfterLayout()
        {
            await Wait.Phase(LoopPhase.BeforeRender, ViewCancellationToken);
            await RearrangeBlocks(immediate: true, delayed: true);
        }
    }

    protected override void LateUpdate()
    {
        if (!IsInitialized)
            return;

        UpdateColorBonusOutline();
        UpdatePreview();
        GroundStones();
        ShowHeld();
    }

    protected override void OnDestroy()
    {
        CancelInitialization();
        _tapKeeping?.Dispose();
    }

    private static void DestroySlots(List<Node> slots)
    {
        slots.ForEach(slot => slot.DestroyNow());
        slots.Clear();
    }

    private void CancelInitialization()
    {
        EndPartialUnlock();
        _insertions.Clear();
        CancellationUtil.CancelAndDispose(ref _initializeCancellation);
    }

    private void ClearShelf()
    {
        _colorBonusOutline?.SetActive(false);
        (_shownHeld, _shownTag) = (false, false);
        _heldRim?.SetActive(false);
        _heldTag?.SetActive(false);
        _rearrangeBlockersCount = 0;
        _blockViews.Clear();
        _preview = default;
        DestroySlots(_placeholders);
        DestroySlots(_closedPlaceholders);
        _blocksContainer.DestroyChildren();
    }

    private void RestoreBlocks(BoardView boardView)
    {
        foreach (var type in BoardController!.Model.Stash.Blocks)
        {
            var view = boardView.Instantiate(type);
            view.SetModel(new BlockModel(0, 0, type));
            view.SetUiLayer();
            InsertBlock(view);
        }

        foreach (var (view, slot) in _blockViews.Zip(_placeholders))
            view.Node.Scaled(FitScale(view)).Position = slot.Position;
    }
}
