/*
 * Lays out a gift's tooltip as one row, which serves as a list of WeeklyQuestRewardItemView; the
 * rest comes from the shared base.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>What a gift of the board holds.</summary>
internal sealed class WeeklyQuestTooltipContent : QuestTooltipContent<WeeklyQuestTooltipContentInjection>
{
    public const string Address = "quests/weekly/WeeklyQuestTooltipContent";

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(30);
        return row.Add(new WeeklyQuestTooltipContent { _items = row.AsList(WeeklyQuestRewardItemView.Address) });
    }
}
