using Game.CoreKernel.Gemlace.Configs;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Board;

/// <summary>
/// Boards part solved, as players named them hard to read on small cells: empty cells, stones on cells of another
/// colour and placed tiles side by side, pictured as the shipped window shows them.
/// </summary>
public sealed class BoardCellStatesJourneys
{
    // Watched in a real window, the board stands still after its picture long enough to take it from the screen too.
    private static readonly float WatchedSeconds = Environment.GetEnvironmentVariable("GEMLACE_WATCH") is null ? 0 : 4;

    // The boards players named, at a tall window; the four hardest also at a wide one.
    public static TheoryData<int, int, int> Boards => [
        .. ((int[])[4, 7, 13, 14, 9, 12, 30, 40]).Select(level => (level, 540, 960)),
        .. ((int[])[4, 7, 13, 14]).Select(level => (level, 900, 700))];

    [Theory]
    [MemberData(nameof(Boards))]
    public void APartSolvedBoardShowsItsEmptyCellsItsStonesAwayFromHomeAndItsTiles(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        var cells = board.Model.AllCells.Where(cell => cell.BlockType != BlockType.None || cell.Color != BlockType.None).ToList();
        game.SolveBoard(until: () => cells.Count(cell => cell.IsComplete()) >= cells.Count / 3);
        game.Until(() => Journey.TakesClicks(board), "the moves to land");

        // Two groups to the shelf leave their cells empty, the darkest cells first.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            if (cells.Where(cell => !cell.IsComplete() && cell.BlockType != BlockType.None && cell.CanGroup())
                    .OrderBy(cell => ColorDistance.ToLab(DiamondPalette.Get(cell.Color).Color).X).FirstOrDefault() is not { } lying)
                break;
            game.ClickCell(lying.Position);
            game.ClickStash();
            game.Until(() => Journey.TakesClicks(board), "the group to reach the shelf");
        }

        game.Wait(1);
        game.Picture($"board/cell-states-{level}-{width}x{height}");
        game.Wait(WatchedSeconds);

        Assert.Contains(cells, cell => cell.IsComplete());
        Assert.Contains(cells, cell => !cell.IsComplete() && cell.BlockType != BlockType.None);
        Assert.Contains(cells, cell => cell.BlockType == BlockType.None);
    }
}
