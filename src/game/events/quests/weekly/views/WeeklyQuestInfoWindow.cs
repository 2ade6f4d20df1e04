/*
 * Builds a dialog of four steps, each a picture with a text, in the layout that the daily quests'
 * info window provides. WeeklyQuestWindow opens it through WeeklyQuestInfoWindowModel, and uses
 * Address when the campaign names no info template of its own.
 */
using Game.DailyQuests;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>How the weekly board works. All it shows is in its template.</summary>
internal sealed class WeeklyQuestInfoWindow : Window<WeeklyQuestInfoWindowModel>
{
    public const string Address = "quests/weekly/WeeklyQuestInfoWindow";

    [Template(Address)]
    private static Node Build()
    {
        var steps = Kit.Column(24,
            DailyQuestInfoWindow.Step(QuestArt.Weekly, "weeklyquest.info.quests"),
            DailyQuestInfoWindow.Step(QuestArt.WeeklyPoint, "weeklyquest.info.points"),
            DailyQuestInfoWindow.Step(QuestArt.GiftClosed, "weeklyquest.info.gifts"),
            DailyQuestInfoWindow.Step(QuestArt.Refresh, "weeklyquest.info.refresh"));
        return Kit.Dialog("weeklyquest.info.title", steps).Add(new WeeklyQuestInfoWindow());
    }
}
