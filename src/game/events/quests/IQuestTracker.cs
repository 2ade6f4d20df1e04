namespace Game.Quests;

/// <summary>The analytics of one quest feature.</summary>
internal interface IQuestTracker
{
    void TrackComplete(QuestConfig quest, QuestDifficulty difficulty);

    void TrackCollect(QuestConfig quest, QuestDifficulty difficulty, int amount, string source);
}
