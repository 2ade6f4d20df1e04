/*
 * Adds one to the quest's progress for each join result; the result names no event, so the model
 * cannot tell a repeated join from a new one.
 */
namespace Game.Quests;

/// <summary>Counts the events that the player joins.</summary>
internal sealed class DailyQuestJoinEventTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestJoinEventTaskModel);
}

internal sealed class DailyQuestJoinEventTaskResult : IDailyQuestResult;

internal sealed class DailyQuestJoinEventTaskModel : QuestModel<DailyQuestJoinEventTaskResult, DailyQuestJoinEventTaskConfig>
{
    protected override void Apply(DailyQuestJoinEventTaskResult result) => Record.Progress++;
}
