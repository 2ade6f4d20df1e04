using Game.Gallery;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

public sealed class GalleryTutorialJourneys
{
    [Fact]
    public void TheFirstVisitStartsALevelForFreeAndTheNextExplainsEnergy()
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>());
        var energy = game.Balance(CommonItems.Energy);
        game.SeesText("tutorial.meta1");
        game.Picture("tutorial/gallery-1", settleSeconds: 1.2);
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta2");
        game.Picture("tutorial/gallery-2", settleSeconds: 1.2);
        game.FollowTutorial();

        game.UntilBoardIsReady();
        Assert.Equal((11, energy, false), (game.Get<GameplayManager>().LevelInfo.Index, game.Balance(CommonItems.Energy), game.IsLocked));
        game.SolveBoard();
        game.Click("Continue");
        game.SeesText("tutorial.meta3");
        game.Picture("tutorial/gallery-3", settleSeconds: 1.2);
        game.FollowTutorial();

        Assert.True(game.HasCompleted<MetaLevelTutorial>());
        Assert.Equal(["soft_meta_01_01", "hard_meta_02_01", "hard_meta_02_02", "soft_meta_03_01"], game.TrackedSteps());
    }

    // A player who first comes to the gallery long after its first visit (played on from the win screens, or jumped to
    // level 45) is not told that a level takes energy ahead of what is new: the first lesson is the replays'. One who
    // comes at level 21 still hears it.
    [Theory]
    [InlineData(45, false)]
    [InlineData(21, true)]
    public void AReturningPlayerLongPastTheFirstVisitIsNotToldOfEnergyFirst(int level, bool told)
    {
        var player = Player.AtLevel(level).WithTutorial<MetaLevelTutorial>().WithTutorial<Game.Replay.ReplayingLevelsModeUnlockTutorial>();
        using var game = Journey.Launch(player);
        game.Until(() => game.ShowsTutorial, "a lesson");
        game.Wait(1);
        Assert.Equal(told, game.ShowsText("tutorial.meta3"));
        if (!told)
        {
            game.SeesText("tutorial.modes.text1");
            game.Picture("tutorial/gallery-return-at-45", settleSeconds: 0.5);
        }

        Assert.Equal(told, game.Get<TutorialManager>().HasTutorial<MetaLevelTutorial>());
    }

    // The introduction counts as done only once its free level is won: a player who closes the game during that level
    // is taken through it again, for free, and once it is done no relaunch brings it back.
    [Fact]
    public void TheFirstVisitStartsOverUntilItsFreeLevelIsWonAndThenStaysDone()
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>());
        var energy = game.Balance(CommonItems.Energy);
        StartTheFreeLevel(game);
        game.Relaunch();
        StartTheFreeLevel(game);
        Assert.Equal(energy, game.Balance(CommonItems.Energy));

        game.SolveBoard();
        game.Click("Continue");
        game.SeesText("tutorial.meta3");
        game.FollowTutorial();
        Assert.True(game.HasCompleted<MetaLevelTutorial>());

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        game.KillAndRelaunch();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        Assert.True(game.HasCompleted<MetaLevelTutorial>());
    }

    [Fact]
    public void ThePagesBarIsExplainedAndThenThePremiumLevelIsGivenAway()
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithTutorial<MetaStageTutorial>().WithTutorial<MetaPremiumTutorial>());
        var coins = game.Balance(CommonItems.Coin);
        game.SeesText("tutorial.meta5");
        game.Picture("tutorial/gallery-stage", settleSeconds: 1.2);
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta.premium");
        game.Picture("tutorial/gallery-premium", settleSeconds: 1.2);
        game.FollowTutorial();

        game.UntilBoardIsReady();
        Assert.Equal((14, coins, false), (game.Get<GameplayManager>().LevelInfo.Index, game.Balance(CommonItems.Coin), game.IsLocked));
        Assert.True(game.HasCompleted<MetaStageTutorial>() && game.HasCompleted<MetaPremiumTutorial>());

        // Each is met once: the next visit to the gallery shows neither again.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        Assert.False(game.IsLocked);
    }

    // The lesson speaks of the gallery's own pages. On a replay mode's tab, whose pages bear the same names but count
    // their own wins, it would read the gallery's figures beside the mode's bar; it waits for the gallery's own pages.
    [Fact]
    public void ThePagesBarLessonWaitsWhileTheBoardShowsAReplayModesTab()
    {
        using var game = Journey.Launch(Player.AtLevel(31));
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.Click("main.hud.tab.completed.mode1");
        game.Wait(1);
        game.ClickAt(Journey.PointOf(game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().AllPages[0].Levels[0].Node));
        game.UntilBoardIsReady();

        // The lesson still to come, as for a player who jumped here without meeting it; the board comes back on the
        // Key Area tab, whose first page bears the gallery's first page's name.
        var stage = Assets.All<TutorialScriptDescriptor>().Single(tutorial => tutorial.Config is MetaStageTutorialConfig);
        game.Get<IProfileManager>().Get<TutorialProfile>().Remove(stage.Reference);
        game.UntilTheWayHome();
        game.Click("win.home");
        game.UntilGalleryIsBack();
        Assert.IsType<Game.Replay.BlockedAreaCompleteAreaMode>(game.Get<BoardViewContext>().ActiveMode);
        game.Wait(3);
        game.Picture("tutorial/gallery-stage-on-a-mode-tab");
        Assert.False(game.ShowsText("tutorial.meta5"), "The pages bar lesson came on a replay mode's tab.");
        Assert.False(game.HasCompleted<MetaStageTutorial>());

        // On the player's own pages the lesson comes at the next visit; here its page is long finished and hidden, so it
        // is over without a word.
        game.Click("main.hud.tab.available");
        game.WinTheNextLevel();
        game.Until(() => game.HasCompleted<MetaStageTutorial>(), "the lesson to be over");
        Assert.False(game.ShowsText("tutorial.meta5"));
    }

    // The lesson that gives the premium level away has nothing to show once that level is won, by a jump or with coins:
    // it would offer the won level again for free, and stand in the way home.
    [Fact]
    public void ThePremiumLessonDoesNotComeOnceItsLevelIsWon()
    {
        using var game = Journey.Launch(Player.AtLevel(15).WithTutorial<MetaPremiumTutorial>());
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.ShowsTutorial, "The premium lesson came for a level already won.");
        Assert.False(game.HasCompleted<MetaPremiumTutorial>());
    }

    // The premium lesson takes the gallery's taps from its start, while it turns to the premium level's page, and only
    // then lights the tile and points at it. Meanwhile the gallery is dimmed: it never stands bright while a tap on a
    // tile does nothing, and a tap then plainly falls on the lesson's dimming. The lesson goes on to its tile as before,
    // the dimming staying as it lights the tile.
    [Fact]
    public void ThePremiumLessonDimsTheGalleryFromItsStartSoATapOnATileIsNeverLostOnABrightPage()
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithTutorial<MetaPremiumTutorial>());
        var locker = game.Get<Core.UI.UITutorialLocker>();
        var tile = game.Tile(13);
        var point = Journey.PointOf(tile.Node);
        var (clicked, brightFrames, wasDim, faintest) = (false, 0, false, 1f);
        game.Until(() =>
        {
            // From the dimming to the lit tile the screen stays dim, with no flash of the bright gallery between.
            var dimming = Scene.FindAll<TutorialVeil>().Select(veil => veil.CanvasGroup.Alpha).DefaultIfEmpty(0).Max();
            wasDim |= dimming > 0.99f;
            if (wasDim)
                faintest = Math.Min(faintest, dimming);
            // The lesson's dimming takes a frame or two to be made: no hand is as quick.
            brightFrames = locker.Locked && !game.Shows<HandAdvisor>() && game.CanClick(tile) && Journey.IsInSight(tile.Node) ? brightFrames + 1 : 0;
            if (brightFrames > 3)
                throw game.Failure("A tile stood bright to a tap while the premium lesson refused it.");
            if (!clicked && game.Shows<TutorialVeil>())
            {
                clicked = true;
                game.Picture("tutorial/gallery-premium-on-its-way", settleSeconds: 0.3);
                game.ClickAt(point, early: true);
            }
            return game.Shows<HandAdvisor>();
        }, "the premium lesson's hand");
        Assert.True(clicked, "The gallery was never dimmed before the lesson's hand came.");
        Assert.True(faintest > 0.9f, $"The dimming faded to {faintest:F2} as the lesson lit the tile.");
        game.SeesText("tutorial.meta.premium");
        Assert.False(game.Shows<Game.CoreKernel.Gemlace.View.BoardView>(), "A tap on the dimmed gallery started a level.");

        game.FollowTutorial();
        game.UntilBoardIsReady();
        Assert.Equal(14, game.Get<GameplayManager>().LevelInfo.Index);
    }

    // A lesson that comes up by itself as the player comes home does not take the tap that was on its way to a tab: the
    // words stay until a tap comes once they have stood a moment.
    [Fact]
    public void ATapOnItsWayToATabDoesNotSendALessonAwayAsItAppears()
    {
        using var game = Journey.Launch(Player.AtLevel(12).WithTutorial<MetaStageTutorial>());
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.UntilTheWayHome();
        game.Click("win.home");
        game.Until(() => game.Shows<TutorialVeil>(), "the lesson to come");
        var shop = Scene.FindAll<Label>().First(label => label.Node.ActiveInHierarchy && label.Text == "Shop");
        game.ClickAt(Journey.PointOf(shop.Node), early: true);
        game.Wait(0.3);
        Assert.True(game.Shows<TutorialVeil>() && game.ShowsText("tutorial.meta5"), "A tap as the lesson came sent it away.");

        game.Wait(0.5);
        game.FollowTutorialStep();
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        // The lesson is done once the board has come back to the next level to play.
        game.Until(() => game.HasCompleted<MetaStageTutorial>(), "the lesson to be done", limitSeconds: 3);
    }

    [Fact]
    public void OnceThePagesBarIsExplainedTheNextLevelIsInSightAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(13).WithTutorial<MetaStageTutorial>() with { ScreenSize = new(360, 640) });
        game.SeesText("tutorial.meta5");
        game.FollowTutorialStep();
        game.UntilGalleryIsReady();
        game.Wait(1);

        var next = game.Tile(13);
        var header = next.Node.GetInParent<Module.Game.MetaGallery.Runtime.UI.PageView>()!._stickyHeader._header.WorldRect;
        game.Picture("tutorial/gallery-stage-after");
        Assert.True(next.Node.WorldRect.YMax <= header.Y, "The next level lies half under its page's header after the tutorial.");
    }

    // The first lessons of the gallery leave its way on and its way out in sight: the page's name, the tabs of the
    // stages and the finished ones, and the bar of tabs at the foot. In a short wide window the welcome lay over the
    // first two, and in a tall one the free picture's words over the whole bar.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheGallerysFirstWordsLeaveItsTitleAndTabsInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() with { ScreenSize = new(width, height) });
        foreach (var text in new[] { "tutorial.meta1", "tutorial.meta2" })
        {
            game.SeesText(text);
            var card = Journey.RectOf(game.Sees<TutorialNotice>(HasArrived)._card);
            game.Picture($"tutorial/gallery-{text}-{width}x{height}", settleSeconds: 0);
            var kept = Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.PagePlate>().Select(plate => plate.Node)
                .Concat(Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.BoardTabs>().SelectMany(tabs => tabs.Node.Children.Where(tab => tab.Get<StateViewTone>() is not null)))
                .Concat(Scene.FindAll<SwitchMenu>().Select(menu => menu._tabs?.Node ?? menu.Node))
                .Where(node => node.ActiveInHierarchy).Select(Journey.RectOf).Where(rect => rect.Overlaps(new Rect(0, 0, width, height))).ToList();
            Assert.NotEmpty(kept);
            Assert.All(kept, rect => Assert.False(card.Intersect(rect) is { Width: > 2, Height: > 2 }, $"The words {card} cover the gallery's {rect}."));
            if (text == "tutorial.meta1")
                game.FollowTutorialStep();
        }
    }

    // The free picture's words say it is free: the hand presses its "Free" and leaves the picture and its stars in
    // sight, where at the tile's middle the glove lay over the stars.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFreePicturesHandPressesItsFreeAndLeavesItsStarsInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta1");
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta2");
        game.Wait(1.2);
        game.Picture($"tutorial/gallery-free-hand-{width}x{height}", settleSeconds: 0.3);

        var tile = Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.LevelView>().Single(tile => tile.FreeCost.ActiveInHierarchy);
        var free = Journey.RectOf(tile.FreeCost);
        var press = Journey.PointOf(game.Sees<HandAdvisor>().Node);
        Assert.True(free.Contains(press), $"The hand presses {press}, off the tile's \"Free\" at {free}.");

        var stars = tile.Node.GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelStarsView>().Select(view => view.Node).Where(node => node.ActiveInHierarchy)
            .Select(node => node.WorldRect).Where(rect => rect.Width > 0).ToList();
        Assert.NotEmpty(stars);
        var hidden = game.SharesUnderTheHand(stars);
        Assert.True(hidden.All(share => share <= 0.2f), $"The glove hides {hidden.Max():P0} of the tile's stars.");
    }

    // A lesson about a tile lights it, and its words stand clear of all of it: over its top they hid its picture.
    [Theory]
    [InlineData("replay", 540, 960)]
    [InlineData("replay", 900, 700)]
    [InlineData("replay", 400, 700)]
    [InlineData("free", 540, 960)]
    [InlineData("free", 900, 700)]
    [InlineData("free", 400, 700)]
    public void ALessonsWordsLeaveTheTileItLightsInSight(string lesson, int width, int height)
    {
        var player = lesson == "free" ? Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() : Player.AtLevel(25).WithTutorial<Game.Replay.ReplayingLevelsModeUnlockTutorial>();
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        var problems = new List<string>();
        var tiles = 0;
        for (var step = 0; step < 6; step++)
        {
            game.Wait(1.2);
            if (game.Find<TutorialNotice>(HasArrived) is { } notice && game.Find<HandAdvisor>() is not null)
            {
                var card = Journey.RectOf(notice._card);
                foreach (var tile in Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
                    .Where(node => node.ActiveInHierarchy && node.GetInParent<Module.Game.MetaGallery.Runtime.UI.LevelView>() is not null || node.Get<Module.Game.MetaGallery.Runtime.UI.LevelView>() is not null))
                {
                    tiles++;
                    var rect = Journey.RectOf(tile);
                    game.Picture($"tutorial/gallery-tile-{lesson}-{step}-{width}x{height}", settleSeconds: 0);
                    if (card.Intersect(rect) is { Width: > 2, Height: > 2 } over)
                        problems.Add($"step {step}: the words {card} cover the tile {rect} by {over}");
                }
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(tiles > 0, "No lit tile was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    public void TheWordsOnThePagesBarLeaveTheBarInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithTutorial<MetaStageTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta5");
        var notice = game.Sees<TutorialNotice>(HasArrived);

        var (card, bar, screen) = (notice._card.WorldRect, AnchorManager.FindAnchor("gallery_stage_progress")!.WorldRect, notice.Node.WorldRect);
        Assert.False(card.Overlaps(bar), "The tutorial's words cover the bar they speak of.");
        Assert.True(card.Y >= screen.Y && card.YMax <= screen.YMax, "The words leave the screen.");
        game.Picture($"tutorial/gallery-stage-{width}x{height}");
    }

    // The welcome lights every tile and lay over the first row and the page's bar of stars; the words that say the stars
    // won open the next page lay over the tiles just won and their stars. The welcome leaves the first row and the bar
    // in sight, and the words on the bar leave every tile's stars in sight.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheGallerysFirstWordsLeaveTheFirstRowAndTheStarsInSight(int width, int height)
    {
        using (var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>() with { ScreenSize = new(width, height) }))
        {
            game.SeesText("tutorial.meta1");
            var card = Journey.RectOf(game.Sees<TutorialNotice>(HasArrived)._card);
            game.Picture($"tutorial/gallery-welcome-{width}x{height}", settleSeconds: 0);
            var page = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().AllPages[0];
            var columns = page.Node.Require<Module.Game.MetaGallery.Runtime.UI.PageColumns>().Columns;
            var kept = page.Levels.Take(columns).Select(tile => ("a tile of the first row", Journey.RectOf(tile.Node)))
                .Append(("the page's bar of stars", Journey.RectOf(page.ProgressBar.Node))).ToList();
            Assert.All(kept, part => Assert.False(card.Intersect(part.Item2) is { Width: > 2, Height: > 2 }, $"The welcome {card} lies over {part.Item1} {part.Item2}."));
        }

        using (var game = Journey.Launch(Player.AtLevel(13).WithTutorial<MetaStageTutorial>() with { ScreenSize = new(width, height) }))
        {
            game.SeesText("tutorial.meta5");
            var card = Journey.RectOf(game.Sees<TutorialNotice>(HasArrived)._card);
            game.Picture($"tutorial/gallery-stars-words-{width}x{height}", settleSeconds: 0);
            var board = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>();
            var camera = Camera.For(board.Node)!;
            var stars = board.StarsInSight().Select(rect => Rect.FromCorners(camera.WorldToScreen(rect.Min), camera.WorldToScreen(rect.Max))).ToList();
            Assert.True(stars.Count >= 3, $"{stars.Count} tiles' stars are in sight.");
            Assert.All(stars, rect => Assert.False(card.Overlaps(rect), $"The words {card} lie over a tile's stars {rect}."));
        }
    }

    // A lesson closed with Escape says "Do what the tutorial shows first!": the line lay over the page's lit bar, over the
    // bar of what a mode asks ("Finish the glowing area…") and over the top bar's cards. It rests clear of those, of what
    // the lesson lights and of its words and hand.
    [Theory]
    [InlineData("stars", 900, 700)]
    [InlineData("stars", 540, 960)]
    [InlineData("free mode", 900, 700)]
    [InlineData("free mode", 540, 960)]
    [InlineData("free mode", 400, 700)]
    [InlineData("welcome", 900, 700)]
    public void ALessonsRefusalLeavesTheTopBarAndWhatTheLessonShowsInSight(string lesson, int width, int height)
    {
        using var game = TutorialSteps.AtAGalleryLesson(lesson, width, height);
        var words = lesson switch { "stars" => "tutorial.meta5", "welcome" => "tutorial.meta1", _ => "tutorial.modes.text4" };
        game.Until(() => game.ShowsTutorial, "the lesson");
        game.Wait(1.2);
        while (!game.ShowsText(words))
        {
            Assert.True(game.FollowTutorialStep(), $"The lesson ended before \"{words}\".");
            game.Wait(1);
        }

        var card = Journey.RectOf(game.Sees<TutorialNotice>(HasArrived)._card);
        game.Press(Key.Escape);
        game.SeesText("alert.locked");
        game.Wait(2.1);
        game.Picture($"tutorial/gallery-refusal-{lesson.Replace(' ', '-')}-{width}x{height}", settleSeconds: 0);
        var line = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);

        var hud = game.Sees<MetaHUD>();
        var frame = new[] { hud._shelf.Node }.Concat(hud._counters).Concat(Scene.FindAll<SwitchMenu>().Select(menu => menu._tabs?.Node ?? menu.Node))
            .Concat(Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.ModeTabsController>().Select(tabs => tabs._notesPanel))
            .Where(node => node.ActiveInHierarchy).Select(node => ("the frame's", Journey.RectOf(node)));
        var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>().Where(node => node.ActiveInHierarchy)
            .Select(node => ("what the lesson lights,", Journey.RectOf(node)));
        var hands = Scene.FindAll<HandAdvisor>().SelectMany(hand => hand.Covered().Select(rect => ("the hand,", ScreenRect(hand.Node, rect))));
        var kept = frame.Concat(lit).Concat(hands).Append(("the lesson's words,", card)).Where(part => part.Item2 is { Width: > 0, Height: > 0 }).ToList();
        Assert.All(kept, part => Assert.False(line.Intersect(part.Item2) is { Width: > 2, Height: > 2 }, $"The line {line} lies over {part.Item1} {part.Item2}."));
        Assert.True(line.X >= 0 && line.XMax <= width && line.Y >= 0 && line.YMax <= height, $"The line {line} leaves the window.");
    }

    private static Rect ScreenRect(Node node, Rect world) =>
        Camera.For(node) is { } camera ? Rect.FromCorners(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max)) : world;

    [Fact]
    public void ATutorialWhoseTileIsMissingGivesUpForGood()
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<MetaLevelTutorial>().BeforeLaunch(_ =>
        {
            var tutorial = Assets.Get<TutorialScriptDescriptor>("gallery/tutorials/FirstVisit");
            tutorial._config = new MetaLevelTutorialConfig
            {
                Triggers = tutorial.Config.Triggers,
                FreeLevelProgress = 10,
                Step2LevelId = "Saga_9999",
                Step1Hint = "tutorial.meta1",
                Step2Hint = "tutorial.meta2",
                Step3Hint = "tutorial.meta3",
            };
        }));
        game.SeesText("tutorial.meta1");
        game.FollowTutorialStep();
        Assert.False(game.FollowTutorial());
        Assert.Equal((true, false), (game.HasCompleted<MetaLevelTutorial>(), game.IsLocked));
    }

    private static void StartTheFreeLevel(Journey game)
    {
        game.SeesText("tutorial.meta1");
        game.FollowTutorialStep();
        game.SeesText("tutorial.meta2");
        game.FollowTutorial();
        game.UntilBoardIsReady();
        Assert.Equal(11, game.Get<GameplayManager>().LevelInfo.Index);
    }

    // A notice glides in from above, past its place and back: its words are where they stay once the glide is over.
    private static bool HasArrived(TutorialNotice notice) =>
        notice is { HasModel: true, Model.ShowCompletion.IsCompletedSuccessfully: true } && notice._group.Node.LocalPosition.Y == 0;
}
