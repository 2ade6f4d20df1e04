namespace Game.Quests;

/// <summary>Raised by every quest feature; listeners read their own state again.</summary>
internal sealed class DailyQuestEvent(string type) : Event(type)
{
    public const string QUEST_COMPLETED = "DailyQuestEvent.QUEST_COMPLETED";
    public const string QUEST_COLLECTED = "DailyQuestEvent.QUEST_COLLECTED";
    public const string QUESTS_UPDATED = "DailyQuestEvent.QUESTS_UPDATED";
}
