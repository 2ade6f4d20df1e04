using Gemlace.Journeys.Meta;
using Game.EventLocations;

namespace Gemlace.Journeys.Board;

/// <summary>Boards whose colours players found hard to tell apart, pictured as the shipped window shows them.</summary>
public sealed class BoardColourJourneys
{
    // The darkest and the palest stones go to the shelf, where the slots lie under them.
    private static readonly BlockType[] ToTheShelf = [BlockType.Block29, BlockType.Block15, BlockType.Block16, BlockType.Block26, BlockType.Block8];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(23)]
    [InlineData(30)]
    [InlineData(34)]
    [InlineData(40)]
    [InlineData(45)]
    public void ALevelsColoursReadApartOnTheBoardAndOnTheShelf(int level)
    {
        // Before the gallery opens, the game starts on the player's level itself.
        const int GalleryOpens = 12;
        using var game = Journey.Launch(level >= GalleryOpens ? Player.AtLevel(level) : Player.AtLevel(level) with { MeetsTutorial = _ => false });
        if (level >= GalleryOpens)
        {
            game.UntilGalleryIsReady();
            game.Play(level).Forget();
        }

        var board = game.UntilBoardIsReady();
        game.Wait(1);
        var shelved = 0;
        foreach (var type in ToTheShelf)
        {
            if (board.Model.AllCells.FirstOrDefault(cell => cell.BlockType == type && !cell.IsComplete() && cell.CanGroup()) is not { } cell)
                continue;
            game.ClickCell(cell.Position);
            game.ClickStash();
            shelved++;
        }

        game.Picture($"board/colours-level-{level}", settleSeconds: 2);
        Assert.Equal(shelved > 0, board.Model.Stash.Blocks.Count > 0);
    }

    // The event's pale board in its cream frame, where white and cream cells met the frame with nothing between them.
    [Fact]
    public void AnEventsPaleCellsReadApartFromTheFrameTheyLieIn()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Click("eventlocation.play");
        var board = game.UntilBoardIsReady();
        game.Picture("board/colours-candy-trail", settleSeconds: 2);
        Assert.Contains(board.Model.AllCells, cell => cell.Color == BlockType.Block8);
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
