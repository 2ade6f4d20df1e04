using Core.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.UI;

// A level's passing words stand where they are read: whole, at full strength once they have come in, and off what
// they speak of and what the player must click next.
public sealed class LevelNoticeJourneys
{
    // On level 6, once the lesson's free row was taken, the shelf grew upward and "Shelf full! The rest stay in your
    // hand." and "The rest stay in your hand: click another empty cell of their colour." stood behind its top edge, faded.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWordsOverATwoRowShelfStandWholeAndOffItsPanel(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(6).WithTutorial<DoubleShelfTutorial>() with { ScreenSize = new(width, height) });
        game.UntilLessonOf(6);
        game.Until(() => game.ShowsTutorial, "the lesson");
        game.Wait(1.5);
        Assert.True(game.FollowTutorial());
        var board = game.UntilBoardIsReady();
        game.Until(() => board.BoardController.IsStabilized, "the second row to open");
        game.Wait(3);
        var model = board.Model;
        for (var taps = 0; !game.ShowsText("board.shelf.full"); taps++)
        {
            Assert.True(taps < 40, "The shelf filled without a word.");
            if (!model.HasSelectedBlocks)
                game.ClickCell(model.AllCells.Where(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete())
                    .OrderByDescending(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType && !other.IsComplete())).First().Position);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
            // The word comes once the diamonds have landed.
            game.Wait(1);
        }

        AssertStandsWholeOffTheShelf(game, $"board/two-row-shelf-full-{width}x{height}");

        // The words about the rest come as the held diamonds are set down, the shelf's two rows as full.
        _ = game.Get<NoticeController>().ShowNext(new TextNoticeModel("board.hand.rest") { RestsToBeRead = true, SpeaksOfTheShelf = true });
        AssertStandsWholeOffTheShelf(game, $"board/two-row-shelf-rest-{width}x{height}");
    }

    // On level 7 "Shelf full!" lay across the board's last row, and "A diamond on the shelf fits here" over the
    // flower's top: words keep off the cells still to be filled, the cell they mean and the diamonds held.
    [Theory]
    [InlineData(7, 540, 960)]
    [InlineData(7, 900, 700)]
    [InlineData(7, 400, 700)]
    public void TheWordsAboutAFullShelfAndTheCellItFitsKeepOffTheCellsStillToFill(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.FollowTutorial();
        var model = board.Model;
        for (var taps = 0; !game.ShowsText("board.shelf.full"); taps++)
        {
            Assert.True(taps < 40, "The shelf filled without a word.");
            if (!model.HasSelectedBlocks)
                game.ClickCell(model.AllCells.Where(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete())
                    .OrderByDescending(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType && !other.IsComplete())).First().Position);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
            game.Wait(1);
        }

        AssertStandsWholeOffTheShelf(game, $"board/full-shelf-word-{level}-{width}x{height}", offCellsToFill: true);
    }

    private static void AssertStandsWholeOffTheShelf(Journey game, string picture, bool offCellsToFill = false)
    {
        var board = game.Board;
        game.Wait(2.2);
        game.Picture(picture, settleSeconds: 0);
        var notice = game.Sees<TextNotice>();
        Assert.True(notice.GroundOpacity > 0.95f, $"The word is drawn at {notice.GroundOpacity:0.00} once it has come in.");
        var plate = Journey.RectOf(notice._group.Node);
        var shelf = Journey.RectOf(board.StashView!.Node);
        Assert.False(plate.Intersect(shelf) is { Width: > 2, Height: > 2 }, $"The word {plate} lies on the shelf's panel {shelf}.");
        foreach (var row in Scene.FindAll<ExtraStashView>().Where(offer => offer.Node.ActiveInHierarchy).Select(offer => Journey.RectOf(offer.Node)))
            Assert.False(plate.Intersect(row) is { Width: > 2, Height: > 2 }, $"The word {plate} lies on the shelf's offer {row}.");
        var held = board.Model.SelectedBlocks.Count(block => plate.Contains(game.PointOf(block.Position)));
        Assert.True(held == 0, $"The word {plate} covers {held} of the diamonds in the hand.");
        if (!offCellsToFill)
            return;
        var open = board.Model.AllCells.Where(cell => cell.IsActive && !cell.IsComplete() && plate.Contains(game.PointOf(cell.Position))).Select(cell => cell.Position).ToList();
        Assert.True(open.Count == 0, $"The word {plate} covers {open.Count} cells still to fill: {string.Join(" ", open.Take(6))}.");
    }
}
