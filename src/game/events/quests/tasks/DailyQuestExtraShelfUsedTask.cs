/*
 * Adds one to the quest's progress for each result, which the project controller sends on the
 * STASH_UNLOCKED gameplay event and which needs no data.
 */
namespace Game.Quests;

/// <summary>Counts the extra shelves that the player unlocks.</summary>
internal sealed class DailyQuestExtraShelfUsedTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestExtraShelfUsedTaskModel);
}

internal sealed class DailyQuestExtraShelfUsedTaskResult : IDailyQuestResult;

internal sealed class DailyQuestExtraShelfUsedTaskModel : QuestModel<DailyQuestExtraShelfUsedTaskResult, DailyQuestExtraShelfUsedTaskConfig>
{
    protected override void Apply(DailyQuestExtraShelfUsedTaskResult result) => Record.Progress++;
}
