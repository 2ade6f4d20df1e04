/*
 * Builds a cheat panel for forcing, redrawing and completing the day's quests. Reading Cheats
 * picks the first open quest and lists the open ones; the input callbacks then change the
 * selection, which Complete uses. Day changes go through the profile and a redraw by the meta
 * manager, points through the item manager, and completions straight into the records.
 */
namespace Game.DailyQuests;

/// <summary>The developer's commands for the daily quests.</summary>
internal sealed class DailyQuestCheatProvider(
    DailyQuestMetaManager metaManager, IProfileManager profileManager, DailyQuestSettings settings, ItemManager itemManager, EventDispatcher dispatcher)
    : ICheatProvider
{
    private int _currentDay;
    /// <summary>
    /// One-based, as shown in the dropdown; CompleteQuest subtracts one.
    /// </summary>
    private int _currentIndex = 1;

    public int Priority => 100;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // FindIndex gives -1 when no quest is open, which becomes 0 and then falls back to 1.
            _currentIndex = Profile.Quests.ToList().FindIndex(quest => !quest.Complete) + 1 is var first and > 0 ? first : 1;
            var open = Profile.Quests.Select((quest, i) => (quest, i)).Where(pair => !pair.quest.Complete).Select(pair => $"{pair.i + 1}");
            yield return new CheatList("DailyQuest",
            [
                new CheatItem.Button("Force run", metaManager.ForceActivate, CheatAction.Hide),
                new CheatItem.Button("Reset day", () => metaManager.UpdateQuests().Forget(), CheatAction.Hide),
                new CheatItem.GroupH(
                    new CheatItem.Text("Choose day"),
                    new CheatItem.Input($"{DailyQuestMetaManager.GetCurrentDay() - Profile.ActivationDay + 1}", OnDayChanged)),
                new CheatItem.Text(Label(Config.PointItem)),
                new CheatItem.GroupH(new CheatItem.IncrementInt(Points, OnPointsChanged, 1, 5)),
                new CheatItem.GroupH(
                    new CheatItem.Dropdown($"{_currentIndex}", open, OnQuestIndexChanged),
                    new CheatItem.Button("Complete", CompleteQuest)),
                new CheatItem.Button("Complete All Quests", CompleteAllQuests),
            ]);
        }
    }

    private DailyQuestProfile Profile => profileManager.Get<DailyQuestProfile>();

    private DailyQuestConfig Config => settings.Config;

    private int Points => metaManager.GetDailyPoints();

    public static string Label(ItemReference item) => item.Get().AssetName.EscapePrefix("_", 2) ?? "";

    /// <summary>
    /// Moves the activation day so that today becomes the chosen day of the rotation. On day 100,
    /// entering 3 sets activation to 98, and the draw takes the pool at index 2. Text that is no
    /// number keeps the day entered before.
    /// </summary>
    private (CheatAction, string) OnDayChanged(string text)
    {
        if (int.TryParse(text, out var day))
            _currentDay = day;
        Profile.ActivationDay = DailyQuestMetaManager.GetCurrentDay() - _currentDay + 1;
        // Calls the draw directly, without the payout of TryUpdateQuests, so unclaimed rewards are
        // dropped.
        metaManager.UpdateQuests().Forget();
        return (CheatAction.Hide, $"{_currentDay}");
    }

    private int OnPointsChanged(int value)
    {
        // The transaction carries a difference: going from 5 points to 7 applies 2, going down to
        // 3 applies -2.
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Config.PointItem, value - Points), "admin"));
        return Points;
    }

    private string OnQuestIndexChanged(string text)
    {
        if (int.TryParse(text, out var index))
            _currentIndex = index;
        return $"{_currentIndex}";
    }

    private CheatAction CompleteQuest()
    {
        // A number that names no quest, as on an empty day, does nothing.
        if (Profile.Quests.ElementAtOrDefault(_currentIndex - 1) is not { } quest)
            return CheatAction.None;

        // Only the flag is set; the model reports full progress from it, and no completion is
        // tracked.
        quest.Complete = true;
        dispatcher.Dispatch(new Quests.DailyQuestEvent(Quests.DailyQuestEvent.QUEST_COMPLETED));
        return CheatAction.None;
    }

    private CheatAction CompleteAllQuests()
    {
        foreach (var quest in Profile.Quests)
            quest.Complete = true;
        // One event serves the whole list, sent after the last record has changed.
        dispatcher.Dispatch(new Quests.DailyQuestEvent(Quests.DailyQuestEvent.QUEST_COMPLETED));
        return CheatAction.None;
    }
}
