using Game.CoreKernel.Gemlace.UI;
using Game;
using Gemlace.Journeys.Tutorials;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Journeys.Board;

// Words that send the player to a cell of the board: "A diamond on the shelf fits here: click the shelf first, then
// this cell." and "The rest stay in your hand: click another empty cell of their colour.".
public sealed class CellWordJourneys
{
    // On tall boards with the shelf under them, as level 6 with its second row open and level 7, no band by the shelf
    // holds the words, and they lay over the board's last rows, on the very free cell the player had to click next. In a
    // wide window the words stand in the card far at the left, and nothing showed which cell "this cell" was. The tapped
    // cell is marked for as long as the words hold, and neither it nor the free cells the shelf's diamonds go to lie
    // under the words.
    [Theory]
    [InlineData(7, 540, 960, false)]
    [InlineData(7, 900, 700, false)]
    public void TheWordsThatSendThePlayerToACellLeaveThatCellInSightAndMarkIt(int level, int width, int height, bool extraShelf)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.FollowTutorial();
        var model = board.Model;
        if (extraShelf)
        {
            board.BoardController.UnlockExtraShelf().Forget();
            game.Until(() => board.BoardController.IsStabilized, "the second row to open");
            game.Wait(1);
        }

        // Groups go on the shelf until it holds a colour that has a free cell on the board.
        BlockType ShelvedWithAFreeCell() => model.Stash.Blocks.Distinct().FirstOrDefault(type => model.AllCells.Any(cell => cell.CanPlaceBlock(type)), BlockType.None);
        var tried = new HashSet<Vector2Int>();
        while (ShelvedWithAFreeCell() == BlockType.None)
        {
            var group = model.AllCells.Where(cell => cell is { IsActive: true, BlockType: not BlockType.None } && !cell.IsComplete() && cell.CanGroup()
                    && !tried.Contains(cell.Position))
                .OrderByDescending(cell => model.AllCells.Any(free => free.CanPlaceBlock(cell.BlockType))).FirstOrDefault();
            if (group is null || tried.Count >= 40)
                game.Picture($"board/shelf-first-{level}-{width}x{height}-stuck");
            Assert.True(group is not null && tried.Count < 40, $"No colour on the shelf found a free cell ({tried.Count} tried, shelf {model.Stash.Blocks.Count}, free {model.Stash.FreePlaces}, held {model.SelectedBlocks.Count}).");
            tried.Add(group.Position);
            game.ClickCell(group.Position);
            Assert.True(model.HasSelectedBlocks, $"The click on {group.Position} ({group.BlockType} on {group.Color}) took up nothing; restriction {model.SelectionRestriction}, active {board.Active}.");
            if (model.SelectedBlocks.Count > model.Stash.FreePlaces)
            {
                tried.UnionWith(model.SelectedBlocks.Select(block => block.Position));
                game.ClickCell(group.Position);
                game.Until(() => board.BoardController.IsStabilized && !model.HasSelectedBlocks, "the group to be put back");
                continue;
            }

            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !model.HasSelectedBlocks
                && !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the group to rest on the shelf");
            game.Wait(0.3);
        }

        var colour = ShelvedWithAFreeCell();
        game.Wait(0.5);

        // The free cell lowest on the board, where the words lay.
        var tapped = model.AllCells.Where(cell => cell.CanPlaceBlock(colour)).OrderBy(cell => game.PointOf(cell.Position).Y).First().Position;
        game.ClickCell(tapped);
        game.SeesText("board.hand.shelffirst");
        game.Wait(1.6);
        game.Picture($"board/shelf-first-{level}-{width}x{height}", settleSeconds: 0);

        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        var covered = model.AllCells.Where(cell => cell.CanPlaceBlock(colour)).Select(cell => cell.Position).Where(cell => plate.Contains(game.PointOf(cell))).ToList();
        Assert.False(plate.Contains(game.PointOf(tapped)), $"The words {plate} lie over the cell {tapped} they speak of.");
        Assert.True(covered.Count == 0, $"The words {plate} lie over {covered.Count} free cells of the shelf's colour.");

        // The cell the words call "this cell" is marked on the board while they show, and the mark goes with them.
        var mark = game.Sees<CellMark>();
        Assert.Equal(board.CellToWorldPosition(tapped), mark.Node.Position);
        game.ClickStash(colour);
        game.Wait(1.3);
        Assert.False(Scene.FindAll<CellMark>().Any(found => found.Node.ActiveInHierarchy), "The cell stayed marked after the shelf was taken up.");
    }

    // Level 6 with its second row open leaves no band by the shelf at all, and the words lie over the board: they lay
    // over its last rows, on the free cells to be clicked. They keep off the cell they mean and the free cells of the
    // held colour, and lie over as few cells as they can, drawn no smaller than the notices' smallest type.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void OverATallBoardTheWordsKeepOffTheCellTheyMean(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(6) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        var board = game.UntilBoardIsReady();
        var model = board.Model;
        board.BoardController.UnlockExtraShelf().Forget();
        game.Until(() => board.BoardController.IsStabilized, "the second row to open");
        game.Wait(1);
        game.ClickCell(model.AllCells.Where(cell => cell is { IsActive: true, BlockType: not BlockType.None } && !cell.IsComplete())
            .OrderBy(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType)).First().Position);
        Assert.True(model.HasSelectedBlocks, "No group was taken up.");
        // A cell of the board's last row, in its middle, where the words lay, meant as "this cell".
        var meant = model.AllCells.Where(cell => cell is { IsActive: true })
            .OrderBy(cell => game.PointOf(cell.Position).Y).ThenBy(cell => Math.Abs(game.PointOf(cell.Position).X - width / 2f)).First().Position;
        _ = game.Get<Core.UI.NoticeController>().ShowNext(new Core.UI.TextNoticeModel("board.hand.rest") { RestsToBeRead = true, SpeaksOfTheShelf = true, Cell = meant });
        game.Wait(1.6);
        game.Picture($"board/cell-word-6-{width}x{height}", settleSeconds: 0);

        var notice = game.Sees<Core.UI.TextNotice>();
        var plate = Journey.RectOf(notice._group.Node);
        Assert.False(plate.Contains(game.PointOf(meant)), $"The words {plate} lie over the cell {meant} they mean.");
        var colour = model.SelectedBlockType;
        var covered = model.AllCells.Where(cell => cell is { IsActive: true } && cell.Color == colour && !cell.IsComplete())
            .Count(cell => plate.Contains(game.PointOf(cell.Position)));
        Assert.True(covered == 0, $"The words {plate} lie over {covered} cells of the held colour.");
        Assert.True(notice._group.Node.Parent!.LocalScale.Y >= 40 / Core.UI.TextNotice.TypeSize - 0.001f, "The words are drawn too small to read.");
        Assert.Equal(board.CellToWorldPosition(meant), game.Sees<CellMark>().Node.Position);
    }
}
