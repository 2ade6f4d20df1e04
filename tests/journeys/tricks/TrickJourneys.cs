using Core.UI;
using Game.CoreKernel.Gemlace.View;
using Game.CoreKernel.Gemlace.UI;
using Game.Tricks;
using Gemlace.Server;
using static Core.Items.CommonItems;
using State = Game.Tricks.TrickButton.StateEnum;
using Game;
using Gemlace.Journeys.Meta;
using Game.CoreKernel.Gemlace;

namespace Gemlace.Journeys.Tricks;

public sealed class TrickJourneys
{
    [Fact]
    public void TheShelfCleanerIsFreeOnAnEmptyStashAndItsUseSurvivesARestart()
    {
        using var game = Launch();
        game.Picture("tricks/panel");
        game.Press(ShelfCleaner);
        game.SeesText("trick.shelfcleaner.error");
        Assert.Equal(3, game.Balance(ShelfCleaner));

        game.StashSome();
        var expected = game.CellsDone() + game.Board.Model.Stash.Blocks.Count;
        game.Press(ShelfCleaner);
        game.Picture("tricks/shelf-cleaner", settleSeconds: 0.5);

        // Hurried presses neither stop it nor use a second one.
        game.Press(ShelfCleaner);
        game.Press(ShelfCleaner);
        game.UntilTrickEnds();
        Assert.Empty(game.Board.Model.Stash.Blocks);
        Assert.InRange(game.CellsDone(), expected, int.MaxValue);
        Assert.Equal(2, game.ButtonOf(ShelfCleaner).Amount);

        game.Relaunch();
        game.OpenLevel(12);
        Assert.True(game.Board.Model.HasRestoredRunState);
        Assert.Equal((2, 1), (game.Balance(ShelfCleaner), game.Get<TricksManager>().TricksUsedCount["shelf_cleaner"]));
    }

    // One trick works at a time, and a press on another's button meanwhile does nothing: it says so.
    [Fact]
    public void APressOnTheMagnetWhileTheShelfCleanerWorksIsRefusedWithAWord()
    {
        using var game = Launch();
        game.StashSome();
        game.Press(ShelfCleaner);
        Assert.True(game.Get<TricksManager>().IsTrickActive);
        game.Press(Magnet);
        game.SeesText("trick.busy");
        game.Picture("tricks/one-at-a-time", settleSeconds: 0.3);
        game.UntilTrickEnds();
        Assert.Equal(3, game.Balance(Magnet));

        // Once the cleaner is done, the magnet takes the next press.
        game.Press(Magnet);
        game.UntilTrickEnds();
        Assert.Equal(2, game.Balance(Magnet));
    }

    [Fact]
    public void AShelfCleanerBoughtOnAnEmptyShelfWaitsOnItsButtonAndSaysSo()
    {
        using var game = Launch();
        game.SetBalance(ShelfCleaner, 0);
        game.SetBalance(Coin, 500);

        // The button's price is what the tap spends: one cleaner is bought, and an empty shelf leaves it unused.
        game.Press(ShelfCleaner);
        game.SeesText("trick.shelfcleaner.error");
        Assert.True(game.ShowsText("waits on its button"), "the words do not say where the cleaner that was bought went");
        Assert.Equal((410, 1), (game.Balance(Coin), game.Balance(ShelfCleaner)));
        game.Picture("tricks/shelf-cleaner-kept");

        // The next tap uses the one held, and takes no more coins.
        game.StashSome();
        game.Press(ShelfCleaner);
        game.UntilTrickEnds();
        Assert.Equal((410, 0), (game.Balance(Coin), game.Balance(ShelfCleaner)));
    }

    // None held, a press buys a Shelf Cleaner and uses it. While diamonds still fly to the shelf the board takes no trick:
    // the press buys the cleaner, which stays on its button unspent, and a second press once they have landed sweeps
    // with it, for no more coins.
    [Fact]
    public void ACleanerBoughtWhileDiamondsFlyToTheShelfStaysHeldForTheNextPress()
    {
        using var game = Launch();
        game.SetBalance(ShelfCleaner, 0);
        game.SetBalance(Coin, 500);
        var (board, tricks) = (game.Board, game.Get<TricksManager>());
        game.ClickCell(board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position);
        game.ClickStash();
        Assert.False(board.BoardController.IsStabilized, "The diamonds had already landed on the shelf.");
        game.Press(ShelfCleaner);
        game.Until(() => !tricks.IsTrickActive, "the refused use");
        var shelved = board.Model.Stash.Blocks.Count;
        Assert.Equal((410, 1), (game.Balance(Coin), game.Balance(ShelfCleaner)));

        game.Until(() => board.BoardController.IsStabilized, "the diamonds to land");
        game.Wait(ExtraStashView.SettleSeconds);
        game.Press(ShelfCleaner);
        game.UntilTrickEnds();
        Assert.Equal((410, 0, 0, 1), (game.Balance(Coin), game.Balance(ShelfCleaner), board.Model.Stash.Blocks.Count, tricks.TricksUsedCount["shelf_cleaner"]));
        Assert.True(shelved > 0, "Nothing came to the shelf.");
    }

    [Fact]
    public void ATrickUsedJustBeforeTheGameIsKilledComesBackWithItsEffect()
    {
        using var game = Launch();
        game.Press(Magnet);
        game.UntilTrickEnds();
        game.Step(2);
        var done = game.CellsDone();

        game.KillAndRelaunch();
        game.OpenLevel(12);

        Assert.True(game.Board.Model.HasRestoredRunState);
        Assert.Equal((2, 1), (game.Balance(Magnet), game.Get<TricksManager>().TricksUsedCount["magnet"]));
        Assert.Equal(done, game.CellsDone());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrickSpentOnABoardThatIsNotKeptComesBackIfTheGameEndsFirst(bool killed)
    {
        using var game = Journey.Launch(Player.AtLevel(7));
        game.UntilBoardIsReady();
        game.SetBalance(Magnet, 3);
        game.Press(Magnet);
        game.UntilTrickEnds();
        game.Step(2);
        Assert.Equal(2, game.Balance(Magnet));

        game.Relaunch(killed);
        game.UntilBoardIsReady();
        Assert.False(game.Board.Model.HasRestoredRunState);
        Assert.Equal(3, game.Balance(Magnet));
        game.SeesText("trick.givenback");
        game.Picture($"tricks/given-back-{(killed ? "killed" : "closed")}");

        // Once the level has ended, what it spent stays spent.
        game.Press(Magnet);
        game.UntilTrickEnds();
        Assert.Equal(2, game.Balance(Magnet));
        game.SolveBoard();
        game.Sees<WinScreen>();
        game.Relaunch();
        Assert.Equal(2, game.Balance(Magnet));
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText("trick.givenback"));
    }

    // A shelf row bought on a board that is not kept went with the board when the game ended first, and what it cost stayed
    // spent (level 6's "More" for a held ad ticket, killed mid-level): it comes back with the fresh board, as the tricks do.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShelfRowBoughtOnABoardThatIsNotKeptIsPaidBackIfTheGameEndsFirst(bool killed)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { MeetsTutorial = _ => false });
        var board = game.UntilBoardIsReady();
        var offer = board.ExtraStashView!;
        var price = board.BoardController.ShelfController.BalanceConfig.GetDoubleShelfPrice(0);
        game.SetBalance(price.Reference, 500);
        game.Wait(ExtraStashView.SettleSeconds + 0.5);
        game.ClickAt(Journey.PointOf(offer._priceButton.Node));
        game.Until(() => game.Balance(price.Reference) < 500, "the row to be bought");
        game.Step(2);

        game.Relaunch(killed);
        game.UntilBoardIsReady();
        Assert.False(game.Board.Model.HasRestoredRunState);
        Assert.Equal(500, game.Balance(price.Reference));
        game.SeesText("trick.givenback");
    }

    // A replay of a won level is not kept: cut short by the game ending, the energy it cost comes back with a word, so that
    // playing it again charges once; once the replay ends, what it cost stays spent.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplayCutShortByTheGameEndingGivesBackWhatItCost(bool killed)
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        var held = game.Balance(Core.Items.CommonItems.Energy);
        game.ClickTile(12);
        game.UntilBoardIsReady();
        Assert.True(game.Balance(Core.Items.CommonItems.Energy) < held, "the replay cost nothing");
        game.StashSome();
        game.Step(2);

        game.Relaunch(killed);
        game.UntilGalleryIsBack();
        Assert.Equal(held, game.Balance(Core.Items.CommonItems.Energy));
        game.SeesText(UnkeptRunTricks.PriceKey);

        game.ClickTile(12);
        game.UntilBoardIsReady();
        var paid = game.Balance(Core.Items.CommonItems.Energy);
        Assert.True(paid < held);
        game.SolveBoard();
        game.Sees<WinScreen>();
        game.Relaunch();
        game.UntilGalleryIsBack();
        Assert.True(game.Balance(Core.Items.CommonItems.Energy) <= paid + 1, "the price of a replay that ended came back");
        Assert.False(game.ShowsText(UnkeptRunTricks.PriceKey));
    }

    // A won premium level replayed for a token is not kept either: cut short by the game ending, the token comes back.
    [Fact]
    public void APremiumReplayCutShortGivesBackItsToken()
    {
        using var game = Journey.Launch(Player.AtLevel(16));
        game.SetBalance(PremiumToken, 1);
        game.ClickTile(14);
        game.UntilBoardIsReady();
        Assert.Equal(("token_premium", 0), (game.Launched.Source, game.Balance(PremiumToken)));
        game.StashSome();
        game.Step(2);

        game.KillAndRelaunch();
        game.UntilGalleryIsBack();
        Assert.Equal(1, game.Balance(PremiumToken));
        game.SeesText(UnkeptRunTricks.PriceKey);
    }

    // A replay played again from its settings pays its energy again; cut short by the game ending, that attempt's price
    // comes back as the first attempt's would have, and the attempt given up stays paid.
    [Fact]
    public void AReplayRetriedAndCutShortGivesBackWhatTheRetryCost()
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        var energy = Core.Items.CommonItems.Energy;
        game.ClickTile(12);
        game.UntilBoardIsReady();
        var afterStart = game.Balance(energy);

        game.Get<Game.CoreKernel.Gemlace.WinLoseManager>().Retry("settings_retry").Forget();
        game.Until(() => game.Balance(energy) < afterStart, "the retry's price");
        var afterRetry = game.Balance(energy);
        game.UntilBoardIsReady();
        game.StashSome();
        game.Step(2);

        game.KillAndRelaunch();
        game.UntilGalleryIsBack();
        Assert.Equal(afterStart, game.Balance(energy));
        Assert.True(afterRetry < afterStart);
        game.SeesText(UnkeptRunTricks.PriceKey);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(5, true)]
    public void ABoardThatIsNotKeptSaysSoAtTheNextStartIfItHadMoves(int level, bool killed)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilBoardIsReady();
        game.StashSome();
        game.Step(2);

        game.Relaunch(killed);
        game.UntilBoardIsReady();
        Assert.False(game.Board.Model.HasRestoredRunState);
        game.SeesText("trick.boardnotkept");
        Assert.False(game.ShowsText("trick.givenback"));

        // The line rests by the shelf, not over the cells the player is about to tap.
        var notice = game.Sees<TextNotice>();
        game.Wait(0.7);
        var (words, board) = (Journey.RectOf(notice._group.Node), game.BoardOnScreen());
        Assert.False(words.Overlaps(board), $"the notice {words} lies over the board {board}");
        var (plate, screen) = (notice._group.Node.WorldRect, notice.Node.WorldRect);
        Assert.True(plate.Y >= screen.Y && plate.YMax <= screen.YMax, $"the notice {plate} is off the screen {screen}");
        if (!killed)
            game.Picture($"tricks/board-not-kept-notice-{level}", settleSeconds: 0);

        // The words come once the board has opened (a bonus level's shelves slide open first), and stay to be read.
        game.Wait(0.8);
        Assert.True(game.ShowsText("trick.boardnotkept"), "the words went before the board could be played");

        // A board left untouched, or one that ended, says nothing.
        game.Relaunch();
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText("trick.boardnotkept"));
    }

    // A player who closed the game in the middle of level 7 expects the board back as it was, and looks at it a while
    // before the first move: the words that say it starts afresh, and why, stay until that move, where they went after
    // a few seconds, before a player who was looking for the old board had read them.
    [Fact]
    public void TheWordsThatABoardStartsAfreshStayUntilTheFirstMove()
    {
        using var game = Journey.Launch(Player.AtLevel(7));
        game.UntilBoardIsReady();
        game.SetBalance(Magnet, 3);
        game.Press(Magnet);
        game.UntilTrickEnds();
        game.StashSome();
        game.Step(2);

        game.Relaunch(killed: true);
        game.UntilBoardIsReady();
        game.SeesText("trick.givenback");
        game.Wait(10);
        Assert.True(game.ShowsText("trick.givenback"), "The words went before the player's first move.");
        game.Picture("tricks/starts-afresh-until-first-move", settleSeconds: 0);
        game.StashSome();
        game.Wait(2.5);
        Assert.False(game.ShowsText("trick.givenback"), "The words stayed after the first move.");
    }

    [Fact]
    public void TheLensCancelsForFreeAndFillsTheColourItIsDroppedOn()
    {
        using var game = Launch();
        game.StashSome();
        var model = game.Board.Model;
        Action[] cancellations =
        [
            () => game.Click(game.Sees<ColorLensTrickHint>().Root!),
            game.Back,
            () => game.Press(ColourLens),
            () =>
            {
                game.Carry(game.Board.ColorLensTrickPicker!._pointer, new Vector2(4, 700));
                game.Release();
            },
        ];
        foreach (var cancel in cancellations)
        {
            game.Press(ColourLens);
            game.Sees<ColorLensTrickHint>();
            cancel();
            game.SeesNo<ColorLensTrickHint>();
            game.UntilTrickEnds();
            Assert.Equal((3, State.Available), (game.Balance(ColourLens), game.ButtonOf(ColourLens).State));
            Assert.False(game.Get<UITutorialLocker>().Locked);
        }

        var chosen = model.GetOpenCells().Where(cell => !cell.IsEmpty()).ToList()[^20];
        var color = chosen.BlockType;
        game.Press(ColourLens);
        game.Carry(game.Sees<ColorLensTrickPicker>()._pointer, game.PointOf(chosen.Position));
        game.Picture("tricks/lens");
        game.Release();
        game.Picture("tricks/lens-used", settleSeconds: 0.2);
        game.UntilTrickEnds();
        Assert.DoesNotContain(model.GetOpenCells(), cell => cell.Color == color);
        Assert.Equal(2, game.Balance(ColourLens));

        game.Press(ColourLens);
        var finished = model.AllCells.First(cell => cell.IsActive && cell.Color == color);
        game.Carry(game.Sees<ColorLensTrickPicker>()._pointer, game.PointOf(finished.Position));
        game.Release();
        game.SeesText("trick.lens.nocrystals");
        Assert.Equal(2, game.Balance(ColourLens));
        // The refusal is a notice like any other: it comes in and goes out again, about three seconds in all.
        game.Wait(3.3);
        Assert.False(game.ShowsText("trick.lens.nocrystals"), "The lens's refusal stays longer than a notice does.");
    }

    // Input goes off for a moment now and then during a level, as the coins of a finished colour fly to their counter:
    // a click on the Colour Lens then was lost with no sign. It takes the lens up once input is back.
    [Fact]
    public void AClickOnATrickWhileInputIsOffForAMomentTakesItUpOnceItIsBack()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.OpenLevel(12);
        game.UntilBoardIsReady();
        game.Wait(1);

        game.ClickInAMomentOfInputOff(Journey.PointOf(game.ButtonOf(ColourLens)._button.Node));
        game.Sees<ColorLensTrickPicker>(limitSeconds: 2);
    }

    // The lens waits on the board once its button is pressed, but a player reaches for it where it was pressed: a drag
    // from the button brings the lens to the finger and drops it where the finger lets go, with the lesson on level 12
    // (whose words say where the lens waits) and without it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALensDraggedFromItsButtonGoesWhereTheFingerLetsGo(bool lesson)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with
        {
            MeetsTutorial = script => lesson && script == typeof(Game.Tutorials.LensTrickTutorial),
        });
        if (!game.Shows<CoreHUD>())
            game.OpenLevel(12);
        var model = game.UntilBoardIsReady().Model;
        game.Wait(1);
        var lenses = game.Balance(ColourLens);
        game.Press(ColourLens);
        game.Sees<ColorLensTrickPicker>();
        if (lesson)
            game.SeesText("trick.lens.tutor");
        game.Wait(0.6);

        var chosen = model.GetOpenCells().First(cell => !cell.IsEmpty() && cell.BlockType != cell.Color && !cell.IsUnknown);
        var color = chosen.BlockType;
        var from = Journey.PointOf(game.ButtonOf(ColourLens)._button.Node);
        game.PressAt(from);
        var to = game.PointOf(chosen.Position);
        for (var frame = 1; frame <= 20; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, frame / 20f));
            game.Step();
        }

        if (!lesson)
            game.Picture("tricks/lens-from-button", settleSeconds: 0);
        game.Release();
        game.UntilTrickEnds();
        Assert.Equal(lenses - 1, game.Balance(ColourLens));
        Assert.DoesNotContain(model.GetOpenCells(), cell => cell.Color == color);
    }

    // The lens keeps its place against the finger that took it: taken up beside it, it picks the diamond under its
    // glass's middle, not the one under the finger, and a player who aimed with the finger filled another colour
    // (level 12). A ring marks the glass's middle over the diamond shown there, and the banner says so.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheLensPicksWhatTheRingAtTheMiddleOfItsGlassIsOver(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.OpenLevel(12);
        var board = game.UntilBoardIsReady();
        var model = board.Model;
        game.Wait(1);
        game.Press(ColourLens);
        var picker = game.Sees<ColorLensTrickPicker>();
        game.SeesText("trick.lens.hint");
        game.Wait(0.6);

        var open = model.GetOpenCells().Where(cell => !cell.IsEmpty() && cell.BlockType != cell.Color && !cell.IsUnknown).ToList();
        var rest = board.WorldToCellPosition(picker._pointer.Position);
        float Apart(Vector2Int a, Vector2Int b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var target = open.OrderBy(cell => Apart(cell.Position, rest))
            .First(cell => Apart(cell.Position, rest) >= 3 && open.Any(other => other.Color == cell.BlockType));
        var aimed = open.Where(cell => cell.BlockType != target.BlockType && Apart(cell.Position, target.Position) >= 4)
            .OrderBy(cell => Apart(cell.Position, target.Position)).First();
        // The cells that wait for the ring's colour; filling them may open the picture's next part.
        var waiting = model.GetOpenCells().Where(cell => cell.Color == target.BlockType && !cell.IsComplete()).Select(cell => cell.Position).ToList();
        // The finger takes hold of the board over one diamond and carries the lens's middle onto another.
        var (from, glass) = (game.PointOf(aimed.Position), board.CameraGameplay.WorldToScreen(picker._pointer.Position));
        var to = from + (game.PointOf(target.Position) - glass);
        game.PressAt(from);
        for (var frame = 1; frame <= 20; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, frame / 20f));
            game.Step();
        }

        var sight = picker._icon.GetAllInChildren<SpriteRenderer>().Single(renderer => renderer.Node.Name == "Sight");
        Assert.True(sight.Enabled && sight.Sprite is not null, "Nothing marks the middle of the lens's glass.");
        Assert.True(Vector2.Distance(sight.Node.Position, picker._pointer.Position) < 0.05f, "The ring is not at the glass's middle.");
        Assert.True(sight.SortingOrder > picker._selectedDiamond.SortingOrder, "The diamond in the glass hides the ring.");
        Assert.Equal(target.Position, board.WorldToCellPosition(picker._pointer.Position));
        game.Picture($"tricks/lens-sight-{width}x{height}", settleSeconds: 0);
        game.Release();
        game.UntilTrickEnds();
        // The cells of the ring's colour are filled, and the diamond under the finger still waits for its own.
        Assert.Equal(2, game.Balance(ColourLens));
        Assert.All(waiting, position => Assert.True(model.AllCells.Single(cell => cell.Position == position).IsComplete(), "The colour under the ring was not filled."));
        Assert.False(model.AllCells.Single(cell => cell.Position == aimed.Position).IsComplete(), "The lens filled the diamond under the finger.");
    }

    // A quick flick carries the lens far in the one frame in which the drag is first noticed: the lens still goes the
    // whole way with the finger, and fills the colour it is let go over, not the one where it rested. The wand's frame
    // goes with the finger just as far.
    [Theory]
    [InlineData("lens", 540, 960)]
    [InlineData("lens", 400, 700)]
    [InlineData("wand", 540, 960)]
    public void APickerFlungInOneMoveGoesTheWholeWayWithTheFinger(string trick, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.OpenLevel(12);
        var model = game.UntilBoardIsReady().Model;
        game.Wait(1);
        game.Press(trick == "lens" ? ColourLens : Wand);
        var pointer = trick == "lens" ? game.Sees<ColorLensTrickPicker>()._pointer : game.Sees<WandTrickPicker>()._wandTrickPointer;
        game.UntilInputIsOn();
        game.Wait(1);
        var camera = game.Board.CameraGameplay;
        var from = camera.WorldToScreen(pointer.Position);
        var resting = model.GetCell(game.Board.WorldToCellPosition(pointer.Position))?.BlockType;
        var room = game.BoardOnScreen();
        var target = model.GetOpenCells().Where(cell => !cell.IsEmpty() && !cell.IsUnknown && cell.BlockType != resting
                && room.Contains(game.PointOf(cell.Position)))
            .MaxBy(cell => Vector2.Distance(game.PointOf(cell.Position), from))!;
        var to = game.PointOf(target.Position);

        game.PressAt(from);
        Input.MovePointer(to);
        game.Step();
        var shown = camera.WorldToScreen(pointer.Position);
        Assert.True(Vector2.Distance(shown, to) < 1, $"The {trick} is drawn {Vector2.Distance(shown, to):0} px short of the finger that flung it.");
        if (trick != "lens")
            return;

        var color = target.BlockType;
        game.Release();
        game.UntilTrickEnds();
        Assert.DoesNotContain(model.GetOpenCells(), cell => cell.Color == color);
    }

    // A lens let go on a finished diamond, whose colour still has cells to fill elsewhere, is put back without a word,
    // and was put back without a sign: the drop shows the board's refusal on that cell. Small cells at 400x700 make
    // such a drop easy; the same at 900x700.
    [Theory]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void ALensLetGoOnAFinishedDiamondShowsTheRefusalThere(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.OpenLevel(13);
        var board = game.UntilBoardIsReady();
        var model = board.Model;
        game.Press(Wand);
        game.Carry(game.Sees<WandTrickPicker>()._wandTrickPointer, game.PointOf(new Vector2Int(10, 8)));
        game.Release();
        game.UntilTrickEnds();
        var finished = model.AllCells.First(cell => cell.IsActive && cell.IsComplete()
            && model.GetOpenCells().Any(open => open.Color == cell.Color && open.BlockType != cell.Color));

        game.Press(ColourLens);
        var picker = game.Sees<ColorLensTrickPicker>();
        game.Carry(picker._pointer, game.PointOf(finished.Position));
        // Before the drop the glass shows that diamond grey: the lens would do nothing for it.
        Assert.True(picker._selectedDiamond.Greyscale, "The glass shows a finished diamond as one the lens can fill.");
        game.Picture($"tricks/lens-over-finished-{width}x{height}", settleSeconds: 0);
        game.Release();
        var mark = game.Sees<RefusedTapMark>();
        Assert.Equal(board.CellToWorldPosition(finished.Position), mark.Node.Position);
        game.Picture($"tricks/lens-refused-{width}x{height}", settleSeconds: 0);
        game.UntilTrickEnds();
        Assert.Equal(3, game.Balance(ColourLens));

        // Let go beside the board, it goes back as before, with no mark.
        game.Wait(1);
        game.Press(ColourLens);
        game.Carry(game.Sees<ColorLensTrickPicker>()._pointer, new Vector2(4, height - 4));
        game.Release();
        game.UntilTrickEnds();
        game.SeesNo<RefusedTapMark>();
    }

    [Fact]
    public void TheLensFollowsATutorialsHandUntilThePlayerTakesIt()
    {
        using var game = Launch();
        game.Press(ColourLens);
        var picker = game.Sees<ColorLensTrickPicker>();
        var bone = new Node("Bone");
        var hand = new Node("Hand", bone);
        picker.Node.With(new Node("Anchor", hand));
        hand.Add<Skeleton>().Animation("drag", new Clip(2).MoveX(bone, [0, 2, 0])).Play("drag", loop: true);
        var touches = 0;
        picker.PlayerInputStarted += () => touches++;

        picker.FollowTutorialHand(hand);
        game.Wait(0.9);
        Assert.InRange(picker._icon.Position.X - picker._pointer.Position.X, 2, 4);
        // Past where the hand turns back, the lens is put back where it waits and out of sight until the next stroke.
        game.Wait(0.5);
        Assert.Equal((Vector2.Zero, false), (picker._icon.LocalPosition, picker._selectedDiamond.Enabled));

        game.ClickAt(game.PointOf(game.Board.Model.GetOpenCells()[0].Position));
        Assert.Equal((1, Vector2.Zero, true), (touches, picker._icon.LocalPosition, picker._selectedDiamond.Enabled));
        Assert.True(game.Get<TricksManager>().IsTrickActive);
    }

    [Fact]
    public void TheWandCancelsOnItsButtonAndCompletesTheFrameWhereItIsLetGo()
    {
        using var game = Launch();
        game.StashSome();
        game.Press(Wand);
        game.Sees<WandTrickHint>();
        game.Press(Magnet);
        Assert.Equal((State.Active, 3), (game.ButtonOf(Wand).State, game.Balance(Magnet)));
        game.Press(Wand);
        game.SeesNo<WandTrickHint>();
        game.SeesNo<WandTrickPicker>();
        Assert.Equal(3, game.Balance(Wand));
        Assert.False(game.ShowsText("trick.wand.putaway"), "The Wand's own button, which puts it away, is explained as a missed drag.");

        var model = game.Board.Model;
        var aim = model.GetOpenCells().Where(cell => !cell.IsEmpty()).ToList()[^50].Position;
        game.Press(Wand);
        var picker = game.Sees<WandTrickPicker>();
        game.Carry(picker._wandTrickPointer, game.PointOf(aim - new Vector2Int(0, 3)));
        game.Picture("tricks/wand");
        Assert.Equal(new RectInt(aim.X - 3, aim.Y - 3, 6, 6), picker.SelectionArea);
        game.Release();
        game.Picture("tricks/wand-used", settleSeconds: 0.25);
        game.UntilTrickEnds();

        Assert.DoesNotContain(model.GetOpenCells(), cell => (cell.Position - aim) is { X: >= -3 and < 3, Y: >= -3 and < 3 });
        Assert.Equal(2, game.Balance(Wand));
    }

    // The Wand's frame first stands where the picker is laid out, over the middle of the part in play, on every use:
    // the player drags it to the cells to finish, and a second use does not start where the first one was dropped.
    [Theory]
    [InlineData(9, 540, 960)]
    [InlineData(12, 900, 700)]
    public void TheWandsFrameFirstStandsOverTheMiddleOfThePartInPlay(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        var model = game.Board.Model;
        RectInt? first = null;
        for (var use = 1; use <= 2; use++)
        {
            game.Press(Wand);
            var picker = game.Sees<WandTrickPicker>();
            game.Wait(0.5);
            var area = picker.SelectionArea;
            var cells = model.ActiveSegment;
            var middle = new Vector2((cells.Min(cell => cell.X) + cells.Max(cell => cell.X) + 1) / 2f, (cells.Min(cell => cell.Y) + cells.Max(cell => cell.Y) + 1) / 2f);
            Assert.True(area.X - 1 <= middle.X && middle.X <= area.X + area.Width + 1 && area.Y - 1 <= middle.Y && middle.Y <= area.Y + area.Height + 1,
                $"Use {use}: the frame first stands over {area}, away from the middle {middle} of the part in play.");
            Assert.Equal(first ?? area, area);
            first = area;

            var grip = Journey.PointOf(picker._wandTrickPointer);
            game.Drag(grip, grip + new Vector2(4, 3), frames: 3);
            game.UntilTrickEnds();
        }
    }

    // A press on the wand or inside its frame that moves a few pixels is too short for a drag of the board, but it is
    // the wand's drag all the same: the frame is used where it lies. A click that does not move, inside the frame or
    // elsewhere on the board, puts the wand away for free.
    [Theory]
    [InlineData("grip", 4)]
    [InlineData("frame", 3)]
    public void AShortDragOfTheWandUsesItWhereItLiesAndAClickPutsItAway(string where, int pixels)
    {
        using var game = Launch();
        game.StashSome();
        var model = game.Board.Model;
        game.Press(Wand);
        var picker = game.Sees<WandTrickPicker>();
        game.Wait(0.5);
        var area = picker.SelectionArea;
        var grip = where == "grip" ? Journey.PointOf(picker._wandTrickPointer) : game.PointOf(new Vector2Int(area.X + 1, area.Y + 4));
        game.Drag(grip, grip + new Vector2(pixels, 3), frames: 3);
        game.UntilTrickEnds();
        Assert.Equal(area, picker.SelectionArea);
        Assert.Equal(2, game.Balance(Wand));
        var centre = new Vector2Int(area.X + 3, area.Y + 3);
        Assert.DoesNotContain(model.GetOpenCells(), cell => (cell.Position - centre) is { X: >= -3 and < 3, Y: >= -3 and < 3 });

        game.Press(Wand);
        picker = game.Sees<WandTrickPicker>();
        game.Wait(0.5);
        var frame = picker.SelectionArea;
        game.ClickAt(game.PointOf(new Vector2Int(frame.X + 1, frame.Y + 4)));
        game.SeesNo<WandTrickPicker>();
        Assert.Equal(2, game.Balance(Wand));
        // The click that missed the drag says that the Wand was put away unused, and how it is used.
        game.SeesText("trick.wand.putaway");
        if (where == "frame")
            game.Picture("tricks/wand-put-away");

        game.Press(Wand);
        picker = game.Sees<WandTrickPicker>();
        game.Wait(0.5);
        frame = picker.SelectionArea;
        var far = model.GetOpenCells().First(cell => Math.Abs(cell.Position.X - frame.X - 3) > 6 || Math.Abs(cell.Position.Y - frame.Y - 3) > 9);
        var corner = game.PointOf(far.Position);
        game.Drag(corner, corner + new Vector2(4, 3), frames: 3);
        game.SeesNo<WandTrickPicker>();
        Assert.Equal(2, game.Balance(Wand));
    }

    [Fact]
    public void TheMagnetPlacesTwelveAtATimeAndItsLastUseWinsTheLevelAndIsCounted()
    {
        using var game = Launch();
        game.SetBalance(Magnet, 99);
        var (model, before) = (game.Board.Model, game.CellsDone());
        game.Press(Magnet);
        game.Picture("tricks/magnet", settleSeconds: 0.8);
        game.UntilTrickEnds();
        Assert.InRange(game.CellsDone() - before, 12, 24);

        while (!model.IsComplete())
        {
            game.Press(Magnet);
            game.Until(() => !game.Get<TricksManager>().IsTrickActive, "the magnet to end");
        }

        game.Sees<UIComponent<WinScreenModel>>();
        game.Wait(3);
        var win = game.Server.Get<TelmarkCollector>().Lines.Single(line => line.Event == "level_win");
        Assert.Equal($"{99 - game.Balance(Magnet)}", win["magnet"]);
    }

    // The shelf's diamonds held in the hand are the shelf's still: on an event's level too, with the last wrong cells
    // ringed for a player who has stopped to look, the Shelf Cleaner sends them home, and that wins the level.
    [Fact]
    public void TheShelfCleanerSweepsAHeldShelfOnAnEventLevel()
    {
        using var game = Gemlace.Journeys.Locations.LocationSteps.RunningTrail(out var trail);
        game.Finish(game.Get<Game.EventLocations.EventLocationPlayAction>().Do(trail, trail.NextLevelIndex, null));
        var model = game.UntilBoardIsReady().Model;
        game.SetBalance(ShelfCleaner, 2);
        game.SolveBoard(() => model.AllCells.Count(cell => model.ActiveSegment.Contains(cell.Position) && !cell.IsComplete()) <= 5);
        while (model.GetOpenCells().FirstOrDefault(cell => !cell.IsEmpty()) is { } wrong)
        {
            game.ClickCell(wrong.Position);
            game.ClickStash();
        }

        game.ClickBesideBoard();
        game.ClickStash(model.Stash.Blocks[0]);
        Assert.True(model.Stash.IsSelected);
        game.Until(() => game.Get<InactivityPrompt>().IsVisible, "the last wrong cells to be ringed");

        game.Press(ShelfCleaner);
        game.Until(() => model.IsComplete(), "the shelf to be swept home");
        game.Until(() => !game.Get<TricksManager>().IsTrickActive, "the trick to end");
        Assert.Empty(model.Stash.Blocks);
        Assert.Equal(1, game.Balance(ShelfCleaner));
    }

    // A trick acts only on a board at rest. Pressed while diamonds still fly to the shelf it does nothing, keeps its
    // count and puts up no words of its own; pressed again once they have landed, it acts.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrickPressedWhileDiamondsFlyWaitsForAPressOnceTheyHaveLanded(bool cleaner)
    {
        using var game = Launch();
        var trick = cleaner ? ShelfCleaner : Magnet;
        var board = game.EnterBoard(Boards.Parse(6, "Ab C. Ba Cc", "Cc Cc Ac Cc"));
        var model = board.Model;
        game.ClickCell(2, 1);
        game.ClickStash();
        Assert.False(board.BoardController.IsStabilized);
        var done = game.CellsDone();
        PressRefused(game, trick);
        Assert.Equal(3, game.Balance(trick));
        game.Until(() => board.BoardController.IsStabilized, "the diamonds to land");
        Assert.Equal(done, game.CellsDone());

        game.Press(trick);
        game.UntilTrickEnds();
        Assert.Equal(2, game.Balance(trick));
        Assert.True(game.CellsDone() > done, Boards.Draw(model));
    }

    // A wrong diamond that the Shelf Cleaner or the Magnet takes the place of must go to a free cell. Where none is open,
    // the trick's work is taken back whole: it keeps its count and leaves the shelf and the board as they were. So does a
    // Magnet with nothing on the board to pull, where the only diamond that fits waits on the shelf. Neither says more
    // than the trick's own refusals do.
    [Theory]
    [InlineData(true, "Ab Ba Cc", nameof(BlockType.Block1))]
    [InlineData(false, "Ab Ba Cc", nameof(BlockType.Block2))]
    [InlineData(false, "Aa Ba Cc", null)]
    public void ATrickThatCanMoveNothingLeavesBoardAndCountAsTheyWere(bool cleaner, string row, string? freedCellGets)
    {
        using var game = Launch();
        var trick = cleaner ? ShelfCleaner : Magnet;
        var board = game.EnterBoard(Boards.Parse(6, row));
        var model = board.Model;
        game.ClickCell(1, 0);
        game.ClickStash();
        game.Until(() => board.BoardController.IsStabilized, "the diamond to land on the shelf");
        if (freedCellGets is { } type)
            model.SetBlock(new Vector2Int(1, 0), Enum.Parse<BlockType>(type));
        var before = Boards.Draw(model);

        PressRefused(game, trick);
        Assert.Equal((before, 3), (Boards.Draw(model), game.Balance(trick)));
    }

    // Presses a trick that is to be refused: nothing but the words already up stands once it is over.
    private static void PressRefused(Journey game, ItemReference trick)
    {
        static HashSet<object> Up() => [.. Scene.FindAll<Core.UI.TextNotice>().Where(notice => notice.Node.ActiveInHierarchy && notice.HasModel).Select(notice => (object)notice.Model)];
        var up = Up();
        game.Press(trick);
        game.Until(() => !game.Get<TricksManager>().IsTrickActive, "the refused trick");
        game.Wait(0.3);
        var shown = Up().Except(up).OfType<TextNoticeModel>().Select(model => model.Text.Key).ToList();
        Assert.True(shown.Count == 0, $"The refused trick put up words of its own: {string.Join(", ", shown)}.");
    }

    // The lens stands on the board as its banner slides in; once the banner is in, a lens taken up goes where the finger
    // lets go, on a second use as on the first.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ALensTakenUpOnceItsBannerIsInGoesWhereTheFingerLetsGo(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.OpenLevel(12);
        var model = game.UntilBoardIsReady().Model;
        game.Wait(1);
        for (var use = 0; use < 2; use++)
        {
            var lenses = game.Balance(ColourLens);
            game.Press(ColourLens);
            game.Until(() => game.Find<ColorLensTrickPicker>() is not null, "the lens");
            game.Wait(1);
            var chosen = model.GetOpenCells().First(cell => !cell.IsEmpty() && cell.BlockType != cell.Color && !cell.IsUnknown);
            var color = chosen.BlockType;
            var (from, to) = (game.Board.CameraGameplay.WorldToScreen(game.Find<ColorLensTrickPicker>()!._pointer.Position), game.PointOf(chosen.Position));
            game.PressAt(from);
            for (var frame = 1; frame <= 10; frame++)
            {
                Input.MovePointer(Vector2.Lerp(from, to, frame / 10f));
                game.Step();
            }

            game.Release();
            game.UntilTrickEnds();
            Assert.Equal(lenses - 1, game.Balance(ColourLens));
            Assert.DoesNotContain(model.GetOpenCells(), cell => cell.Color == color);
        }
    }

    // The Magnet and the Shelf Cleaner change the board at once and then fly its diamonds; a player who taps away
    // meanwhile must not pick up a diamond whose view is still on its old cell, nor one that has not landed yet.
    [Fact]
    public void TapsWhileTheMagnetOrTheShelfCleanerFliesItsDiamondsWaitUntilTheyHaveLanded()
    {
        using var game = Launch();
        game.SetBalance(Magnet, 99);
        game.SetBalance(ShelfCleaner, 99);
        var tapped = 0;
        for (var use = 0; use < 12 && tapped < 3 && !game.Board.Model.IsComplete(); use++)
        {
            var cleaner = use % 3 == 2;
            if (cleaner)
                game.StashSome();
            game.Press(cleaner ? ShelfCleaner : Magnet);

            // A diamond that the model has already moved onto a cell whose view still shows another one.
            var board = game.Board;
            if (board.Model.GetOpenCells().FirstOrDefault(cell => !cell.IsEmpty() && !cell.IsComplete()
                    && board.GetBlock(cell.Position) is { } shown && shown.BlockType != cell.BlockType) is { } moved)
            {
                tapped++;
                game.ClickAt(game.PointOf(moved.Position));
                game.ClickStash();
            }

            game.UntilTrickEnds();
            game.ClickBesideBoard();
        }

        Assert.True(tapped > 0, "No trick moved a diamond onto a cell in use.");
    }

    [Fact]
    public void EveryTrickKeepsTheViewsOfUnknownDiamondsInStepWithTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(40));
        game.OpenLevel(40);
        var (tricks, model) = (game.Get<TricksManager>(), game.Board.Model);
        Vector2Int[] Unknown(int count) => [.. model.GetOpenCells().Where(cell => cell.IsUnknown).Take(count).Select(cell => cell.Position)];
        Assert.NotEmpty(Unknown(1));

        Use(tricks.GetConfig<WandTrickConfigData>()!, Unknown(3));
        game.StashSome();
        Use(tricks.GetConfig<WandTrickConfigData>()!, [.. model.GetOpenCells().Take(36).Select(cell => cell.Position)]);
        Use(tricks.GetConfig<MagnetTrickConfigData>()!, null);
        game.StashSome();
        Use(tricks.GetConfig<ShelfCleanerTrickConfigData>()!, null);
        Use(tricks.GetConfig<LensTrickConfigData>()!, Unknown(1));

        void Use(TrickConfigData trick, Vector2Int[]? cells)
        {
            Assert.True(game.Finish(tricks.TryUseTrickAsync(trick, cells)));
            game.UntilTrickEnds();
        }
    }

    // The banner of a trick in use may cover the coins, the title and the settings, which wait while the player picks,
    // but never the clock of a timed level or the bar of stars and its reward box, which the level is about.
    [Theory]
    [InlineData(13, 540, 960)]
    [InlineData(16, 540, 960)]
    [InlineData(13, 900, 700)]
    public void ATricksBannerLeavesTheClockAndTheStarBarInSight(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        game.StashSome();
        foreach (var (trick, banner) in new (Core.Items.ItemReference, Func<Node>)[]
        {
            (ColourLens, () => game.Sees<ColorLensTrickHint>().Root!),
            (Wand, () => game.Sees<WandTrickHint>().Root!),
        })
        {
            game.Press(trick);
            var shown = banner();
            game.Wait(0.6);
            game.Picture($"tricks/banner-{trick.AssetId}-{level}-{width}x{height}");
            var top = Scene.FindAll<LevelTimerView>().Select(view => view.Node)
                .Concat(Scene.FindAll<Game.CoreKernel.Gemlace.UI.StarProgressView>().Select(view => view.Node))
                .Where(node => node.ActiveInHierarchy && node.WorldRect is { Width: > 0, Height: > 0 }).ToList();
            Assert.NotEmpty(top);
            Assert.All(top, node => Assert.False(shown.WorldRect.Overlaps(node.WorldRect), $"The banner {shown.WorldRect} covers {node.Name} {node.WorldRect}."));
            game.Press(trick);
            game.UntilTrickEnds();
        }
    }

    private static Journey Launch()
    {
        var game = Journey.Launch(Player.AtLevel(12));
        game.OpenLevel(12);
        return game;
    }
}
