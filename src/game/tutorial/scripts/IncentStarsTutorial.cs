/*
 * Runs three steps in order: a page of words, the gift of a star, and a second page. Both pages go
 * through ShowHint, which keeps the notice and veil up until a click. The middle step holds the
 * second page back until the star has been claimed and its window is no longer opening.
 */
namespace Game.Tutorials;

internal sealed class IncentStarsTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(IncentStarsTutorial);

    public IReadOnlyList<string> HighlightAnchors { get; init; } = [];

    public required string Step1Hint { get; init; }

    public required string Step3Hint { get; init; }

    public float HintOffset { get; init; } = 450;
}

/// <summary>Explains the extra stars before and after the first one, which it gives away.</summary>
internal sealed class IncentStarsTutorial(GameplayIncentStarsManager incentStars) : NoticeTutorial<IncentStarsTutorialConfig>
{
    protected override bool CanRun =>
        (ProfileManager.IsIncent4() || ProfileManager.IsPuzzlePlay()) && incentStars.IsActiveOnLevel;

    protected override IEnumerable<TutorialStepData> GetSteps() =>
        [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true)];

    private Task Step1(CancellationToken token) => ShowHint(Config.Step1Hint, token);

    private Task Step2(CancellationToken token)
    {
        // The request comes before the wait, which needs both conditions: one claimed star with
        // the window still opening keeps the step waiting.
        incentStars.RequestFreeStar();
        return Wait.Until(() => incentStars is { ClaimedStars: >= 1, IsWindowOpening: false }, token);
    }

    private Task Step3(CancellationToken token) => ShowHint(Config.Step3Hint, token);

    /// <summary>
    /// A click anywhere ends the page, not just one on the veil. The listener lives as long as the
    /// page does, and TrySetResult lets further clicks pass harmlessly.
    /// </summary>
    private async Task ShowHint(string hint, CancellationToken token)
    {
        var tap = new CompletionSource();
        var veil = new TutorialVeilModel(Config.HighlightAnchors);
        using (AnyClickHandler.Listen(() => tap.TrySetResult()))
            await TextHintStep(veil, hint, Config.HintOffset, tap.NewWaiter().WithCancellation(token));
    }
}
