namespace Game.Tutorials;

internal sealed class StarProgressTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(StarProgressTutorial);

    public required string Step1Hint { get; init; }
}

/// <summary>Introduces the star bar, from its level on. It comes again if the player leaves before the click.</summary>
internal sealed class StarProgressTutorial : CoreTutorialBase<StarProgressTutorialConfig>
{
    private const string STEP_1 = "Step1";

    protected override bool CanRun =>
        base.CanRun && BoardController is { IsMetaStarProgressionEnabled: true, State.IsActive: true, IsAlwaysThreeStars: false };

    // The words stand in the room above the board, under the star bar that they explain, rather than at the window's foot.
    protected override bool TakesHintRoom => true;

    protected override bool CanRunOnLevel(int levelIndex) => levelIndex >= Config.Level;

    protected override string GetStepAnalyticsId(string stepId) => stepId == STEP_1 ? "soft_page_stars_01" : "";

    protected override IEnumerable<TutorialStepData> GetSteps() => [(ShowStarProgress, STEP_1, true)];

    private async Task ShowStarProgress(CancellationToken token)
    {
        await ShowHint(Config.Step1Hint, [BoardTutorialAnchors.StarsElement], BoardTutorialAnchors.RoomText, token);
        ThrowIfSkipped(token);
    }
}
