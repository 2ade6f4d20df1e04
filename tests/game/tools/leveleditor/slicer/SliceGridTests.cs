/*
 * Checks SliceGrid, the map of free cells the slicer searches, on small grids whose answers can be
 * counted by hand. The tests take cells away and give them back, and ask for free ranges,
 * rectangles, connected pieces, anchors and shelves. Positions are board coordinates, so a grid
 * may begin away from the origin.
 */
using Game.CoreKernel.Gemlace.LevelEditor.Panels;

namespace Game.Tests;

public sealed class SliceGridTests
{
    /// <summary>
    /// The filter sees board coordinates, not offsets from x0 and y0; without one the whole
    /// rectangle is free.
    /// </summary>
    private static SegmentsSlicer.SliceGrid Grid(int x0, int y0, int width, int height, Func<int, int, bool>? isCell = null) =>
        new(SegmentsSlicer.CreateRectanglePositions(new RectangleCandidate(x0, y0, width, height)).Where(p => isCell?.Invoke(p.X, p.Y) ?? true).ToList());

    /// <summary>
    /// Counting 64 columns to a word, 60 + 4 ends exactly on the edge, 60 + 5 goes one cell over
    /// it, and 1 + 129 runs through three words.
    /// </summary>
    [Theory]
    [InlineData(64, 0, 64)]
    [InlineData(64, 60, 4)]
    [InlineData(65, 60, 5)]
    [InlineData(130, 1, 129)]
    public void RangesAcrossWordEdgesAreFreeUntilACellInThemIsTaken(int width, int x, int length)
    {
        var grid = Grid(0, 0, width, 2);
        Assert.True(grid.HasRange(1, x, length));

        // The first, last and middle cells are taken in turn and given back, so each check sees
        // one taken cell. Row 0 shows that the neighbouring row is unaffected.
        foreach (var taken in new[] { x, x + length - 1, x + length / 2 })
        {
            grid.SetCell(taken, 1, false);
            Assert.False(grid.HasRange(1, x, length));
            Assert.True(grid.HasRange(0, x, length));
            grid.SetCell(taken, 1, true);
        }

        grid.SetRangeAvailability(1, x, length, false);
        Assert.Equal(0, Enumerable.Range(x, length).Count(column => grid.IsCellAvailable(column, 1)));
        Assert.Equal(width - length, Enumerable.Range(0, width).Count(column => grid.IsCellAvailable(column, 1)));
    }

    [Fact]
    public void RectanglesLeavingTheBoxOrOverTakenCellsAreNotAvailable()
    {
        // The box covers x 5 to 14 and y 7 to 16, so the four failing rectangles leave it by one
        // cell at the left, bottom, right and top.
        var grid = Grid(5, 7, 10, 10);

        Assert.True(grid.IsAvailable(new Vector2Int(5, 7), 10, 10));
        Assert.False(grid.IsAvailable(new Vector2Int(4, 7), 2, 2));
        Assert.False(grid.IsAvailable(new Vector2Int(5, 6), 2, 2));
        Assert.False(grid.IsAvailable(new Vector2Int(14, 7), 2, 1));
        Assert.False(grid.IsAvailable(new Vector2Int(5, 16), 1, 2));

        var taken = new RectangleCandidate(8, 9, 3, 2);
        grid.Remove(taken);
        Assert.Equal(94, grid.AvailableCount);
        // This rectangle spans x 5 to 8 and y 7 to 9 and meets the taken block in the single cell
        // (8, 9).
        Assert.False(grid.IsAvailable(new Vector2Int(5, 7), 4, 3));
        // Rows 7 and 8 are free and row 9 is taken, so the height stops at 2, well below the limit
        // of 9.
        Assert.Equal(2, grid.GetAvailableHeight(new Vector2Int(8, 7), 3, 9));
        grid.Restore(taken);
        Assert.True(grid.IsAvailable(new Vector2Int(5, 7), 10, 10));
    }

    [Fact]
    public void PiecesJoinedAtACornerAreTwoAndCellsNeverGivenBelongToNone()
    {
        var grid = Grid(0, 0, 4, 4, static (x, y) => (x < 2 && y < 2) || (x >= 2 && y >= 2));

        Assert.Equal((2, 2), grid.GetComponentMaxSize(new Vector2Int(0, 0)));
        // The size is measured from the given cell towards higher x and y, so the last cell of a 2
        // x 2 piece has 1 x 1 left.
        Assert.Equal((1, 1), grid.GetComponentMaxSize(new Vector2Int(3, 3)));
        Assert.Equal((0, 0), grid.GetComponentMaxSize(new Vector2Int(3, 0)));

        // Every piece gets its share of anchors before any gets more.
        var anchors = grid.GetAnchors(new HashSet<Vector2Int>(), 4);
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(1, 0), new Vector2Int(2, 2), new Vector2Int(0, 1)], anchors);
    }

    [Fact]
    public void WithoutCreatedCellsTheAnchorsOfAFreeRectangleBeginAtItsLowerAndLeftEdges()
    {
        var grid = Grid(3, 5, 6, 4);

        var anchors = grid.GetAnchors(new HashSet<Vector2Int>(), 12);

        // The lower edge has 6 cells and the left edge 4, sharing a corner: 6 + 4 - 1 = 9 come
        // before any inner cell.
        Assert.All(anchors.Take(9), anchor => Assert.True(anchor.X == 3 || anchor.Y == 5));
        Assert.Equal(12, anchors.Count);
        Assert.True(grid.IsBoundaryAnchor(new Vector2Int(3, 8)));
        Assert.False(grid.IsBoundaryAnchor(new Vector2Int(4, 6)));
    }

    [Fact]
    public void AShelfLeavesTheReservedRowsAboveIt()
    {
        var grid = Grid(0, 0, 20, 30);

        // Of 30 rows 12 are reserved, which leaves 18, so the shelf gets its full 15. Reserving 18
        // leaves 12, and reserving 21 leaves 9, below the least height of 10.
        Assert.True(grid.TryFindShelf(20, 10, 15, 12, new HashSet<Vector2Int>(), out var shelf));
        Assert.Equal(new ShelfCandidate(new Vector2Int(0, 0), 15), shelf);

        Assert.True(grid.TryFindShelf(20, 10, 15, 18, new HashSet<Vector2Int>(), out shelf));
        Assert.Equal(12, shelf.Height);

        Assert.False(grid.TryFindShelf(20, 10, 15, 21, new HashSet<Vector2Int>(), out _));
    }
}
