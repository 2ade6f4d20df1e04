namespace Game.LavaQuest;

/// <summary>The race screen as the event opens it: what it plays towards, and the level that Play enters.</summary>
internal sealed class LavaQuestMainWindowModel(LoadableLavaQuestModel eventModel, LavaQuestRecord eventRecord, string template) : WindowModel(template)
{
    public LoadableLavaQuestModel EventModel => eventModel;

    public LavaQuestRecord EventRecord => eventRecord;

    /// <summary>The finishers' share, paid after the finale; set only for a won race.</summary>
    public RewardModel? RewardModel { get; set; }

    public bool TargetReached { get; init; }

    /// <summary>The level last entered was lost or left.</summary>
    public bool LostLastMatch { get; init; }

    public int CurrentLevelIndex { get; init; }
}
