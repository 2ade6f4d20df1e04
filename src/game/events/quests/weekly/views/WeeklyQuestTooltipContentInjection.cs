/*
 * Gives the weekly tooltip its own injection type, passing everything to the base.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

internal sealed class WeeklyQuestTooltipContentInjection(IReadOnlyList<IPack> reward, object key, string instanceID, int order)
    : QuestTooltipContentInjection(reward, key, instanceID, order);
