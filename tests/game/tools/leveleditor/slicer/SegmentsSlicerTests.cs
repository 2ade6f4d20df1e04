/*
 * Exercises SegmentsSlicer from its helpers up to whole slices. The first tests pin the steps that
 * need no solver: ExpandOptions plans requests into rows, GetDimensions orders shapes, and
 * SubtractRectangle and MergeAdjacentRectangles keep the free space as rectangles. Most of the
 * others run Slice through Loop.Finish, where the last argument decides whether the general solver
 * may take a layout the rectangular path cannot. Boards, size classes and the AssertSound check
 * come from SlicerFixtures.
 */
using Game.CoreKernel.Gemlace.LevelEditor.Panels;
using static Game.Tests.SlicerFixtures;

namespace Game.Tests;

public sealed class SegmentsSlicerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets a run of its
    /// own, ended by Dispose.
    /// </summary>
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A row takes as many requests as its width allows, then shares that width out. Five S at
    /// width 40: four of 10 fill a row, 110 / 10 = 11 high; the fifth, alone, stops at S's longest
    /// side, 20, and its height is raised to the least side, 10. Three S at width 35 get 12, 12 and
    /// 11, the spare cells going to the left.
    /// </summary>
    [Theory]
    [InlineData("S", 5, 40, "10x11 10x11 10x11 10x11 | 20x10")]
    [InlineData("S", 3, 35, "12x10 12x10 11x10")]
    [InlineData("M", 2, 20, "20x20 | 20x20")]
    [InlineData("S", 4, 25, "13x10 12x10 | 13x10 12x10")]
    public void TheRowPlanLaysRequestsSideBySide(string name, int count, int width, string expected)
    {
        var size = new[] { S, M }.Single(size => size.Name == name);

        var rows = SegmentsSlicer.ExpandOptions([Option(size, count)], width);

        Assert.Equal(expected, string.Join(" | ", rows.Select(row => string.Join(" ", row.Select(r => $"{r.TargetWidth}x{r.TargetHeight}")))));
    }

    [Fact]
    public void RowsOfOneClassPlanAsOneGroupAndLargerClassesGoFirst()
    {
        // The S options of 2 and 3 merge into five requests, which at width 40 make rows of four
        // and one behind XL's own row. Planned apart they would give rows of two and three.
        var rows = SegmentsSlicer.ExpandOptions([Option(S, 2), Option(XL, 1), Option(S, 3)], 40);

        Assert.Equal([XL, S, S, S, S, S], rows.SelectMany(static row => row).Select(static request => request.Size));
        Assert.Equal([1, 4, 1], rows.Select(static row => row.Count));
    }

    [Fact]
    public void ShapesNearestTheRequestComeFirst()
    {
        // Sides stop at 12 and areas run from 110 to 120, so 10 x 10 (100) and 11 x 11 (121) drop
        // out. The rest are ordered by how far both sides together stray from 10 x 11: 0, 1, 2 and
        // 3 cells.
        var shapes = SegmentsSlicer.GetDimensions(new SegmentPlacementRequest(S, 10, 11), 110, 120, 12, 12);

        Assert.Equal([(10, 11), (10, 12), (11, 10), (12, 10)], shapes.Select(static d => (d.Width, d.Height)));
    }

    [Fact]
    public void AnLShapedRestIsCutIntoRectanglesAndJoinedAgainWhereTheyShareASide()
    {
        // Cutting the 6 x 6 corner leaves 100 - 36 = 64 cells: a strip of 10 x 4 across the full
        // width and the 4 x 6 beside the cut.
        var free = SegmentsSlicer.SubtractRectangle([new RectangleCandidate(0, 0, 10, 10)], new RectangleCandidate(4, 4, 6, 6));
        Assert.Equal([new RectangleCandidate(0, 0, 10, 4), new RectangleCandidate(0, 4, 4, 6)], free);

        var pieces = SegmentsSlicer.SubtractRectangle([new RectangleCandidate(0, 0, 10, 10)], new RectangleCandidate(3, 3, 2, 2));
        Assert.Equal(4, pieces.Count);
        // The 2 x 10 piece shares a whole side with neither 3 x 5 piece. Those two have to stack
        // into 3 x 10 first, and then both join into 5 x 10.
        var merged = SegmentsSlicer.MergeAdjacentRectangles(
            [new RectangleCandidate(0, 5, 3, 5), new RectangleCandidate(0, 0, 3, 5), new RectangleCandidate(3, 0, 2, 10)]);
        Assert.Equal([new RectangleCandidate(0, 0, 5, 10)], merged);
    }

    [Fact]
    public void NewSegmentsTakeTheLowestFreeIndexesAfterTheExistingOnes()
    {
        var board = Board(20, 30);
        // Index 2 is a gap, so the new segments get 2 and then 4. The result keeps the existing
        // segments first, which is why the indexes read 1, 3, 2, 4 and not in rising order.
        List<LevelSegment> existing = [Segment(1, 0, 0, 10, 10), Segment(3, 10, 0, 10, 10)];

        var result = Loop.Finish(SegmentsSlicer.Slice(board, [Option(S, 2)], existing, null, default, false));

        Assert.Equal([1, 3, 2, 4], result.Select(static segment => segment.Index));
        AssertSound(board, existing, result, S, S);
    }

    [Fact]
    public void NoRowsGiveACopyOfTheExistingSegments()
    {
        List<LevelSegment> existing = [Segment(1, 0, 0, 5, 5)];

        var result = Loop.Finish(SegmentsSlicer.Slice(Board(10, 10), [], existing, null, default, false));

        Assert.Equal(existing, result);
        // The caller gets a list of its own even when there was nothing to slice.
        Assert.NotSame(existing, result);
    }

    [Fact]
    public void ABadRequestFailsWithItsReasonAndSlicesNothing()
    {
        // This board has 400 cells, so four S, which need at least 4 x 110 = 440, are refused by
        // count alone.
        var full = Board(20, 20);
        // With 399 cells there is room enough for one S, so it is the missing corner that makes
        // this case fail.
        var notched = Board(20, 20, static (x, y) => x != 19 || y != 19);
        (BoardConfig Board, SegmentSizeOption?[] Options, LevelSegment?[] Existing, string Message)[] cases =
        [
            (full, [Option(S, 1)], [Segment(1, 0, 0, 20, 20)], "Free layout positions count 0 does not fit selected segment sizes."),
            (full, [Option(S, 4)], [], "Free layout positions count 400 does not fit selected segment sizes."),
            (full, [Option(S, 0)], [], "Segment count must be positive."),
            (full, [new SegmentSizeOption()], [], "Segment size option is not selected."),
            (full, [Option(new SegmentSizeConfig("Odd", 10, 5, 1, 2), 1)], [], "Segment size option Odd has invalid range."),
            (full, [Option(S, 1)], [null], "Existing segments cannot contain null."),
            (full, [Option(S, 1)], [Segment(1, 0, 0, 2, 2), Segment(1, 5, 5, 2, 2)], "Existing segments contain duplicate index 1."),
            (full, [Option(S, 1)], [Segment(1, 0, 0, 2, 2), Segment(2, 1, 1, 2, 2)], "Existing segments contain duplicate position (1, 1)."),
            (notched, [Option(S, 1)], [], SegmentsSlicer.RectangularFailure),
            (full, [Option(S, 1)], [new LevelSegment(1, [new(0, 0), new(1, 1)])], SegmentsSlicer.RectangularFailure),
        ];

        foreach (var (board, options, existing, message) in cases)
        {
            var failure = Assert.Throws<InvalidOperationException>(() => Loop.Finish(SegmentsSlicer.Slice(board, options, existing, null, default, false)));
            Assert.Equal(message, failure.Message);
        }
    }

    [Theory]
    [InlineData(20, 20, "S S")]
    [InlineData(40, 30, "XL S S S")]
    [InlineData(32, 30, "M M S")]
    [InlineData(23, 17, "S S S")]
    [InlineData(60, 60, "XL XL M S S S S")]
    public void TheRectangularPathFillsAFullLayoutWithSoundSegments(int width, int height, string wanted)
    {
        // On 40 x 30 an XL with both sides at least 30 would take 900 of the 1200 cells and leave
        // 300, short of the 330 that three S need. The case works because a shape may go below its
        // class's least side, as 40 x 21 = 840 does; AssertSound checks cell counts, not sides.
        var board = Board(width, height);
        var sizes = wanted.Split(' ').Select(name => new[] { S, M, XL }.Single(size => size.Name == name)).ToArray();
        var options = sizes.GroupBy(static size => size).Select(group => Option(group.Key, group.Count())).ToArray();
        var progress = new List<int>();

        var result = Loop.Finish(SegmentsSlicer.Slice(board, options, [], progress.Add, default, false), 120);

        AssertSound(board, [], result, sizes);
        Assert.Equal([5, 100], new[] { progress[0], progress[^1] });
    }

    [Fact]
    public void EachStageOfTheRectangularSolverEndsTheSolveWhenItIsTheFirstToPlaceEveryRequest()
    {
        // Two S side by side fill a 20 x 11 board exactly as the preferred row plans them.
        var progress = new List<int>();
        var result = Loop.Finish(SegmentsSlicer.Slice(Board(20, 11), [Option(S, 2)], [], progress.Add, default, false));
        Assert.Equal([5, 99, 100], progress);
        Assert.Equal([110, 110], result.Select(static segment => segment.Positions.Count));

        // Neither planned nor fitted rows find room for two segments of five to eight cells in five by three, but
        // rows filled by counts do: two one-cell-high rows, the top row left free.
        var small = new SegmentSizeConfig("C", 5, 8, 2, 3);
        // Both solves report into this list, so the first one's values must go before the second
        // is compared.
        progress.Clear();
        result = Loop.Finish(SegmentsSlicer.Slice(Board(5, 3), [Option(small, 2)], [], progress.Add, default, false));
        Assert.Equal([5, 25, 45, 45, 70, 100], progress);
        // Both segments are 5 x 1, outside the class's side range of 2 to 3: filling by counts
        // keeps to the cell count, five here, and not to the sides.
        Assert.Equal([[new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0)], [new(0, 1), new(1, 1), new(2, 1), new(3, 1), new(4, 1)]],
            result.Select(static segment => segment.Positions.ToList()));
    }

    [Fact]
    public void AroundExistingRectanglesOnlyTheFreeSpaceIsSliced()
    {
        var board = Board(30, 30);
        // The free space is the 18 x 18 square from (12, 12). Two rectangles in it cannot both be
        // 10 cells wide or high, so one S has a side of 9 or less. Segment 5 has no cells and must
        // neither fail the rectangle check nor be dropped.
        List<LevelSegment> existing = [Segment(1, 0, 0, 30, 12), Segment(2, 0, 12, 12, 18), new LevelSegment(5, [])];

        var result = Loop.Finish(SegmentsSlicer.Slice(board, [Option(S, 2)], existing, null, default, false));

        AssertSound(board, existing, result, S, S);
    }

    [Fact]
    public void AnOddOutlineTakesTheGeneralSolverWhenTheCallerAllowsIt()
    {
        // A plus sign: no full rectangle, but room for four arms.
        var board = Board(33, 33, static (x, y) => (x >= 11 && x < 22) || (y >= 11 && y < 22));

        // Each arm is 11 x 11 = 121 cells, just over the 110 an S needs. Without the final true
        // this layout would end in RectangularFailure.
        var result = Loop.Finish(SegmentsSlicer.Slice(board, [Option(S, 4)], [], null, default, true), 120);

        AssertSound(board, [], result, S, S, S, S);
    }

    [Fact]
    public void TheGeneralSolverFailsPlainlyWhenNothingFitsAndSaysSoWhenItRanOutOfTime()
    {
        // Two strips of 120 cells each, joined by one cell: each holds one S, never a segment of 250.
        var board = Board(41, 10, static (x, y) => x < 12 || x > 28 || (y == 0 && x >= 12 && x <= 28));
        // The board has 120 + 17 + 120 = 257 cells, so 250 passes the check on the total and the
        // solver itself has to find that no rectangle is large enough.
        var big = new SegmentSizeConfig("Big", 250, 260, 10, 30);

        var failure = Assert.Throws<InvalidOperationException>(() => Loop.Finish(SegmentsSlicer.Slice(board, [Option(big, 1)], [], null, default, true)));
        Assert.Equal(SegmentsSlicer.GeneralFailure, failure.Message);

        var grid = new SegmentsSlicer.SliceGrid(board.Layout.Select(static item => item.Position).ToList());
        var rows = SegmentsSlicer.ExpandOptions([Option(S, 3)], 41);
        // Built directly to set the search time, and because Slice would refuse three S on 257
        // cells by count. With no solution to find, the search runs until its one millisecond is
        // over.
        var solver = new SegmentsSlicer.SliceSolver(grid, rows, [], null, default, searchMilliseconds: 1);
        failure = Assert.Throws<InvalidOperationException>(() => Loop.Finish(solver.Solve()));
        Assert.Equal(SegmentsSlicer.GeneralTimedOutFailure, failure.Message);
    }

    [Fact]
    public void CancellingStopsTheSliceWithTheTokensError()
    {
        using var source = new CancellationTokenSource();
        // The first progress value cancels the token, so the slice is stopped from inside its own
        // run. The error is carried by the task and surfaces in Loop.Finish.
        var task = SegmentsSlicer.Slice(Board(60, 60), [Option(S, 30)], [], _ => source.Cancel(), source.Token, false);

        Assert.ThrowsAny<OperationCanceledException>(() => Loop.Finish(task));
    }
}
