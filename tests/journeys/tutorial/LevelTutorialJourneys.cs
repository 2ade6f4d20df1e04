using Game.CoreKernel.Gemlace.View;
using Game;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Tutorials;

public sealed class LevelTutorialJourneys
{
    // The extra shelf's lesson presses its "Free" from beside it, on the button, well in from the end by which the
    // offered row of slots runs on: pressed by the rim's corner there, the hand read as pointing at that row.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheExtraShelfsHandPressesFreeAndNotTheRowBesideIt(int width, int height)
    {
        using var game = TutorialSteps.AtTheExtraShelfsLesson(width, height);
        game.Wait(1.5);
        var point = Journey.PointOf(game.Sees<TutorialHand>().Node);
        var button = Journey.RectOf(game.Sees<ExtraStashView>().PriceAnchor.GetInParent<Button>()!.Node);
        Assert.True(button.Contains(point) && Math.Min(point.X - button.X, button.XMax - point.X) >= button.Height / 2,
            $"The hand presses {point}, off \"Free\" {button} or by one of its ends.");
    }

    // The row the lesson gave on level 6 was gone on level 7, and nothing had said it would be: once the lesson is
    // done the player is told it lasts this level only, and is not told again for the next row bought.
    [Fact]
    public void TheExtraRowSaysOnceThatItLastsThisLevelOnly()
    {
        using var game = TutorialSteps.AtTheExtraShelfsLesson(540, 960);
        game.Wait(1.5);
        Assert.True(game.FollowTutorial());
        var board = game.UntilBoardIsReady();
        game.Until(() => board.BoardController.IsStabilized, "the second row to open");
        game.SeesText("board.shelf.thislevel");
        game.Picture("tutorial/extra-row-this-level", settleSeconds: 1);

        game.EnterLevel(7);
        var next = game.UntilBoardIsReady();
        game.FollowTutorial();
        next.BoardController.UnlockExtraShelf().Forget();
        game.Until(() => next.BoardController.IsStabilized, "the bought row to open");
        game.Wait(2);
        Assert.False(game.ShowsText("board.shelf.thislevel"), "The word about the row was told a second time.");
    }

    [Theory]
    [InlineData(typeof(StarProgressTutorial), 2, "tutorial.stars", "soft_page_stars_01")]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", "soft_trick_magnet_01")]
    [InlineData(typeof(BonusLevelTutorial), 8, "tutorial.bonus", null)]
    [InlineData(typeof(PremiumLevelTutorial), 14, "tutorial.premium1", null)]
    [InlineData(typeof(SelectedLevelAreaTutorial), 18, "tutorial.mechanic3", null)]
    [InlineData(typeof(PaidLevelTutorial), 24, "tutorial.paid", null)]
    [InlineData(typeof(BlockedAreaTutorial), 35, "tutorial.blockedarea", "soft_blocked_area_01")]
    public void ALevelExplainsWhatItBringsOnce(Type tutorial, int level, string text, string? trackedStep)
    {
        using var game = Launch(tutorial, level);
        game.SeesText(text);
        Assert.True(game.IsLocked);
        game.Picture($"tutorial/level-{level}", settleSeconds: 2.5);

        Assert.True(game.FollowTutorial());
        Assert.False(game.IsLocked || game.ShowsText(text));
        Assert.Equal(trackedStep, game.TrackedSteps().FirstOrDefault());

        game.EnterLevel(level);
        Assert.False(game.FollowTutorial());
    }

    // A page's words take no tap to put them away until they can be read: neither the tap that was on its way as the
    // lesson came up by itself, nor the second of two quick taps, one meant for the page before.
    [Fact]
    public void ALessonsWordsTakeNoTapUntilTheyCanBeRead()
    {
        using var game = Launch(typeof(PremiumLevelTutorial), 14);
        var first = game.Sees<TutorialWords>();
        var edge = new Vector2(2, Screen.Height / 2f);
        game.Wait(0.1);
        game.ClickAt(edge, early: true);
        game.Wait(0.3);
        Assert.True(game.ShowsText("tutorial.premium1"), "A tap as the lesson came sent its first page away.");

        game.Wait(1);
        game.ClickAt(edge);
        game.Until(() => game.Find<TutorialWords>() is { } words && words != first, "the second page");
        game.ClickAt(edge, early: true);
        game.Wait(0.3);
        Assert.True(game.ShowsText("tutorial.premium2"), "The second of two quick taps sent the next page away unread.");

        game.Wait(0.5);
        game.ClickAt(edge);
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        Assert.False(game.IsLocked);
    }

    // The tab that an offer stands on the ad banner, with its close button, stays clear of a hint at the foot of the HUD.
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    public void AHintAtTheFootLeavesRoomForTheBannersCloseButton(int width, int height)
    {
        using var game = Gemlace.Journeys.Offers.OfferSteps.Meet("NoAds", 35, player => player with
        {
            MeetsTutorial = script => script == typeof(BlockedAreaTutorial), ScreenSize = new(width, height),
        });
        game.Wait(1);
        game.Play(35).Forget();
        var words = game.Sees<LocalizationModule>(text => text.Key == "tutorial.blockedarea");
        var close = game.Sees<Core.Advert.BannerOfferView>().Node.GetInChildren<Button>()!.Node;
        game.Wait(1);
        var (card, button) = (words.Node.Parent!.WorldRect, close.WorldRect);
        game.Picture($"tutorial/foot-hint-banner-{width}x{height}");
        // Not merely apart: a button that grazes the card's edge looks caught under it.
        Assert.InRange(card.Y - button.YMax, button.Height / 6, float.MaxValue);
    }

    // The star bar's words lay over the top row of level 2's heart, dimmed until their tap. Where the board's width
    // holds its size, as in a tall window, they stand in the room above the board, which only centres the board lower:
    // the board keeps its cells' size through the lesson and after it. Where the room costs the board some of its size
    // and no free place by the bar holds the words, the board makes room for them and takes it back once they have
    // gone. They hide none of the picture at any size.
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, false)]
    public void TheStarBarsWordsLeaveTheHeartInSight(int width, int height, bool keepsItsSize)
    {
        using var game = Launch(typeof(StarProgressTutorial), 2, new Vector2Int(width, height));
        var words = game.Sees<TutorialWords>();
        game.Wait(1.5);
        game.Picture($"tutorial/level-2-stars-{width}x{height}", settleSeconds: 0);
        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var (card, board, during) = (Journey.RectOf(words.Node), game.BoardOnScreen(), Pitch());
        Assert.False(card.Overlaps(board), $"The words {card} lie over the board {board}.");

        Assert.True(game.FollowTutorial());
        game.PointOffTheBoard();
        game.Wait(2);
        if (keepsItsSize)
            Assert.True(Math.Abs(Pitch() - during) < 0.3f, $"The board's cells stand at {Pitch():0.0} px, {during:0.0} px under the lesson's words.");
        else
            Assert.True(Pitch() >= during - 0.3f, $"The board's cells stand at {Pitch():0.0} px after the lesson, {during:0.0} px under its words.");
        Assert.False(Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Any(room => room.Node.ActiveSelf), "The room above the board stays open after the lesson.");
    }

    // A player who plays on from the first board meets the star bar's words with the pointer resting over the heart,
    // where it clicked the win's Next: taken for one aiming at the board, it kept the words out of the column beside
    // the board, and at 900x700 the heart sank to the window's foot under a room opened above it for them, 130 px of
    // which stood empty once they had gone, until the pointer left the board. The lesson is laid out for that player
    // as for one who comes to level 2 otherwise, and the heart stands after it as it does there.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void PlayingOnFromTheFirstBoardLaysTheStarBarsLessonOutAsEver(int width, int height)
    {
        (Rect During, Rect After) expected;
        using (var game = Launch(typeof(StarProgressTutorial), 2, new Vector2Int(width, height)))
            expected = Heart(game, "");

        using (var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new(width, height) }))
        {
            game.PlayByDoingAsTold(1);
            var (during, after) = Heart(game, "from-the-first-");
            Assert.True(Near(during, expected.During), $"Under the words the heart stands at {during}, where it stands at {expected.During} for a player who comes to the level otherwise.");
            Assert.True(Near(after, expected.After), $"Once the words have gone the heart stands at {after}, where it stands at {expected.After} for a player who comes to the level otherwise.");
        }

        // The heart under the lesson's words and once they have gone, the pointer left where it clicked them.
        (Rect During, Rect After) Heart(Journey game, string name)
        {
            game.SeesText("tutorial.stars");
            game.Wait(1.5);
            game.Picture($"tutorial/level-2-stars-{name}{width}x{height}", settleSeconds: 0);
            var during = Frame();
            Assert.True(game.FollowTutorial());
            game.Wait(3);
            game.Picture($"tutorial/level-2-after-stars-{name}{width}x{height}", settleSeconds: 0);
            return (during, Frame());
        }

        static bool Near(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) < 2 && Vector2.Distance(a.Max, b.Max) < 2;
    }

    [Theory]
    [InlineData(typeof(StarProgressTutorial), 2, BoardTutorialAnchors.StarsElement)]
    [InlineData(typeof(PremiumLevelTutorial), 14, BoardTutorialAnchors.TitleElement)]
    public void TheCounterBeingExplainedGlowsUntilTheTutorialEnds(Type tutorial, int level, string element)
    {
        using var game = Launch(tutorial, level);
        var halo = game.Sees<TutorialDisplayElement>(view => view.Id == element)._displayObject;
        game.Until(() => halo.ActiveInHierarchy, "the halo of the lit counter");

        Assert.True(game.FollowTutorial());
        Assert.False(halo.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(typeof(ZoomTutorial), 5, true)]
    [InlineData(typeof(DoubleShelfTutorial), 6, true)]
    [InlineData(typeof(WandTrickUseTutorial), 9, true)]
    [InlineData(typeof(SegmentedLevelsTutorial), 10, true)]
    [InlineData(typeof(StarProgressTutorial), 2, false, 1)]
    [InlineData(typeof(BlockedAreaTutorial), 35, false)]
    [InlineData(typeof(UnknownDiamondsTutorial), 40, false)]
    public void LeavingDuringATutorialLeavesTheNextHudWorking(Type tutorial, int level, bool countsAsSeen, int next = 2)
    {
        using var game = Launch(tutorial, level);
        game.Until(() => game.ShowsTutorial, "the tutorial");

        // A level before the tutorial's own, where it does not come.
        game.EnterLevel(next);
        game.UntilBoardIsReady();
        Assert.False(game.IsLocked || game.ShowsTutorial);
        game.Click("Settings");
        game.Sees<Game.CoreKernel.Gemlace.UI.CoreSettingsWindow>();

        game.EnterLevel(level);
        Assert.Equal(!countsAsSeen, game.FollowTutorial());
    }

    [Fact]
    public void TheCheatsSkipATutorialAndReplayIt()
    {
        using var game = Journey.Launch(Player.AtLevel(5).AsDeveloper().WithTutorial<ZoomTutorial>());
        game.SeesText("tutorial.core7");
        Cheat("Skip");
        Assert.Equal((false, BlockType.None, true), (game.IsLocked, game.Restriction, game.HasCompleted<ZoomTutorial>()));

        Cheat("Zoom");
        game.EnterLevel(5);
        game.SeesText("tutorial.core7");

        void Cheat(string label)
        {
            game.Press(Key.F1);
            game.Wait(0.5);
            if (Find(label) is null)
                Choose("Tutorial");
            Choose(label);
        }

        void Choose(string label)
        {
            game.ScrollTo(Find(label)!);
            game.Click(label);
            game.Wait(1);
        }

        static Label? Find(string text) => Scene.FindAll<Label>().FirstOrDefault(label => label.PlainText == text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingIsSelectedUntilTheWheelTurnsOrPatienceEnds(bool hasWheel)
    {
        using var game = Launch(typeof(ZoomTutorial), 5);
        game.ClickLooseDiamond();
        game.Drag(new Vector2(270, 560), new Vector2(200, 500));
        game.Picture("tutorial/zoom");
        Assert.Equal((false, true), (game.Board.Model.HasSelectedBlocks, game.ShowsTutorial));

        if (hasWheel)
            game.Scroll(-1);
        else
            game.Wait(ZoomTutorial.Patience);
        // The board is framed afresh as the lesson's room goes: the player looks before the next click.
        game.Wait(0.5);
        game.ClickLooseDiamond();
        Assert.Equal((true, false), (game.Board.Model.HasSelectedBlocks, game.ShowsTutorial));
    }

    // The room held over the board for the lesson's words is of no use once the wheel has turned: a zoomed board fills
    // the room it is given, and in a room that ended well below the stars it was cut off there.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AZoomedBoardReachesUpToTheStarsOnceTheWheelHasTurned(int width, int height)
    {
        using var game = Launch(typeof(ZoomTutorial), 5, new(width, height));
        game.Until(() => game.ShowsTutorial, "the lesson");
        game.Wait(1);
        var camera = game.Get<Game.CoreKernel.Gemlace.Controllers.CameraController>();
        var unzoomed = camera.CurrentSize;
        for (var turn = 0; turn < 3; turn++)
            game.Scroll(1);
        var wheeled = camera.CurrentSize;
        game.Wait(1);
        game.Picture($"tutorial/zoomed-{width}x{height}", settleSeconds: 0);
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (shown, stars) = (Journey.RectOf(room.Node), Journey.RectOf(game.Sees<Game.CoreKernel.Gemlace.UI.StarProgressView>().Node));
        var gap = stars.Y - shown.YMax;
        Assert.True(gap < height * 0.04f, $"The zoomed board is cut off {gap:0} px below the stars.");

        // And the board taking that room keeps the zoom that the wheel gave it.
        var zoomed = camera.CurrentSize;
        Assert.True(wheeled < unzoomed * 0.9f && Math.Abs(zoomed - wheeled) < 0.01f,
            $"The wheel zoomed the board from {unzoomed} to {wheeled}, and it stands at {zoomed} once the room is given back.");
        for (var turn = 0; turn < 12; turn++)
            game.Scroll(-1);
        game.Wait(1);
        Assert.True(zoomed < camera.CurrentSize, $"The board zoomed to {zoomed} zooms out no further.");
    }

    [Fact]
    public void TheExtraShelfIsFreeAndHoldsTheBoardUntilItIsTaken()
    {
        using var game = Launch(typeof(DoubleShelfTutorial), 6);
        game.SeesText("tutorial.mechanic4");
        var (coins, slots) = (game.Coins(), game.Board.Model.Stash.Size);
        game.ClickLooseDiamond();
        game.Picture("tutorial/extra-shelf");
        Assert.False(game.Board.Model.HasSelectedBlocks);

        game.FollowTutorial();
        Assert.True(game.Board.Model.Stash.Size > slots);
        Assert.Equal((coins, BlockType.None), (game.Coins(), game.Restriction));
    }

    // A press that a lesson refuses while its hand presses "Free" is told to do what the lesson shows, in words that
    // hide neither the hand nor what it presses.
    // Under a banner's foot the word seeks a seat by the shelf, where the hand stands.
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(900, 700, 0)]
    [InlineData(400, 700, 0)]
    [InlineData(540, 960, 96)]
    [InlineData(400, 700, 96)]
    [InlineData(900, 700, 96)]
    [InlineData(700, 900, 0)]
    [InlineData(1080, 1920, 0)]
    public void TheWordForATapElsewhereStandsClearOfTheLessonsHand(int width, int height, int banner)
    {
        using var game = Launch(typeof(DoubleShelfTutorial), 6, new(width, height));
        if (banner > 0)
            Core.UI.SafeArea.RegisterUnsafeArea("banner", AnchorPosition.BottomCenter, banner);
        game.SeesText("tutorial.mechanic4");
        game.Wait(1);
        // The word that the lock shows for a refused press, as any lesson's lock would show it.
        game.Get<Core.UI.NoticeController>().Show(new Core.UI.TextNoticeModel(UITutorialLocker.DEFAULT_HINT));
        game.SeesText(UITutorialLocker.DEFAULT_HINT);
        game.Wait(2);
        game.Picture($"tutorial/extra-shelf-refused-{width}x{height}-{banner}", settleSeconds: 0);
        var plate = game.Sees<Core.UI.TextNotice>()._group.Node.WorldRect;
        var hand = game.Sees<TutorialHand>().Covered().ToList();
        Assert.True(hand.Count > 1, "The hand says nothing of what it hides.");
        foreach (var part in hand)
            Assert.False(plate.Overlaps(part), $"The word {plate} covers the hand or what it presses {part}.");

        // Words that speak of the control that the hand presses stand beside both, even where they may lie over the shelf on
        // offer, as where nothing else is free: the lesson's own, and any seated by "Free".
        var pressed = hand[^1];
        var words = game.Sees<TutorialWords>().Node.WorldRect.Expand(-0.01f);
        foreach (var part in hand)
            Assert.False(words.Overlaps(part), $"The lesson's words {words} cover the hand or what it presses {part}.");
        // Words that just touch the hand's box stand beside it, not over it. Where the glove takes the room about "Free",
        // no seat is found there and the words go elsewhere.
        if (Game.CoreKernel.Gemlace.View.LevelWordSeat.Find([plate.Size], pressed, plate.Height * 1.5f, 0.625f, 0, coverOffer: true) is not { } near)
            return;
        var seated = new Rect(near.Centre - plate.Size * near.Scale / 2, plate.Size * near.Scale).Expand(-0.01f);
        foreach (var part in hand)
            Assert.False(seated.Overlaps(part), $"Words seated by \"Free\" at {seated} cover the hand or what it presses {part}.");
    }

    // Level 6 is not kept: a game that ends before the level does brings a fresh board, and the shelf is a gift again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeShelfTakenOnABoardThatIsNotKeptIsFreeAgainOnTheFreshBoard(bool killed)
    {
        using var game = Launch(typeof(DoubleShelfTutorial), 6);
        game.SeesText("tutorial.mechanic4");
        var (coins, slots) = (game.Coins(), game.Board.Model.Stash.Size);
        game.FollowTutorial();
        Assert.True(game.Board.Model.Stash.Size > slots);
        game.Step(2);

        game.Relaunch(killed);
        game.UntilBoardIsReady();
        Assert.False(game.Board.Model.HasRestoredRunState);
        Assert.Equal(slots, game.Board.Model.Stash.Size);
        game.SeesText("tutorial.mechanic4");
        game.Picture($"tutorial/extra-shelf-again-{(killed ? "killed" : "closed")}");
        game.FollowTutorial();
        Assert.Equal(coins, game.Coins());
        Assert.True(game.Board.Model.Stash.Size > slots);
    }

    [Fact]
    public void OnlyTheWandsButtonIsLitAndItBringsTheDraggingHand()
    {
        using var game = Journey.Launch(
            Player.AtLevel(9).BeforeUnlocking("wand").WithTutorial<WandTrickUseTutorial>().WithTutorial<WandTrickTutorial>());
        game.Click("trick.unlock.take");
        game.Sees<TutorialVeil>();
        game.Picture("tutorial/wand-button", settleSeconds: 2);
        Assert.Equal((true, false, false), (game.CanClick("wand"), game.CanClick("magnet"), game.CanClick("Settings")));

        game.Click("wand");
        game.Sees<TutorialHand>(hand => hand.Animation == HandRig.DragAndDrop);
        game.Picture("tutorial/wand-drag", settleSeconds: 1.2);
        var words = game.Sees<LocalizationModule>(text => text.Key == "tutorial.wand").Node.WorldRect;
        Assert.False(words.Overlaps(game.Sees<WandTrickHint>().Root!.WorldRect), "The words hide the wand's banner.");
        // The lesson says how to use the wand: the banner does not say it a second time.
        Assert.False(game.ShowsText("trick.wand.hint"), "The wand's instruction shows twice.");
        game.FollowTutorial();
        Assert.Equal(1, game.Get<TricksManager>().TricksUsedCount["wand"]);
        Assert.Equal(["hard_trick_wand_01", "hard_trick_wand_02", "soft_trick_wand_03"], game.TrackedSteps());
    }

    // The hand that shows the wand's drag holds the frame by its edge, its glove off the frame and the cells it would
    // fill, where it held it by the wand in its middle, the glove over the frame's lower half; and it goes out of sight
    // while the player drags the frame: it stayed on, over the frame's corner, all the way to the let-go.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWandsHandHoldsTheFrameByItsEdgeAndStandsAsideWhileThePlayerDragsIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(9).BeforeUnlocking("wand").WithTutorial<WandTrickUseTutorial>().WithTutorial<WandTrickTutorial>()
            with { ScreenSize = new(width, height) });
        game.Click("trick.unlock.take");
        game.Sees<TutorialVeil>();
        game.Click("wand");
        var hand = game.Sees<TutorialHand>(hand => hand.Animation == HandRig.DragAndDrop);
        game.Wait(1.2);
        static List<Rect> Glove(TutorialHand hand) => [.. hand.Node.GetAllInChildren<Image>()
            .Where(image => image.Node.ActiveInHierarchy && image.Color.A > 0).Select(image => Journey.RectOf(image.Node))];
        Assert.NotEmpty(Glove(hand));
        var held = game.Sees<WandTrickPicker>()._wandTrickSelectionFrame;
        var worst = 0f;
        for (var step = 0; step < 3 * Loop.FramesPerSecond; step++)
        {
            game.Step();
            var (camera, bounds) = (Camera.For(held.Node)!, held.LocalBounds.Transform(held.Node.LocalToWorld));
            var drawn = Rect.FromCorners(camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
            var covered = hand.Node.GetAllInChildren<Image>().Where(image => image.Node.ActiveInHierarchy && image.Node.Parent?.Name == "Wrist")
                .Select(glove => drawn.Intersect(Journey.RectOf(glove.Node))).Sum(part => Math.Max(0, part.Width) * Math.Max(0, part.Height));
            worst = Math.Max(worst, covered / (drawn.Width * drawn.Height));
        }

        game.Picture($"tutorial/wand-held-{width}x{height}", settleSeconds: 0);
        Assert.True(worst <= 0.04f, $"The glove lies over {worst:P0} of the wand's frame.");

        var board = game.Board;
        var middle = board.Model.AllCells[board.Model.AllCells.Count / 2].Position;
        game.Carry(game.Sees<WandTrickPicker>()._wandTrickPointer, game.PointOf(middle));
        for (var frame = 0; frame < Loop.FramesPerSecond; frame++)
        {
            game.Step();
            Assert.True(Glove(hand) is [], $"The hand shows at {string.Join(", ", Glove(hand))} while the player drags the wand's frame.");
        }

        game.Picture($"tutorial/wand-dragged-{width}x{height}", settleSeconds: 0);
        game.Release();
        game.UntilTrickEnds();
        Assert.True(game.HasCompleted<WandTrickTutorial>());
    }

    [Fact]
    public void TheLensIsPointedAtAndThenCarriedByTheHand()
    {
        using var game = Journey.Launch(Player.AtLevel(12).WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>());
        game.EnterLevel(12);
        game.SeesText("tutorial.trick.lens");
        game.FollowTutorialStep();
        game.SeesText("trick.lens.tutor");
        game.Picture("tutorial/lens-drag", settleSeconds: 1.2);
        var words = game.Sees<LocalizationModule>(text => text.Key == "trick.lens.tutor").Node.WorldRect;
        var button = game.Sees<TrickButton>(view => view.Model.AnalyticSourceName == "colour_lens").Node.WorldRect;
        Assert.False(words.Overlaps(button), "The words hide the lens's button, where the player picks the lens up.");
        // Nor do they hide the lens's banner, whose cross puts the lens away, or the board that they speak of.
        Assert.False(words.Overlaps(game.Sees<ColorLensTrickHint>().Root!.WorldRect), "The words hide the lens's banner.");
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var board));
        Assert.False(words.Overlaps(board.Node.WorldRect), "The words hide the board.");

        game.FollowTutorial();
        Assert.True(game.HasCompleted<LensTrickTutorial>());
        Assert.False(game.IsLocked);
    }

    // The player takes the lens from the hand, carries it and lets go over a colour. The words go at
    // that first touch, but the board holds still under the lens until it has been dropped and has done its work.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheLensTakenFromTheHandFillsTheColourItIsLetGoOverOnABoardThatHoldsStill(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12).WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>() with
        {
            ScreenSize = new(width, height),
        });
        game.EnterLevel(12);
        game.FollowTutorialStep();
        game.SeesText("trick.lens.tutor");
        game.Wait(1);
        var picker = game.Sees<ColorLensTrickPicker>();
        var model = game.Board.Model;
        Vector2Int UnderLens() => game.Board.WorldToCellPosition(picker._pointer.Position);
        var resting = model.GetCell(UnderLens())?.BlockType;
        var target = model.GetOpenCells().First(cell => !cell.IsEmpty() && cell.BlockType != resting);
        var color = target.BlockType;

        var camera = game.Board.CameraGameplay;
        var drawn = camera.WorldToScreen(picker._icon.Position);
        Assert.True(Vector2.Distance(drawn, camera.WorldToScreen(picker._pointer.Position)) > 20, "The hand did not carry the lens.");
        // The finger that reaches for the moving lens lands a little beside it, and catches it there.
        var finger = drawn + new Vector2(width / 20f, height / 30f);
        game.PressAt(finger);
        Assert.False(game.ShowsText("trick.lens.tutor"));
        Assert.True(Vector2.Distance(finger, camera.WorldToScreen(picker._icon.Position)) < 1,
            $"The lens is {Vector2.Distance(finger, camera.WorldToScreen(picker._icon.Position)):0} px from the finger that took it.");
        Assert.Equal(picker._icon.Position, picker._pointer.Position);
        var aim = game.PointOf(target.Position);
        var from = Input.PointerPosition;
        var grip = camera.WorldToScreen(picker._pointer.Position) - from;
        var board = new List<Vector2>();
        for (var frame = 1; frame <= 20; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, aim - grip, frame / 20f));
            game.Step();
            board.Add(game.PointOf(target.Position));
        }

        // The drag begins a few pixels into the move, and the lens keeps that lag; the last step makes it good.
        Input.MovePointer(Input.PointerPosition + aim - camera.WorldToScreen(picker._pointer.Position));
        game.Step();
        Assert.True(board.All(point => Vector2.Distance(point, aim) < 1), $"The board slid {board.Max(point => Vector2.Distance(point, aim)):0} px under the lens.");
        Assert.Equal(target.Position, UnderLens());
        game.Release();
        game.UntilTrickEnds();
        Assert.DoesNotContain(model.GetOpenCells(), cell => cell.Color == color);
        Assert.True(game.HasCompleted<LensTrickTutorial>());
    }

    [Fact]
    public void OnlyTheSecondClickOfTheSegmentsReachesTheBoard()
    {
        using var game = Launch(typeof(SegmentedLevelsTutorial), 10);
        game.SeesText("tutorial.mechanic1");
        game.ClickLooseDiamond();
        game.SeesText("tutorial.mechanic2");
        game.Picture("tutorial/segments");
        Assert.False(game.Board.Model.HasSelectedBlocks);

        game.ClickLooseDiamond();
        game.Until(() => game.Board.Model.HasSelectedBlocks, "a selection");
    }

    [Fact]
    public void TheHoleFramesTheLargestHiddenGroupAndTheClosingClickSelectsIt()
    {
        using var game = Launch(typeof(UnknownDiamondsTutorial), 40);
        var hole = game.Sees<BoardTutorialOverlay>().Hole;
        game.Picture("tutorial/unknown");
        Assert.True(game.Board.CameraController.Disabled);

        game.FollowTutorial();
        var held = game.Board.Model.SelectedBlocks;
        Assert.True(game.Board.Model.HasUnknownSelectedBlocks);
        Assert.All(held, block => Assert.True(hole.Contains(game.Board.CellToWorldPosition(block.Position))));
        Assert.False(game.Board.CameraController.Disabled);

        // The group is larger than the shelf: the shelf shows what it has room for, as the lesson said, and says so.
        var count = held.Count;
        Assert.True(count > game.Board.Model.Stash.FreePlaces);
        game.Board.BoardController.MoveSelectedBlocksToStash().Forget();
        game.SeesText("board.shelf.full");
        Assert.Equal(0, game.Board.Model.Stash.FreePlaces);
        Assert.Equal(count - game.Board.Model.Stash.Blocks.Count, game.Board.Model.SelectedBlocks.Count);
        game.Picture("tutorial/unknown-shelf", 1);
    }

    // "Shelf filling up? Click the Shelf Cleaner…": a player quick enough to click the Cleaner as the words come in, in
    // the moment in which they take no tap, has done what they ask. The lesson ends with the sweep, where its words and
    // hand stayed up over the empty shelf and the button just used (400x700).
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    public void TheShelfCleanersTipGoesWhenTheCleanerIsUsedAsItComesIn(int width, int height)
    {
        var player = Player.AtLevel(4).BeforeUnlocking("shelf_cleaner").WithTutorial<ShelfCleanerTrickUseTutorial>() with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(4);
        var model = game.UntilBoardIsReady().Model;
        game.Click("trick.unlock.take");
        game.Wait(1.5);
        while (!game.ShowsTutorial && model.Stash.FreePlaces > 0)
        {
            game.ClickCell(model.AllCells.First(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete()).Position);
            game.ClickStash();
        }

        game.Until(() => game.ShowsTutorial, "the Cleaner's lesson");
        game.ClickAt(Journey.PointOf(game.ButtonOf(CommonItems.ShelfCleaner)._button.Node), early: true);
        game.Until(() => model.Stash.Blocks.Count == 0, "the sweep");
        game.Wait(2);
        game.Picture($"tutorial/level-4-swept-as-the-tip-came-{width}x{height}", 0);
        Assert.False(game.ShowsTutorial, "The Cleaner's tip and hand stayed up after the Cleaner had swept the shelf.");
    }

    // The Shelf Cleaner's tip comes once the shelf is half full, in the middle of play; the lens's as its window goes.
    // The Shelf Cleaner's words take the room above the board, which the level keeps from its start, though the trick
    // is unlocked only by its window over the board: a board that moves or grows under the finger while a tip comes or
    // goes turns a tap aimed at one cell into a tap on another. The tip comes in the middle of play, so the board keeps
    // that room, and its place, to the level's end: it moved up into it once the tip was done. The lens's words stand by
    // its button beside the board in a wide window, and take no room at all; in a tall one they lie over the shelf, which
    // holds nothing yet (TheLensLessonsWordsHoldNoRoomAboveTheBoard).
    [Theory]
    [InlineData("shelf_cleaner", 4, 540, 960)]
    [InlineData("shelf_cleaner", 4, 900, 700)]
    [InlineData("colour_lens", 12, 900, 700)]
    public void TheBoardKeepsItsPlaceAndSizeWhileATipComesAndGoes(string trick, int level, int width, int height)
    {
        var player = Player.AtLevel(level).BeforeUnlocking(trick).WithTutorial<ShelfCleanerTrickUseTutorial>()
            .WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>() with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        var model = board.Model;
        var (first, last) = (model.AllCells.First().Position, model.AllCells.Last().Position);
        (Vector2, Vector2) Frame() => (game.PointOf(first), game.PointOf(last));
        var frames = new List<(Vector2 First, Vector2 Last)>();
        // Until the words are done for good, when the room they held goes.
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        // The lens's words stand by the empty shelf and take no room, nor do the Cleaner's by its button where the tricks
        // stand beside the board: the board is watched while they show.
        game.FrameEnded += () =>
        {
            if (room.Node.ActiveSelf || game.ShowsTutorial)
                frames.Add(Frame());
        };
        game.Click("trick.unlock.take");
        game.Wait(1.5);
        while (!game.ShowsTutorial && model.Stash.FreePlaces > 0)
        {
            game.ClickCell(model.AllCells.First(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete()).Position);
            frames.Clear(); // Bringing a cell into view drags the board, as a player would.
            game.ClickStash();
        }

        game.Until(() => game.ShowsTutorial, "the trick's tip");
        game.Wait(1);
        game.Picture($"tutorial/level-{level}-tip-{width}x{height}");
        game.FollowTutorial();
        var moved = frames.Max(frame => MathF.Max(Vector2.Distance(frame.First, frames[0].First), Vector2.Distance(frame.Last, frames[0].Last)));
        Assert.True(moved < 1, $"The board moved {moved:0} px while the tip came and went.");

        // Its words done for good, the board stays where it stood, the pointer off it or not.
        game.Until(() => !game.ShowsTutorial, "the tip to go");
        game.PointOffTheBoard();
        game.Wait(1.5);
        game.Picture($"tutorial/level-{level}-after-tip-{width}x{height}");
        var after = Frame();
        Assert.True(Vector2.Distance(after.Item1, frames[0].First) < 1 && Vector2.Distance(after.Item2, frames[0].Last) < 1,
            $"The board moved from {frames[0]} to {after} once the tip was done.");
        Assert.False(trick == "colour_lens" && room.Node.ActiveSelf, "A room opened above the board for the lens's tip.");
    }

    // The extra shelf's lesson comes with the level's first board, whose shelf holds nothing yet: where a place by that
    // shelf holds its words they hold no room above the board, so the board keeps its size from the start, through the
    // lesson and as the free shelf adds its row, where it shrank under the room held for the words as the shelf grew,
    // and grew again once the room went. Where the board spans the window no such place holds them, and the room
    // opens for them, off the fox's ears, and goes with them. A resize opens no room either way.
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, true)]
    public void TheShelfLessonLeavesTheBoardItsSizeAsTheFreeShelfAddsItsRow(int width, int height, bool roomForTheWords)
    {
        const int level = 6;
        using var game = TutorialSteps.AtTheExtraShelfsLesson(width, height, level);
        game.SeesText("tutorial.mechanic4");
        game.Wait(1);
        game.Picture($"tutorial/level-{level}-shelf-lesson-{width}x{height}", settleSeconds: 0);
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        var board = game.Board;
        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
        var (during, least, opened) = (Pitch(), Pitch(), false);
        var slots = board.Model.Stash.Size;
        game.FrameEnded += () =>
        {
            if (board.IsAlive() && !board.Model.IsComplete())
                (least, opened) = (Math.Min(least, Pitch()), opened || room.Node.ActiveSelf);
        };

        game.FollowTutorial();
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        // The shelf's row takes the board's room from below, and the board stands in the middle of what is left, even
        // under the pointer that took the shelf.
        game.Until(() => board.Model.Stash.Size > slots, "the free shelf");
        game.Wait(0.3);
        var (frame, area) = (Frame(), BoardRoom());
        Assert.True(Math.Abs(frame.Center.Y - area.Center.Y) < 1.5f,
            $"The board's frame stands at {frame.Center.Y:0.0} px, its room's middle at {area.Center.Y:0.0} px.");
        game.PointOffTheBoard();
        game.Wait(1.5);
        game.Picture($"tutorial/level-{level}-after-shelf-{width}x{height}");
        Assert.True(game.HasCompleted<DoubleShelfTutorial>());
        Assert.True(board.Model.Stash.Size > slots, "The free shelf was not taken.");
        if (roomForTheWords)
        {
            Assert.True(opened, "No room opened above the board for the shelf's lesson, whose words found no place off the board.");
            Assert.True(Pitch() >= during - 0.3f, $"The board's cells stand at {Pitch():0.0} px after the lesson, {during:0.0} px under its words.");
            Assert.False(room.Node.ActiveSelf, "The room above the board stays open after the lesson.");
        }
        else
        {
            Assert.True(least >= during - 0.3f && Math.Abs(Pitch() - during) < 0.3f,
                $"The board's cells came to {least:0.0} px as the shelf grew and stand at {Pitch():0.0} px, {during:0.0} px under the lesson's words.");
            Assert.False(opened, "A room opened above the board for the shelf's lesson.");
        }

        game.Resize(height, width);
        game.Wait(1);
        Assert.False(room.Node.ActiveSelf, "A resize opens the room above the board.");
    }

    // A player who jumped ahead meets the lens's lesson on a later level. Beside the board in a wide window its words
    // stand by the button; where the board spans the window they lie over the shelf, which holds nothing yet. Either
    // way the room above the board stays shut, during the words, after them and after a resize, so the board never
    // stands short of it, nor moves as the words go.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheLensLessonsWordsHoldNoRoomAboveTheBoard(int width, int height)
    {
        const int level = 21;
        using var game = Journey.Launch(Player.AtLevel(level).WithTutorial<LensTrickUseTutorial>().WithTutorial<LensTrickTutorial>() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.SeesText("tutorial.trick.lens");
        game.Wait(1);
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        Assert.False(room.Node.ActiveSelf, "The room above the board opens for the lens's words.");
        var cells = game.Board.Model.AllCells;
        float Span() => Vector2.Distance(game.PointOf(cells.First().Position), game.PointOf(cells.Last().Position));
        var during = Span();

        game.FollowTutorial();
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        game.UntilTrickEnds();
        game.PointOffTheBoard();
        game.Wait(1);
        game.Picture($"tutorial/level-{level}-after-lens-{width}x{height}");
        Assert.False(room.Node.ActiveSelf, "The room above the board stays empty after the lens's words.");
        Assert.True(Math.Abs(Span() - during) < 1, $"The board spans {Span():0} px after the words, {during:0} px under them.");

        game.Resize(height, width);
        game.Wait(1);
        Assert.False(room.Node.ActiveSelf, "A resize opens the room again.");
    }

    // The lens's lesson may come on any level once the lens is unlocked; on a level where another lesson has the
    // board, it does not come, and the room above the board that it held goes with the level's opening rather than
    // staying empty all level long.
    [Fact]
    public void ALessonThatDoesNotComeOnThisLevelKeepsNoRoomAboveTheBoard()
    {
        const int level = 14;
        var player = Player.AtLevel(level).WithTutorial<PremiumLevelTutorial>().WithTutorial<LensTrickUseTutorial>() with { ScreenSize = new(540, 960) };
        using var game = Journey.Launch(player);
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.SeesText("tutorial.premium1");
        game.FollowTutorial();
        game.Wait(1.5);
        Assert.False(game.ShowsText("tutorial.trick.lens"));
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        // Let go once they have gone, it shuts as the player lets the board be.
        Assert.False(room.Node.ActiveSelf && !room.IsClosing, "The room above the board stays open for a lesson that is not coming.");
        game.Picture("tutorial/level-14-no-lens-room", settleSeconds: 1);
    }

    // A tip whose seat at the foot of the board falls on the tricks moves off them, so that each card shows whole with
    // what hangs under it, a price or a count.
    [Theory]
    [InlineData(typeof(SelectedLevelAreaTutorial), 18, 0)]
    [InlineData(typeof(BlockedAreaTutorial), 35, 0)]
    [InlineData(typeof(SelectedLevelAreaTutorial), 18, 2)]
    public void ATipAtTheFootLeavesTheTricksWholeInSight(Type tutorial, int level, int held)
    {
        var player = Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial };
        using var game = Journey.Launch(player.Prepared(game =>
        {
            foreach (var trick in new[] { CommonItems.ShelfCleaner, CommonItems.Magnet, CommonItems.Wand, CommonItems.ColourLens })
                game.SetBalance(trick, held);
        }));
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var words = game.Sees<TutorialWords>();
        game.Wait(1.5);
        game.Picture($"tutorial/tip-over-tricks-{level}-{held}");

        var card = words.Node.WorldRect;
        var buttons = Scene.FindAll<TrickButton>().Where(button => button.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            foreach (var part in button._look.Node.Children.Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect).Prepend(button.Node.WorldRect))
                Assert.False(part.Overlaps(card), $"The tip {card} covers '{button.Node}' {part}.");
        }
    }

    // The board's frame and the room the HUD leaves it, on screen.
    private static Rect Frame()
    {
        var board = Scene.Find<BoardView>()!;
        return Rect.FromCorners(board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));
    }

    private static Rect BoardRoom()
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var camera = Camera.For(rect.Node)!;
        return Rect.FromCorners(camera.WorldToScreen(rect.Node.WorldRect.Min), camera.WorldToScreen(rect.Node.WorldRect.Max));
    }

    private static Journey Launch(Type tutorial, int level, Vector2Int? screen = null)
    {
        var player = Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial };
        var game = Journey.Launch(screen is { } size ? player with { ScreenSize = size } : player);
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        return game;
    }
}
