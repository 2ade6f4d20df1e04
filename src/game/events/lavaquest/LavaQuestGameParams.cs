namespace Game.LavaQuest;

/// <summary>Starts a level of the race: never saved for resumption, revives priced by the race, results told to the event.</summary>
internal sealed class LavaQuestGameParams(
    ILevelReviveProvider reviveProvider,
    IProgressOperationManager progressionManager,
    int levelId,
    string? source,
    string? gameId,
    ICoreFeature? feature = null)
    : GameParams(progressionManager, levelId, saveLevelProgress: false, source, gameId, feature), ITimeLimitedGameParams
{
    public const string LeaveNoticeKey = "lavaquest.settings.leave";

    public ILevelReviveProvider LevelReviveProvider => reviveProvider;

    // A level left is a level lost: the race ends with it, which the settings window's Leave must not hide.
    public override string? LeaveNotice => LeaveNoticeKey;
}
