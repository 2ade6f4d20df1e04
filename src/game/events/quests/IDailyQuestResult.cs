namespace Game.Quests;

/// <summary>Something that happened, which the quests of one task type count.</summary>
internal interface IDailyQuestResult;
