/*
 * Adds one to the quest's progress for each result, which the project controller sends on a win
 * whose arguments are marked IsSegmented; the same win may also count as premium or replayed.
 */
namespace Game.Quests;

/// <summary>Counts won levels whose board has segments.</summary>
internal sealed class DailyQuestSegmentedLevelCompletedTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestSegmentedLevelCompletedTaskModel);
}

internal sealed class DailyQuestSegmentedLevelCompletedTaskResult : IDailyQuestResult;

internal sealed class DailyQuestSegmentedLevelCompletedTaskModel : QuestModel<DailyQuestSegmentedLevelCompletedTaskResult, DailyQuestSegmentedLevelCompletedTaskConfig>
{
    protected override void Apply(DailyQuestSegmentedLevelCompletedTaskResult result) => Record.Progress++;
}
