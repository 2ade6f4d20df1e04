using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Core.UI;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.Tutorials;
using static Core.Items.CommonItems;
using State = Game.Tricks.TrickButton.StateEnum;

namespace Gemlace.Journeys.Tricks;

/// <summary>The banners that tell how to use the lens and the wand, in a tall, a small and a wide window.</summary>
public sealed class TrickBannerJourneys
{
    // The least room between a banner's words and its cross, in units of the canvas.
    private const float CrossGap = 60;

    // By the shelf, which takes no part in the pick: the title, the coins, the settings, the board, the shelf and the
    // tricks' buttons stay in sight, and the banner whole in the window. It lay over the shelf before.
    // In a short wide window the shelf stands in a column at the left with its offer under it, and the banner stood over
    // the offer's lower half, the tops of "60" and "More" showing above it (levels 14 and 25 at 900x700).
    [Theory]
    [InlineData(12, 540, 960)]
    [InlineData(12, 400, 700)]
    [InlineData(12, 900, 700)]
    [InlineData(14, 900, 700)]
    [InlineData(25, 900, 700)]
    public void APickersBannerLeavesTheHudTheBoardAndTheTricksInSight(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        foreach (var (trick, name) in new[] { (ColourLens, "lens"), (Wand, "wand") })
        {
            game.Press(trick);
            var banner = trick == Wand ? game.Sees<WandTrickHint>().Root! : game.Sees<ColorLensTrickHint>().Root!;
            game.Wait(0.5);
            game.Picture($"tricks/banner-{name}-{level}-{width}x{height}", settleSeconds: 0);
            AssertWhole(banner, trick == Wand ? "trick.wand.hint" : "trick.lens.hint");

            var drawn = Journey.RectOf(banner);
            Assert.True(drawn.X >= 0 && drawn.Y >= 0 && drawn.XMax <= width && drawn.YMax <= height, $"The {name}'s banner {drawn} runs out of the window.");
            var board = game.Board;
            var part = board.ActiveSegmentWorldRect;
            var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
            Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
            var seen = Overlap(shown, Journey.RectOf(room.Node));
            Assert.False(drawn.Overlaps(seen), $"The {name}'s banner {drawn} covers the board {seen}.");
            List<(string What, Node Node)> kept =
            [
                ("coins", game.Sees<ItemWidget>(widget => widget.ID == Coin.AssetId).Node),
                ("title", game.Sees<LevelInfoWidget>().Node),
                ("settings", game.Sees<CoreSettingsButton>().Node),
                .. Scene.FindAll<TrickButton>().Select(button => (What: "trick", button.Node)),
            ];
            Assert.All(kept, part => Assert.False(drawn.Overlaps(Journey.RectOf(part.Node)), $"The {name}'s banner covers the {part.What}."));
            var shelf = Journey.RectOf(board.StashView!.Node);
            Assert.False(drawn.Intersect(shelf) is { Width: > 2, Height: > 2 }, $"The {name}'s banner {drawn} covers the shelf {shelf}.");
            // Over the shelf on offer, deaf while the trick is picked, it hides the "60" and "More" whole: their ends,
            // or their tops, peeked out past the banner's and read as buttons to press.
            foreach (var button in Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Where(button => button.Node.ActiveInHierarchy))
            {
                var price = Journey.RectOf(button.Node);
                Assert.False(drawn.Overlaps(price) && (price.X < drawn.X - 1 || price.XMax > drawn.XMax + 1 || price.Y < drawn.Y - 1 || price.YMax > drawn.YMax + 1),
                    $"The shelf's offer {price} peeks out past the {name}'s banner {drawn}.");
            }

            game.Press(trick);
            game.SeesNo<ColorLensTrickHint>();
            game.SeesNo<WandTrickHint>();
            game.UntilTrickEnds();
        }
    }

    // While a lesson tells how to use the trick, its banner says what the trick does, in a plate no taller than that
    // needs: it stood as a wide strip with only the word "Wand", or a tall cream box with only its title.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void ABannerBesideALessonSaysWhatItsTrickDoesInAPlateItFills(int width, int height)
    {
        using (var game = Journey.Launch(Player.AtLevel(9).BeforeUnlocking("wand").WithTutorial<WandTrickUseTutorial>()
            .WithTutorial<WandTrickTutorial>() with { ScreenSize = new(width, height) }))
        {
            game.Click("trick.unlock.take");
            game.Sees<TutorialVeil>();
            game.Wait(2);
            game.Click("wand");
            game.SeesText("tutorial.wand");
            var banner = game.Sees<WandTrickHint>().Root!;
            game.Wait(0.5);
            game.Picture($"tricks/banner-wand-lesson-{width}x{height}", settleSeconds: 0);
            AssertWhole(banner, "trick.wand.description");
            AssertClearOfWhatThePlayerPresses(game, banner, "wand");
            Assert.False(game.ShowsText("trick.wand.hint"), "The wand's instruction shows twice.");
        }

        using (var game = Journey.Launch(Player.AtLevel(12).WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>()
            with { ScreenSize = new(width, height) }))
        {
            game.EnterLevel(12);
            game.SeesText("tutorial.trick.lens");
            game.FollowTutorialStep();
            game.SeesText("trick.lens.tutor");
            var banner = game.Sees<ColorLensTrickHint>().Root!;
            game.Wait(0.5);
            game.Picture($"tricks/banner-lens-lesson-{width}x{height}", settleSeconds: 0);
            AssertWhole(banner, "trick.lens.does");
            AssertClearOfWhatThePlayerPresses(game, banner, "lens");
            Assert.False(game.ShowsText("trick.lens.hint"), "The lens's instruction shows twice.");
        }
    }

    // The wand's banner takes no tap of its own, so its cross is the way out that the lens's banner is as a whole. The
    // back key is heard by the banner as by any window while the trick holds the screen: it leaves the wand out, and the
    // cross still puts it away.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWandsCrossPutsItAwayForFree(bool backKeyFirst)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.OpenLevel(12);
        game.Press(Wand);
        var hint = game.Sees<WandTrickHint>();
        game.Sees<WandTrickPicker>();
        if (backKeyFirst)
        {
            // Once the banner is up: the key is not heard while a window comes in.
            game.Wait(1);
            game.Press(Key.Escape);
            game.Wait(1);
            Assert.Same(hint, game.Sees<WandTrickHint>());
            game.Sees<WandTrickPicker>();
            Assert.True(game.Get<UITutorialLocker>().Locked, "The back key let the wand go.");
        }

        game.Click("Put away", hint.Root);
        game.SeesNo<WandTrickHint>();
        game.SeesNo<WandTrickPicker>();
        game.UntilTrickEnds();
        Assert.Equal((3, State.Available), (game.Balance(Wand), game.ButtonOf(Wand).State));
        Assert.False(game.Get<UITutorialLocker>().Locked);
    }

    // The banner's words show, and the plate holds no more than a line's room below them unless it is at its least.
    // Its heading and words are drawn no smaller than the smallest type: shrunk to fit a narrow plate, the lens's
    // heading and instruction came to about 30 units at 540x960.
    private static void AssertWhole(Node banner, string key)
    {
        var canvas = banner.GetInParent<Canvas>()!.Root.Node;
        foreach (var label in banner.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0))
        {
            var units = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
            Assert.True(units >= Kit.SmallestType - 0.5f, $"The banner's \"{label.PlainText}\" is drawn at {units:0.0} units.");
        }


        var words = banner.GetAllInChildren<LocalizationModule>().Single(text => text.Key == key);
        Assert.True(words.Node.ActiveInHierarchy && words.Target.PlainText != "", $"The banner's words \"{key}\" do not show.");
        // A narrow plate, as in the column beside a board, lays its words across most of its width, where the picture
        // and the cross beside them left a column of a few letters a line (a third of a 560-unit plate).
        Assert.True(words.Node.Width >= 0.6f * banner.Width, $"The banner's words take {words.Node.Width:0} of its {banner.Width:0} units.");
        // The words end well short of the cross beside them: the lens's "…wherever they" ran up to its rim.
        var cross = banner.Get<BannerWords>()!._cross.WorldRect;
        var bounds = words.Target.TextBounds;
        var text = Rect.FromCorners(words.Node.TransformPoint(bounds.Min), words.Node.TransformPoint(bounds.Max));
        var unitsPerWorld = banner.Width / banner.WorldRect.Width;
        if (text.YMax > cross.Y && text.Y < cross.YMax)
            Assert.True((cross.X - text.XMax) * unitsPerWorld >= CrossGap, $"The banner's words end {(cross.X - text.XMax) * unitsPerWorld:0} units short of its cross.");
        var spare = words.Node.Height - words.Target.PreferredSize(words.Node.Width).Y;
        Assert.True(spare <= 40 || banner.Height <= TrickHintBanner.Height,
            $"The banner's plate {banner.Width}x{banner.Height} leaves {spare:0} units empty under its words.");
    }

    // A banner beside a lesson stands off what the player may press while it shows: the stash, the tricks and the HUD.
    // It may stand over the offer's row ("60 / More") only because the pick holds the UI's lock, so that row takes no
    // tap until the trick is put away.
    private static void AssertClearOfWhatThePlayerPresses(Journey game, Node banner, string name)
    {
        var drawn = banner.WorldRect;
        var fit = Scene.FindAll<BoardAreaFit>().Single(fit => fit.Node.ActiveInHierarchy);
        List<(string What, Rect Rect)> kept =
        [
            .. fit.RowWorldRects(withoutOffer: true).Select(rect => (What: "stash", rect)),
            .. Scene.FindAll<TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => (What: "trick", button.Node.WorldRect)),
            .. Scene.FindAll<LevelInfoWidget>().Select(widget => (What: "title", widget.Node.WorldRect)),
            .. Scene.FindAll<CoreSettingsButton>().Select(button => (What: "settings", button.Node.WorldRect)),
            .. Scene.FindAll<ItemWidget>().Where(widget => widget.ID == Coin.AssetId && widget.Node.ActiveInHierarchy).Select(widget => (What: "coins", widget.Node.WorldRect)),
        ];
        var covered = kept.Where(part => drawn.Intersect(part.Rect) is { Width: > 1, Height: > 1 })
            .Select(part => $"the {part.What} {part.Rect} by {drawn.Intersect(part.Rect).Width:0}x{drawn.Intersect(part.Rect).Height:0}").ToList();
        Assert.True(covered.Count == 0, $"The {name}'s banner {drawn} covers {string.Join(", ", covered)}.");
        if (fit.OfferWorldRects().Any(offer => drawn.Intersect(offer) is { Width: > 1, Height: > 1 }))
            Assert.True(game.Get<UITutorialLocker>().Locked, $"The {name}'s banner {drawn} covers the offer's row while it takes taps.");
    }

    private static Rect Overlap(Rect a, Rect b) => Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
}
