using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>The ball stops in its slot while the slot's hint is read, and then the bar is lit: the round waits for both.</summary>
internal sealed class PlinkoTutorialFinish : PlinkoBaseTutorial<PlinkoTutorialFinishConfig>
{
    public const string BarId = "plinko_progress_bar";

    [Inject] private Container _container = null!;

    /// <summary>The veil of the bar's step, over everything but the bar.</summary>
    public TutorialVeilModel? VeilModel { get; private set; }

    // The bar's step is saved as the place to resume at: a restart during it tells of the bar again.
    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true), new(Step2, nameof(Step2))];

    protected override bool CheckPreviousTutorial() => IsDone<PlinkoTutorialHit>();

    private async Task Step1(CancellationToken cancellation)
    {
        await LoadIconSet(cancellation);
        if (MainWindow is not { } window)
            return;

        await FrameStop(window, WaitForFinish(window, cancellation), "hard_plinko_03_01", Config.Rect3Size, Config.Rect3Pivot, Config.Text3Hint,
            Config.Text3HintOffset, cancellation);
    }

    private async Task Step2(CancellationToken cancellation)
    {
        await LoadIconSet(cancellation);
        if (MainWindow is not { } window)
            return;

        TrackStep("hard_plinko_04_01");
        var tap = WaitVeilTap(cancellation);
        _container.AddComponent<TutorialVeilDisplayElement>(window.Bar.Node, BarId);
        // A short window packs the bar up under the middle of the screen, where the bubble would hide it.
        window.Bar.Node.GetOrAdd<Core.UI.Targets.Anchor>().SetId(BarId);
        var veil = VeilModel = new TutorialVeilModel([BarId], tapToContinue: false);
        veil.OnClick = () =>
        {
            veil.OnClick = null;
            OnVeilClick();
        };
        VeilController.Show(veil);
        try
        {
            await TextHintStep(Config.Text4Hint, TutorialNoticeModel.Anchor.Center, tap, Config.Text4HintOffset, clearOf: BarId);
        }
        finally
        {
            VeilController.Hide(veil);
        }
    }

    private static async Task<TutorialActionContext> WaitForFinish(PlinkoMainWindow window, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            var waiting = window.WaitForFinish().WithCancellation(cancellation);
            if (!await waiting.RanToCompletion())
                return default;
            var context = await waiting;
            if (context is { IsFinish: true, IsValid: true })
                return context;
        }
        return default;
    }
}
