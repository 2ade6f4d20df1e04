/*
 * Drives whole game sessions to check how wins, stars, coins and tokens move the gallery's pages
 * and levels from locked to open to completed, and what starting a level costs on the way. Each
 * test launches its own game from a chosen player and changes it through reported wins, clicks,
 * cheats or direct edits of config and record. It then compares the saved gallery record, the
 * price offered, the last launched level or the page on screen with what is expected. Where a test
 * relaunches the game, the later checks rest on what was saved.
 */
using Game.CoreKernel.Gemlace.Solver;
using Game.Bank;
using Game.Gallery;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Services;
using Gemlace.Server;
using Module.Game.MetaGallery.Runtime.UI;
using static Game.Gallery.LevelUtils;
using Game;

namespace Gemlace.Journeys.Meta;

public sealed class GalleryProgressJourneys
{
    /// <summary>
    /// The first page a player sees as a stage, yet the second word in game.Pages: the hidden
    /// Stage_0, which holds levels 1 to 10, comes before it. In "Completed Unlocked Locked" this
    /// page is the "Unlocked".
    /// </summary>
    private const string FirstPage = "Stage_1";
    private const string SecondPage = "Stage_2";

    [Fact]
    public void WinningTheHiddenPageLeavesOneOpenPageAndThreeLocked()
    {
        using var game = Journey.Launch(Player.New.InCohort(MetaSteps.StarsTest, "A"));
        Assert.Equal("Unlocked Locked Locked Locked", game.Pages);

        // Ten wins finish the hidden page, so the next level is 11. The row of pages then grows
        // from four words to five: the hidden page turns Completed, the next opens, and three
        // locked ones still follow.
        for (var level = 1; level <= 10; level++)
            game.ReportWin(level);
        game.Relaunch();

        game.Sees<MetaHUD>();
        Assert.Equal(("Completed Unlocked Locked Locked Locked", 11), (game.Pages, game.Level));

        var page = game.Gallery.Record.GetPage(FirstPage);
        // TakeWhile is lazy, so the stars still missing are asked for again before each win, and
        // the loop ends at the first win that brings them to zero. The check inside therefore
        // proves that the next page stays shut up to that very win.
        foreach (var level in page.Levels.TakeWhile(_ => game.Gallery.GetProgressToUnlockNext(page, visual: false) > 0))
        {
            Assert.True(game.Gallery.Record.GetPage(SecondPage).IsLocked());
            game.ReportWin(level.Index);
        }

        // Opening a page brings one more locked page into the row, so three locked ones again
        // follow the open ones.
        Assert.Equal("Completed Unlocked Unlocked Locked Locked Locked", game.Pages);
        Assert.All(game.Gallery.Record.GetPage(SecondPage).Levels, level => Assert.True(level.IsUnlocked()));
    }

    [Fact]
    public void StarsOpenTheNextPageAndAWorseReplayKeepsThem()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        var page = game.Gallery.Record.GetPage(FirstPage);
        // One star a level finishes the page without reaching the stars the next one asks for: the
        // page reads Completed while its neighbour stays Locked.
        foreach (var level in page.Levels)
            game.ReportWin(level.Index, stars: 1);
        Assert.Equal("Completed Completed Locked Locked Locked", game.Pages);

        foreach (var level in page.Levels)
            game.ReportWin(level.Index, stars: 3);
        // Level 11 already has three stars here. Had this one-star replay replaced them, the
        // achieved stars would fall two short of the page's maximum below.
        game.ReportWin(11, stars: 1);

        Assert.Equal("Completed Completed Unlocked Locked Locked Locked", game.Pages);
        Assert.Equal(game.Gallery.GetPageMaxStars(page), game.Gallery.GetAchievedStars(page));
        Assert.True(game.Gallery.CanClaimStarReward(page));
        game.Gallery.MarkStarRewardClaimed(page);
        Assert.False(game.Gallery.CanClaimStarReward(page));

        // The events are read from the server's side, so the game needs time to send them before
        // the collector is asked.
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        // Assert.Single fails on a second event as well as on none, so winning the page's levels
        // twice must report its stars only once.
        Assert.Equal(FirstPage, Assert.Single(telmark.Events("page_min_stars_collect"))["page_name"]);
        var unlock = telmark.Events("page_unlock").Single(line => line["page_name"] == SecondPage);
        Assert.Equal(("progress", "meta_star_progression"), (unlock["source"], unlock["star_source"]));
    }

    // The padlock on a page's star bar stands at the stars that open the next page, and says how many, while that page
    // is shut; once the bar gets there the page opens and nothing is left on the bar, on a finished page too: a notch
    // left there read as a stray tick.
    [Fact]
    public void TheStarBarsPadlockStaysOnlyWhileTheNextPageIsShut()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var page = game.Gallery.Record.GetPage(FirstPage);
        var config = game.Get<ISagaLevelGroupsConfig>().GetPage(FirstPage);
        var need = game.Gallery.GetStarsToUnlockNext(config);
        // Level 11 is already won by a player at level 12, so this is a replay that leaves the bar
        // short of the padlock.
        game.ReportWin(page.Levels[0].Index, stars: 2);
        game.EnterMeta();

        var view = Page(game, FirstPage);
        Assert.True(view._starUnlockLock.ActiveInHierarchy);
        Assert.Equal($"{need}", view._starUnlockStars.Text);
        // The words say what the bar shows: the stars won so far, and those still to go up to the padlock.
        var won = game.Gallery.GetVisualAchievedStars(page);
        Assert.StartsWith($"{won} / ", view._progressText.Text);
        Assert.Equal(need - won, game.Gallery.GetProgressToUnlockNext(page, visual: true));
        game.Picture("gallery/star-bar-shut", settleSeconds: 1);

        // Premium and paid levels are left out, so the page's ordinary levels alone must earn
        // enough stars to open the next page.
        foreach (var level in page.Levels.Where(level => game.Config(level.Index) is { Premium: false, Paid: false }))
            game.ReportWin(level.Index);
        Assert.False(game.Gallery.Record.GetPage(config.NextPageId).IsLocked());
        game.EnterMeta();

        // The view is looked up again after entering the gallery anew, since the one held from
        // before need not be the one now on screen.
        view = Page(game, FirstPage);
        game.Wait(2);
        // Looks through everything drawn under the marker, not just the padlock, so a leftover
        // notch or number fails too.
        Assert.DoesNotContain(view._starUnlockMarker.GetAllInChildren<Graphic>(), graphic => graphic.Node.ActiveInHierarchy);
        game.Picture("gallery/star-bar-open", settleSeconds: 1);
    }

    // A win that takes a stage's count past what opens the next stage fills the stage's bar first, and then the next
    // stage's "Collect N more" goes, so that the eye can follow the one into the other; the two agree once the bar is full.
    [Fact]
    public void TheNextStagesWordsChangeOnceTheStagesBarHasFilled()
    {
        using var game = Journey.Launch(Player.AtLevel(16));
        var missing = game.Gallery.GetProgressToUnlockNext(game.Gallery.Record.GetPage(FirstPage), visual: true);
        // A level gives at most three stars, so the gap must be one to three for the single win
        // below to be able to close it.
        Assert.InRange(missing, 1, 3);
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.ClickTile(16);
        game.WinByClicks();

        string? before = null;
        // The first poll that finds the page stores its text and compares it with itself, which is
        // false; a later poll is true once the text differs. While the page is not up, the
        // condition is simply false.
        game.Until(() => Shown(FirstPage) is { } page && (before ??= page._progressText.Text) != page._progressText.Text,
            "the stage's count to rise", limitSeconds: 30);
        var bar = Shown(FirstPage)!.ProgressBar;
        // Read just as the count has risen and the words still say "Collect". A higher value when
        // the words change shows that the bar moved in between, and the same value a second later
        // shows that it had finished by then.
        var filling = bar.Value;
        Assert.StartsWith("Collect", Words());

        game.Until(() => !Words().StartsWith("Collect", StringComparison.Ordinal), "the next stage's words to change", limitSeconds: 5);
        var full = bar.Value;
        game.Wait(1);
        Assert.True(full > filling, $"The next stage's words changed with the bar still at {full}.");
        Assert.Equal(full, bar.Value, 3);

        string Words() => Shown(SecondPage)!._levelsToUnlockText.Target!.PlainText;
        // Finds the page afresh at each call and gives null until it is initialized, so the polls
        // above can start before the gallery is back.
        PageView? Shown(string id) => game.Find<BoardView>()?.AllPages.FirstOrDefault(page => page.Id == id && page.IsInitialized);
    }

    /// <summary>
    /// Turns the board to a page and returns its view once initialized. The view is assigned inside
    /// the polled condition, so it is set by the time the wait succeeds.
    /// </summary>
    private static PageView Page(Journey game, string id)
    {
        game.UntilGalleryIsReady();
        var board = game.Sees<BoardView>();
        board.SetPage(id);
        PageView? view = null;
        game.Until(() => (view = board.AllPages.FirstOrDefault(page => page.Id == id && page.IsInitialized)) is not null, "the page");
        return view!;
    }

    [Fact]
    public void ALevelLeftHalfwayResumesForFreeAfterARelaunch()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        Assert.Equal(LevelCostType.EnergyPlay, game.CostOf(11));
        game.Finish(game.Play(11));
        // Kept now because the second launch overwrites game.Launched. The same game id with an
        // empty source then tells a resumed run from a newly paid one.
        var (gameId, source) = (game.Launched.GameID, game.Launched.Source);
        game.UntilBoardIsReady();
        // One move gives the run some progress to save.
        game.Finish(new BoardSolver(game.Get<GameplayManager>().BoardController).PlayMove());
        game.Get<WinLoseManager>().Exit(WinLoseManager.SettingsExitSource).Forget();
        // The exit above is not awaited, so seeing the gallery's HUD is what shows that the level
        // was left before the relaunch.
        game.Sees<MetaHUD>();
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Picture("gallery/tile-with-saved-run");

        Assert.Equal(LevelCostType.FreeLevelWithProgressReplay, game.CostOf(11));
        game.Finish(game.Play(11));
        Assert.Equal(("energy", "", gameId), (source, game.Launched.Source, game.Launched.GameID));
        Assert.True(game.Get<GameplayManager>().BoardController.Model.HasRestoredRunState);
    }

    [Fact]
    public void CoinsOpenAPageAndPayForALevelOnlyWhenThereAreEnough()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var price = game.Get<ISagaLevelGroupsConfig>().GetPage(SecondPage).UnlockCost!.Amount;
        game.Config(12).SetPlayCost([new ConsumablePack(CommonItems.Coin, 30)]);
        // One coin short of the level's 30. Both refusals below must leave the 29 coins untouched.
        game.SetBalance(CommonItems.Coin, 29);

        game.Decline(game.Get<UnlockPageAction>().Do(SecondPage));
        game.Decline(game.Play(12));
        Assert.True(game.Gallery.Record.GetPage(SecondPage).IsLocked());
        Assert.Equal((LevelCostType.CoinsPlay, 29), (game.CostOf(12), game.Balance(CommonItems.Coin)));

        // Exactly enough for both: the page takes its price and leaves 30, then level 12 takes
        // those 30 and leaves 0.
        game.SetBalance(CommonItems.Coin, price + 30);
        game.Finish(game.Get<UnlockPageAction>().Do(SecondPage));
        Assert.Equal("Completed Unlocked Unlocked Locked Locked Locked", game.Pages);

        // The first start is not awaited, so a second one, for level 11, comes while it is under
        // way. Level 12 must still be the one launched, and paid for once.
        var firstTap = game.Play(12);
        game.Finish(Task.WhenAll(firstTap, game.Get<PlayLevelAction>().Do(game.Config(11).Id, LevelCostType.FreeReplay)));
        game.UntilInputIsOn();
        Assert.Equal((12, "coins", 0), (game.Launched.LevelId, game.Launched.Source, game.Balance(CommonItems.Coin)));
    }

    [Fact]
    public void ALockedPagesUnlockNowButtonSendsAShortPlayerToTheBankAndOpensThePageForCoins()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var price = game.Get<ISagaLevelGroupsConfig>().GetPage(SecondPage).UnlockCost!.Amount;
        // One coin short, so the button must lead to the bank and leave the page locked. With the
        // exact price, the same button opens the page and leaves 0 coins.
        game.SetBalance(CommonItems.Coin, price - 1);
        game.UntilGalleryIsReady();
        var board = game.Sees<BoardView>();
        board.SetPage(SecondPage);
        PageView? locked = null;
        game.Until(() => (locked = board.AllPages.FirstOrDefault(page => page.Id == SecondPage && page.IsInitialized)) is not null, "the locked page");
        game.Wait(1);
        game.Picture("gallery/unlock-now", settleSeconds: 1);

        game.Click(locked!._unlockNowButton);
        game.Sees<BankWindow>();
        game.Back();
        game.SeesNo<BankWindow>();
        Assert.True(game.Gallery.Record.GetPage(SecondPage).IsLocked());

        game.SetBalance(CommonItems.Coin, price);
        game.Click(locked._unlockNowButton);
        game.Until(() => !game.Gallery.Record.GetPage(SecondPage).IsLocked(), "the page to open");
        Assert.Equal(0, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void EachKindOfLevelIsOfferedAtItsOwnPrice()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        List<ConsumablePack> coins = [new(CommonItems.Coin, 10)], energy = [new(CommonItems.Energy, 5)];
        var (config, level) = (game.Config(11), game.Gallery.Record.GetLevel(11));
        game.SetBalance(CommonItems.PremiumToken, 0);
        config.SetReplayCost([]);

        // The steps build on one another, so their order matters: each keeps the settings made
        // before it. Here coins are offered although energy stands first in the list.
        Offers(LevelCostType.CoinsPlay, () => config.SetPlayCost([.. energy, .. coins]));
        Offers(LevelCostType.FreePlay, () => config.SetPlayCost([]));
        Offers(LevelCostType.AdsPlay, () => config.SetAdsPlayCost(true));
        Offers(LevelCostType.PaidPlay, () => config.SetPaid(true));
        Offers(LevelCostType.FreePaidPlay, () => game.SetBalance(CommonItems.PremiumToken, 1));
        // Set outside a step because the level is still paid at this point; the premium price is
        // checked once the paid flag goes.
        config.SetPremium(true);
        Offers(LevelCostType.FreePremiumPlay, () => config.SetPaid(false));
        Offers(LevelCostType.FreePremiumReplay, () => level.Status = GalleryLevelStatus.Completed);
        Offers(LevelCostType.FreeReplay, () => config.SetPremium(false));
        Offers(LevelCostType.CantReplay, () => config.SetOneShot(true));
        // A replay price lifts the refusal that the one-shot flag caused a step earlier.
        Offers(LevelCostType.CoinsReplay, () => config.SetReplayCost(coins));
        // The level is no longer completed, yet it is still treated as a replay until the visual
        // progress is synced two lines on; only then does its play cost count.
        Offers(LevelCostType.CantReplay, () => level.Status = GalleryLevelStatus.NotCompleted);
        config.SetPlayCost(energy);
        Offers(LevelCostType.EnergyPlay, game.Gallery.SyncVisualProgress);
        config.SetCanUnlockForAds(true);
        config.SetBonus(true);
        Offers(LevelCostType.AdsUnlock, () => level.Status = GalleryLevelStatus.Initial);
        // A locked page outranks the unlock by advert that the same level offered a step before.
        Offers(LevelCostType.CantUnlock, () => game.Get<GalleryCheats>().CheatLockPage(FirstPage));

        // Makes the change first and only then reads level 11's price, so a failure points at the
        // step that caused it.
        void Offers(LevelCostType expected, Action change)
        {
            change();
            Assert.Equal(expected, game.CostOf(11));
        }
    }

    [Fact]
    public void ACompletedPremiumLevelReplayedForATokenAndLeftUnfinishedStaysCompleted()
    {
        using var game = Journey.Launch(Player.AtLevel(45));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.SetBalance(CommonItems.PremiumToken, 1);
        var level = game.Gallery.Record.Levels.Last(record => record.IsCompleted() && game.Config(record.Index).Premium);
        // Taken before the replay, so that leaving it unfinished can be seen neither to add nor to
        // remove a completion.
        var completed = game.Gallery.LevelCompletionsCount;
        Assert.Equal(LevelCostType.FreePremiumReplay, game.CostOf(level.Index));

        game.ClickTile(level.Index);
        game.UntilBoardIsReady();
        Assert.Equal(0, game.Balance(CommonItems.PremiumToken));
        game.Click("Settings");
        game.Click("level.settings.exit");
        game.UntilGalleryIsReady();
        game.Wait(3);

        // Read again from the record after the return, so the check does not rest on the object
        // held since before the replay.
        level = game.Gallery.Record.GetLevel(level.Index);
        Assert.Equal((GalleryLevelStatus.Completed, GalleryLevelStatus.Completed), (level.Status, level.VisualStatus));
        Assert.Equal(completed, game.Gallery.LevelCompletionsCount);
    }

    [Fact]
    public void APageSavedWithoutLevelsIsRebuilt()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.Expect("Restored 10 levels for page Stage_0");
        // Empties the hidden page, whose ten levels this player has won. Entering the gallery must
        // bring them back as completed, or the count of 10 and the current level 11 would not
        // hold.
        game.Gallery.Record.Pages[0].SetLevels([]);

        game.EnterMeta();

        Assert.Equal((11, 10), (game.Level, game.Gallery.LevelCompletionsCount));
    }

    [Fact]
    public void TheCheatsJumpToALevelAndSpreadStars()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());

        CheatItems.Of("Progression").Single(item => item.Title == "Play").Execute(30);
        game.Wait(3);
        game.UntilBoardIsReady();
        Assert.Equal((30, 30), (game.Launched.LevelId, game.Level));
        Assert.All(game.Gallery.Record.Levels.Take(29), level => Assert.True(level.IsCompleted()));

        var page = game.Gallery.Record.GetPage(game.Config(30).PageId);
        CheatItems.Of("Meta Star Progression").OfType<CheatItem.IncrementInt>().Single().Execute(5);
        // The five stars fill the levels in order, three at most to each: 3 for the first, the
        // remaining 2 for the second, none for the third.
        Assert.Equal([3, 2, 0], page.Levels.Take(3).Select(level => level.MetaAchievedStars));
        game.Sees<MetaHUD>();
        game.UntilInputIsOn();

        // Read after the star cheat and before the unlock, so the step of one is owed to the
        // unlock alone.
        var reached = game.Gallery.ReachedStage;
        CheatItems.Of("Meta Star Progression").Press("Unlock Next Stage By Stars");
        Assert.Equal(reached + 1, game.Gallery.ReachedStage);
    }
}
