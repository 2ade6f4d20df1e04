/*
 * Builds a quest row from the shared quest parts with the daily point icon, and puts the view on
 * it.
 */
using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestItemView
{
    public const string Address = "quests/daily/DailyQuestItem";

    private const float FillProgressTime = 0.5f;

    [Template(Address)]
    private static Node Build()
    {
        var parts = BuildParts(QuestArt.DailyPoint, 200);
        return parts.Row.Add(new DailyQuestItemView(parts));
    }
}
