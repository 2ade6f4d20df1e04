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

    // The words are about the shelves under the board, and the player reads them looking at the board they are about
    // to play: they stand in the room above it, off both.
    protected override bool TakesHintRoom => true;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private Task Step1(CancellationToken token) =>
        ShowHint(Config.Step1Hint, Config.Step1HighlightAnchors, BoardTutorialAnchors.RoomText, token);
}
