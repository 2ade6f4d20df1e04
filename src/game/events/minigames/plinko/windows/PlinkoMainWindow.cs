using Game.Offers;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.MiniGames.Plinko;

/// <summary>
/// The board's screen. A round runs from the first touch of the plunger to the board's reset: a pull begins only with
/// a token to pay, the token is spent as the ball leaves the lane, the pegs' points show as it bounces, and its landing
/// adds the round's score to the loop's points, resets the board and moves the bar, which pays what it passes.
/// </summary>
internal sealed partial class PlinkoMainWindow : Window<PlinkoMainWindowModel>
{
    /// <summary>What a lesson's veil leaves lit: the words stand off it, so that the ball and what it hit stay in sight.</summary>
    public const string LessonHoleId = "plinko_lesson_hole";

    /// <summary>Where a launched ball comes out of the lane and over the slope, which the first lesson's words keep off.</summary>
    public const string WayInId = "plinko_way_in";

    private const double TutorialPollSeconds = 0.25;
    private const double LaneTimeoutSeconds = 3;
    private const double RoundTimeoutSeconds = 15;
    private const float KeyboardPush = 1000;
    private const float Gravity = 2600;

    internal bool _editorMode;
    internal required PlinkoPhysicsController _physicsController;
    internal required PlinkoVeil _veil;
    internal PlinkoTutorialVeil? _tutorialVeil;
    internal required PlinkoProgressBarView _progressBarView;
    internal required Timer _timer;
    internal StateViewContainer? _timerStateViewContainer;
    internal OfferButton? _currencyOfferButton;
    internal Node? _prizeCounter;
    internal int _timerAlertThresholdSeconds = 3600;
    internal float _ballResetDelay = 0.125f;
    internal float _fieldResetDelay = 0.5f;
    internal float _tokensResetDelay = 0.5f;

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private PlinkoTracker _tracker = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private OfferManager _offerManager = null!;
    [Inject(Optional = true)] private TutorialManager? _tutorialManager;
    [Inject(Optional = true)] private EventsHubManager? _eventsHubManager;
    [Inject(Optional = true)] private IHUDManager? _hudManager;

    private int _launch;
    private Vector2 _fittedArea;

    // The longest that the HUD stays over the board after a reward screen, while its counters count what it paid.
    private const double CountingSeconds = 3;
    private const double TakeOffSeconds = 0.3;

    private readonly HashSet<WindowModel> _rewardScreens = [];
    private bool _hudHidden;

    // A ball launched that has not yet left the lane: no round runs yet, but the plunger waits for it all the same.
    private bool _inLane;

    /// <summary>A round runs: from the ball leaving the lane to its landing.</summary>
    public bool InProgress { get; private set; }

    /// <summary>The landing's sequence runs.</summary>
    public bool IsInAnimation { get; private set; }

    /// <summary>Something moves that the player must not cut short by closing.</summary>
    public bool IsAnimating => _progressBarView.IsMoving || IsInAnimation || InProgress;

    public PlinkoPhysicsController PhysicsController => _physicsController;

    /// <summary>The live board, between showing and hiding.</summary>
    public PlinkoPhysicsWorldContainer? Container => _physicsController.ContainerInstance;

    public PlinkoPlungerLauncher Plunger => Container!.LauncherObject;

    public PlinkoProgressBarView Bar => _progressBarView;

    /// <summary>The board's own space, in which its parts and the lessons' places lie.</summary>
    public Node Field => Container!.Node;

    /// <summary>One-shot, for a lesson to wait on: the ball has left the lane, a peg has scored, the ball has landed.</summary>
    public CompletionSource<TutorialActionContext>? StartCompletionSource { get; private set; }

    public CompletionSource<TutorialActionContext>? HitCompletionSource { get; private set; }

    public CompletionSource<TutorialActionContext>? FinishCompletionSource { get; private set; }

    private PlinkoModel Plinko => Model.PlinkoModel;

    private CancellationToken Token => HasModel ? Model.CancellationToken : DestroyToken;

    public Task<TutorialActionContext> WaitForStart() => (StartCompletionSource ??= new()).NewWaiter();

    public Task<TutorialActionContext> WaitForHit() => (HitCompletionSource ??= new()).NewWaiter();

    public Task<TutorialActionContext> WaitForFinish() => (FinishCompletionSource ??= new()).NewWaiter();

    /// <summary>A rectangle of the board's own space, in world units.</summary>
    public Rect FieldRect(Rect local) => local.Transform(Field.LocalToWorld);

    public void InfoButtonClick()
    {
        if (_editorMode || TutorialLocker.Check() || !HasModel)
            return;

        _windowManager.Show(new PlinkoInfoWindowModel(Plinko, Plinko.Config.Visual.Info!.AssetId));
    }

    /// <summary>Dims all but the rectangle; the first tap on the veil calls the action.</summary>
    public Task ShowTutorialVeil(Rect worldRect, Action? onVeilClick)
    {
        if (_tutorialVeil is null)
            return Task.CompletedTask;

        _tutorialVeil.UpdateRect(worldRect);
        _tutorialVeil.OnClick = () =>
        {
            _tutorialVeil.OnClick = null;
            onVeilClick?.Invoke();
        };
        return _tutorialVeil.Show();
    }

    /// <summary>Whether the lesson's veil is up, or on its way in or out.</summary>
    public bool IsTutorialVeilShown => _tutorialVeil is { } veil && veil.Node.ActiveInHierarchy && veil._group.Alpha > 0;

    public Task HideTutorialVeil() => _tutorialVeil.IsAlive() ? _tutorialVeil!.Hide() : Task.CompletedTask;

    protected override void OnAwake()
    {
        base.OnAwake();
        DestroyToken.Register(CancelTriggers);
        if (Close is { } close)
            _closeDimmer = close.Node.Add(new LiveDimmer { Group = close.Node.Get<CanvasGroup>() ?? close.Node.Add<CanvasGroup>() });
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        PlinkoPhysicsController.PausePhysics();
        await base.ShowInitiation(token);
        SetTimerState();
        InitializeTimer();
        InitializeField(Plinko);
        _progressBarView.Initialize(Plinko);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        FitToScreen();
        _eventsHubManager?.SetVisible(false);
        _hudManager?.SetVisibility(false);
        _hudHidden = true;
        await Task.WhenAll(_veil.Hide(), Container?.Show(token) ?? Task.CompletedTask);
        ResetField();
        AnimateCurrentProgress();
        PlinkoPhysicsController.ResumePhysics();
    }

    protected override async Task HideInitiation(CancellationToken token)
    {
        await Task.WhenAll(_veil.Show(), Container?.Hide(token) ?? Task.CompletedTask);
        _eventsHubManager?.SetVisible(true);
        _hudHidden = false;
        _rewardScreens.Clear();
        _prizeCounter?.SetActive(false);
        _hudManager?.SetVisibility(true);
        await base.HideInitiation(token);
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        PlinkoPhysicsController.ResumePhysics();
        await base.HideCompletion(token);
        ReleaseField();
        CancelTriggers();
        _fittedArea = default;
    }

    // The close button, like the back key, stays shut while a tutorial holds input, and says so.
    private LiveDimmer? _closeDimmer;

    protected override bool IsHeld => _editorMode || TutorialLocker.Check() || IsAnimating;

    // The developer build steers the board from the keyboard: Space switches the plunger, R puts the ball back, and
    // the arrows push every ball on the board.
    protected override void Update()
    {
        // The close button waits out the round and its landing; dimmed meanwhile, a tap on it says why nothing happens.
        _closeDimmer?.Live = !IsAnimating;
        // A window resized between rounds fits the board again; during one the ball would change speed.
        if (Container is not null && !IsAnimating && _fittedArea != default && _fittedArea != _physicsController.Node.Rect.Size)
            FitToScreen();
        if (!Application.IsDeveloper || !HasModel || Container is not { BallObjects.Count: > 0 } field)
            return;

        if (Input.GetKeyDown(Key.Space))
            field.ToggleLaunchers(!(field.Launcher?.Model is PlungerLauncherModel { IsEnabled: true }));
        if (Input.GetKeyDown(Key.R))
            field.AnimatePrimaryBallReset(Token).SuppressCancellation().Forget();

        var push = Input.GetKeyDown(Key.Left) ? -Vector2.UnitX : Input.GetKeyDown(Key.Right) ? Vector2.UnitX
            : Input.GetKeyDown(Key.Up) ? Vector2.UnitY : Input.GetKeyDown(Key.Down) ? -Vector2.UnitY : Vector2.Zero;
        if (push != Vector2.Zero)
            field.AddForces(push * KeyboardPush, field.BallObjects);
    }

    private void InitializeTimer() => _timer.Countdown(() => Math.Max(0, Plinko.Countdown)).OnUpdate(SetTimerState);

    private void SetTimerState()
    {
        if (_timerStateViewContainer is not null)
            _timerStateViewContainer.State = Plinko.Countdown > _timerAlertThresholdSeconds ? "Normal" : "Alert";
    }

    private void InitializeField(PlinkoModel? model)
    {
        if (_currencyOfferButton is not null)
            _currencyOfferButton._offer = model?.Params is LoadableMiniGameParams { LCModel: LoadablePlinkoModel campaign } ? campaign.Config.OfferConfig : null;
        _physicsController.Initialize(model, _editorMode);
        _physicsController.OnRoundFinished += OnRoundFinished;
        _physicsController.OnRoundStarted += OnRoundStarted;
        _physicsController.OnRoundScoreChanged += OnRoundScoreChanged;
        _physicsController.OnBeginRoundCheck = OnBeginRoundCheck;
        _progressBarView.BoardRect = () => Container is { } board ? FieldRect(board.WorldRect) : null;
        Container!.LauncherObject.OnLaunchedEvent += OnLaunched;
        Container.LauncherObject.OnPullRefusedEvent -= OnPullRefused;
        Container.LauncherObject.OnPullRefusedEvent += OnPullRefused;
    }

    // The plunger stays grey while a ball is on its way, from the launch up the lane to the end of the landing; a
    // press on it then says so rather than doing nothing.
    private void OnPullRefused()
    {
        if (HasModel && BallOnItsWay)
            _progressBarView.ShowRollingHint(Node, BallLanded);
    }

    // Down in its slot, with its points still on their way into the bar.
    private bool BallLanded => IsAnimating && !InProgress && !_inLane && Container?.LauncherObject.CurrentState != PlinkoPlungerLauncher.State.Returning;

    private bool BallOnItsWay => IsAnimating || _inLane || Container?.LauncherObject.CurrentState == PlinkoPlungerLauncher.State.Returning;

    private void ReleaseField()
    {
        _physicsController.OnBeginRoundCheck = null;
        if (Container is { } field)
            field.LauncherObject.OnPullRefusedEvent -= OnPullRefused;
        _physicsController.OnRoundFinished -= OnRoundFinished;
        _physicsController.OnRoundStarted -= OnRoundStarted;
        _physicsController.OnRoundScoreChanged -= OnRoundScoreChanged;
        _physicsController.Release();
    }

    private void FitToScreen()
    {
        if (Container is not { } field)
            return;

        field.FitToScreen(_physicsController);
        _fittedArea = _physicsController.Node.Rect.Size;
        // The board measures its physics by its size on the screen.
        Physics2D.UnitsPerMeter = 100 * field.Scale;
        Physics2D.Gravity = new Vector2(0, -Gravity * field.Scale);
        field.ResetPrimaryBall();
    }

    // The board leaves no room for the HUD, which stays hidden over it; a reward screen over the board brings back the
    // coin counter, until the coins of its prize have landed in it and been counted.
    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow(WindowModel model)
    {
        if (_hudHidden && model is RewardScreenModel && _rewardScreens.Add(model) && _rewardScreens.Count == 1)
            ShowPrizeCounter(true);
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowModel model)
    {
        if (_rewardScreens.Remove(model) && _rewardScreens.Count == 0 && _hudHidden)
            HideHudOnceCounted(Token).SuppressCancellation().Forget();
    }

    // The coins fly into their counter as the screen goes, and it counts them in: the HUD goes once it has.
    private async Task HideHudOnceCounted(CancellationToken token)
    {
        // A moment first, for the coins to take off.
        var since = Time.Elapsed;
        await Wait.Until(() => Time.Elapsed - since >= CountingSeconds || (Time.Elapsed - since >= TakeOffSeconds && Counted()), token);
        if (_hudHidden && _rewardScreens.Count == 0)
            ShowPrizeCounter(false);
    }

    private void ShowPrizeCounter(bool shown)
    {
        _prizeCounter?.SetActive(shown);
        _hudManager?.SetVisibility(shown);
    }

    private static bool Counted() => Scene.FindAll<ItemWidget>()
        .Where(widget => widget.State != WidgetState.Hidden && widget.Node.ActiveInHierarchy && widget._amount is not null)
        .All(widget => widget._burstAnimator is not { } burst || (burst.Remains() <= 0 && burst.Current == widget.Count));

    [EventHandler(PlinkoEvent.RESET_FIELD)]
    private void ResetField()
    {
        if (Container is not { } field)
            return;

        Physics2D.UnitsPerMeter = 100 * field.Scale;
        Physics2D.Gravity = new Vector2(0, -Gravity * field.Scale);
        Physics2D.SetLayerCollision(BallModel.DebugLayer, BallModel.DebugLayer, false);
        Physics2D.SetLayerCollision(BallModel.BallLayer, BallModel.DebugLayer, false);
        Physics2D.SetLayerCollision(BallModel.ExitLayer, BallModel.DebugLayer, false);
        field.ResetPrimaryBall();
        field.ToggleLaunchers(true);
        field.UpdateRestPosition();
        field.ResetBlockers();
        field.ResetAllBumpers(0);
        field.ResetAllTriggers();
        _physicsController.ResetRound();
        (InProgress, IsInAnimation, _inLane) = (false, false, false);
        _launch++;
    }

    [EventHandler(PlinkoEvent.REFRESH)]
    private void AnimateProgress()
    {
        if (!HasModel)
            return;

        _progressBarView.Initialize(Plinko);
        UpdateCurrentProgress();
        AnimateCurrentProgress();
    }

    // A landing whose bar a closed window or a crash cut short is paid now, once the window takes input.
    private void AnimateCurrentProgress()
    {
        if (HasModel && Plinko.Record.ProgressLastValue < Plinko.Record.TokensAmount)
            _progressBarView.Animate(Token).SuppressCancellation().Forget();
    }

    private void UpdateCurrentProgress() => _progressBarView.Initialize(Plinko);

    private bool OnBeginRoundCheck(PlinkoPlungerLauncher target)
    {
        if (!HasModel)
            return true;
        if (IsAnimating || _inLane)
        {
            // Said here, as the plunger itself may still look ready for a moment.
            _progressBarView.ShowRollingHint(Node, BallLanded);
            return false;
        }

        if (Plinko.CheckCurrency(1))
            return true;

        _offerManager.TryProduce(PlinkoOfferContext.PlinkoNotEnoughResource);
        return false;
    }

    // A ball that a launch sent but that never leaves the lane goes back to its seat unpaid; one caught on the board
    // lands where it is. The clock stands still while a lesson holds the ball.
    private void OnLaunched(bool launched)
    {
        if (!HasModel)
            return;
        _inLane = launched;
        if (launched)
            WatchLaunch(++_launch).Forget();
        else
            _progressBarView.ShowPullHint(Node);
    }

    // Every crossing of the exit would charge again: only the first of a launch does.
    private void OnRoundStarted()
    {
        if (!HasModel || InProgress || IsInAnimation)
            return;

        InProgress = true;
        _inLane = false;
        Plinko.ConsumeCurrency(PlinkoModel.RoundSource, 1);
        Log.Info("[Plinko] Round Started!");
    }

    private void OnRoundScoreChanged(int score)
    {
        if (!HasModel || !InProgress)
            return;

        AnimateTokensScore(score, 0.25f, false).SuppressCancellation().Forget();
        Log.Info($"[Plinko] Round Score Changed! Score: {score}");
    }

    // A second slot touched on the way down must not land the ball twice.
    private void OnRoundFinished(int roundScore, float multiplier)
    {
        if (!HasModel || !InProgress || IsInAnimation)
            return;

        _tracker.TrackScore(Plinko, roundScore, multiplier);
        AnimateRoundFinish(roundScore).Forget();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[Plinko] Round Finished! RoundScore: {0}:{1:0.0}", roundScore, multiplier));
    }

    private async Task AnimateRoundFinish(int roundScore)
    {
        var token = Token;
        Plinko.AddTokens(roundScore);
        (InProgress, IsInAnimation) = (false, true);
        try
        {
            await AnimateTokensScore(roundScore, _tokensResetDelay, true);
            await Delay(_ballResetDelay);
            if (TutorialLocker.Check(showAlert: false))
                await WaitForTutorial(token);
            await Container!.AnimatePrimaryBallReset(token);
            Container.ResetPrimaryBall();
            await Delay(_fieldResetDelay);
            Container.ResetAllBumpers(0);
            Container.ResetAllTriggers();
            await _progressBarView.Animate(token);
            await AnimateTokensScore(0, 0.25f, false);
            Container.ToggleLaunchers(true);
            Container.UpdateRestPosition();
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            IsInAnimation = false;
        }
    }

    private async Task AnimateTokensScore(int score, float delay, bool isMultiplier)
    {
        Container?.TokensView?.UpdateCount(score, isMultiplier);
        await Delay(delay);
    }

    private async Task AnimateScore(Task? awaiter, int score)
    {
        if (awaiter is not null)
            await awaiter;
        Container?.ScoresView?.UpdateCount(score, false);
        await Delay(0.5f);
    }

    private Task Delay(float seconds) => Wait.Seconds(seconds, Token);

    private async Task WaitForTutorial(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (!await Wait.Seconds(TutorialPollSeconds, token).RanToCompletion() || !TutorialLocker.Check(showAlert: false))
                return;
        }
    }

    private async Task WatchLaunch(int launch)
    {
        var token = Token;
        if (!await WaitBoardSeconds(LaneTimeoutSeconds, token) || launch != _launch || IsInAnimation)
            return;
        if (!InProgress)
        {
            ResetField();
            _progressBarView.ShowPullHint(Node);
            return;
        }

        if (!await WaitBoardSeconds(RoundTimeoutSeconds - LaneTimeoutSeconds, token) || launch != _launch || !InProgress)
            return;

        var x = Container!.PrimaryBall.Node.Position.X;
        var slot = Container.GetWorldObjectModels<FinishTriggerModel>().MinBy(slot => Math.Abs(slot.Node.Position.X - x));
        if (slot is not null)
            _physicsController.HandleFinish((FinishTriggerModel)slot.Model!, slot);
    }

    private static async Task<bool> WaitBoardSeconds(double seconds, CancellationToken token)
    {
        const double step = 0.25;
        for (var moving = 0.0; moving < seconds;)
        {
            if (!await Wait.Seconds(step, token).RanToCompletion())
                return false;
            if (Physics2D.SimulationMode == SimulationMode2D.Automatic)
                moving += step;
        }
        return true;
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (!HasModel || _editorMode)
            return;

        var item = Plinko.ScoreItem;
        if (transaction.Packs.Any(pack => pack.Reference == item || _itemManager.IsGeminiItem(item, pack.Reference)))
            AnimateScore(transaction.Context.GetAnimationSource(item), Plinko.ItemScore).SuppressCancellation().Forget();
    }

    [EventHandler(PlinkoPhysicsEvent.ON_START_TRIGGER)]
    private void OnPhysicsStartTrigger(PlinkoPhysicsWorldObject source) =>
        Resolve(StartCompletionSource, new TutorialActionContext(source.Node, false), cleared => StartCompletionSource = cleared);

    [EventHandler(PlinkoPhysicsEvent.ON_HIT_TRIGGER)]
    private void OnPhysicsHitTrigger(PlinkoPhysicsWorldObject source) =>
        Resolve(HitCompletionSource, new TutorialActionContext(source.Node, false), cleared => HitCompletionSource = cleared);

    // While the lesson of the pegs still waits, a landing tells it first that no peg is coming, and the lesson of the
    // slot a second later.
    [EventHandler(PlinkoPhysicsEvent.ON_FINISH_TRIGGER)]
    private void OnPhysicsFinishTrigger(PlinkoPhysicsWorldObject source) => OfferLanding(new TutorialActionContext(source.Node, true)).Forget();

    private async Task OfferLanding(TutorialActionContext context)
    {
        if (_tutorialManager is null || !_tutorialManager.HasTutorial<PlinkoTutorialHit>() || _tutorialManager.IsCompleted<PlinkoTutorialHit>())
        {
            Resolve(FinishCompletionSource, context, cleared => FinishCompletionSource = cleared);
            return;
        }

        Resolve(HitCompletionSource, context, cleared => HitCompletionSource = cleared);
        if (await Wait.Seconds(1, Token).RanToCompletion())
            Resolve(FinishCompletionSource, context, cleared => FinishCompletionSource = cleared);
    }

    private static void Resolve(
        CompletionSource<TutorialActionContext>? source, TutorialActionContext context, Action<CompletionSource<TutorialActionContext>?> clear)
    {
        if (source is null)
            return;

        clear(null);
        source.TrySetResult(context);
    }

    private void CancelTriggers()
    {
        StartCompletionSource?.TrySetCanceled();
        HitCompletionSource?.TrySetCanceled();
        FinishCompletionSource?.TrySetCanceled();
        (StartCompletionSource, HitCompletionSource, FinishCompletionSource) = (null, null, null);
    }
}
