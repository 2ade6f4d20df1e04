/*
 * Builds one pack of a gift's tooltip from the shared icon and count, which it hands to the base
 * view. The tooltip's list spawns it by its address.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>One pack of a gift's tooltip.</summary>
internal sealed class DailyQuestRewardItemView : QuestRewardItemView
{
    public const string Address = "quests/daily/DailyQuestRewardItem";

    [SetsRequiredMembers]
    private DailyQuestRewardItemView(Image icon, Label count) : base(icon, count)
    {
    }

    [Template(Address)]
    private static Node Build()
    {
        var (root, icon, count) = BuildParts();
        return root.Add(new DailyQuestRewardItemView(icon, count));
    }
}
