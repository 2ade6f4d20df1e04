/*
 * Drives the developer cheats for daily and incentivised quests and checks each against the saved
 * profile, the point balance or the screen. The daily steps run on one profile in order: choosing
 * the day replaces the quests, and the completion cheats then work on that new set. The last step
 * opens the missions window by cheat and checks the source it reports.
 */
using Game.DailyQuests;
using Game.IncentQuests;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Quests;

public sealed class QuestCheatJourneys
{
    [Fact]
    public void TheDailyCheatsChooseTheDaySetThePointsAndCompleteQuests()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer().AsDeveloper());
        game.CloseDailyWindow();
        var day = DailyQuestMetaManager.GetCurrentDay();

        CheatItems.Of("DailyQuest").OfType<CheatItem.Input>().Single().Execute("3");
        game.Until(() => game.QuestNames().SequenceEqual(["ExtraShelf", "WatchAd", "WinStreak", "SpendCoins"]), "the third day's pool");
        // The day is chosen by moving the activation day back. Day 3 means activation two days
        // ago, as the activation day itself counts as day 1.
        Assert.Equal(day - 2, game.DailyProfile().ActivationDay);

        var points = CheatItems.Of("DailyQuest").OfType<CheatItem.IncrementInt>().Single();
        points.Execute(30);
        Assert.Equal(30, game.DailyPoints());
        CheatItems.Of("DailyQuest").OfType<CheatItem.IncrementInt>().Single().Execute(12);
        // The cheat sets the balance and does not add to it: 30 followed by 12 gives 12, not 42.
        Assert.Equal(12, game.DailyPoints());

        CheatItems.Of("DailyQuest").Press("Complete");
        // With nothing picked in the dropdown, the press completes the first quest and leaves the
        // other three open.
        Assert.Equal([true, false, false, false], game.DailyProfile().Quests.Select(quest => quest.Complete));
        var widget = game.Sees<DailyQuestWidget>();
        game.Until(() => widget._stateView.State == "hasUncollected", "the widget to count the finished quest");
        CheatItems.Of("DailyQuest").Press("Complete All Quests");
        Assert.All(game.DailyProfile().Quests, quest => Assert.True(quest.Complete));
        // The dropdown offers unfinished quests, so it is empty once all four are complete.
        Assert.Empty(CheatItems.Of("DailyQuest").OfType<CheatItem.Dropdown>().Single().Options);

        CheatItems.Of("IncentQuest").Press("Show window");
        game.Sees<IncentQuestWindow>();
        game.Until(() => game.Analytics("incent_missions_display").Any(), "the showing to be reported");
        Assert.Equal("cheat", game.Analytics("incent_missions_display").Single()["popup_type"]);
    }
}
