/*
 * Supplies the template for one pack in a gift's tooltip, an icon with a count from the shared
 * base; WeeklyQuestTooltipContent's list names it by Address.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>One pack of a gift's tooltip.</summary>
internal sealed class WeeklyQuestRewardItemView : QuestRewardItemView
{
    public const string Address = "quests/weekly/WeeklyQuestRewardItem";

    [SetsRequiredMembers]
    private WeeklyQuestRewardItemView(Image icon, Label count) : base(icon, count)
    {
    }

    [Template(Address)]
    private static Node Build()
    {
        var (root, icon, count) = BuildParts();
        return root.Add(new WeeklyQuestRewardItemView(icon, count));
    }
}
