/*
 * Plays the weekly quest board through its life: first showing, payout to the daily and weekly
 * bars, paid refresh, day and week rollover, a kill during a payout and the end of the campaign.
 * Each test reaches the board by winning a level, then changes quest records or balances directly
 * to set up its case and lets the game react. Settle and Close bring the window to rest between
 * steps, collecting reward screens that come up. After a relaunch the board is fetched again from
 * the manager or the window, since the earlier object belongs to the run that ended.
 */
using Core.Rewards;
using Game.Bank;
using Game.Quests;
using Game.WeeklyQuests;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Quests;

public sealed class WeeklyQuestJourneys
{
    private static Player WeeklyPlayer => QuestSteps.WeeklyPlayer();

    /// <summary>
    /// Runs three phases on one board: a payout of a finished quest, a refresh that can be paid for
    /// and one that cannot. The refresh count of 1 from the second phase is what the third expects
    /// to find unchanged.
    /// </summary>
    [Fact]
    public void TheBoardActivatesPaysBothBarsAndRefreshesItsFinishedQuestsForAPrice()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Assert.True(board.IsActive);
        Assert.Equal(5, board.Record.Quests.Count);
        Settle(game, window);
        game.Picture("quests/weekly-window");
        // Each gift stands centred over its value along its bar, the one at the cap over the bar's end.
        foreach (var progress in new[] { window._dailyProgressView, window._weeklyProgressView })
        {
            var bar = progress._dailyProgressBar.Node.WorldRect;
            // Gifts and thresholds are paired by position, so both lists must run in the same
            // order. Min holds a threshold above the cap at the bar's right end, and the centres
            // may differ by one unit.
            foreach (var (gift, threshold) in progress._thresholdViews.ActiveInstances<WeeklyQuestThresholdView>().Zip(progress.Model.RewardThresholds))
                Assert.Equal(bar.X + (bar.Width * Math.Min(1, threshold.Value / progress.Model.PointsCap)), gift.Node.WorldRect.Center.X, 1f);
        }

        game.Click("Info");
        game.Sees<WeeklyQuestInfoWindow>();
        game.Picture("quests/weekly-info");
        game.Back();
        Close(game, window);
        var widget = game.Sees<WeeklyQuestWidget>();
        game.Picture("quests/weekly-widget");

        // A finished quest pays both bars, and the day's first gift opens.
        var quest = board.Record.Quests.OrderByDescending(record => board.Config.GetReward(record.Difficulty)).First();
        // Marked complete but not collected, so the points are still owed and are paid when the
        // window opens.
        quest.Complete = true;
        game.Click(widget.Node);
        window = game.Sees<WeeklyQuestWindow>();
        var reward = board.Config.GetReward(quest.Difficulty);
        game.Until(() => board.DailyProgressModel.GetPoints() == reward, "the day's points");
        Assert.Equal(reward, board.WeeklyProgressModel.GetPoints());
        // The gift's screen comes up during the payout and has to be collected before the bars can
        // be expected to stop.
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        game.Until(() => !window.InAnimation, "the bars to stop");
        Assert.True(board.DailyProgressModel.IsThresholdReached(0));
        game.Picture("quests/weekly-window-paid");

        // A refresh swaps the finished quests for the first price, and pays one that finished meanwhile first.
        game.SetBalance(CommonItems.Coin, 150);
        Assert.True(window._refreshButtonContainer.ActiveInHierarchy);
        var late = board.Record.Quests.First(record => !record.Complete);
        late.Complete = true;
        // Worked out before the click, while the late quest is still unpaid. A refresh that
        // dropped it without paying would leave the day's points short by its reward.
        var points = board.DailyProgressModel.GetPoints() + board.Config.GetReward(late.Difficulty);
        // Keeps the references of both finished quests now, because the refresh replaces their
        // records on the board.
        var finished = new[] { quest.Reference, late.Reference };
        game.Click("weeklyquest.refresh");
        // The button's container hides once the refresh has gone through, which serves as the
        // signal that it is done.
        game.Until(() => !window._refreshButtonContainer.ActiveInHierarchy, "the refresh to be done");
        // The first refresh costs 100 coins, so 150 leaves 50.
        Assert.Equal(50, game.Coins());
        Assert.Equal(points, board.DailyProgressModel.GetPoints());
        Assert.DoesNotContain(board.Record.Quests, record => finished.Contains(record.Reference));
        Assert.Equal(1, board.Record.RefreshCount);
        Close(game, window);

        game.Relaunch();
        game.UntilGalleryIsReady();
        board = game.Get<WeeklyQuestManager>().Model!;
        Assert.Equal(1, board.Record.RefreshCount);

        // Without the price the bank opens, and nothing changes.
        board.Record.Quests[0].Complete = true;
        // Complete and collected together make a quest that can be refreshed but owes no points,
        // so opening the window pays nothing for it.
        board.Record.Quests[0].Collected = true;
        game.Click(game.Sees<WeeklyQuestWidget>().Node);
        window = game.Sees<WeeklyQuestWindow>();
        Settle(game, window);
        game.SetBalance(CommonItems.Coin, 10);
        // ToList copies the references before the click. Left lazy, the query would run after it
        // and compare the board with itself.
        var before = window.WeeklyQuest.Record.Quests.Select(record => record.Reference).ToList();
        game.Click("weeklyquest.refresh");
        game.Sees<BankWindow>();
        Assert.Equal(before, window.WeeklyQuest.Record.Quests.Select(record => record.Reference));
        Assert.Equal(1, window.WeeklyQuest.Record.RefreshCount);
    }

    /// <summary>
    /// Refreshes a board of nothing but finished quests four times in a row, so that each draw has
    /// to cope with what the earlier ones left in the pool.
    /// </summary>
    [Fact]
    public void EachPaidRefreshOfAFullBoardOfFinishedQuestsSwapsEveryOneOfThem()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Close(game, window);

        // A board of core quests alone leaves a single core quest outside it, so most refreshes ask for more of that
        // type than the pool has left; later rounds refresh whatever the earlier ones drew.
        var core = board.Config.QuestPool.Where(entry => entry.Type == WeeklyQuestType.Core).Select(entry => entry.Quest).ToList();
        // Needs at least as many core quests in the pool as the board has slots. Difficulty and
        // finish time stay with the slot; the quest alone changes.
        for (var slot = 0; slot < board.Record.Quests.Count; slot++)
        {
            var saved = board.Record.Quests[slot];
            board.Record.ReplaceQuest(slot, new QuestRecord(core[slot], saved.Difficulty, saved.FinishTimestamp));
        }

        var coins = 10_000;
        game.SetBalance(CommonItems.Coin, coins);
        for (var round = 0; round < 4; round++)
        {
            // Marking the quests collected as well keeps points and gifts out of the round, so the
            // coin balance changes by the refresh price alone.
            foreach (var saved in board.Record.Quests)
                (saved.Complete, saved.Collected) = (true, true);
            var finished = board.Record.Quests.Select(saved => saved.Reference).ToList();
            var difficulties = board.Record.Quests.Select(saved => saved.Difficulty).ToList();
            // Asked anew in each round and before the click, since it must be the price of the
            // refresh about to be bought.
            Assert.True(board.TryGetRefreshPrice(out var price));

            game.Click(game.Sees<WeeklyQuestWidget>().Node);
            window = game.Sees<WeeklyQuestWindow>();
            Settle(game, window);
            game.Click("weeklyquest.refresh");
            game.Until(() => !window._refreshButtonContainer.ActiveInHierarchy, "the refresh to be done");
            coins -= price!.Amount;
            Assert.Equal(coins, game.Coins());
            Assert.All(board.Record.Quests, saved => Assert.False(saved.Complete, $"round {round}: a finished quest was left on the board"));
            // No quest just finished may come back in the same refresh, and the next check rules
            // out the same quest in two slots.
            Assert.Empty(board.Record.Quests.Select(saved => saved.Reference).Intersect(finished));
            Assert.Equal(board.Record.Quests.Count, board.Record.Quests.Select(saved => saved.Reference).Distinct().Count());
            // Compared in order: slot by slot, the new quest takes over the difficulty of the one
            // it replaces.
            Assert.Equal(difficulties, board.Record.Quests.Select(saved => saved.Difficulty));
            // The board's live quests must stay in step with its saved records after the swap.
            Assert.Equal(board.Record.Quests.Count, board.Quests.Count);
            Close(game, window);
        }
    }

    /// <summary>
    /// Gives the board 160 weekly points and one used refresh, then crosses the weekly reset. Both
    /// values start above zero so that the reset to zero can be seen.
    /// </summary>
    [Fact]
    public void AtTheResetWeekdayTheWeeksGiftsArePaidAndItsPointsStartAgain()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Close(game, window);
        game.SetBalance(board.Config.WeeklyProgressSettings.PointItem, 160);
        board.Record.RefreshCount = 1;
        // Read after the opening win and the window's payouts, so the later difference is the
        // week's gifts alone.
        var coins = game.Coins();

        // The value is in seconds, whatever the variable's name suggests. The five added below
        // carry the clock past the reset.
        var days = board.GetWeekResetEstimatedTime();
        game.Skip(TimeSpan.FromSeconds(days + 5));
        var screen = game.Sees<RewardScreen>(limitSeconds: 5);
        game.SeesText("rewardScreen.weeklyquest.reward.left");
        game.Click("Collect", screen.Node);
        game.Until(() => board.Record.CurrentDay == WeeklyQuestModel.GetCurrentDay(), "the new day's board");
        // Weekly points and refresh count are back to 0 and the board has moved on to its week 2.
        Assert.Equal((0, 0, 2), (board.WeeklyProgressModel.GetPoints(), board.Record.RefreshCount, board.Record.CurrentWeek));
        // The 160 points were worth 200 coins in gifts.
        Assert.Equal(coins + 200, game.Coins());
        Assert.Equal(1, board.GetDayOfWeek());

        // On the reset weekday the widget counts down a whole week, not the hours left today.
        var widget = game.Sees<WeeklyQuestWidget>();
        game.Wait(1.2);
        var left = board.GetWeekResetEstimatedTime();
        // The label was written up to a tick or two before left was read, and a countdown's older
        // text shows more time. With 100 seconds left it may still say 101 or 102.
        Assert.Contains(widget._timer.Target!.Text, new[] { left, left + 1, left + 2 }.Select(Timer.Short));
    }

    /// <summary>
    /// Stops the game while the week's reward screen is open and uncollected, then checks that the
    /// payout is offered again, paid once and followed by the rollover. A second part uses the same
    /// board to cover several days away.
    /// </summary>
    [Fact]
    public void AKillDuringTheWeeksPayoutPaysItOnceAndTheRolloverFinishesAfterTheRelaunch()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Close(game, window);
        game.SetBalance(board.Config.WeeklyProgressSettings.PointItem, 160);
        var coins = game.Coins();

        game.Skip(TimeSpan.FromSeconds(board.GetWeekResetEstimatedTime() + 5));
        game.Sees<RewardScreen>(limitSeconds: 5);
        game.SeesText("rewardScreen.weeklyquest.reward.left");

        game.KillAndRelaunch();
        // Offered again, the gifts still say where they come from.
        var screen = game.Sees<RewardScreen>(limitSeconds: 40);
        game.SeesText("rewardScreen.weeklyquest.reward.left");
        game.Click("Collect", screen.Node);
        board = game.Get<WeeklyQuestManager>().Model!;
        game.Until(() => board.Record.CurrentDay == WeeklyQuestModel.GetCurrentDay(), "the new day's board");
        game.Wait(2);
        // After two quiet seconds no further screen may appear. Together with the balance below
        // this shows a single payout: a second would make it 400 coins instead of 200.
        game.SeesNo<RewardScreen>();
        Assert.Equal((0, 2), (board.WeeklyProgressModel.GetPoints(), board.Record.CurrentWeek));
        Assert.Equal(coins + 200, game.Coins());

        // Three days away: one rollover, which draws a single board for today rather than one per missed day.
        board.Record.Quests[0].Complete = true;
        // Kept from before the absence, so that a later draw time proves a new board was drawn.
        var drawn = board.Record.StartTasksTimestamp;
        game.Relaunch(TimeSpan.FromDays(3));
        board = game.Get<WeeklyQuestManager>().Model!;
        game.Until(() => board.Record.CurrentDay == WeeklyQuestModel.GetCurrentDay(), "today's board");
        Assert.True(board.Record.StartTasksTimestamp > drawn);
        // Quests end at the midnight that closes today, counted in whole days: on day 5 the finish
        // is 6 times DAY_IN_S. The 1L makes the sum and product long.
        Assert.All(board.Record.Quests, quest => Assert.Equal((WeeklyQuestModel.GetCurrentDay() + 1L) * TimeMachine.DAY_IN_S, quest.FinishTimestamp));
    }

    /// <summary>
    /// Ends the campaign with one finished quest unpaid and 70 weekly points in hand. Complete
    /// comes before Unregister, and the board must outlive both until its gifts are collected.
    /// </summary>
    [Fact]
    public void TheCampaignsEndPaysWhatTheLastDaysEarnedBeforeTheBoardGoes()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Close(game, window);
        board.Record.Quests[0].Complete = true;
        game.SetBalance(board.Config.WeeklyProgressSettings.PointItem, 70);
        var coins = game.Coins();

        var manager = game.Get<WeeklyQuestManager>();
        var id = board.Campaign;
        manager.Complete(id);
        // Completing the campaign sets the Reward flag on the board's mutex; the board is expected
        // to stay undisposed while the payout is open.
        Assert.True(board.Mutex.HasFlag(Game.ExportedContent.ContentMutex.Reward));
        manager.Unregister(id);
        var screen = game.Sees<RewardScreen>();
        game.SeesText("rewardScreen.weeklyquest.reward.left");
        Assert.False(board.IsDisposed);
        // How many screens follow depends on the reward of the quest drawn, so this collects up to
        // five and stops when none is showing.
        for (var page = 0; page < 5 && game.Shows<RewardScreen>(); page++)
        {
            game.Click("Collect", game.Sees<RewardScreen>().Node);
            game.Wait(1);
        }

        game.SeesNo<RewardScreen>();
        game.Until(() => board.IsDisposed, $"the board to go once it has paid, held by {board.Mutex}");
        // Checks for a gain and no exact sum, because the drawn quest's reward decides which gifts
        // open.
        Assert.True(game.Coins() > coins);
        // The board is disposed by now, but its record can still be read and shows that the last
        // quest was paid.
        Assert.True(board.Record.Quests[0].Collected);
    }

    /// <summary>
    /// Relaunches a day later and expects the window to open without a click on the widget, already
    /// holding today's quests.
    /// </summary>
    [Fact]
    public void AfterANightAwayTheWindowOpensOnTodaysBoard()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        Close(game, window);

        game.Relaunch(TimeSpan.FromDays(1));
        window = game.Sees<WeeklyQuestWindow>(limitSeconds: 40);
        Assert.Equal(WeeklyQuestModel.GetCurrentDay(), window.WeeklyQuest.Record.CurrentDay);
        Assert.All(window.WeeklyQuest.Record.Quests, quest => Assert.Equal((WeeklyQuestModel.GetCurrentDay() + 1L) * TimeMachine.DAY_IN_S, quest.FinishTimestamp));
    }

    /// <summary>
    /// The loop skips to one hour past the next local midnight and goes on a day at a time while
    /// the day after is the quest reset weekday. Without that condition the rollover under test
    /// could also begin a new board week.
    /// </summary>
    [Fact]
    public void ABoardDrawnJustAfterLocalMidnightIsKeptForItsGraceAndPaidAtTheNextRollover()
    {
        using var game = Journey.Launch(WeeklyPlayer);
        var window = Sees(game);
        var board = window.WeeklyQuest;
        Close(game, window);

        // Draw a board at 01:00 on the local clock, east of UTC, on a day whose next day starts no new board week.
        do
            game.Skip(TimeSpan.FromSeconds(((WeeklyQuestModel.GetCurrentDay() + 1L) * TimeMachine.DAY_IN_S) + 3600 - TimeMachine.NowSeconds()));
        while (WeeklyQuestModel.GetDayOfWeek(WeeklyQuestModel.GetCurrentDay() + 1) == board.Config.Settings.QuestResetDayOfWeek);
        // Waits for the grant flag as well as the day, so that the quest marked complete below
        // belongs to the new board.
        game.Until(() => board.Record.CurrentDay == WeeklyQuestModel.GetCurrentDay() && board.Record.IsQuestGranted, "the board drawn at 01:00");
        // The new board's window may or may not have opened by itself, so it is closed only if
        // found.
        if (game.Find<WeeklyQuestWindow>() is { } shown)
            Close(game, shown);

        var quest = board.Record.Quests[0];
        quest.Complete = true;
        // The total the week should hold once the old board is paid, taken before the relaunch.
        // Drawing today's board without paying would leave it short by this quest's reward.
        var weekly = board.WeeklyProgressModel.GetPoints() + board.Config.GetReward(quest.Difficulty);

        // Back at 12:00 the next day, within the day's grace: the old board is paid before today's is drawn.
        game.Relaunch(TimeSpan.FromHours(35));
        board = game.Get<WeeklyQuestManager>().Model!;
        // The condition also acts: each poll collects a reward screen that is ready, since the old
        // board's payout may open gifts on the way to today's.
        game.Until(() =>
        {
            if (game.Find<RewardScreen>() is { } screen && game.CanClick("Collect", screen.Node))
                game.Click("Collect", screen.Node);
            return board.Record.CurrentDay == WeeklyQuestModel.GetCurrentDay() && board.Record.IsQuestGranted;
        }, "today's board after the old one's payout");
        Assert.Equal(weekly, board.WeeklyProgressModel.GetPoints());
    }

    /// <summary>
    /// Wins a level on the way, so a test's starting balances already include whatever that win
    /// brought.
    /// </summary>
    private static WeeklyQuestWindow Sees(Journey game) => game.MeetWeeklyBoard();

    /// <summary>
    /// Completes the window's opening and waits until its bars are still. Callers need this before
    /// they measure positions, press refresh or leave.
    /// </summary>
    private static void Settle(Journey game, WeeklyQuestWindow window)
    {
        game.Finish(window.Model.ShowCompletion);
        // Gives the payout time to begin. Read too early, InAnimation could still be false and end
        // the wait below at once.
        game.Wait(0.3);
        // Which quests are drawn decides whether the bars cross a gift on the way; one that does is collected.
        game.Until(() =>
        {
            if (game.Find<RewardScreen>() is { } screen && game.CanClick("Collect", screen.Node))
                game.Click("Collect", screen.Node);
            return !window.InAnimation;
        }, "the window's payout to end");
    }

    /// <summary>
    /// Settles first so that leaving does not cut into a running payout, then makes sure the window
    /// is gone before the test goes on.
    /// </summary>
    private static void Close(Journey game, WeeklyQuestWindow window)
    {
        Settle(game, window);
        game.Back();
        game.SeesNo<WeeklyQuestWindow>();
    }
}
