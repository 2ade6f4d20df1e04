/*
 * Builds the views of one board, keeps track of which diamond belongs to which cell, and takes it
 * all down again. Initialize stores the controller first, because Model reads through it, then
 * lays tiles, diamonds, mechanics and walls, and only then subscribes to clicks and camera moves.
 * Release drops those subscriptions and empties the containers, with the registry last. The
 * registry is kept apart from the node tree, so a diamond can count as being at its cell while it
 * is still flying there. Subscriptions that depend on the component being enabled are taken in
 * OnEnable and given back in OnDisable.
 */
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>One board's tiles, diamonds, mechanics and frame. It maps cells to the world and taps to the controller.</summary>
internal sealed partial class BoardView : Component
{
    /// <summary>
    /// Used as a batch size for making diamonds: CreateBlocks lets a frame pass after every 101 of
    /// them, one more than this.
    /// </summary>
    private const int FRAME_RATE = 100;

    internal required Tilemap _tilemap;
    internal required SegmentsTilemap _segmentsTilemap;
    internal required Node _blocksContainer;
    internal required Node _mechanicsContainer;
    internal required Node _wallsContainer;
    internal required SpriteMask _roomMask;
    internal required MeshRenderer _cutShade;
    internal required BoxCollider _collider;
    internal required PointerClickHandler _selectionClearer;
    internal required BlocksAnimation _blocksAnimation;

    [Inject] private ViewConfig _viewConfig = null!;
    [Inject] private Container _container = null!;
    [Inject] private EventDispatcher _eventDispatcher = null!;
    [Inject(Optional = true)] private GameplayManager? _gameplayManager;
    [Inject(Optional = true)] private GemlaceAudioManager? _audioManager;
    [Inject(Optional = true)] private GemlaceHaptic? _hapticManager;
    [Inject(Optional = true)] private InGameEmotionManager? _emotions;

    private readonly List<MechanicView> _mechanicViews = [];
    /// <summary>
    /// Register writes to this array while AllBlocks reads through BlockViews, so SetRegistry
    /// replaces the two together.
    /// </summary>
    private BlockView?[,] _blockViews = new BlockView?[0, 0];

    [Inject]
    public CameraController CameraController { get; private set; } = null!;

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)]
    public Camera CameraGameplay { get; private set; } = null!;

    [Inject(Id = UICanvas.CAMERA_UI)]
    public Camera CameraUi { get; private set; } = null!;

    /// <summary>Set by <see cref="Initialize"/>.</summary>
    public BoardController BoardController { get; private set; } = null!;

    /// <summary>
    /// Throws until Initialize has stored a controller, and so does whatever is measured from it,
    /// such as GridWorldRect.
    /// </summary>
    public BoardModel Model => BoardController.Model;

    public BlocksAnimation BlocksAnimation => _blocksAnimation;

    /// <summary>The diamonds on the board by cell. Those in the stash belong to <see cref="StashView"/>.</summary>
    public ReadOnly2dArray<BlockView?> BlockViews { get; private set; } = new(new BlockView?[0, 0]);

    public IReadOnlyList<MechanicView> MechanicViews => _mechanicViews;

    public StashView? StashView { get; private set; }

    public ExtraStashView? ExtraStashView { get; private set; }

    public Vector2 CellSize => _tilemap.CellSize;

    /// <summary>The whole layout, with half a cell to spare all round.</summary>
    public Rect GridWorldRect => RectAround(Vector2Int.Zero, Model.Size - Vector2Int.One);

    public Rect WorldRect => GridWorldRect;

    /// <summary>
    /// Aggregate throws on an empty sequence, so a segment without cells falls back to the whole
    /// grid. The corners are taken for each axis apart and need not be cells of the segment: (1, 4)
    /// and (3, 2) give (1, 2) and (3, 4).
    /// </summary>
    public Rect ActiveSegmentWorldRect => Model.ActiveSegment is { Count: > 0 } segment
        ? RectAround(segment.Aggregate(Vector2Int.Min), segment.Aggregate(Vector2Int.Max))
        : GridWorldRect;

    /// <summary>
    /// Walks the registry anew on each use and skips empty cells. Code that awaits while it needs
    /// the same diamonds should take a list first, as the waves do.
    /// </summary>
    private IEnumerable<BlockView> AllBlocks => BlockViews.OfType<BlockView>();

    public async Task Initialize(BoardController controller)
    {
        var lifetime = RenewLifetime();
        _emotions?.Reset();
        BoardController = controller;
        controller.RegisterView(this);
        SetBackgroundActive(true);
        foreach (var cell in Model.AllCells)
            _tilemap.SetTile(cell.Position, _viewConfig.GetTile(cell.Color));

        // This may take several frames. If it is cancelled, the steps below are skipped,
        // subscriptions included, and Release can still run, since removing a handler that was not
        // added does nothing.
        await CreateBlocks(lifetime);
        CreateMechanics();
        // The outline of the whole board is not kept in a field, unlike that of the active
        // segment; it goes when Release empties the walls container.
        WallsMeshBaker.Bake(CreateWalls(Model.Cells.Exists), _wallsContainer);
        _segmentsTilemap.Initialize(Model.Cells, CellToWorldPosition);
        _collider.Size = WorldRect.Size;
        _collider.Offset = Node.InverseTransformPoint(WorldRect.Center);
        _selectionClearer.OnClick += OnClearSelectionClick;
        CameraController.OnCameraMoved += OnCameraMoved;
        CameraController.OnCameraZoomed += FollowPlayersView;
        _singletonIdle = new SingletonIdleController(Model, this, _viewConfig.SingletonIdle, CanPlaySingletonIdle);
    }

    public void Release()
    {
        StopBackgroundWork();
        _emotions?.Reset();
        // There is no controller yet if the board is released before it was initialized.
        BoardController?.DeregisterView();
        CameraController.OnCameraMoved -= OnCameraMoved;
        CameraController.OnCameraZoomed -= FollowPlayersView;
        _selectionClearer.OnClick -= OnClearSelectionClick;
        // Diamonds still on their way hang under the board's own node, where emptying the
        // container would miss them. They are found through the registry, which is why that is
        // reset only at the end.
        foreach (var arriving in AllBlocks.Where(block => block.Node.Parent == Node))
            ChildBlock(arriving);
        _blocksContainer.DestroyChildren();
        _mechanicsContainer.DestroyChildren();
        _mechanicViews.Clear();
        _segmentsTilemap.Clear();
        StashView.OrNull()?.Release();
        ExtraStashView.OrNull()?.Release();
        _tilemap.Clear();
        _wallsContainer.DestroyChildren();
        SetRegistry(Vector2Int.Zero);
    }

    /// <summary>
    /// To be called after Initialize, as the controller and its model are read here. The stash gets
    /// its controller before its own Initialize starts, and that is not awaited.
    /// </summary>
    public void RegisterStashView(StashView stash)
    {
        StashView = stash;
        stash.BoardController = BoardController;
        stash.SetPermanentShelfLabelVisible(BoardController.ShelfController.ShowPermanentShelfLabel);
        stash.Initialize(Model.Stash.Size, this).Forget();
    }

    public void RegisterExtraStashView(ExtraStashView extra)
    {
        ExtraStashView = extra;
        extra.BoardController = BoardController;
        // Takes the stash's initial size, where the main shelf takes its present one.
        extra.Initialize(Model.Stash.InitialSize, this).Forget();
    }

    public Vector2 CellToWorldPosition(Vector2Int cell) => _tilemap.CellCenterToWorld(cell);

    public Vector2Int WorldToCellPosition(Vector2 world) => _tilemap.WorldToCell(world);

    /// <summary>
    /// Null for an empty cell and for one off the board, so callers may ask for any position
    /// without checking it first.
    /// </summary>
    public BlockView? GetBlock(Vector2Int cell) => _blockViews.IsInRange(cell) ? _blockViews[cell.X, cell.Y] : null;

    /// <summary>Registers the view at its model's cell. It stays where it is, so that it can fly there.</summary>
    public void AddBlock(BlockView view)
    {
        Register(view.Model.Position, view);
        ChildBlock(view);
    }

    /// <summary>Forgets the cell's view without touching it.</summary>
    public void RemoveBlock(Vector2Int cell) => Register(cell, null);

    public void ChildBlock(BlockView view) => view.Node.SetParent(_blocksContainer, keepWorldPose: true);

    /// <summary>
    /// Registers a view that flies in from outside the board's room, such as from the shelf. It stays in sight on its
    /// way until <see cref="ChildBlock"/> takes it in on landing.
    /// </summary>
    public void AddArrivingBlock(BlockView view)
    {
        Register(view.Model.Position, view);
        view.Node.SetParent(Node, keepWorldPose: true);
    }

    /// <summary>A diamond that has no model and no cell yet.</summary>
    public BlockView Instantiate(BlockType blockType)
    {
        // The view is not in the registry yet. The caller gives it a model and a place and
        // registers it, as CreateBlock does.
        var view = _viewConfig.GetBlockView(blockType).Instantiate<BlockView>(_blocksContainer);
        view.Setup(_gameplayManager?.IsPremium ?? false, _audioManager, _hapticManager, _eventDispatcher);
        view.SetUnknownSprite(_viewConfig.UnknownDiamondSprite);
        view.SetBlocksAnimator(_blocksAnimation);
        return view;
    }

    /// <summary>
    /// Compared by reference, so another model of the same type and position is not taken for this
    /// one.
    /// </summary>
    public MechanicView? GetMechanic(IMechanicModel model) => _mechanicViews.Find(view => ReferenceEquals(view.MechanicModel, model));

    public Task CollectMechanic(IMechanicModel model, CancellationToken token) =>
        TakeMechanic(model)?.Collect(token) ?? Task.CompletedTask;

    public void RemoveMechanic(IMechanicModel model) => TakeMechanic(model)?.Remove();

    protected override void Update()
    {
        ScrollBackgrounds();
        _singletonIdle?.Tick(Time.DeltaTime);
        CheckEmotion();
    }

    protected override void LateUpdate()
    {
        FollowHeldView();
        FitBackgrounds();
    }

    protected override void OnEnable()
    {
        // Both subscriptions are disposed in OnDisable, so disabling and enabling the board again
        // does not double them.
        _roomFollowing = Loop.Subscribe(LoopPhase.BeforeRender, KeepInRoom);
        _tapKeeping = KeepTapsOn(Node);
    }

    protected override void OnDisable()
    {
        _roomFollowing?.Dispose();
        _tapKeeping?.Dispose();
        Hush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Hush();
    }

    protected override void OnDestroy() => StopBackgroundWork();

    /// <summary>
    /// Runs from Release and again from OnDestroy, so it has to bear a second call: the exchange
    /// takes the idle controller out of its field, and it is disposed once.
    /// </summary>
    private void StopBackgroundWork()
    {
        CancellationUtil.CancelAndDispose(ref _cameraFitLifetimeSource);
        BindUiRect(null);
        CancellationUtil.CancelAndDispose(ref _randomShineTokenSource);
        Interlocked.Exchange(ref _singletonIdle, null)?.Dispose();
    }

    private async Task CreateBlocks(CancellationToken token)
    {
        // The registry gets its size before any diamond is made, or Register would drop every view
        // as out of range.
        SetRegistry(Model.Size);
        var counter = 0;
        foreach (var cell in Model.AllCells.Where(cell => cell.BlockType != BlockType.None))
        {
            CreateBlock(cell);
            // With 250 diamonds it waits after the 101st and the 202nd, and the last 48 are made
            // without another wait.
            if (++counter % (FRAME_RATE + 1) == 0)
                await Wait.NextFrame(token);
        }
    }

    /// <summary>
    /// A diamond on a complete cell starts collapsed. Any other is raised on a fresh board, ready
    /// for the intro to land it, and left as placed on a resumed one, where no intro plays.
    /// </summary>
    private void CreateBlock(CellModel cell)
    {
        var view = Instantiate(cell.BlockType);
        view.SetModel(new BlockModel(cell.Position, cell.BlockType, BlockState.Idle, cell.IsUnknown), updateView: false);
        view.PlaceAt(CellToWorldPosition(cell.Position));
        Register(cell.Position, view);

        // Silently: a resumed picture would otherwise open with hundreds of drop sounds.
        if (cell.IsComplete())
            view.ForceCollapse();
        else if (!Model.HasRestoredRunState)
            view.Raise();
    }

    private void CreateMechanics()
    {
        // Unknown diamonds get no mechanic view, as CreateBlock passes the cell's IsUnknown on to
        // the diamond's own model. The list is a copy, so the model's mechanics may change while
        // the views are set up.
        foreach (var model in Model.Mechanics.Where(model => model.MechanicType != MechanicType.UnknownDiamonds).ToList())
        {
            var node = _viewConfig.GetMechanic(model.MechanicType).Build();
            _container.InjectTree(node);
            node.SetParent(_mechanicsContainer);
            node.Position = CellToWorldPosition(model.Position);

            var view = node.Require<MechanicView>();
            view.Setup(BoardController, model);
            _mechanicViews.Add(view);
        }
    }

    /// <summary>
    /// The view leaves the list before it is collected or removed, so a second call for the same
    /// model finds nothing and has no effect.
    /// </summary>
    private MechanicView? TakeMechanic(IMechanicModel model) =>
        GetMechanic(model) is { } view && _mechanicViews.Remove(view) ? view : null;

    private void SetRegistry(Vector2Int size) =>
        BlockViews = new ReadOnly2dArray<BlockView?>(_blockViews = new BlockView?[size.X, size.Y]);

    /// <summary>
    /// A cell off the board is ignored without an error, and null empties the cell.
    /// </summary>
    private void Register(Vector2Int cell, BlockView? view)
    {
        if (_blockViews.IsInRange(cell))
            _blockViews[cell.X, cell.Y] = view;
    }

    /// <summary>
    /// Going one full cell out from the centres leaves half a cell beyond the edges: with cells of
    /// size 1 centred from 0 to 9, the cells cover -0.5 to 9.5 and the rectangle -1 to 10.
    /// </summary>
    private Rect RectAround(Vector2Int min, Vector2Int max) =>
        Rect.FromCorners(CellToWorldPosition(min) - CellSize, CellToWorldPosition(max) + CellSize);
}
