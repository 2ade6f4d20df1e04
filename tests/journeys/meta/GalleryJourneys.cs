using Core.Cheats;
using Game.Gallery;
using Game.Replay;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Services;
using Module.Game.EventsHub;
using Module.Game.MetaGallery.Runtime.Configs;
using Module.Game.MetaGallery.Runtime.UI;
using Game;

namespace Gemlace.Journeys.Meta;

public sealed class GalleryJourneys
{
    [Fact]
    public void ATileIsPlayedAndTheGalleryShowsTheWinOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.Picture("gallery/first-page", settleSeconds: 3);

        game.ClickTile(11);
        game.WinByClicks();

        // The won tile's trail flies to its page's bar, and the board takes no clicks until the bar has risen.
        var board = game.Sees<BoardView>(view => view.IsInitialized);
        game.Until(() => board._trailFX.ActiveSelf, "the trail to fly");
        var page = board.AllPages.Single(view => view.Levels.Any(tile => tile.Id == "Saga_0011"));
        var before = page.ProgressBar.Value;
        Assert.False(game.CanClick(game.Tile(12)));
        game.Until(() => !board._trailFX.ActiveSelf && page.ProgressBar.Value > before, "the bar to rise");
        game.UntilGalleryIsReady();

        game.Picture("gallery/after-a-win");
        Assert.Equal((12, GalleryLevelStatus.Completed), (game.Level, game.Tile(11).Status));
        // What the player has seen is saved, so the next launch has nothing to present.
        game.Relaunch();
        Assert.Equal(GalleryLevelStatus.Completed, game.Gallery.Record.GetLevel(11).VisualStatus);
        game.UntilGalleryIsReady();
        Assert.Equal(GalleryLevelStatus.Completed, game.Tile(11).Status);
        Assert.False(game.Sees<BoardView>()._trailFX.ActiveSelf);
    }

    // Input goes off for a moment now and then under a gallery that stays bright, as coins fly to their counter or a
    // window goes: a click on a tile then was lost with no sign. It plays the level once input is back, unless a window
    // has come over the tile meanwhile.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnATileWhileInputIsOffForAMomentPlaysItsLevelOnceItIsBack(bool windowComes)
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.UntilGalleryIsReady();
        var tile = game.Tile(11);
        game.Until(() => game.CanClick(tile), "the tile to take clicks");

        game.ClickInAMomentOfInputOff(Journey.PointOf(tile), windowComes);

        if (windowComes)
        {
            game.Wait(2);
            Assert.False(game.Shows<CoreHUD>(), "A click kept for a tile played its level under the window that came over it.");
            Assert.True(game.Shows<AlertWindow>());
        }
        else
            game.Until(() => game.Shows<CoreHUD>(), "the level to be played", limitSeconds: 10);
    }

    // While the gallery shows what the player has just won, it takes no taps: one on the next tile then plays nothing,
    // not even once the win has been shown.
    [Fact]
    public void AClickOnATileWhileTheGalleryShowsAWinPlaysNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        var (_, presentation) = WinLevelElevenUntilItsTrailFlies(game);

        game.ClickAt(Journey.PointOf(game.Tile(12)), early: true);
        game.Until(() => !presentation.ProgressUpdateActive, "the win to have been shown");
        game.Wait(2);
        Assert.False(game.Shows<CoreHUD>(), "A click made while the gallery showed a win played a level.");
    }

    [Fact]
    public void AWinIsShownOnceEvenIfTheBoardGoesAwayWhileShowingIt()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        var (board, presentation) = WinLevelElevenUntilItsTrailFlies(game);

        board.Node.Destroy();
        game.Until(() => !presentation.ProgressUpdateActive, "the presentation to end");

        Assert.False(presentation.HasProgressChanged());
        game.Relaunch();
        game.UntilGalleryIsReady();
        Assert.False(game.Sees<BoardView>()._trailFX.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720, "gallery/after-a-win-wide")]
    [InlineData(360, 640, "gallery/after-a-win-small")]
    public void TheGalleryComesToRestOnTheNextLevelAfterAWinClearOfTheTabsAndTheHeader(int width, int height, string picture)
    {
        using var game = Journey.Launch(Player.AtLevel(25) with { ScreenSize = new(width, height) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        // The next level begins the row under the won one.
        game.ClickTile(25);
        game.WinByClicks();
        game.UntilGalleryIsReady();

        game.Picture(picture);
        var next = game.Tile(26);
        var (tile, tabs) = (next.Node.WorldRect, game.Sees<HomeSwitchButton>().Node.WorldRect);
        var header = next.Node.GetInParent<PageView>()!._stickyHeader._header.WorldRect;
        Assert.True(tile.Y >= tabs.YMax, "The next level lies half under the tabs after the win.");
        Assert.True(tile.YMax <= header.Y, "The next level lies half under its page's header after the win.");
        // Near the middle of what the pinned header and the tabs leave of the list, moved by less than a row so that
        // the header ends between two rows.
        var clear = (header.Y + tabs.YMax) / 2;
        Assert.True(Math.Abs(tile.Center.Y - clear) < tile.Height, $"The next level rests at {tile.Center.Y}, the clear part's middle is {clear}.");
        GalleryRestJourneys.AssertNoRowUnderAHeader(game);
        GalleryOpeningJourneys.AssertNoPlateUnderTheHomeTab(game);
    }

    [Fact]
    public void ALevelLeftHalfDoneShowsItsPercentAndResumes()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.ClickTile(12);
        var model = game.UntilBoardIsReady().Model;
        game.SolveBoard(until: () => model.MoveCount >= 10);
        var left = Boards.Draw(game.UntilBoardIsReady().Model);

        game.Relaunch();
        game.SeesText("%");
        game.Picture("gallery/unfinished", settleSeconds: 3);
        game.ClickTile(12);

        Assert.Equal(left, Boards.Draw(game.UntilBoardIsReady().Model));
    }

    [Fact]
    public void AFinishedPagePaysOnceEvenAfterQuittingOnItsReward()
    {
        using var game = Journey.Launch(Player.AtLevel(19));
        game.ClickTile(19);
        game.UntilBoardIsReady().BoardController.ForceEndGame().Forget();
        game.Click("win.home");
        game.Until(() => game.CanClick("Collect"), "the page's reward", limitSeconds: 40);
        // Its header says that a stage is complete, and the reward of a stage carries no notice of its own.
        game.SeesText("main.reward.stage");
        Assert.False(game.Sees<RewardScreen>()._description!.Node.ActiveInHierarchy, "The stage's reward shows a notice.");
        game.Picture("gallery/page-reward");
        var coins = game.Balance(CommonItems.Coin);

        game.Relaunch();
        game.Click("Collect");
        game.UntilGalleryIsReady();
        game.Relaunch();
        game.UntilGalleryIsReady();

        game.Picture("gallery/second-page");
        Assert.Equal(coins + 225, game.Balance(CommonItems.Coin));
        Assert.False(game.Shows<RewardScreen>());
    }

    [Fact]
    public void AWinThatReachesThePagesThresholdDropsTheBannerAndOpensTheNextPage()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        var (first, second) = (game.Gallery.Record.GetPage("Stage_1"), game.Gallery.Record.GetPage("Stage_2"));
        var next = first.Levels.First(level => !level.IsCompleted()).Index;
        while (game.Gallery.GetProgressToUnlockNext(first, visual: false) > 1)
        {
            game.ReportWin(next, stars: game.Gallery.GetProgressToUnlockNext(first, visual: false) > 3 ? 3 : 2);
            next = first.Levels.First(level => !level.IsCompleted()).Index;
        }

        game.EnterMeta();
        game.UntilGalleryIsReady();
        Assert.True(second.IsLocked());

        game.ClickTile(next);
        game.UntilBoardIsReady().BoardController.ForceEndGame().Forget();
        game.Click("win.home");
        var board = game.Sees<BoardView>(view => view.IsInitialized);
        var (trail, blockedThroughout) = (false, true);
        bool Watch(bool bannerWanted)
        {
            var (trailNow, bannerNow) = (board._trailFX.ActiveInHierarchy, board._stageCompleteView._content.Node.ActiveInHierarchy);
            if (trailNow || bannerNow)
                blockedThroughout &= !EventSystem.Current.Enabled;
            trail |= trailNow;
            return bannerNow == bannerWanted;
        }

        game.Until(() => Watch(bannerWanted: true), "the banner");
        game.Picture("gallery/page-opened", settleSeconds: 0.5);
        var glint = board._stageCompleteView._banner.GetInChildren<AnimateMaterialProperties>()!._image.Material!;
        var crossing = new List<float> { glint.GetFloat("_Progress") };
        foreach (var (picture, seconds) in new[] { ("gallery/page-opened-glint", 0.3), ("gallery/page-opened-glint-passing", 0.18) })
        {
            game.Picture(picture, settleSeconds: seconds);
            crossing.Add(glint.GetFloat("_Progress"));
        }

        Assert.True(crossing[0] < crossing[1] && crossing[1] < crossing[2], $"The glint stood at {string.Join(", ", crossing)}.");
        game.Until(() => Watch(bannerWanted: false), "the banner to go");

        // A tap meant to close the banner as it goes lands on the tile under it and starts nothing: the one won, or the
        // one after it where the gallery comes to rest with the won one's row under the header.
        var tiles = new[] { game.Tile(next), game.Tile(next + 1) };
        game.Until(() => tiles.Any(tile => game.CanClick(tile.Node)), "the gallery to take input again");
        var tile = tiles.First(tile => game.CanClick(tile.Node));
        game.ClickAt(Journey.PointOf(tile.Node));
        game.Wait(0.3);
        Assert.False(game.Shows<Game.CoreKernel.Gemlace.View.BoardView>(), "The tap that came as the banner went started something.");

        game.UntilGalleryIsReady();
        Assert.True(trail && blockedThroughout);
        Assert.False(second.IsLocked());
        Assert.Equal(GalleryPageStatus.Unlocked, second.VisualStatus);
    }

    [Fact]
    public void StarsLightOneByOneAndThePagePaysOnlyWhenAllAreWon()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilGalleryIsReady();
        game.ReportWin(11, stars: 3);
        game.EnterMeta();
        var seen = new List<int>();
        game.Until(() =>
        {
            if (game.Find<LevelView>(tile => tile.Id == "Saga_0011") is { } tile && LitStars(tile) is var lit && seen.LastOrDefault() != lit)
                seen.Add(lit);
            return seen.LastOrDefault() == 3;
        }, "the stars to light");
        Assert.True(seen.SkipWhile(lit => lit == 0).SequenceEqual([1, 2, 3]), $"Lit in turn: {string.Join(", ", seen)}");

        var page = game.Gallery.Record.GetPage("Stage_1");
        var last = page.Levels[^1].Index;
        foreach (var level in page.Levels.Skip(1))
            game.ReportWin(level.Index, stars: level.Index == last ? 1 : 3);
        game.EnterMeta();
        game.UntilGalleryIsReady();
        game.Wait(4);
        Assert.False(game.Shows<RewardScreen>());
        var coins = game.Balance(CommonItems.Coin);

        game.ReportWin(last, stars: 3);
        game.EnterMeta();
        game.Until(() => game.CanClick("Collect"), "the page's reward", limitSeconds: 40);
        game.Click("Collect");
        game.UntilGalleryIsReady();
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 225, game.Balance(CommonItems.Coin));
    }

    // The developer's panel plays a later level with the ones before it won: their tiles, still on screen while the
    // level loads, show them won with their stars from the first frame, not won with empty stars, nor empty once full.
    [Fact]
    public void ALevelJumpShowsTheLevelsItWinsWithTheirStarsAtOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(20));
        game.UntilGalleryIsReady();
        game.Wait(2);
        string[] jumped = ["Saga_0020", "Saga_0021", "Saga_0022"];
        var record = game.Gallery.Record;
        var stale = new List<string>();
        void Watch()
        {
            if (game.Find<BoardView>() is not { } board)
                return;
            foreach (var tile in board.Node.GetAllInChildren<LevelView>().Where(tile => tile.Node.ActiveInHierarchy && jumped.Contains(tile.Id)))
            {
                var level = record.GetLevel(tile.Id!);
                if (level.IsCompleted() && (level.MetaAchievedStars == 0 || LitStars(tile) != level.MetaVisualAchievedStars))
                    stale.Add($"{tile.Id} won with {level.MetaAchievedStars} stars, {level.MetaVisualAchievedStars} shown, {LitStars(tile)} lit");
            }
        }

        game.FrameEnded += Watch;
        game.Get<GalleryCheats>().PlayLevelByIndex(23);
        game.UntilBoardIsReady();
        game.FrameEnded -= Watch;
        Assert.Empty(stale.Distinct());
        Assert.All(jumped, id => Assert.Equal(3, record.GetLevel(id).MetaAchievedStars));
    }

    private static int LitStars(LevelView tile) =>
        tile._metaStarProgressionStars.Node.Children.Count(slot => slot.ActiveSelf && slot.Children[0].ActiveSelf);

    // A tap anywhere on a won level's tile, its picture too, buys a replay at once. Its strip said only its mark and
    // "5" by the energy, which read as what the level had cost, and a player who tapped the picture to look at it paid.
    // The strip says what the tap does and what it costs, whole and at the smallest type at least, also on tiles drawn
    // smaller, and the tap pays that.
    [Theory]
    [InlineData("en", "Replay", 540, 960)]
    [InlineData("es", "Repetir", 540, 960)]
    [InlineData("es", "Repetir", 768, 1024)]
    public void AWonTileSaysThatATapOnItBuysAReplayAndWhatThatCosts(string language, string replay, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(16) with { Language = language, ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        var tile = game.Tile(13);
        Assert.Equal(LevelUtils.LevelCostType.EnergyReplay, game.CostOf(13));
        game.Picture($"gallery/won-tile-price-{language}-{width}x{height}");

        var unit = Journey.RectOf(game.Sees<MetaHUD>().Node).Height / game.Sees<MetaHUD>().Node.Height;
        var strip = tile.Node.SelfAndDescendants().First(node => node.Name == "Footer");
        var words = Scene.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Node.IsChildOf(strip) && label.PlainText.Length > 0)
            .OrderBy(label => Journey.RectOf(label.Node).X).ToList();
        Assert.Equal([replay, "5"], words.Select(label => label.PlainText));
        var mark = tile.Node.SelfAndDescendants().Single(node => node.Name == "Replay");
        Assert.True(mark.ActiveInHierarchy, "The won tile's replay mark is not shown beside its price.");
        foreach (var label in words)
        {
            var drawn = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height / unit;
            Assert.True(drawn >= Kit.SmallestType - 0.5f, $"\"{label.PlainText}\" is drawn at {drawn:0.0} units.");
            Assert.True(label.TextBounds.Width <= label.Node.Width + 1, $"\"{label.PlainText}\" is {label.TextBounds.Width:0} wide in a box of {label.Node.Width:0}.");
            var text = label.TextBounds.Transform(label.Node.LocalToWorld);
            Assert.True(text.X >= mark.WorldRect.XMax && text.XMax <= strip.WorldRect.XMax,
                $"\"{label.PlainText}\" at {text} runs under the mark, which ends at {mark.WorldRect.XMax}, or out of its strip {strip.WorldRect}.");
        }

        var energy = game.Balance(CommonItems.Energy);
        game.Click(tile.Node.SelfAndDescendants().First(node => node.Name == "Picture"));
        game.UntilBoardIsReady();
        Assert.Equal(energy - 5, game.Balance(CommonItems.Energy));
    }

    // After level 16 the tiles beside the chest play as levels 18 and 19: the bonus tile, level 17, says its number,
    // where the player met no level 17 and read the numbers as jumping.
    [Fact]
    public void ABonusTileSaysTheNumberOfItsLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(17));
        game.UntilGalleryIsReady();
        var bonus = game.Tile(17);
        ScrollDownUntil(game, () => game.CanClick(bonus.Node));
        Assert.True(game.ShowsText("Bonus · 17", bonus.Node), "The bonus tile does not say that it is level 17.");
        game.Picture("gallery/bonus-number", settleSeconds: 1);
    }

    [Fact]
    public void TheCompletedTabExplainsItselfUntilAPageIsFinishedAndThenReplaysIt()
    {
        // Locked, it shows a padlock as the bar's locked tabs do; it showed only its name.
        using (var early = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(400, 700) }))
        {
            early.UntilGalleryIsReady();
            Assert.True(early.Sees<ModeTabsController>()._completedLock.ActiveInHierarchy, "The locked Completed tab shows no padlock.");
            early.Picture("gallery/completed-tab-locked", settleSeconds: 1);
            early.Click("main.hud.tab.completed");
            early.SeesText(BoardTabs.CompletedTooltip);
            Assert.Equal(BoardTabs.AVAILABLE_STAGES, early.Sees<BoardTabs>()._stateViewContainer.State);
        }

        using var game = Journey.Launch(Player.AtLevel(25));
        Assert.Null(game.Find<LevelView>(tile => tile.Id == "Saga_0011"));
        Assert.False(game.Sees<ModeTabsController>()._completedLock.ActiveInHierarchy, "The Completed tab shows a padlock with a stage to replay.");
        game.Click("main.hud.tab.completed");
        var replay = game.Tile(11);
        game.Picture("gallery/completed-tab", settleSeconds: 2);
        Assert.Equal(GalleryLevelStatus.Completed, replay.Status);

        // A won bonus level, which has no picture of its own, shows its chest opened rather than a bare tick.
        var bonus = game.Tile(17);
        ScrollDownUntil(game, () => game.CanClick(bonus.Node));
        Assert.True(bonus._completedImage!.ActiveInHierarchy && !bonus._playButtonImage!.ActiveInHierarchy);
        game.Picture("gallery/bonus-won", settleSeconds: 1);
        Assert.NotEqual(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);

        game.Click("main.hud.tab.available");
        game.Tile(25);
        Assert.Equal(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
    }

    [Fact]
    public void AReplayReturnsToItsModesTabAndTheModesSwitchFoldsItsFinishedPages()
    {
        using var game = Journey.Launch(Player.AtLevel(25).AsDeveloper());
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.ClickTile(11);
        game.SolveBoard();
        game.Until(() => game.Shows<MetaHUD>() || game.CanClick("win.home") || game.CanClick("Continue"), "the win");
        if (!game.Shows<MetaHUD>())
            game.Click(game.CanClick("win.home") ? "win.home" : "Continue");
        game.UntilGalleryIsReady();

        var context = game.Get<BoardViewContext>();
        Assert.IsType<RegularReplayMode>(context.ActiveMode);
        Assert.NotEqual(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
        Assert.Equal(GalleryLevelStatus.Completed, game.Tile(11).Status);

        // A mode whose first page is won lists that page below its switch, which folds it away and back.
        var mode = (LevelMode)game.Get<IReplayingLevelsManager>().LevelModes[0];
        if (!mode.IsUnlocked)
            CheatItems.Of("Replaying Levels").Press("Unlock");
        Assert.True(mode.IsUnlocked);
        foreach (var level in mode.ProgressionRecord.GetPage("Stage_1").Levels)
            mode.LevelWin(game.Config(level.Index), 1);
        game.Get<IProfileManager>().Get<GalleryBoardViewRecord>().LastPlayedMode = mode.Id;
        game.EnterMeta();
        game.Click("Collect");
        game.UntilGalleryIsReady();
        Assert.Same(mode, context.ActiveMode);

        var board = game.Sees<BoardView>();
        game.Until(() => board.AllPages.Any(page => page.Id == "Stage_1"), "the won page below the switch");
        game.Picture("gallery/mode-switch-open", settleSeconds: 1);
        game.Click(game.Sees<PagesSwitchView>());
        game.Until(() => !board.AllPages.Any(page => page.Id == "Stage_1"), "the won page to fold away");
        Assert.True(mode.ProgressionRecord.HideCompletedPages);
        game.Picture("gallery/mode-switch-folded", settleSeconds: 1);

        game.Click(game.Sees<PagesSwitchView>());
        game.Until(() => board.AllPages.Any(page => page.Id == "Stage_1"), "the won page to come back");
        Assert.False(mode.ProgressionRecord.HideCompletedPages);
    }

    [Fact]
    public void TheLastPageOffersTheNextStage()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilGalleryIsReady();
        var pages = game.Gallery.Record.Pages;
        var (count, last) = (pages.Count, pages[^1].PageId);
        ScrollDownUntil(game, () => game.Find<PageLoaderView>() is { } shown && game.CanClick(shown.Node));

        var loader = game.Sees<PageLoaderView>();
        Assert.Equal(last, loader.Node.GetInParent<PageView>()!.Id);
        Assert.Equal(PageLoaderView.Available, loader._stateViewContainer.State);
        game.Picture("gallery/more-stages");

        game.Click(loader.Node);
        Assert.Equal(count + 1, pages.Count);
        Assert.False(loader.Node.ActiveSelf);

        // The new page waits below the old end of the list.
        var added = pages[^1].PageId;
        PageLoaderView? loose = null;
        ScrollDownUntil(game, () => (loose = game.Find<PageLoaderView>(moved => moved.Node.GetInParent<PageView>()!.Id == added)) is not null && game.CanClick(loose.Node));
        game.Picture("gallery/more-stages-added");

        // A page whose next page the catalog lacks says that none is coming.
        loose!.Initialize(GalleryPageConfig.Create(99, added, "Stage_404", last), pages[^1]);
        Assert.Equal(PageLoaderView.Unavailable, loose._stateViewContainer.State);
        game.Click(loose.Node);
        game.SeesText("main.hud.tab.nolevels");
        game.Picture("gallery/no-more-stages");
        Assert.Equal(count + 1, pages.Count);
    }

    private static void ScrollDownUntil(Journey game, Func<bool> condition)
    {
        for (var turns = 0; turns < 80 && !condition(); turns++)
        {
            game.Scroll(-3);
            game.Wait(0.3);
        }

        game.Until(condition, "the list to reach it");
    }

    [Fact]
    public void TheRewardMultiplierCountsDownOnTheBoardUntilItRunsOut()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilGalleryIsReady();
        Assert.False(game.Shows<RewardMultiplierWidget>());

        // Something else bought leaves the corner empty.
        game.Credit(new ConsumablePack(CommonItems.Coin, 50));
        game.Step(2);
        Assert.False(game.Shows<RewardMultiplierWidget>());

        game.Credit(new UnlimitedPack(CommonItems.RewardMultiplier, 900));
        var widget = game.Sees<RewardMultiplierWidget>();
        Assert.Equal("15m", widget._timer.Target!.Text);
        game.Click(widget.Node);
        game.SeesText("multiplier.desc");
        game.Picture("gallery/reward-multiplier");

        game.Skip(TimeSpan.FromSeconds(880));
        Assert.True(game.Shows<RewardMultiplierWidget>());
        Assert.EndsWith("s", widget._timer.Target!.Text, StringComparison.Ordinal);
        game.Skip(TimeSpan.FromSeconds(20));
        game.SeesNo<RewardMultiplierWidget>();
    }

    [Fact]
    public void TheEventsTabOpensAtItsLevel()
    {
        using (var early = Journey.Launch(Player.AtLevel(21)))
        {
            early.Click(Journey.HubTab);
            early.SeesText("main.hud.tab.event.tooltip");
        }

        using var game = Journey.Launch(Player.AtLevel(22));
        game.OpenHub();
        game.Picture("gallery/events-hub");
        game.Back();
        game.SeesNo<EventsHubWindow>();
    }

    // A tile's tag stood out over the gap to the tile above, four pixels from its foot at 540x960: under the free
    // picture lit by the first lesson, the "Premium" of the tile below read as a part of its "Free". Every tag keeps
    // clear of the tile above it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ATilesTagKeepsClearOfTheTileAboveIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta1");
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta2");
        game.Wait(1);
        game.Picture($"gallery/tags-under-the-lesson-{width}x{height}");
        var tiles = Scene.FindAll<LevelView>().Where(tile => tile.Node.ActiveInHierarchy).ToList();
        var (closest, where) = (float.MaxValue, "");
        foreach (var tile in tiles)
        {
            if (new[] { tile._premiumPassLabel, tile._paidLevelLabel, tile._bonusLabel?.Node }.FirstOrDefault(node => node is { ActiveInHierarchy: true }) is not { } tag)
                continue;
            var label = Journey.RectOf(tag);
            foreach (var other in tiles.Where(other => other != tile))
            {
                var card = Journey.RectOf(other.Node.SelfAndDescendants().First(node => node.Name == "Tile"));
                if (card.XMax <= label.X || card.X >= label.XMax)
                    continue;
                // In the canvas's units, whatever the window's size.
                var gap = Math.Max(card.Y - label.YMax, label.Y - card.YMax) * LevelView.Size.Y / card.Height;
                if (gap < closest)
                    (closest, where) = (gap, $"{tile.Id}'s tag and {other.Id}");
            }
        }

        Assert.True(closest >= 20, $"{where} stand {closest:0} units apart.");
    }

    // Back from a win of level 11, the gallery shows it: the won tile's trail flies to its page's bar.
    private static (BoardView Board, BoardController Presentation) WinLevelElevenUntilItsTrailFlies(Journey game)
    {
        game.ClickTile(11);
        game.WinByClicks();
        var board = game.Sees<BoardView>(view => view.IsInitialized);
        game.Until(() => board._trailFX.ActiveSelf, "the trail to fly");
        return (board, game.Get<BoardController>());
    }
}
