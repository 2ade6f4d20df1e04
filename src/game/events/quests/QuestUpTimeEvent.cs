namespace Game.Quests;

/// <summary>A quest feature is about to show its quests: bring its play-time quests up to date from its baseline.</summary>
internal sealed class QuestUpTimeEvent(string type, long startTimestamp) : Event(type)
{
    public const string UPDATE = "QuestUpTimeEvent.UPDATE";

    /// <summary>Unix seconds.</summary>
    public long StartTimestamp => startTimestamp;
}
