using Game.Quests;

namespace Game.DailyQuests;

/// <summary>A gift's packs; without a key of its own it shows in the daily tooltip.</summary>
internal sealed class DailyQuestTooltipContentInjection(IReadOnlyList<IPack> reward, object? key, string instanceID, int order)
    : QuestTooltipContentInjection(reward, key ?? DailyQuestTooltipContent.Address, instanceID, order);
