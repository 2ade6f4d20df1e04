using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>
/// The board: a plunger sends the ball up the lane and over the pegs, each peg it hits adds to the round's score, and
/// the slot it lands in multiplies it into the loop's tokens. One launch is one charge and one landing.
/// </summary>
internal sealed partial class PlinkoMainWindow : Window<PlinkoMainWindowModel>
{
    private const double LaneTimeoutSeconds = 3;
    private const double RoundTimeoutSeconds = 15;
    private const double TutorialPollSeconds = 0.25;
    private const float KeyboardPush = 1000;
    private const float Gravity = 2600;

    internal required Node _field;
    internal required Node _board;
    internal required PlinkoTutorialVeil _tutorialVeil;
    internal required PlinkoBall _ball;
    internal required Node _seat;
    internal required PlinkoPlungerLauncher _plunger;
    internal required PlinkoLauncherBlocker _blocker;
    internal required PlinkoObstacle _exit;
    internal required List<PlinkoBumper> _bumpers;
    internal required List<PlinkoSlot> _slots;
    internal required PlinkoProgressBarView _bar;
    internal required PlinkoCurrencyView _roundScore;
    internal required PlinkoCurrencyView _currency;
    internal required Timer _timer;
    internal required AudioReference _soundLaunch;
    internal required AudioReference _soundNoLaunch;
    internal required AudioReference _soundBumper;
    internal required AudioReference _soundSlot;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private PlinkoTracker _tracker = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject(Optional = true)] private TutorialManager? _tutorialManager;

    private int _score;
    private int _launch;
    private bool _charged;
    private bool _landing;

    /// <summary>A ball is on its way, from the launch to the end of its landing.</summary>
    public bool IsRoundInProgress { get; private set; }

    public PlinkoPlungerLauncher Plunger => _plunger;

    public PlinkoProgressBarView Bar => _bar;

    /// <summary>One-shot, for a lesson to wait on: the next launch has left the lane, a peg has scored, the ball has landed.</summary>
    public CompletionSource<TutorialActionContext>? StartCompletionSource { get; private set; }

    public CompletionSource<TutorialActionContext>? HitCompletionSource { get; private set; }

    public CompletionSource<TutorialActionContext>? FinishCompletionSource { get; private set; }

    /// <summary>The board's own space, in which its parts and the lessons' places lie.</summary>
    public Node Field => _board;

    /// <summary>Stops the ball where it is, and lets it go again.</summary>
    public static void PausePhysics() => Physics2D.SimulationMode = SimulationMode2D.Script;

    public static void ResumePhysics() => Physics2D.SimulationMode = SimulationMode2D.Automatic;

    private PlinkoModel Plinko => Model.PlinkoModel;

    private float Scale => _field.LossyScale.Y > 0 ? _field.LossyScale.Y : 1;

    public void InfoButtonClick()
    {
        if (!TutorialLocker.Check())
            _windowManager.Show(new PlinkoInfoWindowModel(Plinko, Plinko.Config.Visual.Info!.AssetId));
    }

    public Task<TutorialActionContext> WaitForStart() => (StartCompletionSource ??= new()).NewWaiter();

    public Task<TutorialActionContext> WaitForHit() => (HitCompletionSource ??= new()).NewWaiter();

    public Task<TutorialActionContext> WaitForFinish() => (FinishCompletionSource ??= new()).NewWaiter();

    /// <summary>A rectangle of the board's own space, in world units.</summary>
    public Rect FieldRect(Rect local) => local.Transform(_board.LocalToWorld);

    /// <summary>Dims all but the rectangle; the first tap on the veil calls the action.</summary>
    public Task ShowTutorialVeil(Rect worldRect, Action? onVeilClick)
    {
        _tutorialVeil.UpdateRect(worldRect);
        _tutorialVeil.OnClick = () =>
        {
            _tutorialVeil.OnClick = null;
            onVeilClick?.Invoke();
        };
        return _tutorialVeil.Show();
    }

    public Task HideTutorialVeil() => _tutorialVeil.IsAlive() ? _tutorialVeil.Hide() : Task.CompletedTask;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _timer.Countdown(() => Math.Max(0, Plinko.Countdown));
        _bar.Initialize(Plinko);
        RefreshCurrency();
        ResetField();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Only now is the board laid out at its size on the screen, which the physics measures itself by.
        ResetField();
        // A landing whose bar a closed window or a crash cut short is paid now, once the window takes input.
        if (Plinko.Record.ProgressLastValue < Plinko.Record.TokensAmount)
            _bar.Animate(Model.CancellationToken).SuppressCancellation().Forget();
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        ResumePhysics();
        CancelTriggers();
        _ball.Seat(_seat);
        return base.HideCompletion(token);
    }

    protected override void OnBackButton()
    {
        if (!IsBusy())
            base.OnBackButton();
    }

    protected override void OnCloseClick()
    {
        if (!IsBusy())
            base.OnCloseClick();
    }

    // The developer build steers the board from the keyboard: Space switches the plunger, R seats the ball again, and
    // the arrows push every ball on the board.
    protected override void Update()
    {
        if (!Application.IsDeveloper || !HasModel)
            return;

        if (Input.GetKeyDown(Key.Space))
            _plunger.SetOn(!_plunger.IsOn);
        if (Input.GetKeyDown(Key.R))
            _ball.Seat(_seat);

        var push = Input.GetKeyDown(Key.Left) ? -Vector2.UnitX : Input.GetKeyDown(Key.Right) ? Vector2.UnitX
            : Input.GetKeyDown(Key.Up) ? Vector2.UnitY : Input.GetKeyDown(Key.Down) ? -Vector2.UnitY : Vector2.Zero;
        if (push == Vector2.Zero)
            return;

        foreach (var ball in _board.Children.Select(node => node.Get<PlinkoBall>()).OfType<PlinkoBall>())
            ball.Body.AddImpulse(push * KeyboardPush * Scale * ball.Body.Mass);
    }

    private bool IsBusy() => IsRoundInProgress || _bar.IsMoving || TutorialLocker.Check(showAlert: false);

    private void ResetField()
    {
        Physics2D.UnitsPerMeter = 100 * Scale;
        Physics2D.Gravity = new Vector2(0, -Gravity * Scale);
        Physics2D.SetLayerCollision(PlinkoBall.DebugLayer, PlinkoBall.DebugLayer, false);
        Physics2D.SetLayerCollision(PlinkoBall.BallLayer, PlinkoBall.DebugLayer, false);
        foreach (var bumper in _bumpers)
            bumper.ResetBumper();
        _ball.Seat(_seat);
        _blocker.Cancel();
        _blocker.ToggleBlocker(true);
        _plunger.SetOn(true);
        (_score, _charged, _landing, IsRoundInProgress) = (0, false, false, false);
        _roundScore.UpdateVisualCount(0, instant: true);
    }

    private bool CanPull()
    {
        if (!HasModel || IsRoundInProgress || _bar.IsMoving)
            return false;
        if (Plinko.CheckCurrency(1))
            return true;

        Plinko.TryProduceCurrencyOffer();
        return false;
    }

    // A pull too short for any force leaves the ball on its seat and the plunger ready.
    private void OnReleased(float tension)
    {
        var force = _plunger.ForceFor(tension);
        if (force <= 0)
        {
            Play(_soundNoLaunch);
            return;
        }

        Play(_soundLaunch);
        IsRoundInProgress = true;
        _plunger.SetOn(false);
        _blocker.ToggleBlocker(true);
        _ball.Launch(force * Scale);
        WatchLaunch(++_launch).Forget();
    }

    // Every crossing of the exit would charge again: only the first of a launch does.
    private void OnExitCrossed()
    {
        if (!IsRoundInProgress || _charged)
            return;

        _charged = true;
        Plinko.ConsumeCurrency(PlinkoModel.RoundSource, 1);
        _dispatcher.Dispatch(new PlinkoPhysicsEvent(PlinkoPhysicsEvent.ON_START_TRIGGER, Plinko, _exit.Node));
        Resolve(StartCompletionSource, new TutorialActionContext(_exit.Node, false), source => StartCompletionSource = source);
    }

    private static void Resolve(
        CompletionSource<TutorialActionContext>? source, TutorialActionContext context, Action<CompletionSource<TutorialActionContext>?> clear)
    {
        if (source is null)
            return;

        clear(null);
        source.TrySetResult(context);
    }

    // While the lesson of the pegs still waits, a landing tells it first that no peg is coming, and the lesson of the
    // slot a second later.
    private async Task OfferLanding(PlinkoSlot slot)
    {
        var context = new TutorialActionContext(slot.Node, true);
        if (_tutorialManager is null || !_tutorialManager.HasTutorial<PlinkoTutorialHit>() || _tutorialManager.IsCompleted<PlinkoTutorialHit>())
        {
            Resolve(FinishCompletionSource, context, source => FinishCompletionSource = source);
            return;
        }

        Resolve(HitCompletionSource, context, source => HitCompletionSource = source);
        if (await Wait.Seconds(1, Model.CancellationToken).RanToCompletion())
            Resolve(FinishCompletionSource, context, source => FinishCompletionSource = source);
    }

    private void CancelTriggers()
    {
        StartCompletionSource?.TrySetCanceled();
        HitCompletionSource?.TrySetCanceled();
        FinishCompletionSource?.TrySetCanceled();
        (StartCompletionSource, HitCompletionSource, FinishCompletionSource) = (null, null, null);
    }

    private async Task WaitForTutorial(CancellationToken token)
    {
        while (TutorialLocker.Check(showAlert: false))
        {
            if (!await Wait.Seconds(TutorialPollSeconds, token).RanToCompletion())
                return;
        }
    }

    private void OnBumperHit(PlinkoBumper bumper)
    {
        if (!_charged || _landing)
            return;

        var points = bumper.Score();
        _score += points;
        var number = Assets.Get<Template>(PlinkoFlyingNumberView.Address).Instantiate<PlinkoFlyingNumberView>(bumper.Node.Parent);
        number.Node.At(Anchor.MiddleCenter).AnchoredPosition = bumper.Node.AnchoredPosition + new Vector2(0, 50);
        number.Fly(points, Model.CancellationToken).Forget();
        _roundScore.UpdateCount(_score, isMultiplier: false);
        Play(_soundBumper);
        _dispatcher.Dispatch(new PlinkoPhysicsEvent(PlinkoPhysicsEvent.ON_HIT_TRIGGER, Plinko, bumper.Node));
        Resolve(HitCompletionSource, new TutorialActionContext(bumper.Node, false), source => HitCompletionSource = source);
    }

    // A second slot touched on the way down must not land the ball twice.
    private void OnLanded(PlinkoSlot slot)
    {
        if (!_charged || _landing)
            return;

        _landing = true;
        Land(slot).Forget();
    }

    private async Task Land(PlinkoSlot slot)
    {
        var plinko = Plinko;
        var token = Model.CancellationToken;
        try
        {
            var amount = (int)Math.Round(_score * slot.Multiplier);
            plinko.AddTokens(amount);
            _tracker.TrackScore(plinko, amount, slot.Multiplier);
            _roundScore.UpdateCount(amount, isMultiplier: true);
            slot.Flash();
            Play(_soundSlot);
            _dispatcher.Dispatch(new PlinkoPhysicsEvent(PlinkoPhysicsEvent.ON_FINISH_TRIGGER, plinko, slot.Node));
            _ball.Body.Simulated = false;
            OfferLanding(slot).Forget();
            await Wait.Seconds(0.4, token);
            // A lesson of the landing speaks before the bar moves.
            if (TutorialLocker.Check(showAlert: false))
                await WaitForTutorial(token);
            await _bar.Animate(token);
        }
        finally
        {
            if (HasModel)
                ResetField();
        }
    }

    // A launch too weak to leave the lane goes back to its seat, unpaid; a ball caught on the board lands where it is.
    // The clock stands still while a lesson holds the ball.
    private async Task WatchLaunch(int launch)
    {
        var token = Model.CancellationToken;
        if (!await WaitBoardSeconds(LaneTimeoutSeconds, token) || launch != _launch)
            return;
        if (!_charged)
        {
            ResetField();
            return;
        }

        if (!await WaitBoardSeconds(RoundTimeoutSeconds - LaneTimeoutSeconds, token) || launch != _launch || _landing)
            return;

        var x = _ball.Node.Position.X;
        OnLanded(_slots.MinBy(slot => Math.Abs(slot.Node.Position.X - x))!);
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

    /// <summary>An extra ball beside the real one, for the developer's panel: it bounces and lands, and scores nothing.</summary>
    public PlinkoBall SpawnDebugBall()
    {
        var node = Assets.Get<Template>(DebugBallAddress).Instantiate(_ball.Node.Parent);
        node.Name = $"{node.Name}_{Rng.Range(0, int.MaxValue)}";
        var ball = node.Require<PlinkoBall>();
        ball.Seat(_seat);
        return ball;
    }

    /// <summary>Launches an extra ball through the plunger's force rule, a little apart from the others.</summary>
    public void LaunchDebugBall(PlinkoBall ball, float tension)
    {
        ball.Seat(_seat);
        _blocker.ToggleBlocker(true);
        ball.Launch(_plunger.ForceFor(tension) * Scale * Rng.Range(0.95f, 1.05f));
    }

    private void RefreshCurrency()
    {
        if (HasModel)
            _currency.UpdateCount(Plinko.ItemScore, isMultiplier: false);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        if (HasModel && transaction.Packs.Any(pack => pack.Reference == Plinko.ScoreItem))
            RefreshCurrency();
    }

    [EventHandler(PlinkoEvent.RESET_FIELD)]
    private void OnResetField()
    {
        if (HasModel)
            _bar.Initialize(Plinko);
    }

    private void Play(AudioReference sound) => AudioManager?.PlaySound(sound, Model.CancellationToken);
}
