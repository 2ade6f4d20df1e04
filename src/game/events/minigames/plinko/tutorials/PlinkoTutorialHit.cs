using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>The ball stops at the first peg it scores on, and the peg is shown while its hint is read.</summary>
internal sealed class PlinkoTutorialHit : PlinkoBaseTutorial<PlinkoTutorialHitConfig>
{
    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true)];

    protected override bool CheckPreviousTutorial() => IsDone<PlinkoTutorialStart>();

    private async Task Step1(CancellationToken cancellation)
    {
        await LoadIconSet(cancellation);
        if (MainWindow is not { } window)
            return;

        await FrameStop(window, WaitForHit(window, cancellation), "hard_plinko_02_01", Config.Rect2Size, new Vector2(0.5f), Config.Text2Hint,
            Config.Text2HintOffset, cancellation);
    }

    // A landing with no peg on the way ends the lesson untold: the ball has nothing left to hit.
    private static async Task<TutorialActionContext> WaitForHit(PlinkoMainWindow window, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            var waiting = window.WaitForHit().WithCancellation(cancellation);
            if (!await waiting.RanToCompletion())
                return default;
            var context = await waiting;
            if (context.IsFinish)
                return default;
            if (context.IsValid)
                return context;
        }
        return default;
    }
}
