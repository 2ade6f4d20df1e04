/*
 * Sends the daily quests' analytics through Telmark. Both Track overloads read the profile at the
 * moment of the call, build an ordered property list, run Cleanup on it and log it. The
 * IQuestTracker methods only choose an event name and pass on to the quest overload.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>The daily quests' analytics. Every property is read as the event goes.</summary>
internal sealed class DailyQuestTracker(IProfileManager profileManager, Telmark telmark) : IQuestTracker
{
    private DailyQuestProfile Profile => profileManager.Get<DailyQuestProfile>();

    public void Track(string @event, string? source, string? payload)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["day"] = Day,
            ["threshold"] = Profile.DailyRewardGrantedIndex,
            ["unclaimed"] = Unclaimed,
            ["payload"] = payload,
            ["source"] = source,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    public void Track(string @event, QuestConfig quest, QuestDifficulty difficulty)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["day"] = Day,
            ["quest"] = quest.AssetName,
            ["target"] = quest.GetTarget(difficulty),
            ["difficulty"] = difficulty,
            ["threshold"] = Profile.DailyRewardGrantedIndex,
            ["unclaimed"] = Unclaimed,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    void IQuestTracker.TrackComplete(QuestConfig quest, QuestDifficulty difficulty) => Track("daily_quest_complete", quest, difficulty);

    /// <summary>
    /// The amount and source stay out of the event, which carries the same properties as a
    /// completion.
    /// </summary>
    void IQuestTracker.TrackCollect(QuestConfig quest, QuestDifficulty difficulty, int amount, string source) =>
        Track("daily_quest_collect", quest, difficulty);

    /// <summary>
    /// Counts from one: with activation on day 100, day 100 gives 1 and day 102 gives 3.
    /// </summary>
    private int Day => Profile.CurrentDay - Profile.ActivationDay + 1;

    /// <summary>
    /// Counted from the saved records rather than the live models, so it doesn't depend on a
    /// rebuild having ended.
    /// </summary>
    private int Unclaimed => Profile.Quests.Count(quest => quest is { Complete: true, Collected: false });
}
