/*
 * Builds the inputs of the slicer tests and judges their results. Option, Board and Segment make
 * what Slice takes, and AssertSound compares its result with the board, the existing segments and
 * the wanted classes.
 */
using Game.CoreKernel.Gemlace.LevelEditor.Panels;

namespace Game.Tests;

/// <summary>Size classes, boards and checks that the slicer's tests share.</summary>
internal static class SlicerFixtures
{
    /// <summary>
    /// The numbers are the least and most cells, then the shortest and longest side. The cell
    /// ranges of S, M and XL do not overlap, so a cell count belongs to at most one of them.
    /// </summary>
    public static readonly SegmentSizeConfig S = new("S", 110, 398, 10, 20);
    public static readonly SegmentSizeConfig M = new("M", 399, 597, 19, 26);
    public static readonly SegmentSizeConfig XL = new("XL", 840, 1599, 30, 60);

    public static SegmentSizeOption Option(SegmentSizeConfig size, int count) => new() { Size = size, Count = count };

    public static BoardConfig Board(int width, int height, Func<int, int, bool>? isCell = null)
    {
        var board = new BoardConfig(width, height, 10);
        if (isCell is not null)
            board.SetLayout(board.Layout.Where(item => isCell(item.X, item.Y)).ToList());
        return board;
    }

    public static LevelSegment Segment(int index, int x, int y, int width, int height) =>
        new(index, SegmentsSlicer.CreateRectanglePositions(new RectangleCandidate(x, y, width, height)));

    /// <summary>Every new segment lies on free layout cells, none overlap, and each one's size fits its class.</summary>
    public static void AssertSound(BoardConfig board, IReadOnlyList<LevelSegment> existing, IReadOnlyList<LevelSegment> result, params SegmentSizeConfig[] wanted)
    {
        // Existing segments must come first and in their old order; what follows them counts as
        // new.
        Assert.Equal(existing, result.Take(existing.Count));
        var added = result.Skip(existing.Count).ToList();
        Assert.Equal(wanted.Length, added.Count);

        var layout = board.Layout.Select(static item => item.Position).ToHashSet();
        // Starting from the existing cells lets one Add catch both kinds of overlap, since it
        // returns false for a cell already held.
        var taken = existing.SelectMany(static segment => segment.Positions).ToHashSet();
        foreach (var segment in added)
        {
            Assert.True(SegmentsSlicer.TryGetRectangle(segment.Positions.ToList(), out _), "a new segment is not a rectangle");
            Assert.All(segment.Positions, position => Assert.True(layout.Contains(position) && taken.Add(position), $"{position} is not free"));
        }

        var sizes = added.Select(static segment => segment.Positions.Count).Order().ToList();
        var unplaced = wanted.ToList();
        foreach (var count in sizes)
        {
            // Each count uses up the first wanted class that holds it. That is exact while the
            // classes' ranges are disjoint; with overlapping ranges the order of wanted could
            // decide the outcome.
            var size = unplaced.Find(size => size.MinSize <= count && count <= size.MaxSize);
            Assert.True(size is not null, $"no wanted class holds {count} cells");
            unplaced.Remove(size);
        }
    }
}
