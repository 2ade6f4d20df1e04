using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Board;

/// <summary>Boards whose colours players found hard to tell apart, pictured as the shipped window shows them.</summary>
public sealed class BoardColourJourneys
{
    // The darkest and the palest stones go to the shelf, where the slots lie under them.
    private static readonly BlockType[] ToTheShelf = [BlockType.Block29, BlockType.Block15, BlockType.Block16, BlockType.Block26, BlockType.Block8];

    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(34)]
    public void ALevelsColoursReadApartOnTheBoardAndOnTheShelf(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilGalleryIsReady();
        game.Play(level).Forget();
        var board = game.UntilBoardIsReady();
        foreach (var type in ToTheShelf)
        {
            if (board.Model.AllCells.FirstOrDefault(cell => cell.BlockType == type && !cell.IsComplete() && cell.CanGroup()) is not { } cell)
                continue;
            game.ClickCell(cell.Position);
            game.ClickStash();
        }

        game.Picture($"board/colours-level-{level}", settleSeconds: 2);
        Assert.NotEmpty(board.Model.Stash.Blocks);
    }

    // Every colour's stone on the shelf, on another colour's cell and at home, beside every colour's empty cell.
    [Fact]
    public void EveryColourShowsOnTheShelfOnACellAndAsAnEmptyCell()
    {
        const int colours = 30;
        using var game = Journey.Launch();
        var config = new BoardConfig(colours / 2, 4, 36);
        config.SetLayout(
            from index in Enumerable.Range(0, colours)
            let x = index % (colours / 2)
            let y = index / (colours / 2) * 2
            from row in (int[])[0, 1]
            select row == 0
                ? new BoardLayoutItem(x, y, (BlockType)((index + 7) % colours), (BlockType)index)
                : new BoardLayoutItem(x, y + 1, (BlockType)index, BlockType.None));
        var board = game.EnterBoard(config);
        game.Picture("board/colours-on-cells", settleSeconds: 1);

        foreach (var index in Enumerable.Range(0, colours))
        {
            game.ClickCell(index % (colours / 2), index / (colours / 2) * 2);
            game.ClickStash();
        }

        Assert.Equal(colours, board.Model.Stash.Blocks.Count);
        game.Picture("board/colours-on-the-shelf", settleSeconds: 1);
    }
}
