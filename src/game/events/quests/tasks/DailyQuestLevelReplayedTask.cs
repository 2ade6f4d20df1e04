/*
 * Adds one to the quest's progress for each result, which the project controller sends both for a
 * win marked IsReplayed and for the REPLAYED event.
 */
namespace Game.Quests;

/// <summary>Counts wins of levels that were completed before.</summary>
internal sealed class DailyQuestLevelReplayedTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestLevelReplayedTaskModel);
}

internal sealed class DailyQuestLevelReplayedTaskResult : IDailyQuestResult;

internal sealed class DailyQuestLevelReplayedTaskModel : QuestModel<DailyQuestLevelReplayedTaskResult, DailyQuestLevelReplayedTaskConfig>
{
    protected override void Apply(DailyQuestLevelReplayedTaskResult result) => Record.Progress++;
}
