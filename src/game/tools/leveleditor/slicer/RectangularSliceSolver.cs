/*
 * Turns segment requests and free rectangles into lists of cells. Solve runs the stages in turn;
 * each yields rectangles with their area, SaveBestResult offers them to the base class, and Finish
 * turns the best kept so far into cells. Stages that use up space work on sorted copies of the
 * source rectangles, so a failed one leaves the space whole for the next. Search alone builds up
 * _currentRectangles and _currentArea, undoing each step as it backtracks. Solve must start the
 * clock first, since Search measures its time limit against it.
 */
using static Game.CoreKernel.Gemlace.LevelEditor.Panels.SegmentsSlicer;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Places one rectangle for every request in free space made of whole rectangles, trying from cheap to costly: the
/// preferred rows, rows fitted to each free rectangle, rows filled by counts alone, single rectangles, and a bounded
/// depth-first search. It stops at the first stage whose best placement is good enough.
/// </summary>
internal sealed partial class RectangularSliceSolver : SliceSearch
{
    /// <summary>
    /// Caps the shapes taken from one free rectangle before the candidates of all of them are
    /// ranked together.
    /// </summary>
    private const int DimensionsPerFreeRectangle = 12;

    private readonly List<RectangleCandidate> _sourceFreeRectangles;
    /// <summary>
    /// Groups stand in the order their class first appears in the requests. That order gives the
    /// index into each counts vector and the digits of its key.
    /// </summary>
    private readonly List<SizeGroup> _sizeGroups;
    /// <summary>
    /// One more than the largest counts key, which leaves room to put a height above the counts in
    /// the same number.
    /// </summary>
    private readonly long _countsKeyMultiplier;
    /// <summary>
    /// The key of a placement with every request met. For groups of 2 and 1 it is 2 + 1 * 3 = 5.
    /// </summary>
    private readonly long _targetCountsKey;

    /// <summary>
    /// Copies the sequence into a list first, because the private constructor needs it twice: for
    /// the free area passed to the base class and for the field.
    /// </summary>
    public RectangularSliceSolver(
        IEnumerable<RectangleCandidate> freeRectangles,
        IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> preferredRows,
        Action<int>? onProgress,
        CancellationToken cancellationToken,
        int searchMilliseconds = MaxSearchMilliseconds)
        : this([.. freeRectangles], preferredRows, onProgress, cancellationToken, searchMilliseconds)
    {
    }

    private RectangularSliceSolver(
        List<RectangleCandidate> freeRectangles,
        IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> preferredRows,
        Action<int>? onProgress,
        CancellationToken cancellationToken,
        int searchMilliseconds)
        : base(preferredRows, FreeArea(freeRectangles), onProgress, cancellationToken, searchMilliseconds)
    {
        _sourceFreeRectangles = freeRectangles;
        // The groups must be set before the target key below, since EncodeCounts reads its radices
        // from them.
        _sizeGroups = [.. _requests.GroupBy(static request => request.Size).Select(static group => new SizeGroup(group.Key, group.Count()))];
        _countsKeyMultiplier = GetCountsKeyMultiplier(_sizeGroups);
        _targetCountsKey = EncodeCounts([.. _sizeGroups.Select(static group => group.Count)]);
    }

    /// <summary>The cells of every segment, or none when no stage placed every request.</summary>
    public async Task<List<List<Vector2Int>>?> Solve()
    {
        StartClock();
        _cancellationToken.ThrowIfCancellationRequested();
        ReportProgress(5);

        // On failure the list is null while the area may still hold the cells of rows placed
        // before the failure, so the area means nothing without a list.
        var rows = TryBuildRows(out var area);
        SaveBestResult(rows, area);
        await Wait.NextFrame(_cancellationToken);
        if (IsBestAreaAcceptable())
            return Finish();

        ReportProgress(25);
        rows = TryBuildAdaptiveRows(out area);
        SaveBestResult(rows, area);
        await Wait.NextFrame(_cancellationToken);
        if (IsBestAreaAcceptable())
            return Finish();

        ReportProgress(45);
        var dynamic = await TryBuildDynamicSpans();
        SaveBestResult(dynamic.Rectangles, dynamic.Area);
        await Wait.NextFrame(_cancellationToken);
        // Unlike the other stages, a complete fill ends the solve here without a check of its
        // area. Finish still returns the best result kept, which may come from an earlier stage.
        if (dynamic.Rectangles is not null)
            return Finish();

        ReportProgress(60);
        rows = TryBuildSingleRectangles(out area);
        SaveBestResult(rows, area);
        await Wait.NextFrame(_cancellationToken);
        if (IsBestAreaAcceptable())
            return Finish();

        ReportProgress(70);
        // The returned flag is not needed, because anything found is already kept. A placement
        // from an earlier stage that was not good enough alone is also returned below if nothing
        // beat it.
        await Search(0, CopyFreeRectangles());
        return _bestRectangles is null ? null : Finish();
    }

    /// <summary>
    /// Multiplies count + 1 over the groups, as each digit runs from 0 to its count: groups of 2
    /// and 1 give 3 * 2 = 6. No groups give 1.
    /// </summary>
    public static long GetCountsKeyMultiplier(IEnumerable<SizeGroup> groups) =>
        Math.Max(1, groups.Aggregate(1L, static (product, group) => product * (group.Count + 1)));

    /// <summary>A vector of counts per group as one mixed-radix number, group 0 the lowest digit.</summary>
    public long EncodeCounts(IReadOnlyList<int> counts)
    {
        // With groups of 2 and 1, counts 1 and 1 give 1 + 1 * 3 = 4. Keys are unique only while
        // each count stays between 0 and its group's count, which TryAddCounts enforces for the
        // sums it makes.
        var (key, radix) = (0L, 1L);
        for (var i = 0; i < counts.Count; i++)
        {
            key += counts[i] * radix;
            radix *= _sizeGroups[i].Count + 1;
        }

        return key;
    }

    private static int FreeArea(List<RectangleCandidate> free) => free.Sum(static rectangle => rectangle.Area);

    /// <summary>
    /// Call only once a best placement exists, as the conversion does not expect null.
    /// </summary>
    private List<List<Vector2Int>> Finish()
    {
        ReportProgress(100);
        return MaterializeBestPositions();
    }

    /// <summary>
    /// Places the preferred rows in order, each as one block. A single row that fits nowhere fails
    /// the whole stage, with no attempt to move earlier rows.
    /// </summary>
    private List<RectangleCandidate>? TryBuildRows(out int area)
    {
        area = 0;
        var free = CopyFreeRectangles();
        var result = new List<RectangleCandidate>();
        // Counts the requests used by earlier rows, so that the reserve for later ones can be
        // looked up; the requests must therefore run in the order of the rows.
        var requestIndex = 0;
        foreach (var row in _preferredRows)
        {
            _cancellationToken.ThrowIfCancellationRequested();
            if (!TryFindRowPlacement(free, row, requestIndex, out var freeIndex, out var used, out var rectangles))
                return null;

            PlaceInFreeRectangle(free, freeIndex, used);
            result.AddRange(rectangles);
            area += rectangles.Sum(static rectangle => rectangle.Area);
            requestIndex += row.Count;
        }

        return result;
    }

    /// <summary>
    /// Looks for the free rectangle in which the row, at its target widths and one common height,
    /// scores best.
    /// </summary>
    private bool TryFindRowPlacement(
        List<RectangleCandidate> free,
        IReadOnlyList<SegmentPlacementRequest> row,
        int requestIndex,
        out int freeIndex,
        out RectangleCandidate used,
        out List<RectangleCandidate> rectangles)
    {
        (freeIndex, used, rectangles) = (-1, default, []);
        var rowWidth = row.Sum(static request => request.TargetWidth);
        var minHeight = GetRowMinHeight(row);
        var maxHeight = GetRowMaxHeight(row);
        if (rowWidth < 1 || maxHeight < minHeight)
            return false;

        var reserve = _remainingMinSizes[requestIndex + row.Count];
        // Limits the height so that the cells needed after this row stay free. With 60 free, a
        // reserve of 20 and a row 8 wide, the row may be 5 high.
        var capHeight = (FreeArea(free) - reserve) / rowWidth;
        var best = long.MinValue;
        for (var i = 0; i < free.Count; i++)
        {
            var rectangle = free[i];
            if (rectangle.Width < rowWidth || rectangle.Height < minHeight)
                continue;

            var height = Math.Min(maxHeight, Math.Min(rectangle.Height, capHeight));
            if (height < minHeight)
                continue;

            var block = new RectangleCandidate(rectangle.Origin, rowWidth, height);
            // Area weighs most: one more cell makes up for 100 steps in y. After that come low y,
            // low x and little width left over beside the row.
            var score = block.Area * 1_000_000L - rectangle.Origin.Y * 10_000L - rectangle.Origin.X * 100L - (rectangle.Width - rowWidth);
            // The comparison is strict, so among equal scores the first free rectangle in the
            // sorted list wins.
            if (score > best)
                (best, freeIndex, used, rectangles) = (score, i, block, CreateRowRectangles(row, rectangle.Origin, height));
        }

        return freeIndex >= 0;
    }

    private static List<RectangleCandidate> CreateRowRectangles(IReadOnlyList<SegmentPlacementRequest> row, Vector2Int origin, int height)
    {
        var rectangles = new List<RectangleCandidate>(row.Count);
        var x = origin.X;
        foreach (var request in row)
        {
            rectangles.Add(new RectangleCandidate(x, origin.Y, request.TargetWidth, height));
            x += request.TargetWidth;
        }

        return rectangles;
    }

    // Every free rectangle on its own, in full-width rows from its bottom; the free rectangles are not used up.
    private List<RectangleCandidate>? TryBuildAdaptiveRows(out int area)
    {
        area = 0;
        var result = new List<RectangleCandidate>();
        // Runs on across the free rectangles: a request that does not fit in one is tried again in
        // the next.
        var index = 0;
        foreach (var free in CopyFreeRectangles())
        {
            _cancellationToken.ThrowIfCancellationRequested();
            var (y, remaining) = (free.Origin.Y, free.Height);
            while (remaining >= 1 && index < _requests.Count)
            {
                var size = _requests[index].Size;
                var same = GetSameSizeRequestCount(index);
                // The most segments of this class that fit side by side at their preferred least
                // length. A width of 20 and a length of 6 allow 3, even with 5 requests in the
                // run. The inner maximum avoids a division by zero.
                var maxRowCount = Math.Max(1, Math.Min(same, free.Width / Math.Max(1, size.MinLenght)));
                // A failure gives up the rest of this free rectangle only; the loop over the
                // rectangles goes on.
                if (!TryCreateAdaptiveRow(size, maxRowCount, free.Width, remaining, out var widths, out var height))
                    break;

                var x = free.Origin.X;
                foreach (var width in widths)
                {
                    result.Add(new RectangleCandidate(x, y, width, height));
                    area += width * height;
                    index++;
                    x += width;
                }

                y += height;
                remaining -= height;
            }

            if (index >= _requests.Count)
                return result;
        }

        return null;
    }

    /// <summary>
    /// Counts the unbroken run of requests from this index that share the same class object, the
    /// first included. Requests of that class after a different one are not counted.
    /// </summary>
    private int GetSameSizeRequestCount(int index)
    {
        var count = 1;
        while (index + count < _requests.Count && ReferenceEquals(_requests[index + count].Size, _requests[index].Size))
            count++;
        return count;
    }

    /// <summary>
    /// Tries the fullest row first and drops one segment at a time, so the first row that fits
    /// holds the most segments. On failure the widths are empty and the height is 0.
    /// </summary>
    private static bool TryCreateAdaptiveRow(SegmentSizeConfig size, int maxRowCount, int widthLimit, int heightLimit, out List<int> widths, out int height)
    {
        for (var count = maxRowCount; count >= 1; count--)
        {
            widths = GetPreferredRowWidths(size, count, widthLimit);
            height = GetPreferredRowHeight(size, widths);
            if (height <= 0 || height > heightLimit || widths.Sum() > widthLimit)
                continue;

            // A lambda cannot capture an out parameter, hence the local copy.
            var rowHeight = height;
            if (widths.TrueForAll(width => width * rowHeight >= size.MinSize && width * rowHeight <= size.MaxSize))
                return true;
        }

        (widths, height) = ([], 0);
        return false;
    }

    /// <summary>
    /// Greedy: each request takes its best place at once and is never moved. One that finds none
    /// fails the stage, although another arrangement might exist for Search to find.
    /// </summary>
    private List<RectangleCandidate>? TryBuildSingleRectangles(out int area)
    {
        area = 0;
        var free = CopyFreeRectangles();
        var result = new List<RectangleCandidate>();
        for (var i = 0; i < _requests.Count; i++)
        {
            _cancellationToken.ThrowIfCancellationRequested();
            var request = _requests[i];
            // A segment may not eat into the cells later requests need. With 50 free, 30 needed
            // later and a MaxSize of 25, it may have 20.
            var maxArea = Math.Min(request.Size.MaxSize, FreeArea(free) - _remainingMinSizes[i + 1]);
            if (maxArea < request.Size.MinSize || !TryFindSinglePlacement(free, request, request.Size.MinSize, maxArea, out var index, out var rectangle))
                return null;

            PlaceInFreeRectangle(free, index, rectangle);
            result.Add(rectangle);
            area += rectangle.Area;
        }

        return result;
    }

    /// <summary>
    /// Takes the best shape for each free rectangle on its own, then compares these across
    /// rectangles. The segment sits in the corner with the least x and y.
    /// </summary>
    private static bool TryFindSinglePlacement(List<RectangleCandidate> free, SegmentPlacementRequest request, int minArea, int maxArea, out int index, out RectangleCandidate rectangle)
    {
        (index, rectangle) = (-1, default);
        var best = long.MinValue;
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (!TryGetBestDimension(request, f.Width, f.Height, minArea, maxArea, out var w, out var h))
                continue;

            // Adds position to the terms of the shape: a length penalty point costs 10,000, a cell
            // off the target sides 1,000, a step in y 10 and a step in x 1, against 1,000,000 per
            // cell of area.
            var score = w * h * 1_000_000L - f.Origin.Y * 10L - f.Origin.X - GetLengthPenalty(request.Size, w, h) * 10_000L
                - (Math.Abs(w - request.TargetWidth) + Math.Abs(h - request.TargetHeight)) * 1_000L;
            if (score > best)
                (best, index, rectangle) = (score, i, new RectangleCandidate(f.Origin, w, h));
        }

        return index >= 0;
    }

    public static bool TryGetBestDimension(SegmentPlacementRequest request, int maxWidth, int maxHeight, int minArea, int maxArea, out int width, out int height)
    {
        (width, height) = (0, 0);
        // A height above maxArea would be too large even at width 1.
        var hMax = Math.Min(maxHeight, maxArea);
        var best = long.MinValue;
        for (var h = 1; h <= hMax; h++)
        {
            // Starts at the least area divided by the height, rounded up: 10 cells at height 4
            // need width 3. The upper end keeps the area within maxArea, so each pair tried is
            // valid.
            for (var w = (minArea - 1 + h) / h; w <= Math.Min(maxWidth, maxArea / h); w++)
            {
                // The difference between the sides has the smallest weight, so it mainly settles
                // near ties in favour of squarer shapes.
                var score = w * h * 1_000_000L - Math.Abs(w - h) - (Math.Abs(w - request.TargetWidth) + Math.Abs(h - request.TargetHeight)) * 1_000L
                    - GetLengthPenalty(request.Size, w, h) * 10_000L;
                if (score > best)
                    (best, width, height) = (score, w, h);
            }
        }

        // The score keeps its starting value only if no shape was tried, and width and height are
        // then 0.
        return best != long.MinValue;
    }

    /// <summary>
    /// Places the request at this index and recurses for the rest. True means a good enough
    /// placement is kept and all levels should stop; false covers a dead end, a pruned branch and
    /// the time limit alike.
    /// </summary>
    private async Task<bool> Search(int requestIndex, List<RectangleCandidate> free)
    {
        _cancellationToken.ThrowIfCancellationRequested();
        if (ElapsedMilliseconds >= _searchMilliseconds)
            return false;
        if (IsBestAreaAcceptable())
            return true;

        if (++_iterations % YieldEveryIterations == 0)
        {
            ReportSearchProgress();
            await Wait.NextFrame(_cancellationToken);
        }

        var freeArea = FreeArea(free);
        // Prunes when even the largest area still possible cannot beat the best: with 25 placed,
        // 20 free and at most 15 left to ask for, the branch ends at 40, so a best of 40 cuts it.
        // This runs before the end check, so both arrays need an entry past the last request.
        if (_bestArea >= _currentArea + Math.Min(freeArea, _remainingMaxSizes[requestIndex]) || freeArea < _remainingMinSizes[requestIndex])
            return false;

        if (requestIndex >= _requests.Count)
        {
            SaveCurrentResult();
            return IsBestAreaAcceptable();
        }

        var request = _requests[requestIndex];
        var maxArea = Math.Min(request.Size.MaxSize, freeArea - _remainingMinSizes[requestIndex + 1]);
        if (maxArea < request.Size.MinSize)
            return false;

        foreach (var candidate in GetSearchCandidates(free, request, request.Size.MinSize, maxArea))
        {
            _cancellationToken.ThrowIfCancellationRequested();
            // The list and the area must change together and be undone together below, in the
            // reverse order, or sibling branches would start from a wrong state.
            _currentRectangles.Add(candidate.Rectangle);
            _currentArea += candidate.Rectangle.Area;
            // The child gets its own copy of the free list, so the indices of the remaining
            // candidates stay valid here.
            var found = await Search(requestIndex + 1, CopyFreeRectanglesWithPlacement(free, candidate.FreeIndex, candidate.Rectangle));
            _currentArea -= candidate.Rectangle.Area;
            _currentRectangles.RemoveAt(_currentRectangles.Count - 1);
            if (found)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Ranks shapes from all free rectangles together and keeps the best few, which bounds the
    /// branching at each level but also means the search is not exhaustive.
    /// </summary>
    private static List<RectPlacementCandidate> GetSearchCandidates(List<RectangleCandidate> free, SegmentPlacementRequest request, int minArea, int maxArea)
    {
        var scored = new List<ScoredRectPlacementCandidate>();
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            foreach (var dimension in GetDimensions(request, minArea, Math.Min(maxArea, f.Area), f.Width, f.Height).Take(DimensionsPerFreeRectangle))
            {
                var (w, h) = (dimension.Width, dimension.Height);
                var score = w * h * 1_000_000L - GetLengthPenalty(request.Size, w, h) * 10_000L - f.Origin.Y * 10L - f.Origin.X
                    - (Math.Abs(w - request.TargetWidth) + Math.Abs(h - request.TargetHeight)) * 1_000L;
                scored.Add(new ScoredRectPlacementCandidate(new RectPlacementCandidate(i, new RectangleCandidate(f.Origin, w, h)), score));
            }
        }

        // The sort is stable, so equal scores keep the order of the free list.
        return [.. scored.OrderByDescending(static c => c.Score).Take(MaxCandidatesPerNode).Select(static c => c.Candidate)];
    }

    /// <summary>
    /// Gives each stage a fresh sorted copy, as placing a block removes and adds entries.
    /// </summary>
    private List<RectangleCandidate> CopyFreeRectangles()
    {
        var copy = new List<RectangleCandidate>(_sourceFreeRectangles);
        SortRectangles(copy);
        return copy;
    }

    private static List<RectangleCandidate> CopyFreeRectanglesWithPlacement(List<RectangleCandidate> list, int index, RectangleCandidate used)
    {
        var copy = new List<RectangleCandidate>(list);
        PlaceInFreeRectangle(copy, index, used);
        return copy;
    }

    /// <summary>Takes the used block out of one free rectangle, keeping what is left of it.</summary>
    private static void PlaceInFreeRectangle(List<RectangleCandidate> list, int index, RectangleCandidate used)
    {
        // The used block must lie inside this rectangle. The rectangle is removed first, because
        // the remainder goes into the same list; sorting then makes indices taken earlier useless.
        var rectangle = list[index];
        list.RemoveAt(index);
        SubtractRectangle(rectangle, used, list);
        SortRectangles(list);
    }

    private void SaveBestResult(List<RectangleCandidate>? rectangles, int area)
    {
        if (KeepIfBetter(rectangles, area))
            ReportSearchProgress();
    }

    /// <summary>
    /// Hands over the very list that Search goes on changing, not a snapshot of it.
    /// </summary>
    private void SaveCurrentResult() => SaveBestResult(_currentRectangles, _currentArea);

    private void ReportSearchProgress()
    {
        // Kept between 70 and 99 so that 100 is left to Finish, unless there is no target area. A
        // best of 45 against a target of 60 reports 75, and 30 reports 70.
        if (_onProgress is not null)
            ReportProgress(_targetArea < 1 ? 100 : Math.Min(99, Math.Max(70, _bestArea * 100 / _targetArea)));
    }

    private List<List<Vector2Int>> MaterializeBestPositions() => _bestRectangles!.ConvertAll(CreateRectanglePositions);

    /// <summary>The requests of one size class.</summary>
    public sealed record SizeGroup(SegmentSizeConfig Size, int Count);

    /// <summary>
    /// FreeIndex is valid only for the list the candidate was made from, in its order at that time.
    /// </summary>
    private readonly record struct RectPlacementCandidate(int FreeIndex, RectangleCandidate Rectangle);

    private readonly record struct ScoredRectPlacementCandidate(RectPlacementCandidate Candidate, long Score);
}
