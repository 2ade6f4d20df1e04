/*
 * Adds a counter event's value to the quest's progress; the project controller forwards every
 * counter update, so the name check in the model decides which quests move.
 */
namespace Game.Quests;

/// <summary>Counts a named counter that another feature raises.</summary>
internal sealed class DailyQuestEventCounterTaskConfig : QuestTaskConfig
{
    private readonly string _eventName = "";

    public string EventName => _eventName;

    public override Type ModelType => typeof(DailyQuestEventCounterTaskModel);
}

internal sealed class DailyQuestEventCounterTaskResult(string eventName, int value) : IDailyQuestResult
{
    public string EventName => eventName;

    public int Value => value;
}

internal sealed class DailyQuestEventCounterTaskModel : QuestModel<DailyQuestEventCounterTaskResult, DailyQuestEventCounterTaskConfig>
{
    /// <summary>
    /// The value is added, not taken as a new total: 4 and then 3 give 7. The match is ordinal, so
    /// a difference in case makes it add 0.
    /// </summary>
    protected override void Apply(DailyQuestEventCounterTaskResult result) => Record.Progress += string.Equals(result.EventName, TaskConfig?.EventName, StringComparison.Ordinal) ? result.Value : 0;
}
