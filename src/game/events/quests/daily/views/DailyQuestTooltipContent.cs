/*
 * Lays a gift's packs out in a row, through a list that spawns the reward item template for the
 * base class.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>What a gift of the points bar holds.</summary>
internal sealed class DailyQuestTooltipContent : QuestTooltipContent<DailyQuestTooltipContentInjection>
{
    public const string Address = "quests/daily/DailyQuestTooltipContent";

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(30);
        return row.Add(new DailyQuestTooltipContent { _items = row.AsList(DailyQuestRewardItemView.Address) });
    }
}
