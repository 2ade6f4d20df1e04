/*
 * Turns size options into requests, and requests into new level segments. Slice checks its input,
 * collects the free cells, has ExpandOptions arrange the requests in rows, and tries
 * TrySliceRectangularLayout first; on a null answer the general SliceSolver takes over if the
 * caller allows it. The other methods keep no state and work out the sizes, shapes and scores used
 * along that path. Several divide by widths, heights or counts, so they rely on ValidateOptions
 * having refused counts and cell sizes below 1.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Cuts the layout cells that no segment holds yet into rectangular segments of the chosen size classes. The answer
/// is the level's whole new segment list: the existing segments, then the new ones.
/// </summary>
internal static partial class SegmentsSlicer
{
    /// <summary>How long a solver searches, and the scale of its progress while nothing better is found.</summary>
    public const int MaxSearchMilliseconds = 30_000;

    public const int MaxAnchorsPerSegment = 256;
    /// <summary>
    /// Bounds the branching of the search: a node collects no more candidates than this, and
    /// fitting rectangles beyond them are not tried there.
    /// </summary>
    public const int MaxCandidatesPerNode = 96;
    public const int MaxRelaxedDimensions = 256;
    public const int CandidateYieldInterval = 512;
    public const int YieldEveryIterations = 16;
    public const int DynamicYieldInterval = 4096;
    public const int GoodEnoughAreaPercent = 95;

    public const string RectangularFailure =
        "Layout cannot be sliced by rectangular solver. Enable trySolveNotSquare to use the general solver.";

    /// <summary>
    /// Side neighbours only. The pieces of SliceGrid and HasAdjacentPosition both read this array,
    /// so a diagonal added here would join pieces that merely meet at a corner.
    /// </summary>
    public static readonly Vector2Int[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    /// <summary>
    /// Bad options, clashing segments, too few cells or a layout that cannot be solved end in
    /// InvalidOperationException. A null existingSegments counts as none, but a null entry in it is
    /// refused. New segments get the lowest free indexes, in the order the solver returns them.
    /// </summary>
    public static async Task<List<LevelSegment>> Slice(
        BoardConfig model,
        IReadOnlyList<SegmentSizeOption?> options,
        IReadOnlyList<LevelSegment?>? existingSegments,
        Action<int>? onProgress,
        CancellationToken cancellationToken,
        bool trySolveNotSquare,
        int searchMilliseconds = MaxSearchMilliseconds)
    {
        cancellationToken.ThrowIfCancellationRequested();
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(options);
        existingSegments ??= [];

        ValidateOptions(options);
        cancellationToken.ThrowIfCancellationRequested();

        var layoutPositions = model.Layout.Select(static item => item.Position).ToHashSet();
        var occupied = GetOccupiedPositions(existingSegments);
        var positionsToSlice = layoutPositions.Where(position => !occupied.Contains(position)).ToHashSet();
        var existingLayoutPositions = occupied.Where(layoutPositions.Contains).ToHashSet();
        // With any option present this demands at least one free cell, which the Max and Min calls
        // and the SliceGrid constructor below depend on.
        ValidateAvailableSize(positionsToSlice.Count, options);

        // ValidateOptions has refused counts of zero or less, so a zero sum means no options at
        // all. Returning here also keeps an empty layout away from Max.
        if (options.Sum(static option => option!.Count) == 0)
            return [.. existingSegments.OfType<LevelSegment>()];

        var width = layoutPositions.Max(static position => position.X) - layoutPositions.Min(static position => position.X) + 1;
        var placementRows = ExpandOptions(options!, width);

        var cells = await TrySliceRectangularLayout(layoutPositions, existingSegments, placementRows, onProgress, cancellationToken, searchMilliseconds);
        if (cells is null)
        {
            if (!trySolveNotSquare)
                throw new InvalidOperationException(RectangularFailure);

            Log.Warning("Rectangular slicing failed. Falling back to general solver.");
            var grid = new SliceGrid(positionsToSlice);
            cells = await new SliceSolver(grid, placementRows, existingLayoutPositions, onProgress, cancellationToken, searchMilliseconds).Solve();
        }

        cancellationToken.ThrowIfCancellationRequested();
        List<LevelSegment> result = [.. existingSegments.OfType<LevelSegment>()];
        // With 1 and 3 in use, three new segments get 2, 4 and 5: Add fails on each index already
        // taken, the one just given out included.
        var taken = result.Select(static segment => segment.Index).ToHashSet();
        var index = 1;
        foreach (var positions in cells)
        {
            while (!taken.Add(index))
                index++;
            result.Add(new LevelSegment(index, positions));
        }

        return result;
    }

    /// <summary>
    /// Answers null without searching when the layout is not a full rectangle, when a non-empty
    /// existing segment is not one, or when no free space is left.
    /// </summary>
    public static async Task<List<List<Vector2Int>>?> TrySliceRectangularLayout(
        IReadOnlyCollection<Vector2Int> layoutPositions,
        IReadOnlyList<LevelSegment?> existingSegments,
        IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> placementRows,
        Action<int>? onProgress,
        CancellationToken cancellationToken,
        int searchMilliseconds = MaxSearchMilliseconds)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (!TryGetRectangle(layoutPositions, out var layout))
            return null;

        List<RectangleCandidate> free = [layout];
        foreach (var segment in existingSegments)
        {
            cancellationToken.ThrowIfCancellationRequested();
            if (segment is not { Positions.Count: > 0 })
                continue;
            if (!TryGetRectangle(segment.Positions, out var taken))
                return null;
            free = SubtractRectangle(free, taken);
        }

        // Successive cuts can split space that is still continuous, so pieces sharing a whole side
        // are joined before solving.
        free = MergeAdjacentRectangles(free);
        if (free.Count == 0)
            return null;

        return await new RectangularSliceSolver(free, placementRows, onProgress, cancellationToken, searchMilliseconds).Solve();
    }

    public static void ValidateOptions(IEnumerable<SegmentSizeOption?> options)
    {
        foreach (var option in options)
        {
            // Catches a null option and a null Size alike, which is what lets the later steps use
            // ! on both.
            if (option?.Size is not { } size)
                throw new InvalidOperationException("Segment size option is not selected.");
            if (option.Count <= 0)
                throw new InvalidOperationException("Segment count must be positive.");
            if (size.MinSize < 1 || size.MaxSize < size.MinSize)
                throw new InvalidOperationException("Segment size option " + size.Name + " has invalid range.");
        }
    }

    /// <summary>
    /// One set serves all segments, so a cell repeated inside one segment is refused as well as a
    /// cell shared by two. TryGetRectangle needs this later, as it compares a segment's cell count
    /// with an area.
    /// </summary>
    public static HashSet<Vector2Int> GetOccupiedPositions(IEnumerable<LevelSegment?> existingSegments)
    {
        var positions = new HashSet<Vector2Int>();
        var indexes = new HashSet<int>();
        foreach (var segment in existingSegments)
        {
            if (segment is null)
                throw new InvalidOperationException("Existing segments cannot contain null.");
            if (!indexes.Add(segment.Index))
                throw new InvalidOperationException($"Existing segments contain duplicate index {segment.Index}.");
            foreach (var position in segment.Positions)
            {
                if (!positions.Add(position))
                    throw new InvalidOperationException($"Existing segments contain duplicate position {position}.");
            }
        }

        return positions;
    }

    /// <summary>
    /// Compares totals, not shapes, so passing does not mean the segments will fit. Two segments of
    /// 6 and one of 4 need 16 cells, so 15 are refused. The product is taken as long so that a
    /// large count does not overflow int.
    /// </summary>
    public static void ValidateAvailableSize(int positionsCount, IEnumerable<SegmentSizeOption?> options)
    {
        var required = options.Sum(static option => (long)option!.Size!.MinSize * option.Count);
        if (positionsCount < required)
            throw new InvalidOperationException($"Free layout positions count {positionsCount} does not fit selected segment sizes.");
    }

    /// <summary>The wanted segments as rows laid side by side along x, larger classes first.</summary>
    public static List<IReadOnlyList<SegmentPlacementRequest>> ExpandOptions(IEnumerable<SegmentSizeOption> options, int width)
    {
        var rows = new List<IReadOnlyList<SegmentPlacementRequest>>();
        var groups = options.Where(static option => option.Count > 0)
            .GroupBy(static option => option.Size!)
            .OrderByDescending(static group => group.Key.MaxSize)
            .ThenByDescending(static group => group.Key.MinSize)
            .ThenByDescending(static group => group.Key.MaxLenght)
            .ThenByDescending(static group => group.Key.MinLenght);
        foreach (var group in groups)
            AddPlacementRequests(rows, group.Key, group.Sum(static option => option.Count), width);
        return rows;
    }

    /// <summary>
    /// The last row holds the remainder and may get wider segments. For 5 segments, width 10 and
    /// lengths 3 to 5 there are 3 columns, and the rows are 4, 3, 3 and then 5, 5.
    /// </summary>
    public static void AddPlacementRequests(List<IReadOnlyList<SegmentPlacementRequest>> result, SegmentSizeConfig size, int count, int width)
    {
        var columns = GetPreferredColumns(size, count, width);
        while (count > 0)
        {
            var n = Math.Min(columns, count);
            var widths = GetPreferredRowWidths(size, n, width);
            var height = GetPreferredRowHeight(size, widths);
            result.Add(widths.ConvertAll(rowWidth => new SegmentPlacementRequest(size, rowWidth, height)));
            count -= n;
        }
    }

    public static int GetPreferredColumns(SegmentSizeConfig size, int count, int width) =>
        Math.Max(1, Math.Min(count, width / Math.Max(1, size.MinLenght)));

    /// <summary>Widths that fill the row as far as the class allows; the earlier ones end one larger.</summary>
    public static List<int> GetPreferredRowWidths(SegmentSizeConfig size, int count, int width)
    {
        var w = Math.Max(1, Math.Min(size.MaxLenght, width / count));
        if (width >= count * size.MinLenght)
            w = Math.Max(w, size.MinLenght);

        var widths = Enumerable.Repeat(w, count).ToList();
        var sum = count * w;
        // Hands spare columns out in turn: 3 segments in width 11 with MaxLenght 4 start at 3 each
        // and end at 4, 4, 3. Without the Exists test, a row whose segments are all at MaxLenght
        // but still short of the width would loop forever.
        for (var i = 0; sum < width && widths.Exists(value => value < size.MaxLenght); i = (i + 1) % count)
        {
            if (widths[i] < size.MaxLenght)
            {
                widths[i]++;
                sum++;
            }
        }

        return widths;
    }

    public static int GetPreferredRowHeight(SegmentSizeConfig size, IReadOnlyList<int> widths)
    {
        // Tall enough for the narrowest segment to reach MinSize, then capped so that the widest
        // stays within MaxSize. Widths 4, 3, 3 for 10 to 16 cells need 10 / 3 rounded up, 4, and
        // the cap of 16 / 4 = 4 allows it.
        var height = size.MinLenght;
        foreach (var width in widths)
            height = Math.Max(height, DivideRoundUp(size.MinSize, width));
        return Math.Min(height, widths.Min(width => Math.Max(1, size.MaxSize / width)));
    }

    /// <summary>The least height at which every segment of the row reaches its class's least cell count.</summary>
    public static int GetRowMinHeight(IReadOnlyList<SegmentPlacementRequest> row) =>
        row.Count == 0 ? 1 : Math.Max(1, row.Max(static request => DivideRoundUp(request.Size.MinSize, request.TargetWidth)));

    /// <summary>The greatest height at which no segment of the row passes its class's greatest cell count.</summary>
    public static int GetRowMaxHeight(IReadOnlyList<SegmentPlacementRequest> row) =>
        row.Count == 0 ? 0 : row.Min(static request => request.Size.MaxSize / request.TargetWidth);

    /// <summary>For each request, the least and the most cells that it and the requests after it take together.</summary>
    public static (int[] Min, int[] Max) GetRemainingSizes(IReadOnlyList<SegmentPlacementRequest> requests)
    {
        // The extra last entry stays 0, so index i + 1 is valid for the last request too. Sizes 4
        // to 6 and 3 to 5 give min 7, 3, 0 and max 11, 5, 0.
        var (min, max) = (new int[requests.Count + 1], new int[requests.Count + 1]);
        for (var i = requests.Count - 1; i >= 0; i--)
        {
            min[i] = min[i + 1] + requests[i].Size.MinSize;
            max[i] = max[i + 1] + requests[i].Size.MaxSize;
        }

        return (min, max);
    }

    /// <summary>
    /// Meant for a value of at least 0 and a divisor of at least 1: (7 + 2) / 3 = 3.
    /// </summary>
    public static int DivideRoundUp(int value, int divisor) => (value + divisor - 1) / divisor;

    /// <summary>The shapes of a cell count in range that fit the bounds, those nearest the request's shape first.</summary>
    public static List<DimensionCandidate> GetDimensions(SegmentPlacementRequest request, int minArea, int maxArea, int maxGridWidth, int maxGridHeight)
    {
        var dimensions = new List<DimensionCandidate>();
        for (var height = 1; height <= Math.Min(maxGridHeight, maxArea); height++)
        {
            // For 5 to 6 cells within 4 by 4, height 1 would need width 5 and gives none, height 2
            // gives width 3, height 3 gives width 2, and height 4 gives none, as 2 exceeds 6 / 4 =
            // 1.
            for (var width = DivideRoundUp(minArea, height); width <= Math.Min(maxGridWidth, maxArea / height); width++)
                dimensions.Add(new DimensionCandidate(width, height, width * height));
        }

        // Sides outside MinLenght to MaxLenght are ranked lower, not dropped. The sort has to
        // precede Take, so that the cut falls on the shapes furthest from the request.
        return
        [
            .. dimensions
                .OrderBy(d => Math.Abs(d.Width - request.TargetWidth) + Math.Abs(d.Height - request.TargetHeight))
                .ThenBy(d => GetLengthPenalty(request.Size, d.Width, d.Height))
                .ThenByDescending(static d => d.Area)
                .ThenBy(static d => Math.Abs(d.Width - d.Height))
                .Take(MaxRelaxedDimensions),
        ];
    }

    public static int GetLengthPenalty(SegmentSizeConfig size, int width, int height) =>
        GetSideLengthPenalty(size, width) + GetSideLengthPenalty(size, height);

    /// <summary>
    /// The distance outside the range: with lengths 3 to 5, a side of 2 costs 1, a side of 7 costs
    /// 2 and a side of 4 nothing.
    /// </summary>
    public static int GetSideLengthPenalty(SegmentSizeConfig size, int value) =>
        value < size.MinLenght ? size.MinLenght - value
        : value > size.MaxLenght ? value - size.MaxLenght
        : 0;

    public static bool HasAdjacentPosition(Vector2Int position, IReadOnlySet<Vector2Int> positions)
    {
        foreach (var step in Directions)
        {
            if (positions.Contains(position + step))
                return true;
        }

        return false;
    }

    /// <summary>How many unit edges of the rectangle's outline touch the given cells.</summary>
    public static int GetContactEdges(RectangleCandidate candidate, IReadOnlySet<Vector2Int> created)
    {
        // x1 and y1 are one past the rectangle, so they name the column and row just outside it.
        // Cells touching only a corner are not looked at; a 3 by 2 rectangle can reach 10.
        var (x0, y0, x1, y1) = (candidate.Origin.X, candidate.Origin.Y, GetXMax(candidate), GetYMax(candidate));
        var contacts = 0;
        for (var x = x0; x < x1; x++)
        {
            contacts += created.Contains(new Vector2Int(x, y0 - 1)) ? 1 : 0;
            contacts += created.Contains(new Vector2Int(x, y1)) ? 1 : 0;
        }

        for (var y = y0; y < y1; y++)
        {
            contacts += created.Contains(new Vector2Int(x0 - 1, y)) ? 1 : 0;
            contacts += created.Contains(new Vector2Int(x1, y)) ? 1 : 0;
        }

        return contacts;
    }

    /// <summary>
    /// Adds weighted terms instead of comparing them in turn, so a lighter one can win by size: 100
    /// more cells cancel one unit of length penalty. A 4 by 3 candidate for a 4 by 4 target, with
    /// sides in range, 5 contacts and rank 20, scores 50,000 + 12,000,000 - 1,000,000,000 - 20,000
    /// - 1 = -987,970,001. Negative scores are normal, as only their order counts.
    /// </summary>
    public static long GetCandidateScore(SliceGrid grid, SegmentPlacementRequest request, RectangleCandidate candidate, int contactEdges) =>
        contactEdges * 10_000L
        + candidate.Area * 1_000_000L
        - (Math.Abs(candidate.Width - request.TargetWidth) + Math.Abs(candidate.Height - request.TargetHeight)) * 1_000_000_000L
        - GetLengthPenalty(request.Size, candidate.Width, candidate.Height) * 100_000_000L
        - grid.GetAnchorOrder(candidate.Origin) * 1_000L
        - Math.Abs(candidate.Width - candidate.Height);
}
