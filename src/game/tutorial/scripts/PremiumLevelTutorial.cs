namespace Game.Tutorials;

internal sealed class PremiumLevelTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(PremiumLevelTutorial);

    public required string Step1Hint { get; init; }

    /// <summary>The first step's words on an event's premium piece, which pays what its other pieces pay.</summary>
    public string? Step1EventHint { get; init; }

    public IReadOnlyList<string> Step1HighlightAnchors { get; init; } = [];

    public required string Step2Hint { get; init; }

    public IReadOnlyList<string> Step2HighlightAnchors { get; init; } = [];
}

/// <summary>Explains the first premium level and, where moves earn stars, that its three are certain.</summary>
internal sealed class PremiumLevelTutorial : CoreTutorialBase<PremiumLevelTutorialConfig>
{
    protected override bool CanRun => GameplayManager.LevelInfo is { Premium: true };

    protected override IEnumerable<TutorialStepData> GetSteps()
    {
        yield return (Step1, nameof(Step1), true);
        if (BoardController is { IsMetaStarProgressionEnabled: true, State.IsActive: true, IsAlwaysThreeStars: true })
            yield return (Step2, nameof(Step2), true);
    }

    private Task Step1(CancellationToken token) => ShowHint(
        GameplayManager.LevelInfo.LevelGroup == LevelGroup.EventLocation && Config.Step1EventHint is { } onEvent ? onEvent : Config.Step1Hint,
        Config.Step1HighlightAnchors, token);

    private Task Step2(CancellationToken token) => ShowHint(Config.Step2Hint, Config.Step2HighlightAnchors, token);
}
