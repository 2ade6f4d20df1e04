/*
 * Shows a single hint with its highlighted anchors on a paid gallery level, leaving the display
 * and the wait to the base class's ShowHint.
 */
namespace Game.Tutorials;

internal sealed class PaidLevelTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(PaidLevelTutorial);

    public required string Step1Hint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];
}

/// <summary>Explains the first paid level.</summary>
internal sealed class PaidLevelTutorial : CoreTutorialBase<PaidLevelTutorialConfig>
{
    /// <summary>
    /// This replaces the base condition rather than adding to it.
    /// </summary>
    protected override bool CanRun => GameplayManager.LevelInfo is GalleryLevelConfig level && level.IsPaid();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private Task Step1(CancellationToken token) => ShowHint(Config.Step1Hint, Config.Step1HighlightAnchors, token);
}
