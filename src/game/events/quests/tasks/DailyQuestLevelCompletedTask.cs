/*
 * Adds one to the quest's progress for each result, which the project controller sends when a
 * published progression has a win streak above zero.
 */
namespace Game.Quests;

/// <summary>Counts won levels.</summary>
internal sealed class DailyQuestLevelCompletedTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestLevelCompletedTaskModel);
}

internal sealed class DailyQuestLevelCompletedTaskResult : IDailyQuestResult;

internal sealed class DailyQuestLevelCompletedTaskModel : QuestModel<DailyQuestLevelCompletedTaskResult, DailyQuestLevelCompletedTaskConfig>
{
    protected override void Apply(DailyQuestLevelCompletedTaskResult result) => Record.Progress++;
}
