namespace Game.Tutorials;

internal sealed class BonusLevelTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(BonusLevelTutorial);

    public required string Step1Hint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];
}

/// <summary>Explains the first bonus level.</summary>
internal sealed class BonusLevelTutorial : CoreTutorialBase<BonusLevelTutorialConfig>
{
    protected override bool CanRun => GameplayManager.LevelInfo is GalleryLevelConfig { Bonus: true, Premium: false };

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private Task Step1(CancellationToken token) => ShowHint(Config.Step1Hint, Config.Step1HighlightAnchors, token);
}
