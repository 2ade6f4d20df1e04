/*
 * Builds the help window as four fixed rows in a dialog, each an icon beside a localized text. The
 * window component adds no behaviour, so the rows and their order are decided in Build alone.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>How the daily quests work. All it shows is in its template.</summary>
internal sealed class DailyQuestInfoWindow : Window<DailyQuestInfoWindowModel>
{
    [Template(DailyQuestInfoWindowModel.Address)]
    private static Node Build()
    {
        var steps = Kit.Column(24,
            Step(QuestArt.Widget, "dailyquest.info.quests"),
            Step(QuestArt.DailyPoint, "dailyquest.info.points"),
            Step(QuestArt.GiftClosed, "dailyquest.info.gifts"),
            Step(Icons.Clock, "dailyquest.info.reset"));
        var dialog = Kit.Dialog("dailyquest.info.title", steps);
        return dialog.Add(new DailyQuestInfoWindow());
    }

    /// <summary>
    /// The icon takes 40 to 210 from the left, so the text starts at 230 and its width leaves 50
    /// free at the right.
    /// </summary>
    internal static Node Step(Sprite icon, LocalizationText text) =>
        Kit.Well(DialogFrame.ContentWidth, 220).Node.With(
            Kit.Icon(icon, 170).At(Anchor.MiddleLeft, 40),
            Kit.Body(text, 56).Sized(DialogFrame.ContentWidth - 280, 200).At(Anchor.MiddleLeft, 230));
}
