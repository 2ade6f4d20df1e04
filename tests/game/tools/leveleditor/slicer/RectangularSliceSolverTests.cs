using Game.CoreKernel.Gemlace.LevelEditor.Panels;

namespace Game.Tests;

public sealed class RectangularSliceSolverTests : IDisposable
{
    // Fitted rows want this class two cells high, so they never place it in the one-cell-high rows below.
    private static readonly SegmentSizeConfig Narrow = new("A", 3, 4, 2, 2);
    private static readonly SegmentSizeConfig Wide = new("B", 2, 8, 2, 8);
    private static readonly SegmentSizeConfig WideToSix = new("B6", 2, 6, 2, 6);

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheBestShapeFillsMostThenKeepsNearestTheRequest()
    {
        // Areas 5..6 in a 3 x 3 room: 3 x 2 and 2 x 3 both fill six cells, and 3 x 2 is the one asked for.
        var size = new SegmentSizeConfig("T", 5, 6, 2, 3);
        Assert.True(RectangularSliceSolver.TryGetBestDimension(new SegmentPlacementRequest(size, 3, 2), 3, 3, 5, 6, out var width, out var height));
        Assert.Equal((3, 2), (width, height));
        Assert.True(RectangularSliceSolver.TryGetBestDimension(new SegmentPlacementRequest(size, 2, 3), 3, 3, 5, 6, out width, out height));
        Assert.Equal((2, 3), (width, height));

        // A room too narrow and too low for five cells has no shape.
        Assert.False(RectangularSliceSolver.TryGetBestDimension(new SegmentPlacementRequest(size, 3, 2), 2, 2, 5, 6, out _, out _));
    }

    [Fact]
    public void CountsPerClassMakeOneKeyEachWithTheFirstClassTheLowestDigit()
    {
        var rows = new List<IReadOnlyList<SegmentPlacementRequest>>
        {
            new[] { Request(SlicerFixtures.M), Request(SlicerFixtures.M) },
            new[] { Request(SlicerFixtures.S), Request(SlicerFixtures.S), Request(SlicerFixtures.S) },
        };
        var solver = new RectangularSliceSolver([new RectangleCandidate(0, 0, 60, 60)], rows, null, CancellationToken.None);

        Assert.Equal(12, RectangularSliceSolver.GetCountsKeyMultiplier([new(SlicerFixtures.M, 2), new(SlicerFixtures.S, 3)]));
        Assert.Equal(1, RectangularSliceSolver.GetCountsKeyMultiplier([]));
        Assert.Equal(7, solver.EncodeCounts([1, 2]));
        Assert.Equal(11, solver.EncodeCounts([2, 3]));

        // Every vector within the counts has a key of its own.
        var keys = from m in Enumerable.Range(0, 3) from s in Enumerable.Range(0, 4) select solver.EncodeCounts([m, s]);
        Assert.Equal(12, keys.Distinct().Count());

        static SegmentPlacementRequest Request(SegmentSizeConfig size) => new(size, size.MinLenght, size.MinLenght);
    }

    [Fact]
    public void WithoutRequestsNoStageSavesAnythingAndTheEndIsNeverReported()
    {
        var (result, progress) = Solve([new RectangleCandidate(0, 0, 20, 20)], []);

        Assert.Null(result);
        Assert.Equal([5, 25, 45, 60, 70], progress);
    }

    [Fact]
    public void PreferredRowsEndTheSolveWhenTheyHoldWhatTheClassesCan()
    {
        // One segment of five to eight cells: eight cells are all it can take, so the first row is enough.
        var small = new SegmentSizeConfig("C", 5, 8, 2, 4);
        var (result, progress) = Solve([new RectangleCandidate(0, 0, 20, 20)], [[new(small, 2, 4)]]);
        Assert.Equal(["0,0 2x4"], Shapes(result));
        Assert.Equal([5, 99, 100], progress);

        // The first row grows only as far as leaves room for the least cells of the second.
        var s = SlicerFixtures.S;
        (result, progress) = Solve([new RectangleCandidate(0, 0, 10, 25)], [[new(s, 10, 11)], [new(s, 10, 11)]]);
        Assert.Equal(["0,0 10x14", "0,14 10x11"], Shapes(result));
        Assert.Equal([5, 99, 100], progress);
    }

    [Theory]
    // Two one-cell-high spans, each able to hold both segments: the class met first lies on the left, and the row
    // widens its segments in turn from their least widths until it is full. The fills tie, and the one reached first
    // (the empty first span, then the second) stays, although it covers less than the classes could hold.
    [InlineData("AB", 8, "0,5 4x1|4,5 6x1", new[] { 5, 25, 45, 45, 57, 83, 100 })]
    [InlineData("BA", 8, "0,5 6x1|6,5 4x1", new[] { 5, 25, 45, 45, 57, 83, 100 })]
    // When the first span already covers what the classes can hold, the second one is never looked at.
    [InlineData("AB", 6, "0,0 4x1|4,0 6x1", new[] { 5, 25, 45, 45, 99, 100 })]
    public void RowsFilledByCountsSplitEachRowInClassOrder(string order, int wideMax, string expected, int[] expectedProgress)
    {
        var wide = wideMax == 8 ? Wide : WideToSix;
        // A first row wider than the free space fails the planned rows.
        var rows = order == "AB"
            ? new IReadOnlyList<SegmentPlacementRequest>[] { [new(Narrow, 11, 1)], [new(wide, 1, 1)] }
            : [[new(wide, 11, 1)], [new(Narrow, 1, 1)]];

        var (result, progress) = Solve([new RectangleCandidate(0, 0, 10, 1), new RectangleCandidate(0, 5, 10, 1)], rows);

        Assert.Equal(expected.Split('|'), Shapes(result));
        Assert.Equal(expectedProgress, progress);
    }

    [Fact]
    public void CancellingInTheMiddleEndsTheSolveWithTheTokensErrorAndNoResult()
    {
        // Cancelled at the first value after the planned rows, so the fitted rows never start.
        using var source = new CancellationTokenSource();
        var progress = new List<int>();
        var solver = new RectangularSliceSolver(
            [new RectangleCandidate(0, 0, 10, 1)],
            [[new(Narrow, 11, 1)], [new(Wide, 1, 1)]],
            value =>
            {
                progress.Add(value);
                if (value == 25)
                    source.Cancel();
            },
            source.Token);

        Assert.ThrowsAny<OperationCanceledException>(() => Loop.Finish(solver.Solve()));
        Assert.Equal([5, 25], progress);
    }

    private static (List<List<Vector2Int>>? Result, List<int> Progress) Solve(
        RectangleCandidate[] free, IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> rows)
    {
        var progress = new List<int>();
        var result = Loop.Finish(new RectangularSliceSolver(free, rows, progress.Add, CancellationToken.None).Solve());
        return (result, progress);
    }

    private static List<string> Shapes(List<List<Vector2Int>>? segments) =>
    [
        .. segments!.Select(static cells =>
        {
            Assert.True(SegmentsSlicer.TryGetRectangle(cells, out var r));
            return $"{r.Origin.X},{r.Origin.Y} {r.Width}x{r.Height}";
        }),
    ];
}
