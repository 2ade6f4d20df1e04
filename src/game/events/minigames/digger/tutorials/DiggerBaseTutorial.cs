using Game.Tutorials;

namespace Game.MiniGames.Digger;

/// <summary>
/// What the dig's lessons share: they run in its open main window, keep it from being closed while they run, and
/// wait for hints, veil clicks and taps.
/// </summary>
internal abstract class DiggerBaseTutorial<T> : TutorialScript<T> where T : TutorialScriptConfig
{
    public const string HandId = "tutorial_hand";

    // No hand points at what a dig's words speak of, so they need stand only a little way off it.
    private const float ClearGap = 16;

    private CompletionSource? _veilClick;
    private CompletionSource? _anyTap;

    [Inject] protected Container Container { get; private set; } = null!;
    [Inject] protected AdvisorController AdvisorController { get; private set; } = null!;
    [Inject] protected UITutorialLocker TutorialLocker { get; private set; } = null!;
    [Inject] protected TutorialVeilController TutorialVeilController { get; private set; } = null!;
    [Inject] protected TutorialNoticeController NoticeController { get; private set; } = null!;
    [Inject] protected WindowManager WindowManager { get; private set; } = null!;
    [Inject] protected DiggerManager DiggerManager { get; private set; } = null!;

    protected DiggerModel? DiggerModel { get; private set; }

    protected override bool CanRun =>
        WindowManager.IsShowCompleted(nameof(DiggerMainWindow))
        && (DiggerModel ??= DiggerManager.GetModel<DiggerModel>(model => model.Status == MiniGameStatus.Active)) is not null;

    protected DiggerMainWindow? MainWindow => WindowManager.TryGet<DiggerMainWindow>(out var window) ? window : null;

    protected override void OnRun(CancellationToken cancellationToken) => TutorialLocker.SetLock();

    protected override void OnCompleted() => TutorialLocker.Unlock();

    protected override void OnDisposed() => TutorialLocker.Unlock();

    /// <summary>The icons the hints draw inline, once loaded.</summary>
    protected IconSet? IconSet { get; private set; }

    protected async Task LoadIconSet(CancellationToken cancellation)
    {
        if (DiggerModel is { } digger)
            IconSet = await MiniGameIconSet.Load(digger.Config.Visual, cancellation);
    }

    /// <param name="clearOf">The anchor of what the words speak of, which the bubble moves off rather than cover, by a short gap.</param>
    /// <param name="spots">What else the bubble leaves in sight, going beside it or drawn smaller where it would cover it.</param>
    protected Task TextHintStep(
        LocalizationText hint, TutorialNoticeModel.Anchor anchor, Task task, float offset, bool tapToContinue = false, string? clearOf = null,
        Func<IEnumerable<Rect>>? spots = null) =>
        NoticeController.ShowDuring(
            new TutorialNoticeModel(hint)
            {
                AnchorPosition = anchor, Offset = offset, IconSet = IconSet, TapToContinue = tapToContinue, ClearOf = clearOf, ClearGap = ClearGap,
                Spots = spots,
            },
            task);

    protected Task WaitVeilClick(CancellationToken cancellation) => (_veilClick = new CompletionSource()).NewWaiter().WithCancellation(cancellation);

    protected void OnVeilClick() => Interlocked.Exchange(ref _veilClick, null)?.TrySetResult();

    /// <summary>Ends at the first press anywhere on the screen.</summary>
    protected async Task WaitAnyTap(CancellationToken cancellation)
    {
        _anyTap = new CompletionSource();
        using var catcher = AnyClickHandler.Listen(() => _anyTap?.TrySetResult());
        try
        {
            await _anyTap.NewWaiter().WithCancellation(cancellation);
        }
        finally
        {
            _anyTap = null;
        }
    }

    /// <summary>
    /// Ends at a click on the veil or a tap anywhere, whichever comes first, and stops waiting for the other. A tap ends
    /// it only once it is let go: the page is put away by its press, and were the veil gone before the release, that
    /// release would land on the cell it covered and dig it.
    /// </summary>
    protected async Task WaitVeilClickOrTap(CancellationToken cancellation)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        try
        {
            await Task.WhenAny(WaitVeilClick(either.Token), WaitAnyTap(either.Token));
        }
        finally
        {
            either.Cancel();
        }

        cancellation.ThrowIfCancellationRequested();
        await Wait.While(() => Input.GetButton(), cancellation);
    }

    protected void AddDisplayElement(Node target, string id) => Container.AddComponent<TutorialVeilDisplayElement>(target, id);

    /// <summary>
    /// Lights the node over the veil for the player to look at, while a click on it goes to the veil: the click that puts
    /// the page away digs nothing.
    /// </summary>
    protected void AddShownOnlyElement(Node target, string id) =>
        Container.Inject(target.Add(new TutorialVeilDisplayElement { _id = id, _backdrop = true }));

    protected IDisposable ShowVeil(TutorialVeilModel veil)
    {
        TutorialVeilController.Show(veil);
        return new Disposable(() => TutorialVeilController.Hide(veil));
    }

}
