/*
 * Shows one notice over the veil on a gallery level with a time limit, and ends it when the veil
 * is clicked. The click completes a task that TextHintStep awaits, after which the base class
 * hides the veil and removes its lock.
 */
namespace Game.Tutorials;

internal sealed class LevelTimerTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(LevelTimerTutorial);

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step1Hint { get; init; }

    public float Step1HintOffset { get; init; } = 450;
}

/// <summary>Explains the clock of the first timed level, to the audiences that came for a task.</summary>
internal sealed class LevelTimerTutorial(GameplayManager gameplayManager) : NoticeTutorial<LevelTimerTutorialConfig>
{
    /// <summary>
    /// The level's type is checked before its limit is resolved, and a limit of zero counts as
    /// untimed.
    /// </summary>
    protected override bool CanRun =>
        (ProfileManager.IsIncent3() || ProfileManager.IsIncent4() || ProfileManager.IsPuzzlePlay())
        && gameplayManager.LevelInfo is GalleryLevelConfig level
        && GameTimeManager.ResolveTimeLimit(level) > 0;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private Task Step1(CancellationToken token)
    {
        var tap = new CompletionSource();
        // The click handler is set before the veil is shown, so no click can come before it.
        var veil = new TutorialVeilModel(Config.Step1HighlightAnchors) { OnClick = () => tap.TrySetResult() };
        return TextHintStep(veil, Config.Step1Hint, Config.Step1HintOffset, tap.NewWaiter().WithCancellation(token));
    }
}
