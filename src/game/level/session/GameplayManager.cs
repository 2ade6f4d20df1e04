using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace;

/// <summary>
/// Drives one level from its launch until the scene is left, and is where the level's other services find the board.
/// The parameters, the description and the board are null until <see cref="Initialize"/> has set them.
/// </summary>
internal sealed class GameplayManager(
    Container container,
    EventDispatcher dispatcher,
    CoreStateContext coreStateContext,
    SessionManager sessions,
    ViewConfig viewConfig,
    CoreFeaturesManager? coreFeatures = null) : IGameplayManager, ITickable, IDisposable
{
    public const float AUTO_SAVE_INTERVAL = 10;

    private const string BoardSource = "core";

    // The timer shows whole seconds; this head start keeps its first one on screen for a full second.
    private const float InitialTime = -0.99f;

    [Inject] private WinLoseManager _winLoseManager = null!;
    [Inject] private GameplayTracker _tracker = null!;
    [Inject] private Game.Tricks.UnkeptRunTricks _unkeptRunTricks = null!;

    private float _sessionElapsed;
    private float _autoSaveElapsed;
    private bool _autoSaveEnabled;

    /// <summary>Whether diamonds that touch only at a corner are neighbours.</summary>
    public static bool DiagonalContacts => true;

    public GameParams GameParams { get; private set; } = null!;

    public IPictureLevelInfo LevelInfo { get; private set; } = null!;

    public BoardController BoardController { get; private set; } = null!;

    public BoardView BoardView { get; private set; } = null!;

    /// <summary>The level's clock in seconds, which runs only on a level with a time limit.</summary>
    public float TimePassed { get; private set; }

    /// <summary>The revives that raise the next one's price.</summary>
    public int ReviveCount { get; private set; }

    public int ReviveTimeAdded { get; private set; }

    /// <summary>A scene holds one attempt; the next one gets a manager of its own.</summary>
    public int Attempt => 0;

    /// <summary>While it is set the run is not saved, so the level would start over.</summary>
    public bool IsSavingSuspended { get; set; }

    public bool IsEditor => GameParams is EditorGameParams;

    public bool IsLevelSkipStart => GameParams?.Source == GameParams.LevelSkipSource;

    public bool IsPerfectLevel => LevelInfo?.LevelGroup == LevelGroup.PerfectLevel;

    public bool IsPremium => LevelInfo.Premium;

    public CoreContextData? StateContext => coreStateContext.ContextData as CoreContextData;

    public IProgressOperationManager ProgressionManager => GameParams.ProgressionManager;

    public ILevelRecord? LevelRecord => ProgressionManager.GetLevel(LevelInfo.Index);

    /// <summary>
    /// The level has been won before this run. The pages open their levels together, so a level's number says nothing
    /// of whether the player has won it: its own record does.
    /// </summary>
    public bool IsWonBefore => LevelRecord is { CompletionsCounter: > 0 };

    /// <summary>The stars that the moves made so far earn; null on a level that does not count them.</summary>
    public int? MoveStars =>
        BoardController is { IsMetaStarProgressionEnabled: true, State: { IsActive: true } progress } ? progress.CurrentStars : null;

    private bool IsBoardActive => BoardController is { IsActive: true };

    public async Task Initialize(GameParams parameters)
    {
        TimePassed = InitialTime;

        // The loader has put the first level in the place of parameters that name none.
        GameParams = parameters.IsEmpty && StateContext is { } loaded ? loaded.GameParams : parameters;
        LevelInfo = StateContext?.LevelInfo as IPictureLevelInfo
            ?? throw new InvalidOperationException($"Level {GameParams.LevelId} in is not a level picture config");

        if (StateContext?.Feature is { } feature)
            coreFeatures?.Register(feature);

        await InitializeBoard();
    }

    public void Tick()
    {
        if (!_autoSaveEnabled || !IsBoardActive)
            return;

        _sessionElapsed += Time.DeltaTime;
        _autoSaveElapsed += Time.DeltaTime;
        if (_autoSaveElapsed <= AUTO_SAVE_INTERVAL)
            return;

        _autoSaveElapsed = 0;
        SaveRunState();
    }

    public void AddTimePassed(float deltaTime) => TimePassed += deltaTime;

    public void SetTimePassed(float timePassed) => TimePassed = Math.Max(0, timePassed);

    public void Revive(int reviveTimeAmount, bool incrementReviveCount)
    {
        if (incrementReviveCount)
            ReviveCount++;

        ReviveTimeAdded += reviveTimeAmount;
        Dispatch(BoardEvent.BOARD_REVIVED);
        TimePassed -= reviveTimeAmount;
        BoardController.Revive(reviveTimeAmount);
    }

    /// <summary>Lets the diamonds in flight land first: they may yet solve the board.</summary>
    public async Task TimeOut()
    {
        using (BoardController.IncreaseInputLock())
            await Wait.Until(() => BoardController.IsStabilized, BoardView.DestroyToken);

        // The clock also runs out on a level that the player is already leaving.
        if (BoardController.WinGamePredicate() || _winLoseManager.IsResolvingLevel)
            return;

        BoardController.Timeout();
        _winLoseManager.Lose(LoseReason.OutOfTime, BoardSource).Forget();
    }

    public void SaveRunState()
    {
        if (GameParams is { SaveLevelProgress: true } && !IsSavingSuspended)
            BoardController?.SaveRunState(TimePassed, _sessionElapsed);
    }

    public void DeleteRunState() => BoardController?.DeleteRunState();

    public void StopAutoSave()
    {
        _autoSaveEnabled = false;
        _autoSaveElapsed = 0;
    }

    /// <summary>Also safe after an <see cref="Initialize"/> that failed before it had built the board.</summary>
    public void Release()
    {
        StopAutoSave();
        if (BoardController is not null)
        {
            BoardController.OnGameFinished -= OnBoardFinished;
            BoardController.OnLevelFinished -= OnLevelBoardFinished;
            BoardController.Release();
        }

        BoardView?.Release();
        LevelInfo = null!;
        if (StateContext?.Feature is { } feature)
            coreFeatures?.Unregister(feature);

        GameObjectsPool.Instance.ReleaseAll();
    }

    public void Dispose() => Release();

    private async Task InitializeBoard()
    {
        BoardController = container.Instantiate<BoardController>(
            Argument.Of(StateContext?.LevelData as BoardConfig), Argument.Of<ILevelRecordProvider>(ProgressionManager));
        BoardController.OnGameFinished += OnBoardFinished;
        BoardController.OnLevelFinished += OnLevelBoardFinished;

        BoardView = Scene.Add(container.InjectTree(viewConfig.BoardView.Build())).Require<BoardView>();
        await BoardView.Initialize(BoardController);
        Dispatch(BoardEvent.BOARD_READY);
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void StateChanged(GameStateEvent change)
    {
        if (change.CurrState == typeof(CoreState))
            BoardController?.Prepare();
    }

    // The trick is paid for at once, so the run that holds its effect is written at once too: a game closed or killed
    // before the next autosave must not come back to a fresh board with the trick gone. A board that is not kept
    // has its tricks noted instead, to be given back if the game ends before the level does.
    [EventHandler(Game.Tricks.TrickEvent.USED)]
    private void TrickUsed(Game.Tricks.TrickEvent used)
    {
        if (GameParams is { SaveLevelProgress: true } && !IsSavingSuspended)
        {
            if (_autoSaveEnabled)
                SaveRunState();
        }
        else if (container.Resolve<Game.Tricks.TricksManager>().GetTrickConfigByHandlerType(used.Handler.GetType()) is { } trick)
        {
            _unkeptRunTricks.Spent(trick.Data.Item);
        }
    }

    // A board that is not kept starts afresh at the next start; the player is told so if it had moves.
    [EventHandler(BoardEvent.BLOCKS_PLACED)]
    private void BlocksPlaced()
    {
        if (GameParams is not { SaveLevelProgress: true } && !IsEditor && IsBoardActive)
            _unkeptRunTricks.Moved();
    }

    [EventHandler(GameStateEvent.READY)]
    private void StateReady(GameStateEvent change)
    {
        if (change.CurrState == typeof(CoreState) && BoardController is not null)
            Start().Forget();
    }

    private async Task Start()
    {
        ProgressionManager.LevelStart(LevelInfo);
        if (BoardController.Model.HasRestoredRunState)
            ResumeRun(BoardController.Model);
        else
            BeginAttempt();

        _winLoseManager.LevelStart();
        await BoardController.Start();

        // The player can leave during the intro.
        if (LevelInfo is null)
            return;

        _autoSaveEnabled = GameParams.SaveLevelProgress;
        _sessionElapsed = 0;
        _autoSaveElapsed = 0;
        _tracker.TrackAxonLevelStarted();
        Dispatch(BoardEvent.BOARD_STARTED);

        if (IsLevelSkipStart && IsBoardActive)
            await BoardController.ForceEndGame();
    }

    private void ResumeRun(BoardModel board)
    {
        SetTimePassed(board.RestoredTimePassed);
        _tracker.TrackLevelResume(GameParams.GameID, board.RestoredGameplayElapsed);
    }

    private void BeginAttempt()
    {
        if (LevelRecord is { } record)
            record.AttemptsCounter++;

        if (!IsEditor)
            sessions.RecordGameStart();

        _tracker.TrackStartLevel(GameParams.GameID, GameParams.Source ?? "init");
    }

    private void OnLevelBoardFinished(bool result) => Dispatch(BoardEvent.BOARD_LEVEL_COMPLETED, result);

    private void OnBoardFinished(bool result)
    {
        Dispatch(BoardEvent.BOARD_COMPLETED, result);
        if (!result)
        {
            _winLoseManager.Lose(LoseReason.OutOfSpace, BoardSource).Forget();
            return;
        }

        // Taken before the win is resolved, which counts this completion.
        var record = LevelRecord;
        var args = new GameplayEventArgs(
            IsPremium, IsSegmented: BoardController.Model.MaxSegmentIndex > 0, IsReplayed: record?.CompletionsCounter > 0);

        _winLoseManager.Win(BoardSource).Forget();
        dispatcher.Dispatch(new GameplayEvent(GameplayEvent.WIN, args));
        record?.AttemptsCounter = 0;
    }

    private void Dispatch(string type, bool success = false) => dispatcher.Dispatch(new BoardEvent(type, success));
}
