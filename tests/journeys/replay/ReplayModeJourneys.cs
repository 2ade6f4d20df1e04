using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;
using Game.Gallery;
using Game.Replay;
using Core.Cheats;
using Game.Tutorials;
using Gemlace.Journeys.Services;
using Game;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Replay;

public sealed class ReplayModeJourneys
{
    // The replay modes open here, with every level of the first visible page won long before.
    private const int ModesOpen = 25;

    [Fact]
    public void AFinishedPageLeadsToAFreeModeLevelWhoseLidOpensWithoutTouchingMainProgress()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen)
            .WithTutorial<ReplayingLevelsModeUnlockTutorial>()
            .WithTutorial<BlockedAreaCompleteAreaModeTutorial>());
        game.Sees<MetaHUD>();
        var mainWins = game.Gallery.Record.CompletionsCount;
        var currency = game.Get<ReplayingLevelsSettings>().Currency;

        // The replay tab, then the mode's tab; the third step points at the mode's first level.
        Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
        game.Wait(1.5);
        game.Picture("replay/first-mode-level");
        var words = game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)!.CardRect();
        var tabs = game.Find<Module.Game.MetaGallery.Runtime.UI.ModeTabsController>()!.ModeTabsAnchor.WorldRect;
        Assert.False(words.Overlaps(tabs), $"The words {words} lie over the mode tabs {tabs}.");
        Assert.True(game.FollowTutorialStep());
        var board = game.UntilBoardIsReady();
        var mode = Assert.IsType<BlockedAreaCompleteAreaMode>(game.Launched.ProgressionManager);
        Assert.Equal(("free", false), (game.Launched.Source, game.Launched.SaveLevelProgress));

        // The title says that this is the mode's replay of a finished level, not the player's next level.
        var title = game.Sees<LevelInfoWidget>().Node.GetAllInChildren<Label>().Single(label => label.Text.Length > 0);
        Assert.Equal($"Key Area: level {game.Launched.LevelId}", title.Text);

        // The lid, then the area that opens it.
        game.Until(() => game.ShowsTutorial, "the lid to be explained");
        game.Picture("replay/complete-area", 1);
        var tricks = game.Sees<Game.Tricks.TricksPanel>().Node;
        Assert.All(LevelTipPlaceJourneys.Words(), words => Assert.False(words.Intersect(Journey.RectOf(tricks)) is { Width: > 2, Height: > 2 },
            $"The lid's words {words} cover the tricks {Journey.RectOf(tricks)}."));
        // The first words, about the lid, leave the lid in sight too.
        var lid = Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>());
        var lidCells = lid.Positions.Select(cell => board.CellToWorldPosition(cell)).Select(centre => Rect.FromCorners(
            board.CameraGameplay.WorldToScreen(centre - board.CellSize / 4), board.CameraGameplay.WorldToScreen(centre + board.CellSize / 4))).ToList();
        Assert.All(LevelTipPlaceJourneys.Words(), words => Assert.True(lidCells.Count(cell => cell.Overlaps(words)) <= lidCells.Count / 10,
            $"The lid's first words {words} cover {lidCells.Count(cell => cell.Overlaps(words))} of its {lidCells.Count} cells."));
        Assert.True(game.FollowTutorialStep());
        game.Wait(0.5);
        game.Picture("replay/complete-area-tutorial");
        AssertLitAlone(game.Sees<BoardTutorialOverlay>()._mask, board, lid.RequiredArea);

        // The words that say the area opens the lid leave the lid in sight; they stood over it, with no room between
        // the lit area and the shelf.
        // Nor do they stand over the glowing area that they ask the player to finish.
        var areaCells = lid.RequiredArea.Select(cell => board.CellToWorldPosition(cell)).Select(centre => Rect.FromCorners(
            board.CameraGameplay.WorldToScreen(centre - board.CellSize / 4), board.CameraGameplay.WorldToScreen(centre + board.CellSize / 4))).ToList();
        Assert.All(LevelTipPlaceJourneys.Words(), words => Assert.DoesNotContain(areaCells, cell => cell.Overlaps(words)));
        Assert.All(LevelTipPlaceJourneys.Words(), words => Assert.True(lidCells.Count(cell => cell.Overlaps(words)) <= lidCells.Count / 10,
            $"The words {words} cover {lidCells.Count(cell => cell.Overlaps(words))} of the lid's {lidCells.Count} cells."));
        Assert.True(game.FollowTutorial());
        game.Picture("replay/complete-area-in-play", 1);
        Assert.True(board.Model.GetCells(lid.Positions).All(cell => cell.IsHidden()));
        game.SolveBoard(until: () => !board.Model.Mechanics.Contains(lid));
        Assert.DoesNotContain(board.Model.GetCells(lid.Positions), cell => cell.IsHidden());

        var stars = game.Balance(currency);
        game.SolveBoard();
        PastTheAds(game, "Continue");
        game.Click("Continue");
        game.UntilGalleryIsReady();

        Assert.Equal(mainWins, game.Gallery.Record.CompletionsCount);
        Assert.Equal(1, mode.ProgressionRecord.CompletionsCount);
        Assert.True(game.Balance(currency) > stars);
    }

    // The mode's first play is the lesson's gift, spent once it starts, and its board is not saved: the settings say
    // so beside Leave, with the price that the card asks afterwards, where Leave once took the free play in silence.
    [Fact]
    public void TheSettingsOfTheFreeModePlaySayThatLeaveEndsItAndWhatTheCardThenAsks()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen).WithTutorial<ReplayingLevelsModeUnlockTutorial>());
        game.Sees<MetaHUD>();
        Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
        game.Wait(1.5);
        Assert.True(game.FollowTutorialStep());
        game.UntilBoardIsReady();
        var mode = Assert.IsType<BlockedAreaCompleteAreaMode>(game.Launched.ProgressionManager);
        var level = game.Launched.LevelId;
        var price = Assert.Single(game.Config(level).ReplayCost, pack => pack.Reference == CommonItems.Energy).Amount;
        var energy = game.Balance(CommonItems.Energy);

        game.Click(game.Find<CoreSettingsButton>()!.Node);
        var window = game.Sees<CoreSettingsWindow>();
        game.Wait(1);
        var words = window.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy && label.Localized().Key == "level.settings.unsaved.free");
        Assert.Matches($@"costs\W*{price}\.$", words.PlainText);
        Assert.DoesNotContain("kept", words.PlainText);
        game.Picture("replay/free-play-settings");

        game.Click("level.settings.exit", window.Node);
        for (var steps = 0; steps < 30 && !game.Shows<MetaHUD>(); steps++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            game.Wait(1);
        }

        game.UntilGalleryIsReady();
        var card = mode.ProgressionRecord.Levels.Single(record => record.Index == level);
        Assert.Equal(LevelUtils.LevelCostType.EnergyReplay, LevelUtils.GetCostType(mode.ProgressionRecord, game.Config(level), game.Get<ItemManager>(),
            game.Get<ItemConfig>(), game.Get<IAdvertManager>(), game.Get<ISagaLevelsConfig>(), game.Get<ILevelRunStateStorage>(), game.Get<BoardViewContext>()));
        Assert.Equal((GalleryLevelStatus.NotCompleted, energy), (card.Status, game.Balance(CommonItems.Energy)));
    }

    // The words that offer the mode's first play for free stand clear of the mode's tabs, which the player has just
    // chosen among, and of the card they speak of, in every window. They say that leaving the level ends the gift, which
    // a peek at the board spent unwarned.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFreePlaysWordsLeaveTheModesTabsAndItsCardInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen).WithTutorial<ReplayingLevelsModeUnlockTutorial>() with { ScreenSize = new(width, height) });
        game.Sees<MetaHUD>();
        Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
        game.Wait(1.5);
        game.Picture($"replay/free-play-{width}x{height}");
        var notice = game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)!;
        Assert.Contains(notice.Node.GetAllInChildren<Label>(), label => label.PlainText.Contains("Leaving the level ends it", StringComparison.Ordinal));
        var words = notice.CardRect();
        var tabs = game.Find<Module.Game.MetaGallery.Runtime.UI.ModeTabsController>()!.ModeTabsAnchor.WorldRect;
        var mode = game.Get<IReplayingLevelsManager>().LevelModes[0];
        var card = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().GetLevelView(((LevelMode)mode).ProgressionRecord.Levels.First().Id).Node.WorldRect;
        Assert.False(words.Overlaps(tabs), $"The words {words} lie over the mode tabs {tabs}.");
        Assert.False(words.Overlaps(card), $"The words {words} lie over the free card {card}.");
        Assert.True(game.FollowTutorialStep());
        game.UntilBoardIsReady();
    }

    // The lid's lesson speaks of the board, its lid and the area that opens the lid: its words keep the foot's seat and
    // lie over the shelf, which holds nothing yet, where they lay over the picture's cells, now and then over the area
    // that the next page lights, and in a tall window over the stars under the title.
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(900, 700, 2)]
    [InlineData(400, 700, 4)]
    // Short enough for the board to be shown close up, cut off at the shelf.
    [InlineData(400, 600, 4)]
    public void TheLidsLessonLeavesTheBoardTheHudAndTheTricksInSight(int width, int height, int seed)
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen).WithTutorial<ReplayingLevelsModeUnlockTutorial>()
            .WithTutorial<BlockedAreaCompleteAreaModeTutorial>() with { ScreenSize = new(width, height) });
        game.Sees<MetaHUD>();
        Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
        game.Wait(1.5);
        // The lid falls where the dice say: these lay it where the words once covered the picture beside it.
        Rng.Seed(seed);
        Assert.True(game.FollowTutorialStep());
        var board = game.UntilBoardIsReady();
        game.Until(() => game.ShowsTutorial, "the lid to be explained");
        var lid = Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>());
        // Read where the cells stand on screen once the page has settled, those that the board's room shows: the board
        // may glide to what the words speak of.
        List<Rect> Cells() => [.. board.Model.AllCells.Select(cell => board.CellToWorldPosition(cell.Position))
            .Where(centre => board.RoomWorldRect is not { } room || room.Contains(centre)).Select(centre => Rect.FromCorners(
            board.CameraGameplay.WorldToScreen(centre - board.CellSize / 4), board.CameraGameplay.WorldToScreen(centre + board.CellSize / 4)))];
        var hud = new[] { game.Sees<LevelInfoWidget>().Node, game.Sees<CoreSettingsButton>().Node, game.Sees<StarProgressView>().Node,
            game.Sees<Game.Tricks.TricksPanel>().Node }.Select(Journey.RectOf).ToList();
        var fit = game.Sees<BoardAreaFit>();
        var ui = Camera.For(fit.Node)!;
        var offer = fit.OfferWorldRects().Select(rect => Rect.FromCorners(ui.WorldToScreen(rect.Min), ui.WorldToScreen(rect.Max))).ToList();
        for (var page = 1; page <= 2; page++)
        {
            game.Wait(1);
            game.Picture($"replay/lid-lesson-{width}x{height}-{page}");
            var words = Assert.Single(LevelTipPlaceJourneys.Words());
            Assert.DoesNotContain(Cells(), cell => cell.Overlaps(words));
            Assert.DoesNotContain(hud.Concat(offer), part => part.Intersect(words) is { Width: > 1, Height: > 1 });
            // A board shown close up is cut off at its room's edge: the lit part is too, and the backdrop past the edge
            // stays dimmed.
            var overlay = game.Sees<BoardTutorialOverlay>();
            var mask = overlay._mask;
            if (board.RoomWorldRect is { } room)
            {
                var lit = (mask.Pieces ?? [mask.Area!.Value]).Select(piece => piece.Transform(mask.Node.LocalToWorld));
                Assert.All(lit, piece => Assert.True(piece.Union(room).Size.X <= room.Size.X + 0.01f && piece.Union(room).Size.Y <= room.Size.Y + 0.01f,
                    $"The lesson lights {piece} past the board's room {room}."));
            }

            // The words speak of the lid, and the one after of the lid beside its area: the lid is in view above the
            // shelf, though a board shown close up is cut off there.
            var view = board.RoomWorldRect is { } shown ? shown.Intersect(board.CameraGameplay.WorldRect) : board.CameraGameplay.WorldRect;
            var lidCells = lid.Positions.Select(cell => Rect.FromCenter(board.CellToWorldPosition(cell), Vector2.Abs(board.CellSize))).ToList();
            var inView = lidCells.Sum(cell => cell.Intersect(view) is { Width: > 0, Height: > 0 } part ? part.Width * part.Height : 0)
                / lidCells.Sum(cell => cell.Width * cell.Height);
            Assert.True(inView > 0.9f, $"Only {inView:P0} of the lid is in view on page {page}.");

            if (page == 1)
                Assert.True(game.FollowTutorialStep());
        }

        Assert.True(game.FollowTutorial());
        Assert.True(board.Model.GetCells(lid.Positions).All(cell => cell.IsHidden()));
    }

    // A finished level played again says so over the board, as a mode's does: played from the classic tab it once
    // wore the same "Level 11" as the player's own next level, where Key Area said "Key Area: level 11". A page opens
    // its levels together, so one that she has not won yet is no replay, though she won a later one of its page first.
    [Theory]
    [InlineData("standard", 11, "Replay: level 11", false)]
    [InlineData("mode1", 11, "Key Area: level 11", false)]
    [InlineData(null, ModesOpen + 1, "Level 26", false)]
    [InlineData(null, ModesOpen + 1, "Level 26", true)]
    public void AReplaysTitleSaysItIsAReplayOfItsLevel(string? modeTab, int level, string title, bool nextWonFirst)
    {
        var player = Player.AtLevel(ModesOpen + 1);
        using var game = Journey.Launch(nextWonFirst ? player.WinningFirst(ModesOpen + 2) : player);
        if (modeTab is null)
            game.ClickTile(level);
        else
            game.ClickReplayTile(modeTab, level);
        game.UntilBoardIsReady();
        var words = game.Sees<LevelInfoWidget>().Node.GetAllInChildren<Label>().Single(label => label.Text.Length > 0);
        Assert.Equal(title, words.Text);
        if (modeTab == "standard")
            game.Picture("replay/classic-replay-title");
    }

    [Fact]
    public void TheModesOpenOnceTheLevelBeforeTheirsIsWon()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen - 1));
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        Assert.True(manager is { IsUnlocked: false, LevelModes: [{ IsUnlocked: false }, { IsUnlocked: false }] });
        Assert.Equal(1, manager.GetUnlockProgress());

        game.ClickTile(ModesOpen - 1);
        game.UntilBoardIsReady();
        game.SolveBoard();
        PastTheAds(game, "win.home");
        game.Click("win.home");
        game.UntilGalleryIsReady();
        Assert.Equal(ModesOpen, game.Level);
        Assert.True(manager is { IsUnlocked: true, LevelModes: [{ IsUnlocked: true }, { IsUnlocked: false }] });
        Assert.Equal(0, manager.GetUnlockProgress());
    }

    [Fact]
    public void AWinShowsOnItsTileBeforeTheModeTutorialLeadsAway()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen - 1).WithTutorial<ReplayingLevelsModeUnlockTutorial>());
        game.UntilGalleryIsReady();
        var won = game.Gallery.Record.Levels.Single(level => level.Index == ModesOpen - 1);
        Assert.NotEqual(GalleryLevelStatus.Completed, won.Status);

        game.ClickTile(ModesOpen - 1);
        game.UntilBoardIsReady();
        game.SolveBoard();
        PastTheAds(game, "win.home");
        game.Click("win.home");
        game.UntilGalleryIsBack();
        game.Until(() => game.ShowsTutorial, "the replay tab to be pointed at");
        game.Picture("replay/won-under-the-tutorial", 1);
        Assert.Equal((GalleryLevelStatus.Completed, GalleryLevelStatus.Completed), (won.Status, won.VisualStatus));
    }

    [Fact]
    public void ATapOnATileThatStillShowsItsLevelUnwonShowsTheWinBeforePlaying()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen + 2));
        game.UntilGalleryIsReady();
        var won = game.Gallery.Record.GetLevel(ModesOpen + 1);

        // A win that the board has not shown yet, as when a tutorial led away from it first.
        game.ReportWin(ModesOpen + 1);
        game.Wait(1);
        game.UntilGalleryIsReady();
        won.VisualStatus = GalleryLevelStatus.Unlocked;

        // The first tap shows the win and starts nothing.
        var energy = game.Balance(CommonItems.Energy);
        game.ClickTile(ModesOpen + 1);
        game.Until(() => won.VisualStatus == GalleryLevelStatus.Completed, "the tap to show the win");
        game.Wait(1);
        Assert.False(game.Shows<BoardView>());
        Assert.Equal(energy, game.Balance(CommonItems.Energy));
    }

    [Fact]
    public void TheModeTutorialWaitsForAPageThatThePlayerHasSeenFinished()
    {
        // The modes are opened early, when only the hidden first page is won: the free mode is open, but the replay
        // tab has nothing to show.
        using var game = Journey.Launch(Player.AtLevel(13)
            .Prepared(journey => journey.Get<IProfileManager>().Get<ReplayingLevelsProfile>().IsUnlocked = true)
            .WithTutorial<ReplayingLevelsModeUnlockTutorial>());
        game.UntilGalleryIsReady();
        Assert.True(game.Get<IReplayingLevelsManager>() is { IsUnlocked: true, LevelModes: [{ IsUnlocked: true }, ..] });
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        Assert.False(game.Get<UITutorialLocker>().Locked);

        foreach (var level in game.Gallery.Record.GetPage("Stage_1").Levels)
            game.ReportWin(level.Index);
        game.EnterMeta();
        game.Click("Collect");
        game.Until(() => game.ShowsTutorial, "the replay tab to be pointed at");
    }

    // A bonus tile has no picture of its own; every other card shows its level's.
    [Theory]
    [InlineData(31, 540, 960)]
    [InlineData(31, 608, 1080)]
    public void EveryCardOfTheKeyAreaTabShowsItsPicture(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.Wait(0.5);
        game.Click("main.hud.tab.completed.mode1");
        game.Wait(2);
        game.Picture($"replay/key-area-cards-{width}x{height}");
        var blank = game.Sees<Module.Game.MetaGallery.Runtime.UI.ModeTabsController>().Node.Root
            .GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelView>()
            .Where(tile => tile.Node.ActiveInHierarchy && tile._tileKind != Module.Game.MetaGallery.Runtime.UI.LevelView.TileKind.Bonus && !tile._icon.Node.ActiveInHierarchy && !tile._iconLoader.ActiveInHierarchy)
            .Select(tile => tile.Node.Name).ToList();
        Assert.Empty(blank);
    }

    [Fact]
    public void ALockedModeSaysWhatItTakesToOpenAndAnOpenOneWhatItIs()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen) with { ScreenSize = new(360, 640) });
        game.UntilGalleryIsReady();
        Assert.False(game.Get<IReplayingLevelsManager>().LevelModes[1].IsUnlocked);

        game.Click("main.hud.tab.completed");
        game.Click("main.hud.tab.completed.mode2");
        game.SeesText("main.hud.tab.completed.locked");
        Assert.False(game.ShowsText("tutorial.mode2.description"));
        game.Picture("replay/locked-mode", settleSeconds: 1);

        game.Click("main.hud.tab.completed.mode1");
        game.SeesText("tutorial.mode1.description");
        Assert.False(game.ShowsText("main.hud.tab.completed.locked"));
    }

    [Fact]
    public void AModeOpenedBeforeTheModesOpenSaysHowManyLevelsAreLeftNotThatNoStarIsMissing()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen - 3));
        game.UntilGalleryIsReady();
        var tabs = Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.ModeTabsController>().First();
        var keyArea = game.Get<IReplayingLevelsManager>().LevelModes[0];
        Assert.False(keyArea.IsUnlocked);

        // The free mode costs no stars: while the modes are shut it waits for levels.
        tabs.ShowMode(keyArea);
        game.Wait(0.5);
        game.Picture("replay/mode-before-the-modes-open", settleSeconds: 1);
        Assert.False(game.ShowsText("Collect 0 more"));
        game.SeesText("Levels to win before the modes open: 3");
    }

    [Fact]
    public void ReplayCurrencyOpensTheSecondModeAndItsCounterRunsOnTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen).WithTutorial<BlockedAreaCompleteColorModeTutorial>());
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        var settings = game.Get<ReplayingLevelsSettings>();
        var second = (BlockedAreaCompleteColorMode)manager.LevelModes[1];
        Assert.True(manager.LevelModes[0].IsUnlocked);

        game.SetBalance(settings.Currency, second.UnlockCost - 1);
        Assert.False(second.IsUnlocked);
        game.SetBalance(settings.Currency, second.UnlockCost);
        Assert.True(second.IsUnlocked);
        Assert.False(second.IsUnlockPresented);
        Assert.Equal(second.UnlockCost, game.Balance(settings.Currency));

        second.UpdateViewContext();
        var level = second.ProgressionRecord.Levels.First();
        game.Finish(game.Get<PlayLevelAction>().Do(level.Id, game.CostOf(level.Index)));
        var board = game.UntilBoardIsReady();
        Assert.True(game.FollowTutorial());
        var lid = Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteColorMechanic>());
        var counter = ((BlockedAreaCompleteColorMechanicView)board.GetMechanic(lid)!)._counter;
        Assert.Equal($"0/{lid.RequiredCount}", counter.Text);
        game.Picture("replay/complete-colour");

        game.SolveBoard(until: () => lid.CollectedCount > 0);
        game.Until(() => counter.Text == $"{Math.Min(lid.CollectedCount, lid.RequiredCount)}/{lid.RequiredCount}", "the counter to follow");
    }

    [Fact]
    public void AFinishedModePageIsCountedAndItsSwitchIsShown()
    {
        using var game = Journey.Launch(Player.AtLevel(ModesOpen).WithTutorial<ReplayingLevelsCompletedStagesTutorial>());
        game.UntilGalleryIsReady();
        var mode = (LevelMode)game.Get<IReplayingLevelsManager>().LevelModes[0];
        var page = Assert.Single(mode.ProgressionRecord.Pages);
        Assert.Equal("Stage_1", page.PageId);
        Assert.All(page.Levels, level => Assert.Equal((GalleryLevelStatus.Unlocked, 0), (level.Status, level.CompletionsCounter)));

        foreach (var level in page.Levels)
            mode.LevelWin(game.Config(level.Index), 1);
        Assert.Equal(GalleryPageStatus.Completed, page.Status);
        game.Get<IProfileManager>().Get<GalleryBoardViewRecord>().LastPlayedMode = mode.Id;
        var coins = game.Balance(CommonItems.Coin);
        game.EnterMeta();

        // The mode's page pays its own reward, in place of the regular one.
        game.Click("Collect");
        game.Until(() => game.Balance(CommonItems.Coin) == coins + 100, "the page's reward");
        game.Until(() => game.ShowsTutorial, "the switch to be shown");
        game.Picture("replay/completed-stages", 1);
        Assert.True(game.FollowTutorial());
        game.Wait(2.5);
        var telmark = game.Server.Get<Gemlace.Server.TelmarkCollector>();
        Assert.Equal("complete_area", Assert.Single(telmark.Events("mode_unlock"))["mode_id"]);
        var completed = Assert.Single(telmark.Events("mode_stage_complete"));
        Assert.Equal(("complete_area", "Stage_1"), (completed["mode_id"], completed["stage_name"]));

        game.Relaunch();
        var kept = (LevelMode)game.Get<IReplayingLevelsManager>().LevelModes[0];
        Assert.True(kept.IsUnlocked);
        Assert.Equal(GalleryPageStatus.Completed, kept.ProgressionRecord.GetPage("Stage_1").Status);
        Assert.All(kept.ProgressionRecord.GetPage("Stage_1").Levels, level => Assert.Equal(1, level.CompletionsCounter));
    }

    [Fact]
    public void TheCheatsOpenTheModesFillTheCurrencyAndPlayAModeLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        Assert.False(manager.IsUnlocked);

        // Currency earned while the feature is locked opens nothing, until the feature opens.
        var cost = manager.LevelModes[1].UnlockCost;
        var stepper = CheatItems.Of("Replaying Levels").OfType<CheatItem.IncrementInt>().Single();
        stepper.Execute(cost - 1);
        Assert.Equal(cost - 1, stepper.Value);
        Assert.DoesNotContain(manager.LevelModes, mode => mode.IsUnlocked);

        CheatItems.Of("Replaying Levels").Press("Unlock");
        Assert.True(manager is { IsUnlocked: true, LevelModes: [{ IsUnlocked: true, IsUnlockPresented: true }, { IsUnlocked: false }] });
        CheatItems.Of("Replaying Levels").OfType<CheatItem.IncrementInt>().First().Execute(cost);
        Assert.True(manager.LevelModes[1] is { IsUnlocked: true, IsUnlockPresented: false });
        Assert.Equal(cost, manager.Currency.Amount);

        foreach (var level in game.Gallery.Record.GetPage("Stage_1").Levels)
            game.ReportWin(level.Index);
        CheatItems.Of("Replaying Levels").Single(item => item.Title == "Play").Execute(11);
        var board = game.UntilBoardIsReady();
        Assert.Equal((11, "admin"), (game.Launched.LevelId, game.Launched.Source));
        Assert.Same(manager.LevelModes[0], game.Launched.ProgressionManager);
        Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>());
    }

    // Past the level, interstitials may come before the win screen's way on, and rewards after it.
    private static void PastTheAds(Journey game, string wayOn)
    {
        for (var steps = 0; steps < 30 && !game.CanClick(wayOn); steps++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else if (game.CanClick("Collect"))
                game.Click("Collect");
            game.Wait(1);
        }
    }

    /// <summary>The glow has the cells' own shape: the rest of their bounding rectangle, on the board or past it, stays dim.</summary>
    private static void AssertLitAlone(SpriteMask hole, BoardView board, IReadOnlyList<Vector2Int> cells)
    {
        var (min, max) = (cells.Aggregate(Vector2Int.Min), cells.Aggregate(Vector2Int.Max));
        var outside = 0;
        for (var x = min.X; x <= max.X; x++)
        {
            for (var y = min.Y; y <= max.Y; y++)
            {
                var cell = new Vector2Int(x, y);
                var lit = !hole.Reveals(board.CellToWorldPosition(cell));
                Assert.True(lit == cells.Contains(cell), $"{cell} is {(lit ? "lit" : "dim")}");
                outside += lit ? 0 : 1;
            }
        }

        Assert.True(outside > 0, "the area is a plain rectangle, which shows nothing");
    }
}
