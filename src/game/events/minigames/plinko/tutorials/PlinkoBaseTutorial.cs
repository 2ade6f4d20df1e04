using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>
/// What the board's lessons share: they run in the open main window of an active event, one after the other, keep the
/// other buttons locked while they run, and wait for hints and taps on the veil.
/// </summary>
internal abstract class PlinkoBaseTutorial<T> : TutorialScript<T> where T : PlinkoBaseTutorialConfig
{
    /// <summary>The room kept between the words and the part of the board they keep off: no hand points there.</summary>
    protected const float ClearGap = 40;

    private CompletionSource? _anyTapCompletionSource;

    [Inject] protected UITutorialLocker TutorialLocker { get; private set; } = null!;
    [Inject] protected TutorialVeilController VeilController { get; private set; } = null!;
    [Inject] protected TutorialManager TutorialManager { get; private set; } = null!;
    [Inject] protected TutorialNoticeController NoticeController { get; private set; } = null!;
    [Inject] protected PlinkoManager PlinkoManager { get; private set; } = null!;
    [Inject] protected WindowManager WindowManager { get; private set; } = null!;

    /// <summary>The event the lesson runs on, found as it is allowed to start.</summary>
    protected PlinkoModel? Model { get; private set; }

    protected override bool CanRun => CheckCanRun();

    protected PlinkoMainWindow? MainWindow => WindowManager.TryGet<PlinkoMainWindow>(out var window) ? window : null;

    protected override void OnRun(CancellationToken cancellationToken) => TutorialLocker.SetLock();

    protected override void OnCompleted() => TutorialLocker.Unlock();

    protected override void OnDisposed()
    {
        PlinkoPhysicsController.ResumePhysics();
        TutorialLocker.Unlock();
    }

    /// <summary>The lesson before this one is done: the board's lessons come in their order.</summary>
    protected virtual bool CheckPreviousTutorial() => true;

    protected bool CheckCanRun()
    {
        if (!CheckPreviousTutorial() || !WindowManager.IsShowCompleted(nameof(PlinkoMainWindow)))
            return false;

        Model ??= PlinkoManager.GetModel<PlinkoModel>(model => model.Status == MiniGameStatus.Active);
        return Model is not null;
    }

    /// <summary>A lesson that this player never gets counts as done.</summary>
    protected bool IsDone<TTutorial>() where TTutorial : ITutorialScript =>
        !TutorialManager.HasTutorial<TTutorial>() || TutorialManager.IsCompleted<TTutorial>();

    /// <summary>Ends at the next tap on the veil; a tap while nothing waits is lost.</summary>
    protected async Task WaitVeilTap(CancellationToken cancellation)
    {
        var tap = _anyTapCompletionSource = new CompletionSource();
        await tap.NewWaiter().WithCancellation(cancellation);
        if (_anyTapCompletionSource == tap)
            _anyTapCompletionSource = null;
    }

    protected void OnVeilClick() => _anyTapCompletionSource?.TrySetResult();

    /// <summary>The icons the hints draw inline, once loaded.</summary>
    protected IconSet? IconSet { get; private set; }

    protected async Task LoadIconSet(CancellationToken cancellation)
    {
        if (Model is { } plinko)
            IconSet = await MiniGameIconSet.Load(plinko.Config.Visual, cancellation);
    }

    /// <summary>The hint stays until the task ends, however it ends.</summary>
    /// <param name="clearOf">The anchor of what the hint speaks of, which the bubble moves off rather than cover.</param>
    /// <remarks>Every hint speaks of the board, its pegs and its slots, which the words leave in sight where the window has room.</remarks>
    protected Task TextHintStep(
        LocalizationText hint, TutorialNoticeModel.Anchor anchor, Task task, float offset, string? clearOf = null, float clearGap = TutorialNoticeModel.HandRoom) =>
        NoticeController.ShowDuring(CreateTutorialNoticeModel(hint, anchor, offset, IconSet, clearOf, clearGap, Board(MainWindow)), task);

    // The pegs and the slots of the window's board, and what its veil leaves open, such as the plunger's lane, in world
    // space.
    private static Func<IEnumerable<Rect>>? Board(PlinkoMainWindow? window) => window is null ? null : () =>
        window.Field.GetAllInChildren<PlinkoBumperObjectView>().Select(peg => peg.Node)
            .Concat(window.Field.GetAllInChildren<PlinkoFinishTriggerObjectView>().Select(slot => slot.Node))
            .Concat(window.IsTutorialVeilShown && AnchorManager.FindAnchor(PlinkoMainWindow.LessonHoleId) is { } hole ? [hole] : Array.Empty<Node>())
            .Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect);

    /// <summary>
    /// Stops the ball where the wait leaves it and frames that spot while the hint is read. The ball rolls on after the
    /// tap, and also when the wait ends with nothing to show.
    /// </summary>
    protected async Task FrameStop(
        PlinkoMainWindow window, Task<TutorialActionContext> stop, string step, Vector2 size, Vector2 pivot, LocalizationText hint, float offset,
        CancellationToken cancellation)
    {
        try
        {
            var context = await stop;
            if (!context.IsValid)
            {
                Log.Warning("[Plinko][Tutorial] trigger result is invalid!");
                return;
            }

            PlinkoPhysicsController.PausePhysics();
            TrackStep(step);
            var rect = RectFrameUtility.CalculateWorldRect(context.WorldObject!, size, pivot);
            var tap = WaitVeilTap(cancellation);
            await window.ShowTutorialVeil(rect, OnVeilClick);
            // The words stand off the hole: over it they hid the ball that has just stopped there.
            await TextHintStep(hint, TutorialNoticeModel.Anchor.Center, tap, offset, PlinkoMainWindow.LessonHoleId, ClearGap);
        }
        finally
        {
            await window.HideTutorialVeil();
            PlinkoPhysicsController.ResumePhysics();
        }
    }

    protected static TutorialNoticeModel CreateTutorialNoticeModel(
        LocalizationText hint, TutorialNoticeModel.Anchor anchor, float offset, IconSet? icons = null, string? clearOf = null,
        float clearGap = TutorialNoticeModel.HandRoom, Func<IEnumerable<Rect>>? spots = null) =>
        new(hint) { AnchorPosition = anchor, Offset = offset, IconSet = icons, ClearOf = clearOf, ClearGap = clearGap, Spots = spots };
}
