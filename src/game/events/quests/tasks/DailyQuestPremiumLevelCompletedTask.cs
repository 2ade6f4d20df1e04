/*
 * Adds one to the quest's progress for each result, which the project controller sends on a win
 * whose arguments are marked IsPremium, beside any other results of that win.
 */
namespace Game.Quests;

/// <summary>Counts won premium levels.</summary>
internal sealed class DailyQuestPremiumLevelCompletedTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestPremiumLevelCompletedTaskModel);
}

internal sealed class DailyQuestPremiumLevelCompletedTaskResult : IDailyQuestResult;

internal sealed class DailyQuestPremiumLevelCompletedTaskModel : QuestModel<DailyQuestPremiumLevelCompletedTaskResult, DailyQuestPremiumLevelCompletedTaskConfig>
{
    protected override void Apply(DailyQuestPremiumLevelCompletedTaskResult result) => Record.Progress++;
}
