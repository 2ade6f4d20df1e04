namespace Game.Quests;

/// <summary>A quest feature that offers every result to its live quests.</summary>
internal interface IQuestTaskHandler
{
    void HandleResult(IDailyQuestResult result);
}
