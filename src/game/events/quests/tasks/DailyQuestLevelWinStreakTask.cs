/*
 * Keeps the length of the current run of wins as the quest's progress, which needs a result for
 * losses as well as wins.
 */
namespace Game.Quests;

/// <summary>Counts wins in a row; a loss starts again from nothing.</summary>
internal sealed class DailyQuestLevelWinStreakTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestLevelWinStreakTaskModel);
}

internal sealed class DailyQuestLevelWinStreakTaskResult(bool isWin) : IDailyQuestResult
{
    public bool IsWin => isWin;
}

internal sealed class DailyQuestLevelWinStreakTaskModel : QuestModel<DailyQuestLevelWinStreakTaskResult, DailyQuestLevelWinStreakTaskConfig>
{
    /// <summary>
    /// Progress can fall here: win, win, loss, win gives 1, 2, 0, 1.
    /// </summary>
    protected override void Apply(DailyQuestLevelWinStreakTaskResult result) => Record.Progress = result.IsWin ? Record.Progress + 1 : 0;
}
