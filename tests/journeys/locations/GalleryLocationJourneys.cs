using Game;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Economy;
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class GalleryLocationJourneys
{
    /// <summary>The one running location of the kind, once it runs.</summary>
    internal static T Location<T>(Journey game) where T : AbstractEventLocationController
    {
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.OfType<T>().Any(location => location.Status == EventStatus.InProgress), typeof(T).Name);
        return manager.Controllers.OfType<T>().Single();
    }

    /// <summary>Play on the location's start window, and the location's window once it shows the view of its kind.</summary>
    private static EventLocationWindow PlayFromTheStartWindow<TView>(Journey game, string view)
    {
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        return WindowShowing<TView>(game, view);
    }

    private static EventLocationWindow WindowShowing<TView>(Journey game, string view)
    {
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is TView, view);
        return window;
    }

    [Fact]
    public void EveryTileOfTheGalleryIsOpenAndAWonTileIsScrolledToAndPlaysItsCompletion()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("ThematicGalleryLocation"));
        game.UntilGalleryIsReady();
        var gallery = Location<ThematicGalleryController>(game);
        Assert.All(gallery.Record.Levels, level => Assert.Equal(EventLocationLevelStatus.Initial, level.Status));
        game.Sees<EventLocationStartPopup>();
        game.Picture("locations/gallery-popup");
        var window = PlayFromTheStartWindow<ThematicGalleryLocationView>(game, "the gallery");
        game.Wait(2);
        game.Picture("locations/gallery-window");

        var view = (ThematicGalleryLocationView)window.ActiveItemView!;
        game.Click(view.AllLevels[3].Node);
        game.WinByClicks();
        var back = WindowShowing<ThematicGalleryLocationView>(game, "the gallery again");
        game.Wait(3);
        game.Picture("locations/gallery-after-win");
        game.SeesText("1/6");
        Assert.Equal(EventLocationLevelStatus.Completed, gallery.Record.Levels[3].Status);

        // The won picture's price is marked as that of playing it again; the others' are not.
        var shown = (ThematicGalleryLocationView)back.ActiveItemView!;
        float Won(int tile) => shown.AllLevels[tile].Node.SelfAndDescendants().Single(node => node.Name == "Won").Require<CanvasGroup>().Alpha;
        Assert.Equal(1, Won(3));
        Assert.Equal(0, Won(2));
    }

    // The premium picture, paid with a token and won, shows as won at once: its colours and its replay price, not its
    // first price, and the garden counts it once.
    // Also by the developer's road: the garden's lesson first, then the picture, won from the cheat panel.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APremiumPictureWonWithATokenShowsWonAtOnceAndIsCountedOnce(bool afterTheLesson)
    {
        var player = Player.AtLevel(42).WithEvents("ThematicGalleryLocation") with { ScreenSize = new(900, 700) };
        using var game = Journey.Launch(afterTheLesson ? player.WithTutorial<ThematicGalleryTutorial>().AsDeveloper() : player);
        game.UntilGalleryIsReady();
        var gallery = Location<ThematicGalleryController>(game);
        var window = PlayFromTheStartWindow<ThematicGalleryLocationView>(game, "the gallery");
        if (afterTheLesson)
        {
            game.Until(() => game.ShowsTutorial, "the lesson");
            game.FollowTutorial();
        }

        game.Wait(2);
        var view = (ThematicGalleryLocationView)window.ActiveItemView!;
        var premium = gallery.Config.Levels.Single(level => level.Premium);
        var tokens = game.Balance(CommonItems.PremiumToken);
        Assert.True(tokens > 0);
        game.Click(view.AllLevels.Single(tile => tile.Id == premium.Id).Node);
        game.UntilBoardIsReady();
        Assert.Equal(("token_premium", tokens - 1), (game.Launched.Source, game.Balance(CommonItems.PremiumToken)));
        if (afterTheLesson)
        {
            game.Wait(1);
            game.WinFromTheCheatPanel();
            game.UntilTheWayHome();
            game.Click("win.home");
        }
        else
            game.WinByClicks();

        var back = WindowShowing<ThematicGalleryLocationView>(game, "the gallery again");
        game.Wait(3);
        game.Picture($"locations/gallery-after-premium-win{(afterTheLesson ? "-developer" : "")}");
        game.SeesText("1/6");
        Assert.Equal(EventLocationLevelStatus.Completed, gallery.GetLevelRecord(premium.Index)!.Status);
        var tile = ((ThematicGalleryLocationView)back.ActiveItemView!).AllLevels.Single(tile => tile.Id == premium.Id);
        float Won() => tile.Node.SelfAndDescendants().Single(node => node.Name == "Won").Require<CanvasGroup>().Alpha;
        Assert.Equal(1, Won());
        Assert.Equal("Energy", tile._levelCostStateController!.State);

        // Hidden and shown again, as under a window that opens over the garden, the tile still shows the win it played.
        back.Node.SetActive(false);
        game.Wait(0.5);
        back.Node.SetActive(true);
        game.Wait(2);
        game.Picture($"locations/gallery-premium-win-shown-again{(afterTheLesson ? "-developer" : "")}");
        Assert.Equal(1, Won());
    }

    [Fact]
    public void AFirstPremiumPieceIsExplainedWithoutTheGallerysRicherReward()
    {
        var player = Player.AtLevel(42).WithEvents("BigPictureLocation") with { MeetsTutorial = script => script == typeof(Game.Tutorials.PremiumLevelTutorial) };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        Location<BigPictureController>(game);
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Wait(2);
        game.Click("Level 2");
        // The piece pays what the others pay, so the lesson speaks of the picture alone.
        game.SeesText("tutorial.premium1.event");
        Assert.False(game.ShowsText("tutorial.premium1"));
        game.Picture("locations/bigpicture-premium-lesson", settleSeconds: 2);
        Assert.True(game.FollowTutorial());
    }

    // The line that prices the pieces, the premium token's with it, reads whole at every size: in a wide window it
    // stands beside the map with the panels, where it lay across the map's edge and the lit map hid half of it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ThePiecesPriceLineReadsWholeBesideTheLitMapAtEverySize(int width, int height)
    {
        var player = Player.AtLevel(42).WithEvents("BigPictureLocation").WithTutorial<BigPictureTutorial>() with
        {
            ScreenSize = new Vector2Int(width, height),
        };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        Location<BigPictureController>(game);
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Until(() => game.ShowsTutorial, "the lesson");
        game.Picture($"locations/bigpicture-price-{width}x{height}", settleSeconds: 2);

        var view = (BigPictureView)window.ActiveItemView!;
        Assert.True(view._premiumPrice!.ActiveInHierarchy, "The line does not name the premium token.");
        var line = Journey.RectOf(view._priceContainer!);
        var map = Journey.RectOf(view.Map.Node);
        Assert.True(new Rect(0, 0, width, height).Expand(1).Contains(line.Min) && new Rect(0, 0, width, height).Expand(1).Contains(line.Max),
            $"The price line {line} leaves the window.");
        Assert.False(line.Overlaps(map), $"The price line {line} lies across the map {map}.");
        var info = Journey.RectOf(view.Node.Find("Info")!);
        Assert.False(line.Overlaps(info), $"The price line {line} lies over the panel {info}.");
    }

    [Fact]
    public void APieceOfTheBigPictureIsWonOnceAndTheOthersStayOpen()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("BigPictureLocation"));
        game.UntilGalleryIsReady();
        var picture = Location<BigPictureController>(game);
        game.Sees<EventLocationStartPopup>();
        game.Picture("locations/bigpicture-popup");
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Wait(3);
        game.Picture("locations/bigpicture-window");
        Assert.Equal([true, true, true, true], Shaded(window));

        game.Click("Level 2");
        game.WinByClicks();
        var back = WindowShowing<BigPictureView>(game, "the big picture again");
        game.Wait(3);
        game.Picture("locations/bigpicture-after-win");
        Assert.False(picture.CanPlayLevel(2));
        Assert.True(picture.CanPlayLevel(1));
        // The won piece comes out of the shade; the others stay in it.
        Assert.Equal([true, false, true, true], Shaded(back));
        // Every quarter shows its own board, the won one out of the shade, so that the pieces make one picture rather
        // than a board laid over a drawing whose lines it does not meet.
        var view = (BigPictureView)back.ActiveItemView!;
        Assert.Equal([true, true, true, true], [.. view._pieces.Select(piece => piece.Node.ActiveInHierarchy && piece.Sprite is not null)]);
    }

    [Fact]
    public void ThePriceLineSaysWhatTheBadgesShowWithAndWithoutAPremiumToken()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("BigPictureLocation"));
        game.UntilGalleryIsReady();
        Location<BigPictureController>(game);
        game.SetBalance(CommonItems.PremiumToken, 3);
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Wait(2);
        game.Picture("locations/bigpicture-price-token");
        var view = (BigPictureView)window.ActiveItemView!;
        // The sky's pieces take the token that their badges show, and the line above the picture names it too.
        Assert.Equal(["Premium", "Premium", "EventEnergy", "EventEnergy"], Badges(view));
        Assert.True(view._premiumPrice!.ActiveInHierarchy, "The price line does not name the premium pieces' token.");
        game.SeesText(", a premium piece");
        // And how many tokens the player holds, which nothing else on the ride's screens tells.
        game.SeesText("(you have 3)");

        game.Back();
        game.SeesNo<EventLocationWindow>();
        game.SetBalance(CommonItems.PremiumToken, 0);
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Click("Location row", game.Sees<EventLocationListView>().Node);
        var again = WindowShowing<BigPictureView>(game, "the big picture again");
        game.Wait(2);
        var plain = (BigPictureView)again.ActiveItemView!;
        // Without a token every piece costs event energy, and the line says only that.
        Assert.Equal(["EventEnergy", "EventEnergy", "EventEnergy", "EventEnergy"], Badges(plain));
        Assert.False(plain._premiumPrice!.ActiveInHierarchy, "The price line names a token that no badge shows.");
    }

    // Without a premium token every badge shows event energy: the lesson's pages then speak of the token as what the
    // badges would show, and its last page, which only Play on piece 1 ends, says that the other pieces follow in any order.
    [Fact]
    public void TheBigPictureLessonReadsTrueToAPlayerWithoutAPremiumToken()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("BigPictureLocation").WithTutorial<BigPictureTutorial>());
        game.UntilGalleryIsReady();
        Location<BigPictureController>(game);
        game.SetBalance(CommonItems.PremiumToken, 0);
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Until(() => game.ShowsTutorial, "the tutorial");
        for (var step = 1; step <= 3; step++)
        {
            game.Wait(1);
            Assert.Equal(["EventEnergy", "EventEnergy", "EventEnergy", "EventEnergy"], Badges((BigPictureView)window.ActiveItemView!));
            game.Picture($"locations/bigpicture-tutorial-no-token-{step}");
            game.FollowTutorialStep();
        }

        game.Wait(1);
        game.Picture("locations/bigpicture-tutorial-no-token-4");
        var picture = (BigPictureView)window.ActiveItemView!;
        // A click on another piece is refused while the last page waits for Play; Play starts piece 1.
        game.ClickAt(Journey.PointOf(picture.Map.GetItem(3)!.Node));
        game.Wait(0.5);
        Assert.True(game.ShowsTutorial);
        game.FollowTutorial();
        game.UntilBoardIsReady();
        Assert.Equal(EventLocationLevelStatus.NotCompleted, picture.Controller.GetLevelRecord(1)!.Status);
    }

    private static string?[] Badges(BigPictureView view) => [.. view._map.Items.Select(item => item._costStateViewContainer?.State)];

    private static bool[] Shaded(EventLocationWindow window) =>
        [.. ((BigPictureView)window.ActiveItemView!)._map.Items.Select(item => item.Node.SelfAndDescendants().Any(node => node.Name == "Shade" && node.ActiveInHierarchy))];

    [Fact]
    public void TheGalleryTutorialShowsTheTilesAndTheProgressWithoutPlayingATappedTile()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("ThematicGalleryLocation").WithTutorial<ThematicGalleryTutorial>());
        game.UntilGalleryIsReady();
        Location<ThematicGalleryController>(game);
        var window = PlayFromTheStartWindow<ThematicGalleryLocationView>(game, "the gallery");
        game.Until(() => game.ShowsTutorial, "the tutorial");
        game.Wait(1);
        game.Picture("locations/gallery-tutorial-tiles");
        var view = (ThematicGalleryLocationView)window.ActiveItemView!;
        game.Click(view.AllLevels[0].Node);
        game.Wait(1);
        Assert.True(game.Shows<EventLocationWindow>());
        game.Picture("locations/gallery-tutorial-progress");
        game.FollowTutorial();
        game.Wait(1);
        Assert.False(game.ShowsTutorial);
        game.Click(view.AllLevels[0].Node);
        game.UntilBoardIsReady();
    }

    [Fact]
    public void TheBigPictureTutorialTellsOfItsPiecesAndEndsWhenTheFirstIsPlayed()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("BigPictureLocation").WithTutorial<BigPictureTutorial>());
        game.UntilGalleryIsReady();
        Location<BigPictureController>(game);
        var window = PlayFromTheStartWindow<BigPictureView>(game, "the big picture");
        game.Until(() => game.ShowsTutorial, "the tutorial");
        for (var step = 1; step <= 3; step++)
        {
            game.Wait(1);
            game.Picture($"locations/bigpicture-tutorial-{step}");
            // The pages that mark the sky's pieces, then the hills', leave the marked pieces and their badges in sight.
            if (step > 1)
            {
                var view = (BigPictureView)window.ActiveItemView!;
                var card = game.Sees<Game.Tutorials.TutorialNotice>()._card.WorldRect;
                var marked = view.Controller.Config.Levels.Where(level => level.Premium == (step == 2)).Select(level => view.Map.GetItem(level.Index)!);
                Assert.All(marked, piece => Assert.False(piece.Node.GetAllInChildren<Graphic>().Any(part => part.Node.ActiveInHierarchy && part.Node.WorldRect.Overlaps(card)),
                    $"Page {step}'s words lie over piece {piece.Node.Name}."));
            }

            game.FollowTutorialStep();
        }

        game.Wait(1);
        game.Picture("locations/bigpicture-tutorial-4");
        // The last hint asks for Play, and leaves the button in sight.
        var play = Core.UI.AnchorManager.FindAnchor(AbstractEventLocationView.PlayAnchor)!;
        Assert.False(game.Sees<Game.Tutorials.TutorialNotice>()._card.WorldRect.Overlaps(play.WorldRect), "The hint lies over the Play button it asks for.");
        // The hand points at the button that the hint names, and the veil leaves it as bright as the piece it starts.
        Assert.Contains(game.Sees<Game.Tutorials.HandAdvisor>().Node.GetAllInChildren<Graphic>(), hand => hand.Node.ActiveInHierarchy && hand.Node.WorldRect.Overlaps(play.WorldRect));
        Assert.True(game.CanClick(play), "Play takes no click.");
        // The lit piece is the first of the picture, which is what Play starts on a fresh picture: here one of the sky's
        // premium pieces, for which the first play spends a premium token.
        var picture = (BigPictureView)window.ActiveItemView!;
        var lit = Core.UI.AnchorManager.FindAnchor(BigPictureTutorial.StartLevelAnchor)!;
        Assert.Same(picture.Map.GetItem(1)!.Node, lit);
        Assert.Equal(1, picture.Controller.NextLevelIndex);
        Assert.True(picture.Controller.Config.Levels.Single(level => level.Index == 1).Premium);
        game.FollowTutorial();
        game.UntilBoardIsReady();
        var steps = game.Server.Get<TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"]).ToList();
        Assert.Equal(
            ["hard_bigpicture_01_01", "hard_bigpicture_02_01", "hard_bigpicture_03_01", "hard_bigpicture_04_01", "hard_bigpicture_04_02"],
            steps.Where(step => step?.StartsWith("hard_bigpicture", StringComparison.Ordinal) == true));
    }
}
