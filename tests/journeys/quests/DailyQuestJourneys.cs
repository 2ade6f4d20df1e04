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
        // The wins counted are those that take the player on, not replays: a Key Area replay's coins counted while
        // "Win 2 levels" stood still.
        game.SeesText("Win 2 new levels");
        game.SeesText("Win 3 new levels in a row");
        game.Until(() => game.Analytics("daily_quest_display").Any(), "the showing to be reported");
        Assert.Equal("auto", game.Analytics("daily_quest_display").Single()["source"]);
        game.Picture("quests/daily-window");
        // Each gift stands centred over its value along the bar, the one at the cap over the bar's end.
        var bar = window._dailyProgressBar.Node.WorldRect;
        var cap = game.Get<DailyQuestSettings>().Config.PointsCap;
        foreach (var gift in window._thresholdViews.ActiveInstances<DailyQuestThresholdView>())
            Assert.Equal(bar.X + (bar.Width * gift.Model.Value / cap), gift.Node.WorldRect.Center.X, 1f);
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

    // The window comes by itself once a day to show the day's quests; a player who has already opened it from its widget
    // has seen them, and a later return to the gallery does not bring it up again over quests done and gifts paid.
    [Fact]
    public void AWindowOpenedFromItsWidgetDoesNotComeAgainByItselfThatDay()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.Sees<DailyQuestWindow>();
        game.CloseDailyWindow();
        // A day on which other announcements have kept the window from coming by itself so far.
        game.DailyProfile().LastAutoShow = 0;

        game.Click(game.Sees<DailyQuestWidget>().Node);
        game.Sees<DailyQuestWindow>();
        game.CloseDailyWindow();
        game.NoAds();
        game.WinNextLevel();
        game.Wait(3);
        Assert.False(game.Shows<DailyQuestWindow>());
    }

    [Fact]
    public void AKillDuringAGiftPaysItOnceAndTheNextOpeningPaysOnlyTheNextGift()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.CloseDailyWindow();
        // All but the hard quest: forty-five points, which reach the first two gifts and not the last.
        foreach (var quest in game.DailyProfile().Quests.Take(3))
            quest.Complete = true;
        var coins = game.Coins();

        game.Click(game.Sees<DailyQuestWidget>().Node);
        game.Sees<RewardScreen>();
        Assert.Equal(1, game.DailyProfile().DailyRewardGrantedIndex);
        game.KillAndRelaunch();

        // The gift left on the screen is offered again under its own name, and paid once.
        var left = game.Sees<RewardScreen>();
        game.SeesText("dailyquest.reward.header");
        game.Click("Collect", left.Node);
        game.SeesNo<RewardScreen>();
        game.UntilGalleryIsReady();
        Assert.Equal(coins + 100, game.Coins());
        Assert.Equal(45, game.DailyPoints());
        Assert.All(game.DailyProfile().Quests, quest => Assert.Equal(quest.Complete, quest.Collected));

        game.Click(game.Sees<DailyQuestWidget>().Node);
        var window = game.Sees<DailyQuestWindow>();
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => !window.InAnimation, "the bar to stop");
        Assert.Equal((2, 45, 45), (game.DailyProfile().DailyRewardGrantedIndex, game.DailyProfile().DayProgressLastValue, game.DailyPoints()));
        Assert.Equal(coins + 100, game.Coins());
    }

    [Fact]
    public void AGiftThatTheBarReachedJustBeforeAKillIsPaidAtTheNextOpening()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.CloseDailyWindow();
        foreach (var quest in game.DailyProfile().Quests.Take(3))
            quest.Complete = true;

        game.Click(game.Sees<DailyQuestWidget>().Node);
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        // The bar has filled up to the second gift, which opens a moment later; the game dies in that moment.
        game.Until(() => game.DailyProfile().DayProgressLastValue == 45, "the bar to reach the second gift");
        Assert.Equal(1, game.DailyProfile().DailyRewardGrantedIndex);
        game.KillAndRelaunch();
        game.UntilGalleryIsReady();

        game.Click(game.Sees<DailyQuestWidget>().Node);
        var window = game.Sees<DailyQuestWindow>();
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => !window.InAnimation, "the bar to stop");
        Assert.Equal((2, 45), (game.DailyProfile().DailyRewardGrantedIndex, game.DailyProfile().DayProgressLastValue));
    }

    [Fact]
    public void AtMidnightInTheGalleryTheDayLeftOverIsPaidOnOneScreenAndTheNextPoolIsDrawn()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.CloseDailyWindow();
        game.DailyProfile().Quests[0].Complete = true;
        game.DailyProfile().Quests[1].Complete = true;
        var coins = game.Coins();

        game.Skip(TimeSpan.FromSeconds(DailyQuestMetaManager.GetResetEstimatedTime() + 1));
        var screen = game.Sees<RewardScreen>(limitSeconds: 3);
        game.SeesText("rewardScreen.dailyquest.reward.left");
        game.Picture("quests/daily-left-over");
        game.Click("Collect", screen.Node);
        game.SeesNo<RewardScreen>();

        Assert.Equal(coins + 100, game.Coins());
        // The game sends what it tells in batches, every few seconds.
        game.Until(() => game.Analytics("daily_quest_reward").Any(), "the reward to be told");
        Assert.Equal("auto", game.Analytics("daily_quest_reward").Single()["source"]);
        game.Until(() => game.QuestNames().SequenceEqual(["DailyPicture", "SpendEnergy", "WinSegmented", "WinLevels"]), "the next pool");
        Assert.Equal(0, game.DailyPoints());
        Assert.InRange(DailyQuestMetaManager.GetResetEstimatedTime(), TimeMachine.DAY_IN_S - 60, TimeMachine.DAY_IN_S);
    }

    // The old day's gifts come up as the day turns; the game is closed on them, or the player goes on to a level before
    // their screen comes up. Offered again at the next visit, they still say where they come from.
    [Fact]
    public void TheOldDaysGiftsLeftUnseenComeBackUnderTheirOwnName()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.CloseDailyWindow();
        game.DailyProfile().Quests[0].Complete = true;
        game.DailyProfile().Quests[1].Complete = true;
        var coins = game.Coins();

        game.Skip(TimeSpan.FromSeconds(DailyQuestMetaManager.GetResetEstimatedTime() + 1));
        game.Sees<RewardScreen>(limitSeconds: 3);
        game.SeesText("rewardScreen.dailyquest.reward.left");
        game.KillAndRelaunch();

        var again = game.Sees<RewardScreen>();
        game.SeesText("rewardScreen.dailyquest.reward.left");
        Assert.False(game.ShowsText(RewardScreenModel.DefaultHeader), "The old day's gifts came back as a reward from nowhere.");
        game.Picture("quests/daily-left-over-again");
        game.Click("Collect", again.Node);
        game.SeesNo<RewardScreen>();
        Assert.Equal(coins + 100, game.Coins());
    }

    [Fact]
    public void ADayLeftOverIsPaidWithinADayOfItsLocalEndAndWipedLater()
    {
        // Drawn at one in the morning, three hours east of UTC, when the Unix day is still the day before.
        var start = new DateTime(2027, 3, 10, 22, 0, 0, DateTimeKind.Utc);
        using var game = Journey.Launch(QuestSteps.DailyPlayer() with { StartUtc = start });
        game.CloseDailyWindow();
        game.DailyProfile().Quests[0].Complete = true;
        game.DailyProfile().Quests[1].Complete = true;
        var coins = game.Coins();

        game.Relaunch(TimeSpan.FromHours(35));
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Sees<DailyQuestWindow>();
        Assert.Equal(coins + 100, game.Coins());
        Assert.Equal(["DailyPicture", "SpendEnergy", "WinSegmented", "WinLevels"], game.QuestNames());
        game.CloseDailyWindow();

        game.DailyProfile().Quests[0].Complete = true;
        game.Relaunch(TimeSpan.FromDays(2));
        game.Sees<DailyQuestWindow>();
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(0, game.DailyPoints());
        Assert.All(game.DailyProfile().Quests, quest => Assert.False(quest.Complete));
        Assert.Equal(coins + 100, game.Coins());
    }

    [Fact]
    public void PlayTimeCountsWhenTheWindowOpens()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer());
        game.CloseDailyWindow();
        var minutes = game.DailyProfile().Quests.Single(quest => quest.Reference.Get().AssetName == "PlayMinutes");

        game.Skip(TimeSpan.FromMinutes(31));
        Assert.False(minutes.Complete);
        game.Click(game.Sees<DailyQuestWidget>().Node);
        var window = game.Sees<DailyQuestWindow>();
        game.Until(() => minutes.Complete, "thirty minutes of play to count");
        // Its thirty points open the first gift.
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => minutes.Collected && !window.InAnimation, "the quest's points to be collected");
        Assert.Equal((30, 1), (game.DailyPoints(), game.DailyProfile().DailyRewardGrantedIndex));
    }

    // Levels in parts come with level 10, and 19 and 28 follow before the daily quests open: so the second day's pool
    // asks for them at level 32 too, when the next new one is level 37. The quest says that replays count, and a replay
    // of level 28 does.
    [Fact]
    public void AtLevelThirtyTwoTheQuestForLevelsInPartsSaysThatReplaysCountAndOneDoes()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer(32));
        game.CloseDailyWindow();
        game.Skip(TimeSpan.FromSeconds(DailyQuestMetaManager.GetResetEstimatedTime() + 1));
        game.Until(() => game.QuestNames().Contains("WinSegmented"), "the pool that asks for levels in parts");
        var quest = game.DailyProfile().Quests.Single(record => record.Reference.Get().AssetName == "WinSegmented");

        game.Click(game.Sees<DailyQuestWidget>().Node);
        game.Sees<DailyQuestWindow>();
        // Its words say that replays count, since the player may have none new to play that day.
        game.SeesText("Win levels played in parts, replays too: 3");
        game.Picture("quests/daily-levels-in-parts", settleSeconds: 1);
        game.CloseDailyWindow();

        game.NoAds();
        game.Click("main.hud.tab.completed");
        game.ClickTile(28);
        game.WinByClicks();
        game.UntilGalleryIsBack();
        game.Until(() => quest.Progress == 1, "the replay of a level in parts to count");
    }
}
