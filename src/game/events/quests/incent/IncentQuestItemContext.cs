using Game.Quests;

namespace Game.IncentQuests;

/// <summary>One row of the missions window.</summary>
internal readonly record struct IncentQuestItemContext(IQuestModel Quest, int Points);
