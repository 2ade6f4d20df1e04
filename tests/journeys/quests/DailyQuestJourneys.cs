using Core.Rewards;
using Game.DailyQuests;

namespace Gemlace.Journeys.Quests;

public sealed class DailyQuestJourneys
{
    [Fact]
    public void ADailyRoundPaysFinishedQuestsAndOpensTheFirstGiftBeforeTheBarGoesOn()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        var window = game.Sees<DailyQuestWindow>();
        Assert.Equal(["WinLevels", "WinStreak", "EarnCoins", "PlayMinutes"], game.QuestNames());
        game.Until(() => game.Analytics("daily_quest_display").Any(), "the showing to be reported");
        Assert.Equal("auto", game.Analytics("daily_quest_display").Single()["source"]);
        game.Picture("quests/daily-window");
        game.Click("Info");
        game.Sees<DailyQuestInfoWindow>();
        game.Picture("quests/daily-info");
        game.Back();
        game.CloseDailyWindow();

        game.NoAds();
        game.WinNextLevel();
        game.WinNextLevel();
        var widget = game.Sees<DailyQuestWidget>();
        game.Until(() => widget._stateView.State == "hasUncollected", "the widget to show the finished quests");
        Assert.True(game.Get<DailyQuestMetaManager>().GetUncollectedQuestsCount() >= 2);
        game.Picture("quests/daily-widget");

        game.Click(widget.Node);
        window = game.Sees<DailyQuestWindow>();
        var screen = game.Sees<RewardScreen>();
        Assert.Equal(20, game.DailyProfile().DayProgressLastValue);
        Assert.Equal(1, game.DailyProfile().DailyRewardGrantedIndex);
        game.Picture("quests/daily-gift");
        game.Click("Collect", screen.Node);
        game.SeesNo<RewardScreen>();
        game.Until(() => !window.InAnimation, "the bar to stop");
        game.Picture("quests/daily-window-paid");
        game.CloseDailyWindow();

        var shown = game.DailyProfile().DayProgressLastValue;
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<DailyQuestWindow>());
        Assert.Equal(shown, game.DailyProfile().DayProgressLastValue);
        Assert.All(game.DailyProfile().Quests, quest => Assert.Equal(quest.Progress, quest.LastProgress));
    }
}
