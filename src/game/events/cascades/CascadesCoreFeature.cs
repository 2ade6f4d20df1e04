using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.CoreFeatures;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.Cascades;

/// <summary>
/// The Cascades pieces on level boards: a few cells of each board carry one, a piece is collected as soon as its cell
/// is empty, a won level pays the collected pieces as points and then shows the progress screen.
/// </summary>
internal sealed class CascadesCoreFeature : ICoreFeature, IGameStartHandler, IFeatureWinScreenProvider, ILevelRewardProvider, IDisposable
{
    // A caught drop is drawn about a cell and a half wide, and on a board of tiny cells never narrower than a size a
    // player sees at a glance.
    private const float DropCells = 1.5f;
    private const float MinDropPixels = 28;

    private readonly AudioReference _catchSound = AudioReference.At("cascades/sounds/catch");

    private readonly CascadesCoreFeatureConfig _config;
    private readonly LoadableCascadesModel _model;
    private readonly CascadesRecordData _data;
    private readonly Pool _pool = new();
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private List<CoreCurrencyMechanicModel> _mechanics = [];
    private Node? _flyContainer;
    private bool _disposed;
    private bool _initialized;

    public CascadesCoreFeature(CascadesCoreFeatureConfig config, LoadableCascadesModel model, LoadableCascadesRecord record)
    {
        (_config, _model) = (config, model);
        _data = record.Data ??= new CascadesRecordData();
    }

    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private IUIManager UIManager { get; set; } = null!;
    [Inject] private CascadesTracker CascadesTracker { get; set; } = null!;
    [Inject] private Container Container { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    public IItemProvider ItemProvider { get; private set; } = null!;

    /// <summary>The pieces collected on the current board.</summary>
    public int TotalAmount { get; private set; }

    public int Placed => _mechanics.Count;

    public void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        TotalAmount = 0;
        if (levelInfo.LevelGroup == LevelGroup.PerfectLevel)
        {
            _initialized = false;
            return;
        }

        _flyContainer = UIManager.GetCanvasTransform(UILayer.UI);
        _initialized = true;
        var count = _config.GetPointsPerLevel(levelInfo.BoardSize).Random();
        _mechanics = CoreCurrencyPlacement.Place(levelData, mechanicsController, _config.Icon, count);
        foreach (var piece in _mechanics)
        {
            piece.OnCollect += Collect;
            piece.OnReact += React;
        }
    }

    async Task IGameStartHandler.OnGameStart(BoardView? boardView, CancellationToken cancellationToken)
    {
        if (!_initialized || boardView is null)
            return;

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cancellationTokenSource.Token);
        await CoreCurrencyPlacement.FlyIn(boardView, _mechanics, _config.SpawnDuration, linked.Token);
    }

    public void Collect(int amount)
    {
        if (!_disposed)
            TotalAmount += amount;
    }

    public void React(IMechanicModel piece, BoardView boardView)
    {
        if (_disposed)
            return;

        AudioManager?.PlaySound(_catchSound);
        PlayCollectAnimation(boardView, piece.Position).Forget();
    }

    /// <summary>
    /// Lets a drop rise from the cell whose piece caught it, drawn no wider than about a cell and a half of the board as
    /// it shows, so that on a board of small cells it does not hide the cells around the move, yet never too small to
    /// be seen.
    /// </summary>
    public async Task PlayCollectAnimation(BoardView boardView, Vector2Int cell)
    {
        var token = _cancellationTokenSource.Token;
        if (_flyContainer is null || !_config.FlyItem.IsReferenceValid() || await _pool.Spawn(_config.FlyItem, _flyContainer, token) is not { } item)
            return;

        try
        {
            var cellPosition = boardView.CellToWorldPosition(cell);
            item.LocalScale = Vector2.One;
            if (Camera.For(item) is { } ui && boardView.CameraGameplay.IsAlive())
            {
                // The board is drawn by its own camera: its cells are placed on the interface where that camera shows them.
                var board = boardView.CameraGameplay;
                item.Position = ui.ScreenToWorld(board.WorldToScreen(cellPosition));
                var cellPixels = Vector2.Distance(board.WorldToScreen(cellPosition), board.WorldToScreen(cellPosition + new Vector2(boardView.CellSize.X, 0)));
                var rect = item.WorldRect;
                var dropPixels = Math.Abs(ui.WorldToScreen(rect.Max).X - ui.WorldToScreen(rect.Min).X);
                if (dropPixels > 0)
                    item.LocalScale = new Vector2(Math.Min(Math.Max(DropCells * cellPixels, MinDropPixels) / dropPixels, 1));
            }
            else
            {
                item.Position = cellPosition;
            }

            var from = item.AnchoredPosition;
            await item.TweenAnchoredPosition(from + new Vector2(0, _config.FlyOffset), _config.FlyDuration).SetEase(Ease.Linear)
                .WaitAsync(token, TweenCancel.Kill);
        }
        finally
        {
            if (item.IsAlive())
                _pool.Despawn(item);
        }
    }

    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        if (TotalAmount < 1)
        {
            reward = null;
            return false;
        }

        CascadesTracker.TrackScore(_model, TotalAmount);
        reward = new Reward([new RewardEntry(new ConsumablePack(_config.CurrencyReference, TotalAmount), new RewardView { Special = true })]);
        return true;
    }

    async Task IFeatureWinScreenProvider.TryShowFeatureWinScreen()
    {
        if (TotalAmount < 1)
            return;

        var screen = new CascadesProgressScreenModel(_model, TotalAmount, _config.ProgressScreen.AssetId)
        {
            Header = _config.ProgressHeader,
            RewardScreen = _config.RewardScreen,
        };
        await _model.ShowWindow(screen);
    }

    /// <summary>A board finished by the developer tools pays as if every piece had been collected.</summary>
    [EventHandler(BoardEvent.BOARD_COMPLETED)]
    private void OnBoardCompleted()
    {
        if (Constants.Admin && _initialized)
            TotalAmount = _mechanics.Count;
    }

    [Inject]
    private void OnInject()
    {
        ItemProvider = Container.Instantiate<CascadesItemProvider>(_config.CurrencyReference, _data.ItemProfile);
        ItemManager.Register(ItemProvider);
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        ItemManager.Unregister(ItemProvider);
        _disposed = true;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _pool.Destroy();
    }
}
