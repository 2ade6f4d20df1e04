namespace Game.Quests;

/// <summary>Counts whole minutes of play since the feature's baseline.</summary>
internal sealed class DailyQuestGameUptimeTaskConfig : QuestTaskConfig
{
    public override Type ModelType => typeof(DailyQuestGameUptimeTaskModel);
}

/// <param name="startTimestamp">The baseline that the play time was measured from, so that each feature takes only its own.</param>
internal sealed class DailyQuestGameUptimeTaskResult(long value, long startTimestamp) : IDailyQuestResult
{
    /// <summary>Seconds.</summary>
    public long Value => value;

    /// <summary>Unix seconds.</summary>
    public long StartTimestamp => startTimestamp;
}

internal sealed class DailyQuestGameUptimeTaskModel : QuestModel<DailyQuestGameUptimeTaskResult, DailyQuestGameUptimeTaskConfig>
{
    protected override void Apply(DailyQuestGameUptimeTaskResult result)
    {
        if (result.Value >= 0)
            Record.Progress = (int)Math.Min(int.MaxValue, result.Value / TimeMachine.MINUTE_IN_S);
    }
}
