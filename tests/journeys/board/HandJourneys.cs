using Game.CoreKernel.Gemlace.View;
using Game;

namespace Gemlace.Journeys.Board;

/// <summary>What the player holds, what a tap on the shelf will do with it, and taps that come while the board is busy.</summary>
public sealed class HandJourneys
{
    // Five diamonds of B on A's cells and five of A on B's, in one row.
    private static BoardConfig Swap(int stashSize) => Boards.Parse(stashSize, "Ab Ab Ab Ab Ab Ba Ba Ba Ba Ba");

    // Five diamonds on the cells of another colour, with their own five cells free.
    private static BoardConfig WithFreeCells(int stashSize) => Boards.Parse(stashSize, "Ab Ab Ab Ab Ab B. B. B. B. B.");

    [Fact]
    public void ExactlyTheHeldDiamondsAreRaisedAndTheShelfShowsHowManyATapTakes()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Swap(stashSize: 2));
        var stash = game.UntilBoardIsReady().StashView!;
        Assert.Equal(0, stash.PreviewCount);

        game.ClickCell(0, 0);
        game.Step(2);
        Assert.Equal(5, Raised(board));
        Assert.Equal(2, stash.PreviewCount);
        game.Picture("board/hand-preview");

        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.Equal((3, 3), (board.Model.SelectedBlocks.Count, Raised(board)));
        Assert.Equal(0, stash.PreviewCount);

        game.ClickBesideBoard();
        game.Step(2);
        Assert.Equal((0, 0), (Raised(board), stash.PreviewCount));
    }

    [Fact]
    public void ATapOnAShelvedDiamondTakesTheShelfAndATapOnAFreeSlotParksTheHand()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Swap(stashSize: 8));
        var model = board.Model;
        game.ClickCell(9, 0);
        game.ClickStash();
        game.UntilBoardIsReady();

        game.ClickCell(0, 0);
        Assert.Equal(5, model.SelectedBlocks.Count);
        game.ClickStash(BlockType.Block0);
        game.Step(2);
        Assert.True(model.Stash.IsSelected);
        Assert.False(model.HasSelectedBlocks);
        Assert.Equal(5, model.Stash.Blocks.Count);
        Assert.Equal(5, Raised(board));

        game.ClickCell(0, 0);
        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.Equal(8, model.Stash.Blocks.Count);
        Assert.Equal(2, model.SelectedBlocks.Count);
    }

    [Fact]
    public void ATapThatCanNeitherPutDownNorPickUpShakesTheHand()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ab Ab Aa Bb"));
        game.ClickCell(0, 0);

        game.ClickCell(3, 0);
        game.Step(3);
        Assert.Equal(2, board.Model.SelectedBlocks.Count);
        Assert.NotEqual(1, board.GetBlock(new Vector2Int(0, 0))!.Node.LocalScale.X, 0.001f);

        // The tapped cell shows the refusal too, for a hand that may lie far from it.
        var mark = game.Sees<RefusedTapMark>();
        Assert.Equal(board.CellToWorldPosition(new Vector2Int(3, 0)), mark.Node.Position);
        game.Picture("board/refused-tap", settleSeconds: 0.1);
        game.Wait(1);
        game.SeesNo<RefusedTapMark>();
    }

    // The board's opening lifts every loose diamond and lands them in a wave; none of them is held, so none shows the
    // rim of a held diamond, not for a frame. A pick shows it on exactly the diamonds picked.
    [Fact]
    public void OnlyHeldDiamondsShowTheRimOfAHeldOneAlsoAsALevelOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        var (frames, rimmed) = (0, 0);
        game.FrameEnded += () =>
        {
            var blocks = Scene.FindAll<BlockView>().Where(block => block.Node.ActiveInHierarchy).ToList();
            var raised = blocks.Count(block => block.IsSelected);
            (frames, rimmed) = (frames + (raised > 0 ? 1 : 0), rimmed + (blocks.Any(block => block._face._rim.Enabled) ? 1 : 0));
        };
        if (!game.Shows<CoreHUD>())
            game.Click("Play");
        var board = game.UntilBoardIsReady();
        Assert.True(frames > 0, "The opening raised no diamond.");
        Assert.Equal(0, rimmed);

        var cell = board.Model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup());
        game.ClickCell(cell.Position);
        game.Step(3);
        var held = board.Model.SelectedBlocks.Select(block => block.Position).ToHashSet();
        Assert.NotEmpty(held);
        var rims = Scene.FindAll<BlockView>().Where(block => block._face._rim.Enabled).Select(block => block.Model.Position).ToHashSet();
        Assert.True(rims.SetEquals(held), $"Rims on {rims.Count} diamonds, {held.Count} held.");
    }

    // Two things a player otherwise finds out by surprise: a click takes up the whole joined group of a colour, and a
    // click on a shelved diamond while holding takes up the shelf and puts the hand back. Each is said when it first
    // happens, with the way to set the hand aside, and never again, in that level or the next.
    [Fact]
    public void WhatAClickTakesUpAndWhatAShelfClickDoesToTheHandAreEachToldOnce()
    {
        using var game = Journey.Launch();
        var model = game.EnterBoard(Swap(stashSize: 8)).Model;
        game.ClickCell(9, 0);
        // Every cell is taken here, so the word sends the five to the shelf.
        game.SeesText("board.hand.group.nocell");
        Assert.Equal(5, model.SelectedBlocks.Count);
        game.Picture("board/hand-group-told", settleSeconds: 0.5);
        game.ClickStash();
        game.Wait(1.3);
        Assert.False(GroupWord(game), "The word stayed after the hand was set aside.");

        game.ClickCell(0, 0);
        game.Wait(0.5);
        Assert.False(GroupWord(game), "The word came twice.");
        game.ClickStash(BlockType.Block0);
        game.SeesText("board.shelf.swap.one");
        Assert.Equal((true, false), (model.Stash.IsSelected, model.HasSelectedBlocks));
        game.Picture("board/hand-shelf-swap-told", settleSeconds: 0.5);

        model = game.EnterBoard(Swap(stashSize: 8)).Model;
        game.ClickCell(9, 0);
        game.ClickStash();
        game.UntilBoardIsReady();
        game.ClickCell(0, 0);
        game.ClickStash(BlockType.Block0);
        game.Wait(1);
        Assert.True(model.Stash.IsSelected);
        Assert.False(GroupWord(game) || game.ShowsText("board.shelf.swap.one"), "A word came again in the next level.");
    
        static bool GroupWord(Journey game) => game.ShowsText("board.hand.group") || game.ShowsText("board.hand.group.nocell");
    }

    // A word about the hand begins to go as soon as it is no longer so, and goes as every notice goes, floating out over
    // a second: "2 in your hand now" leaves as the shelf takes them, well before it has been read; "You hold the whole
    // shelf now" tells of that one swap, so it goes with the first of them set down, though the rest are still
    // held (it stayed on while the player set them down).
    [Fact]
    public void AWordAboutTheHandGoesAsSoonAsItIsNoLongerSo()
    {
        using var game = Journey.Launch();
        var model = game.EnterBoard(Boards.Parse(6, "Ab Ab Ba Ba A. Cc A. Cc")).Model;
        game.ClickCell(2, 0);
        game.Until(() => Readable("in your hand now"), "the word on the hand");
        game.ClickStash();
        game.Until(() => !model.HasSelectedBlocks, "the hand to go to the shelf");
        game.Wait(0.3);
        Assert.True(Readable("in your hand now"), "The word on the hand did not float out over a second as notices do.");
        game.Wait(1);
        Assert.False(Readable("in your hand now"), "The word on the hand could still be read after the shelf took it.");

        game.UntilBoardIsReady();
        game.ClickCell(0, 0);
        game.ClickStash(BlockType.Block0);
        game.Until(() => Readable("You hold the shelf's diamonds now"), "the word on the swap");
        game.ClickCell(4, 0);
        game.Until(() => model.Stash.Blocks.Count == 1, "one of the shelf's diamonds to go home");
        Assert.True(model.Stash.IsSelected, "The rest of the shelf was put down.");
        game.Wait(1.3);
        Assert.False(Readable("You hold the shelf's diamonds now"), "The word on the swap stayed after a diamond was set down from the shelf.");

        static bool Readable(string words) => Scene.FindAll<TextNotice>().Any(notice => notice.Node.ActiveInHierarchy && notice._group.Alpha > 0.25f
            && notice.Node.GetAllInChildren<Label>().Any(label => label.PlainText.Contains(words, StringComparison.Ordinal)));
    }

    // On a timed level whose board fills the height, the word on what a click took up lies over the board's cells while
    // the clock runs: the clock is fair only because the board can still be played through the word, and the word goes
    // by itself once it has been read, with no click asked for.
    [Fact]
    public void OnATimedLevelTheWordsOverTheBoardLetItBePlayedAndGoByThemselves()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.ClickTile(21);
        var model = game.UntilBoardIsReady().Model;
        game.Get<IProfileManager>().Get<StorageProfile>().Set(Game.CoreKernel.Gemlace.Controllers.BoardController.GroupToldKey, false);
        game.ClickCell(model.AllCells.Last(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup()).Position);
        var words = game.Sees<Core.UI.TextNotice>();
        game.Wait(1.5);
        var clock = game.Get<Game.CoreKernel.Gemlace.GameTimeManager>();
        var left = clock.Countdown;
        var centre = Journey.PointOf(words._group.Node);
        Assert.True(game.BoardOnScreen().Contains(centre), "The word does not lie over the board here.");
        Assert.IsType<BoardView>(EventSystem.Raycast(centre)?.Node?.Get<BoardView>());

        game.Until(() => !game.Shows<Core.UI.TextNotice>(), "the word to go by itself", limitSeconds: 20);
        Assert.True(clock.Countdown < left - 3, "The clock stood still under the word.");
    }

    // The word about a click's group counts what the hand holds and says where it can go: a hand larger than the
    // shelf's room is told that its own cells take it, and once the shelf has taken some of it and is full, the number
    // is what is left in the hand, with the same way on (level 2 held 24 over a shelf of 12, and said only "12 in your
    // hand now").
    [Fact]
    public void TheWordAboutWhatAClickTakesUpCountsWhatIsStillHeldAndSaysWhereItGoes()
    {
        using var game = Journey.Launch();
        var model = game.EnterBoard(WithFreeCells(stashSize: 2)).Model;
        game.ClickCell(0, 0);
        game.SeesText("board.hand.group.overshelf");
        Assert.Equal("5", Count());
        Assert.Contains("more than the shelf has room for. Click empty cells of their colour to set them down.", Words());

        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.Equal(3, model.SelectedBlocks.Count);
        game.Until(() => Count() == "3", "the word to count the three still held");
        Assert.Equal("The shelf is full, and 3 in your hand still wait: click empty cells of their colour to set them down.", Words());
        game.Picture("board/hand-group-after-shelf", settleSeconds: 0.3);

        // A hand the shelf has room for is told both ways.
        game.EnterBoard(WithFreeCells(stashSize: 8));
        GroupToldAgain(game);
        game.ClickCell(0, 0);
        game.SeesText("board.hand.group");
        Assert.EndsWith(": 5 in your hand now. Click empty cells of their colour to set them down, or the shelf to set them aside.", Words());

        // Once one of them has gone home to the last free cell of their colour, the word about the click goes: it
        // no longer speaks of the last thing done, and changed to "2 in your hand now. No cell of their colour is free
        // yet", which a player read as the board having taken no notice of the cell the diamond left.
        model = game.EnterBoard(Boards.Parse(8, "Ab Ab Ab B. Ba Ba")).Model;
        GroupToldAgain(game);
        game.ClickCell(0, 0);
        game.SeesText("board.hand.group");
        game.ClickCell(3, 0);
        game.Until(() => model.SelectedBlocks.Count == 2, "one of the three to go home");
        game.Wait(1.5);
        Assert.True(Words() is null, $"The word on the click still shows after one went home: \"{Words()}\"");

        // In its place, the first put-down that left some held says where the two can go, with no cell of theirs free.
        Assert.True(game.ShowsText("board.hand.rest.first.nocell"), "The put-down did not say where the rest can go.");

        static string? Words() => Scene.FindAll<TextNotice>().Where(notice => notice.Node.ActiveInHierarchy)
            .SelectMany(notice => notice.Node.GetAllInChildren<Label>())
            .Select(label => label.PlainText).FirstOrDefault(text => text.Contains("in your hand", StringComparison.Ordinal));

        // The number of the word "…: 5 in your hand now." as it stands on screen.
        static string? Count() => Words() is { } words ? System.Text.RegularExpressions.Regex.Match(words, @"(\d+) in your hand").Groups[1].Value : null;

        static void GroupToldAgain(Journey game) =>
            game.Get<IProfileManager>().Get<StorageProfile>().Set(Game.CoreKernel.Gemlace.Controllers.BoardController.GroupToldKey, false);
    }

    // Level 2 begins with every cell taken, so the first diamonds taken up have no cell of their colour to go on: the
    // words send the player to the shelf, the one way on, and once it is full, to put the rest back and fill what it
    // freed, where they said to click empty cells of their colour that were not there.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void OnABoardWithEveryCellTakenTheWordsOnTheHandSendThePlayerToTheShelf(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { ScreenSize = new(width, height) });
        var model = game.UntilBoardIsReady().Model;
        game.ClickCell(OfTheMostMisplacedColour(model));
        var held = model.SelectedBlocks.Count;
        Assert.True(held > model.Stash.FreePlaces, $"Only {held} were taken up, which the shelf holds.");
        Assert.False(model.AllCells.Any(cell => cell.CanPlaceBlock(model.SelectedBlockType)), "A cell of the held colour is free.");
        game.SeesText("board.hand.group.nocell.overshelf");
        game.Wait(2);
        game.Picture($"board/hand-group-no-cell-{width}x{height}", settleSeconds: 0);
        Assert.DoesNotContain("Click empty cells", Words());

        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.Equal(0, model.Stash.FreePlaces);
        game.Until(() => Words()?.StartsWith("The shelf is full, and the ", StringComparison.Ordinal) == true, "the word to say what is left to do");
        Assert.Contains("click one you hold to put them back", Words());

        // They stay while the hand does, for as long as their new words take to read: "Shelf full! The rest stay in
        // your hand." in their place, or their going with the time left of the words they replaced, left the player
        // holding twenty with no word of what to do with them.
        game.Wait(8);
        Assert.Contains("click one you hold to put them back", Words());

        static string Words() => string.Join(" ", Scene.FindAll<TextNotice>().Where(notice => notice.Node.ActiveInHierarchy)
            .SelectMany(notice => notice.Node.GetAllInChildren<Label>()).Select(label => label.PlainText));
    }

    // Level 2 again, as the words lead a new player on: the shelf has taken what it could, the rest went back, and a
    // group of the colour the shelf freed goes home. That put-down took the last free cell of that colour and left
    // some held, where nothing was said and a player sat with a full hand: the words say where the rest can go, and
    // go once the hand is put back.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void OnLevelTwoTheFirstPutDownThatTakesTheLastFreeCellSaysWhereTheRestCanGo(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { ScreenSize = new(width, height) });
        var model = game.UntilBoardIsReady().Model;
        game.ClickCell(OfTheMostMisplacedColour(model));
        game.ClickStash();
        game.UntilBoardIsReady();
        game.ClickCell(model.SelectedBlocks[0].Position);
        game.Until(() => !model.HasSelectedBlocks, "the rest to go back");

        var freed = model.AllCells.First(cell => cell is { IsActive: true } && !cell.IsOccupied());
        game.ClickCell(model.AllCells.First(cell => cell.IsOccupied() && !cell.IsComplete() && cell.BlockType == freed.Color).Position);
        var held = model.SelectedBlocks.Count;
        game.ClickCell(freed.Position);
        game.Until(() => model.SelectedBlocks.Count < held, "some of them to go home");
        Assert.True(model.HasSelectedBlocks, "The put-down took the whole hand.");
        Assert.False(model.AllCells.Any(cell => cell.CanPlaceBlock(model.SelectedBlockType)), "A cell of the held colour is still free.");
        game.SeesText("board.hand.stuck");
        game.Picture($"board/hand-rest-held-no-cell-level-2-{width}x{height}");

        game.ClickCell(model.SelectedBlocks[0].Position);
        game.Until(() => !model.HasSelectedBlocks, "the hand to be put back");
        game.Wait(1.3);
        Assert.False(game.ShowsText("board.hand.stuck"), "The words stayed after the hand was put back.");
    }

    private static Vector2Int OfTheMostMisplacedColour(BoardModel model) => model.AllCells
        .Where(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup())
        .GroupBy(cell => cell.BlockType).OrderByDescending(group => group.Count()).First().First().Position;

    // Held diamonds go only on their own colour. A tap on an empty cell of another colour beside a free one of theirs
    // puts them there; one with none beside is refused: the hand shakes, the cell shows the refusal, and the player is
    // told, once a level, which cells take them, until the hand is put down.
    [Fact]
    public void ATapOnAnEmptyCellOfAnotherColourIsRefusedWithAWord()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Cc Cc Cc Cc Aa Aa Bb", "Cb Cb C. C. Aa Aa B."));
        var model = board.Model;
        game.ClickCell(0, 0);
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);

        game.ClickCell(2, 0);
        game.Step(3);
        Assert.Equal(2, model.SelectedBlocks.Count);
        Assert.NotEqual(1, board.GetBlock(new Vector2Int(0, 0))!.Node.LocalScale.X, 0.001f);
        Assert.Equal(board.CellToWorldPosition(new Vector2Int(2, 0)), game.Sees<RefusedTapMark>().Node.Position);
        game.SeesText("board.hand.owncolour");
        game.Picture("board/hand-own-colour", settleSeconds: 0.5);

        game.ClickCell(0, 0);
        Assert.False(model.HasSelectedBlocks);
        game.Wait(1.3);
        Assert.False(game.ShowsText("board.hand.owncolour"), "The word stayed after the hand was put down.");

        game.ClickCell(0, 0);
        game.ClickCell(3, 0);
        game.Wait(1);
        Assert.False(game.ShowsText("board.hand.owncolour"), "The word came twice in a level.");
        game.ClickCell(5, 0);
        game.Until(() => model.GetCell(new Vector2Int(6, 0))!.IsOccupied(), "the held diamond to go to the free cell beside the tap");
    }

    // With nothing held, a tap on an empty cell used to pass in silence, as if it had gone unheard: it shows the refusal
    // where it fell, and when a shelved diamond fits there the shelf bounces and the player is told, once a level, to tap
    // the shelf first; the word goes once they do.
    [Fact]
    public void ATapOnAnEmptyCellWithNothingHeldIsRefusedAndPointsToTheShelfThatFitsIt()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(2, "Ab Ba"));
        var model = board.Model;
        game.ClickCell(0, 0);
        game.ClickStash();
        game.ClickCell(1, 0);
        game.ClickCell(0, 0);
        game.Until(() => model is { HasSelectedBlocks: false, Stash.Blocks.Count: 1 } && model.GetCell(new Vector2Int(0, 0))!.IsComplete(),
            "the A diamond to be put home and the B one to wait on the shelf");

        game.ClickCell(1, 0);
        Assert.Equal(board.CellToWorldPosition(new Vector2Int(1, 0)), game.Sees<RefusedTapMark>().Node.Position);
        game.SeesText("board.hand.shelffirst");
        game.Picture("board/hand-shelf-first", settleSeconds: 0.5);

        game.ClickStash(BlockType.Block1);
        game.Wait(1.3);
        Assert.False(game.ShowsText("board.hand.shelffirst"), "The word stayed after the shelf was taken up.");
        game.ClickCell(1, 0);
        game.Until(() => !board.Active, "the win");
    }

    // Held diamonds whose colour has no free cell, over a full shelf: a tap on an empty cell of another colour is refused,
    // and the player is told the two ways on, the shelf's diamonds or putting the hand down, rather than left to find
    // them by chance. The word comes even while the word of the tap before (the first group's, which followed it onto
    // the full shelf) is still up: it takes its place.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AHandWithNowhereToGoOverAFullShelfIsToldTheWayOn(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Parse(1, "Ac Ac Ba Cb"));
        var model = board.Model;
        game.ClickCell(0, 0);
        game.ClickStash();
        game.SeesText("board.hand.group.nocell.shelffull");
        Assert.Equal((1, 1), (model.Stash.Blocks.Count, model.SelectedBlocks.Count));

        game.ClickCell(0, 0);
        Assert.Equal(board.CellToWorldPosition(new Vector2Int(0, 0)), game.Sees<RefusedTapMark>().Node.Position);
        game.SeesText("board.hand.stuck");
        Assert.False(game.ShowsText("board.hand.owncolour"));
        game.Picture($"board/hand-stuck-{width}x{height}", settleSeconds: 0.5);

        game.ClickStash(BlockType.Block2);
        game.Wait(1.3);
        Assert.True(model.Stash.IsSelected);
        Assert.False(game.ShowsText("board.hand.stuck"), "The word stayed after the shelf was taken up.");
    }

    [Fact]
    public void TapsWhileTheBoardIsBusyAreAnsweredWhenItLetsGo()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Swap(stashSize: 6));
        var (model, controller, stash) = (board.Model, board.BoardController, game.UntilBoardIsReady().StashView!);

        // A new shelf slides in under a lock; a lift and a tap on the shelf that came meanwhile park the diamonds once it
        // is in.
        controller.UnlockExtraShelf().Forget();
        Assert.True(controller.InputLocked);
        game.ClickAt(game.PointOf(new Vector2Int(0, 0)));
        game.ClickAt(Journey.PointOf(stash.GetPlaceholder(0)));
        Assert.False(model.HasSelectedBlocks);
        Assert.Empty(model.Stash.Blocks);
        game.Until(() => model.Stash.Blocks.Count == 5, "the held tap to be answered");

        // A lift and a quick set-down, then a tap on the shelf and one on the board, while diamonds are in the air.
        game.ClickAt(game.PointOf(new Vector2Int(5, 0)));
        game.ClickAt(game.PointOf(new Vector2Int(0, 0)));
        game.Step(2);
        Assert.False(controller.IsStabilized);
        Assert.Equal(BlockType.Block0, model.GetCell(new Vector2Int(0, 0))!.BlockType);
        game.ClickAt(Journey.PointOf(stash.GetPlaceholder(0)));
        Assert.True(model.Stash.IsSelected);
        game.ClickAt(game.PointOf(new Vector2Int(9, 0)));
        game.Step(2);
        Assert.False(controller.IsStabilized);
        Assert.Empty(model.Stash.Blocks);
        game.Until(() => !board.Active, "the win");
    }

    private static int Raised(BoardView board) => Scene.FindAll<BlockView>().Count(view => view.IsSelected);
}
