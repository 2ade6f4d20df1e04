/*
 * Adds one to the quest's progress for each result, which the project controller sends when an
 * advert of the rewarded type succeeds.
 */
namespace Game.Quests;

/// <summary>Counts rewarded ads watched to the end.</summary>
internal sealed class DailyQuestWatchAdTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestWatchAdTaskModel);
}

internal sealed class DailyQuestWatchAdTaskResult : IDailyQuestResult;

internal sealed class DailyQuestWatchAdTaskModel : QuestModel<DailyQuestWatchAdTaskResult, DailyQuestWatchAdTaskConfig>
{
    protected override void Apply(DailyQuestWatchAdTaskResult result) => Record.Progress++;
}
