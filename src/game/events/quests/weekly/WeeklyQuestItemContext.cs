using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>One row of the weekly window.</summary>
internal readonly record struct WeeklyQuestItemContext(IQuestModel Quest, IQuestRewardProvider WeeklyModel);
