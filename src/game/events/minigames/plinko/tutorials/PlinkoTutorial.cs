/*
 * Walks the player through one round in three steps, each waiting on a completion source taken
 * from the main window. OnRun sets the UI lock and tells the window to listen for the round; a
 * step that finds no window or no source returns at once and shows nothing. Hint keeps a notice up
 * for as long as a task runs, and TapThrough adds a veil whose click completes that task. Each
 * step undoes its own veil, pause or hold in a finally block, so cancelling midway does not leave
 * it in place.
 */
using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>
/// The board's first round, told as it is played: a hand pulls the plunger, the ball stops at the first peg it scores
/// on and again in its slot, and then the bar is lit. The physics is held still while each hint is read.
/// </summary>
internal sealed class PlinkoTutorial : TutorialScript<PlinkoTutorialConfig>
{
    public const string PlungerId = "plinko_plunger";
    public const string BarId = "plinko_progress_bar";
    public const string HandId = "tutorial_hand";

    private const int HandOrder = 1100;
    private const float PullSeconds = 1.5f;
    private const float BackSeconds = 0.5f;

    [Inject] private Container _container = null!;
    [Inject] private AdvisorController _advisorController = null!;
    [Inject] private UITutorialLocker _locker = null!;
    [Inject] private TutorialVeilController _veilController = null!;
    [Inject] private TutorialNoticeController _noticeController = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private PlinkoManager _plinkoManager = null!;

    private PlinkoModel? _model;

    /// <summary>
    /// The model is looked up only once the window has finished showing. While none is active each
    /// check searches again; once found, it is kept even if its status changes later.
    /// </summary>
    protected override bool CanRun =>
        _windowManager.IsShowCompleted(nameof(PlinkoMainWindow))
        && (_model ??= _plinkoManager.GetModel<PlinkoModel>(model => model.Status == MiniGameStatus.Active)) is not null;

    private PlinkoMainWindow? Window => _windowManager.TryGet<PlinkoMainWindow>(out var window) ? window : null;

    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Start, "Start"), new(Hit, "Hit"), new(Finish, "Finish")];

    protected override void OnRun(CancellationToken cancellationToken)
    {
        _locker.SetLock();
        Window?.ListenForRound();
    }

    protected override void OnCompleted() => _locker.Unlock();

    /// <summary>
    /// Repeats the resume and the unlock that a normal run has already done, so that disposal
    /// midway leaves neither the ball frozen nor the UI locked.
    /// </summary>
    protected override void OnDisposed()
    {
        PlinkoMainWindow.ResumePhysics();
        _locker.Unlock();
    }

    private async Task Start(CancellationToken cancellation)
    {
        if (Window is not { StartCompletionSource: { } started } window)
            return;

        var plunger = window.Plunger;
        _container.AddComponent<TutorialVeilDisplayElement>(plunger.Node, PlungerId);
        // The tween moves this empty child node, not the plunger, so the demonstration leaves the
        // real plunger where it is.
        var target = new Node("Hand target").At(Anchor.MiddleCenter);
        target.SetParent(plunger.Node);
        var anchor = target.AddAnchor(PlungerId);
        // One loop takes 2 seconds: 1.5 out to the tension position, then 0.5 back to rest with a
        // slight overshoot. It repeats until killed.
        var pull = new Sequence()
            .Append(target.TweenLocalPosition(plunger.TensionPosition, PullSeconds).SetEase(Ease.InOutCubic))
            .Append(target.TweenLocalPosition(plunger.RestPosition, BackSeconds).SetEase(Ease.OutBack));
        pull.SetLoops(-1);
        var hand = new HandAdvisorModel(PlungerId, UILayer.Overlay) { OverrideSorting = true, SortingOrder = HandOrder, UpdateContinuously = true };
        var veil = new TutorialVeilModel([PlungerId, HandId]);
        try
        {
            TrackStep("hard_plinko_01_01");
            _advisorController.Show(hand);
            _veilController.Show(veil);
            await Hint(Config.Text1, TutorialNoticeModel.Anchor.Top, started.NewWaiter(), cancellation);
        }
        finally
        {
            // The tween is killed before its target is destroyed, so it cannot write to a dead
            // node.
            pull.Kill();
            _veilController.Hide(veil);
            hand.Destroy();
            anchor.Destroy();
            target.Destroy();
        }
    }

    private async Task Hit(CancellationToken cancellation)
    {
        if (Window is not { HitCompletionSource: { } hit })
            return;

        // Cancellation here throws before physics is paused, so this wait can stand outside the
        // try.
        await hit.NewWaiter().WithCancellation(cancellation);
        TrackStep("hard_plinko_02_01");
        PlinkoMainWindow.PausePhysics();
        try
        {
            await TapThrough(Config.Text2, [], cancellation);
        }
        finally
        {
            PlinkoMainWindow.ResumePhysics();
        }
    }

    private async Task Finish(CancellationToken cancellation)
    {
        if (Window is not { FinishCompletionSource: { } finish } window)
            return;

        // The landing is held by a task that ends only when this source is set. The hold is placed
        // before the finish is awaited, and the finally block releases it even on cancellation;
        // otherwise the landing would keep waiting.
        var told = new CompletionSource();
        window.HoldLanding(() => told.NewWaiter());
        try
        {
            await finish.NewWaiter().WithCancellation(cancellation);
            TrackStep("hard_plinko_03_01");
            await TapThrough(Config.Text3, [], cancellation);

            _container.AddComponent<TutorialVeilDisplayElement>(window.Bar.Node, BarId);
            TrackStep("hard_plinko_04_01");
            await TapThrough(Config.Text4, [BarId], cancellation);
        }
        finally
        {
            told.TrySetResult();
        }
    }

    private async Task TapThrough(LocalizationText text, IReadOnlyList<string> lit, CancellationToken cancellation)
    {
        // Created before the veil is shown, so a tap that comes ahead of the hint still counts;
        // further taps change nothing.
        var tap = new CompletionSource();
        var veil = new TutorialVeilModel(lit, tapToContinue: true) { OnClick = () => tap.TrySetResult() };
        _veilController.Show(veil);
        try
        {
            await Hint(text, TutorialNoticeModel.Anchor.Center, tap.NewWaiter(), cancellation);
        }
        finally
        {
            _veilController.Hide(veil);
        }
    }

    private Task Hint(LocalizationText text, TutorialNoticeModel.Anchor anchor, Task until, CancellationToken cancellation) =>
        _noticeController.ShowDuring(new TutorialNoticeModel(text) { AnchorPosition = anchor, Offset = Config.HintOffset }, until.WithCancellation(cancellation));
}
