/*
 * Checks the path of cells a drag step yields between two board positions: the start is left out,
 * the new cell comes last, and neighbours in the path share an edge.
 */
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.Tests;

public sealed class CellsCrossedTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, "(0, 0)")]
    [InlineData(2, 3, 2, 6, "(2, 4);(2, 5);(2, 6)")]
    [InlineData(5, 1, 2, 1, "(4, 1);(3, 1);(2, 1)")]
    [InlineData(0, 0, 2, 2, "(1, 0);(1, 1);(2, 1);(2, 2)")]
    [InlineData(0, 0, 3, -1, "(1, 0);(2, 0);(2, -1);(3, -1)")]
    public void AStepOfADragReportsTheCellsItCrossedEdgeToEdgeEndingOnTheNewOne(int fromX, int fromY, int toX, int toY, string expected)
    {
        // Equal end points are passed as a null start, for which the new cell alone is the whole
        // path.
        Vector2Int? from = fromX == toX && fromY == toY ? null : new Vector2Int(fromX, fromY);
        var cells = LevelEditorBoardView.CellsCrossed(from, new Vector2Int(toX, toY)).ToList();

        Assert.Equal(expected, string.Join(";", cells));
        for (var i = 1; i < cells.Count; i++)
            Assert.Equal(1, Math.Abs(cells[i].X - cells[i - 1].X) + Math.Abs(cells[i].Y - cells[i - 1].Y));
    }

    [Fact]
    public void ALongDiagonalStrokeStaysOnItsLine()
    {
        var cells = LevelEditorBoardView.CellsCrossed(new Vector2Int(0, 0), new Vector2Int(30, 7)).ToList();

        // 30 steps in x and 7 in y, without the start cell, make 37.
        Assert.Equal(37, cells.Count);
        Assert.Equal(new Vector2Int(30, 7), cells[^1]);
        Assert.All(cells, cell => Assert.InRange(cell.Y - cell.X * 7f / 30, -1f, 1f));
    }
}
