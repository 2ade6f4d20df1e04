/*
 * Logs one analytics event with the completed and total mission counts when the missions window is
 * shown, and leaves the per-quest hooks of IQuestTracker empty.
 */
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>The missions' analytics. They report only their window's showing.</summary>
internal sealed class IncentQuestTracker(Telmark telmark) : IQuestTracker
{
    public void TrackDisplay(string? popupType, int missionsComplete, int missionsTotal)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["popup_type"] = popupType,
            ["missions_complete"] = missionsComplete,
            ["missions_total"] = missionsTotal,
        };
        properties.Cleanup();
        telmark.LogEvent("incent_missions_display", properties);
    }

    /// <summary>
    /// Empty on purpose of the interface: each mission's model is initialized with this tracker, so
    /// the method must exist although completion logs nothing.
    /// </summary>
    public void TrackComplete(QuestConfig quest, QuestDifficulty difficulty) { }

    public void TrackCollect(QuestConfig quest, QuestDifficulty difficulty, int amount, string source) { }
}
