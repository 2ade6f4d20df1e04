using Game.CoreKernel.CoreFeatures.Score;
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.Controllers;

/// <summary>
/// Drives one level's board: turns taps into chains of board actions, keeps count of what is under way, and decides the win.
/// </summary>
internal sealed partial class BoardController(BoardConfig config, ILevelRecordProvider? levelRecordProvider = null) : ILevelMovesCounter
{
    private int _actionsInProgress;
    private int _inputLocks;
    private int _selfPlays;
    private bool _isActive;
    private CancellationTokenSource? _endgameTokenSource = new();

    public BoardConfig Config => config;

    public BoardModel Model { get; private set; } = null!;

    public ShelfController ShelfController { get; private set; } = null!;

    public MechanicsController MechanicsController { get; private set; } = null!;

    public BoardView? View { get; private set; }

    /// <summary>The view that moves are shown on: none in no-view mode.</summary>
    public BoardView? ActionView => IsNoViewMode ? null : View;

    public bool IsNoViewMode { get; private set; }

    public bool InputLocked => _inputLocks > 0;

    /// <summary>No board operation is under way.</summary>
    public bool IsStabilized => _actionsInProgress == 0;

    /// <summary>The board accepts moves.</summary>
    public bool IsActive
    {
        get => _isActive;
        private set
        {
            _isActive = value;
            View?.Active = value;
            Model.IsActive = value;
        }
    }

    /// <summary>Cancelled when the game is over or the board is released.</summary>
    public CancellationToken EndgameToken => _endgameTokenSource?.Token ?? new CancellationToken(canceled: true);

    [Inject] private EventDispatcher EventDispatcher { get; set; } = null!;

    [Inject] private Container Instantiator { get; set; } = null!;

    [Inject(Optional = true)] private CoreStateContext? CoreStateContext { get; set; }

    [Inject(Optional = true)] private GemlaceHaptic? HapticManager { get; set; }

    [Inject(Optional = true)] private GemlaceAudioManager? AudioManager { get; set; }

    [Inject(Optional = true)] private CoreFeaturesManager? CoreFeaturesManager { get; set; }

    [Inject(Optional = true)] private NoticeController? NoticeController { get; set; }

    [Inject(Optional = true)] private TutorialManager? TutorialManager { get; set; }

    [Inject(Optional = true)] private IProfileManager? Profiles { get; set; }

    private CoreContextData? StateContext => CoreStateContext?.ContextData as CoreContextData;

    private ILevelInfo? LevelInfo => StateContext?.LevelInfo;

    private IEnumerable<ICoreFeature> Features => CoreFeaturesManager?.Features ?? [];

    public void RegisterView(BoardView view) => View = view;

    public void DeregisterView() => View = null;

    /// <summary>From now on moves change the model alone, and end at once.</summary>
    public void EnableNoViewMode() => IsNoViewMode = true;

    public void Prepare() => View?.SetupCamera();

    /// <summary>Plays the opening, after which the board accepts taps.</summary>
    public async Task Start()
    {
        var token = EndgameToken;
        var opened = await new StartGameAction(Model, View).Do(token).RanToCompletion();
        if (!opened || token.IsCancellationRequested)
            return;

        IsActive = true;
        if (!Model.HasRestoredRunState)
            return;

        if (View is not null && CreateColorFill(View, Model.ActiveSegmentIndex) is BonusLevelColorFillAction bonus)
            bonus.ShowPaidSoFar();
        FinishInterruptedMove(token).Forget();
    }

    /// <summary>Taps wait until the result is disposed, and are dropped if that takes long.</summary>
    public IDisposable IncreaseInputLock()
    {
        _inputLocks++;
        return new Disposable(() =>
        {
            if (--_inputLocks == 0 && _heldTaps.Count > 0)
                AnswerHeldTaps().Forget();
        });
    }

    /// <summary>The board counts as busy until the result is disposed.</summary>
    public IDisposable IncreaseProcessCounter(bool checkEndGame)
    {
        _actionsInProgress++;
        return new Disposable(() =>
        {
            _actionsInProgress--;
            if (checkEndGame)
                CheckEndGame();
        });
    }

    /// <summary>Opens the row that the player bought, or watched an ad for, on the shelf's offer.</summary>
    public async Task UnlockExtraShelf()
    {
        var size = Model.Stash.Size;
        await ShelfController.UnlockExtraShelf(isDouble: false, isAutomaticUnlock: false, EndgameToken);
        if (Model.Stash.Size > size)
            TellThatTheRowLastsThisLevel().Forget();
    }

    public void Release()
    {
        ReleaseMovesCounter();
        IsActive = false;
        Model.BlocksPlaced -= ShelfController.ApplyCompletedColorBonuses;
        Model.Release();
        ShelfController.Dispose();
        MechanicsController.Dispose();
        CancellationUtil.CancelAndDispose(ref _endgameTokenSource);
    }

    [Inject]
    private void Inject()
    {
        var record = LevelInfo is { } level ? levelRecordProvider?.GetLevel(level.Index) : null;
        Model = Instantiator.Instantiate<BoardModel>(Config, Argument.Of(record));
        InitializeMovesCounter();
        ShelfController = Instantiator.Instantiate<ShelfController>(this);
        MechanicsController = Instantiator.Instantiate<MechanicsController>(this);
        InitializeFeatures();
        Model.InitializeProcessedCompletedColors();
        Model.BlocksPlaced += ShelfController.ApplyCompletedColorBonuses;
        RestoreRunState();
    }

    private void InitializeFeatures()
    {
        if (LevelInfo is not IPictureLevelInfo level)
            return;

        foreach (var strategy in Features.OfType<ICoreFeatureScoreStrategy>())
            strategy.LevelInit(Config, level, MechanicsController);

        foreach (var feature in Features)
            feature.Initialize(Config, level, MechanicsController);
    }
}
