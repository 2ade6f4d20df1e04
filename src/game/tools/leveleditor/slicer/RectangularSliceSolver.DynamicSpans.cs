/*
 * Places every request by dynamic programming over counts per size class, and settles actual
 * widths only for the winning fill. TryBuildDynamicSpans, called from Solve, takes the spans one
 * by one: BuildDynamicSpanOptions stacks the row patterns from GetDynamicRowPatterns into fills,
 * and the global table combines these with what earlier spans placed. CreateDynamicRectangles then
 * turns the chosen fills into rectangles. Each counts array is indexed in the order of
 * _sizeGroups, and EncodeCounts makes it a dictionary key. Arrays and lists held by a stored state
 * are shared between states, so they must not be changed.
 */
using static Game.CoreKernel.Gemlace.LevelEditor.Panels.SegmentsSlicer;
using Generic = System.Collections.Generic;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

// Rows filled by counts alone: each span of free space takes full-width rows from its bottom, each row split into
// segments of the classes as wide as they may be at its height. One programme lists the best fill of a span for every
// vector of counts per class, a second combines the spans so that every class ends with exactly its count. The maps
// keep their keys in the order first met, which decides between fills of equal worth.
internal sealed partial class RectangularSliceSolver
{
    private const int FirstDynamicProgress = 45;
    private const int DynamicProgressRange = 24;

    /// <summary>
    /// Returns null rectangles when the class counts cannot be met exactly, which lets Solve go on
    /// to its next stage.
    /// </summary>
    private async Task<DynamicBuildResult> TryBuildDynamicSpans()
    {
        if (_sizeGroups.Count == 0)
            return new DynamicBuildResult(null, 0);

        var spans = MergeAdjacentRectangles(_sourceFreeRectangles);
        var zero = new int[_sizeGroups.Count];
        // The seed is the empty placement under key 0; without it no option would have a state to
        // extend.
        var global = new Generic.OrderedDictionary<long, DynamicGlobalState> { [EncodeCounts(zero)] = new(0, zero, [], 0) };
        for (var s = 0; s < spans.Count; s++)
        {
            _cancellationToken.ThrowIfCancellationRequested();
            var progress = GetDynamicProgress(s, spans.Count);
            ReportProgress(progress);
            var options = await BuildDynamicSpanOptions(spans[s], progress);
            // Nothing is copied over from the previous table. Each span also offers an empty fill,
            // and combining with that one carries a state on when the span stays unused.
            var next = new Generic.OrderedDictionary<long, DynamicGlobalState>();
            var combinations = 0;
            foreach (var state in global.Values)
            {
                foreach (var option in options)
                {
                    if (++combinations % DynamicYieldInterval == 0)
                    {
                        ReportProgress(progress);
                        await Wait.NextFrame(_cancellationToken);
                    }

                    // Going over the count of a class can never be undone by a later span, so the
                    // combination is dropped here.
                    if (!TryAddCounts(state.Counts, option.Counts, out var counts))
                        continue;

                    var key = EncodeCounts(counts);
                    var (area, penalty) = (state.Area + option.Area, state.Penalty + option.Penalty);
                    // For equal counts the larger area wins, then the lower penalty. On a full tie
                    // the earlier entry stays, so the order of enumeration matters.
                    if (next.TryGetValue(key, out var known) && (known.Area > area || (known.Area == area && known.Penalty <= penalty)))
                        continue;

                    // An empty fill adds no rows, so the state reuses its parent's list; otherwise
                    // a new list is built, as other states may hold the old one.
                    List<DynamicSpanFillOption> fills = option.Rows.Count > 0 ? [.. state.Fills, option] : state.Fills;
                    next[key] = new DynamicGlobalState(area, counts, fills, penalty);
                }
            }

            global = next;
            // Further spans are skipped once all requests are placed and the target area is
            // reached.
            if (global.TryGetValue(_targetCountsKey, out var complete) && complete.Area >= _targetArea)
                return new DynamicBuildResult(CreateDynamicRectangles(complete.Fills), complete.Area);

            await Wait.NextFrame(_cancellationToken);
        }

        // With all spans combined, a complete placement is accepted even if its area is below the
        // target.
        return global.TryGetValue(_targetCountsKey, out var done)
            ? new DynamicBuildResult(CreateDynamicRectangles(done.Fills), done.Area)
            : new DynamicBuildResult(null, 0);
    }

    /// <summary>Every way to fill the span with full-width rows from its bottom, the best one per vector of counts.</summary>
    private async Task<List<DynamicSpanFillOption>> BuildDynamicSpanOptions(RectangleCandidate span, int progress)
    {
        var zero = new int[_sizeGroups.Count];
        var states = new Generic.OrderedDictionary<long, DynamicSpanState> { [EncodeSpanStateKey(0, zero)] = new(0, zero, [], 0) };
        // Keyed by row height alone, which holds only because the span's width is fixed; each span
        // therefore needs a new cache.
        var cache = new Dictionary<int, List<DynamicRowPattern>>();
        var checks = 0;
        // Rows are at least 1 high, so a new state lands on a higher level than its parent. Going
        // upwards, each level is final by the time it is expanded.
        for (var usedHeight = 0; usedHeight < span.Height; usedHeight++)
        {
            // The list is a snapshot: the loops below add to the dictionary, which must not happen
            // while its values are being enumerated.
            var level = states.Values.Where(state => state.UsedHeight == usedHeight).ToList();
            foreach (var state in level)
            {
                for (var rowHeight = 1; rowHeight <= span.Height - usedHeight; rowHeight++)
                {
                    foreach (var pattern in GetDynamicRowPatterns(span.Width, rowHeight, cache))
                    {
                        if (++checks % DynamicYieldInterval == 0)
                        {
                            ReportProgress(progress);
                            await Wait.NextFrame(_cancellationToken);
                        }

                        if (!TryAddCounts(state.Counts, pattern.Counts, out var counts))
                            continue;

                        var newUsed = usedHeight + rowHeight;
                        var key = EncodeSpanStateKey(newUsed, counts);
                        var penalty = state.Penalty + pattern.Penalty;
                        // An equal key means equal height and counts, hence equal area in this
                        // span, so the penalty alone decides.
                        if (states.TryGetValue(key, out var known) && known.Penalty <= penalty)
                            continue;

                        states[key] = new DynamicSpanState(newUsed, counts, [.. state.Rows, new DynamicRowPlacement(rowHeight, pattern)], penalty);
                    }
                }
            }
        }

        // The same counts may be reached at several heights. This pass drops the height from the
        // key and keeps the largest area: in a span 6 wide, heights 2 and 3 give 12 and 18 cells,
        // and 18 stays.
        var options = new Generic.OrderedDictionary<long, DynamicSpanFillOption>();
        foreach (var state in states.Values)
        {
            var area = span.Width * state.UsedHeight;
            var key = EncodeCounts(state.Counts);
            if (options.TryGetValue(key, out var known) && (known.Area > area || (known.Area == area && known.Penalty <= state.Penalty)))
                continue;
            options[key] = new DynamicSpanFillOption(span, state.UsedHeight, state.Counts, state.Rows, area, state.Penalty);
        }

        return [.. options.Values];
    }

    /// <summary>
    /// Lists the count vectors that can fill a row of this width and height exactly, computed once
    /// per height.
    /// </summary>
    private List<DynamicRowPattern> GetDynamicRowPatterns(int width, int height, Dictionary<int, List<DynamicRowPattern>> cache)
    {
        if (cache.TryGetValue(height, out var cached))
            return cached;

        var (minWidths, maxWidths) = (new int[_sizeGroups.Count], new int[_sizeGroups.Count]);
        for (var g = 0; g < _sizeGroups.Count; g++)
        {
            // The result can be ignored: a class that does not fit this height leaves 0 and 0,
            // which caps its count at zero later.
            TryGetWidthRange(_sizeGroups[g].Size, height, out minWidths[g], out maxWidths[g]);
        }

        var result = new List<DynamicRowPattern>();
        AddDynamicRowPatterns(width, height, minWidths, maxWidths, new int[_sizeGroups.Count], 0, 0, 0, 0, result);
        // Low penalty comes first, then more segments. This order decides which keys are met
        // first, and so the outcome of ties.
        return cache[height] = [.. result.OrderBy(static pattern => pattern.Penalty).ThenByDescending(static pattern => pattern.SegmentCount)];
    }

    // Depth first, group 0 outermost and each count ascending, over the vectors whose least widths fit the row.
    private void AddDynamicRowPatterns(
        int width, int height, int[] minWidths, int[] maxWidths, int[] counts, int groupIndex, int minWidthSum, int maxWidthSum, int segmentCount, List<DynamicRowPattern> result)
    {
        if (groupIndex == _sizeGroups.Count)
        {
            // Each segment can take any whole width in its range, so the row can be filled exactly
            // when its width lies between the two sums. Two segments of 2 to 4 fill widths 4 to 8.
            // The counts are copied because the recursion goes on writing to the array.
            if (minWidthSum <= width && width <= maxWidthSum && segmentCount >= 1)
                result.Add(new DynamicRowPattern([.. counts], GetDynamicRowPatternPenalty(width, height, counts, segmentCount), segmentCount));
            return;
        }

        var (min, max) = (minWidths[groupIndex], maxWidths[groupIndex]);
        // The check on min also keeps the division from dividing by zero. With a cap of 0 the loop
        // still runs once, passing on to the next group with none of this class.
        var cap = min >= 1 && max >= min ? Math.Min(_sizeGroups[groupIndex].Count, width / min) : 0;
        for (var i = 0; minWidthSum + i * min <= width && i <= cap; i++)
        {
            counts[groupIndex] = i;
            AddDynamicRowPatterns(width, height, minWidths, maxWidths, counts, groupIndex + 1, minWidthSum + i * min, maxWidthSum + i * max, segmentCount + i, result);
        }

        counts[groupIndex] = 0;
    }

    /// <summary>
    /// Real widths are unknown at this point, so each segment is judged by the row height and the
    /// average width, rounded down: width 10 with 3 segments counts as 3. Adding the segment count
    /// favours fewer segments.
    /// </summary>
    private int GetDynamicRowPatternPenalty(int width, int height, int[] counts, int segmentCount)
    {
        var averageWidth = Math.Max(1, width / Math.Max(1, segmentCount));
        var penalty = segmentCount;
        for (var g = 0; g < _sizeGroups.Count; g++)
            penalty += counts[g] * (GetSideLengthPenalty(_sizeGroups[g].Size, height) + GetSideLengthPenalty(_sizeGroups[g].Size, averageWidth));
        return penalty;
    }

    /// <summary>
    /// The output follows the position of the spans and the group order within a row, not the order
    /// of the requests.
    /// </summary>
    private List<RectangleCandidate> CreateDynamicRectangles(List<DynamicSpanFillOption> fills)
    {
        var result = new List<RectangleCandidate>(_requests.Count);
        foreach (var fill in fills.OrderBy(static fill => fill.Span.Origin.Y).ThenBy(static fill => fill.Span.Origin.X))
        {
            var y = fill.Span.Origin.Y;
            foreach (var row in fill.Rows)
            {
                var x = fill.Span.Origin.X;
                foreach (var item in CreateDynamicRowWidths(fill.Span.Width, row.Height, row.Pattern))
                {
                    result.Add(new RectangleCandidate(x, y, item.Width, row.Height));
                    x += item.Width;
                }

                y += row.Height;
            }
        }

        return result;
    }

    /// <summary>Each segment of the row at its least width, then widened in turn until the row is full.</summary>
    private List<DynamicSegmentWidth> CreateDynamicRowWidths(int width, int height, DynamicRowPattern pattern)
    {
        // The items are objects of a class, so the widening below changes them in place through
        // the loop variable.
        var items = new List<DynamicSegmentWidth>();
        for (var g = 0; g < _sizeGroups.Count; g++)
        {
            if (!TryGetWidthRange(_sizeGroups[g].Size, height, out var min, out var max))
                continue;
            for (var k = 0; k < pattern.Counts[g]; k++)
                items.Add(new DynamicSegmentWidth { Width = min, MaxWidth = max });
        }

        // For an accepted pattern this is not negative, and the maxima leave room for all of it.
        // Width 7 with two segments of 2 to 5 starts at 2 and 2 with 3 spare, and ends at 4 and 3.
        var extra = width - items.Sum(static item => item.Width);
        while (extra > 0 && items.Exists(static item => item.Width < item.MaxWidth))
        {
            foreach (var item in items)
            {
                if (extra == 0)
                    break;
                if (item.Width >= item.MaxWidth)
                    continue;
                item.Width++;
                extra--;
            }
        }

        return items;
    }

    /// <summary>
    /// Writes to a new array and leaves both inputs alone. On false the result is only partly
    /// filled, and callers discard it.
    /// </summary>
    private bool TryAddCounts(int[] current, int[] add, out int[] result)
    {
        result = new int[current.Length];
        for (var g = 0; g < current.Length; g++)
        {
            result[g] = current[g] + add[g];
            if (result[g] > _sizeGroups[g].Count)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The multiplier is larger than any valid counts key, so height and counts cannot collide.
    /// With group counts 2 and 1 it is 6: height 3 with counts 1 and 1 gives 4 + 18 = 22.
    /// </summary>
    private long EncodeSpanStateKey(int usedHeight, int[] counts) => EncodeCounts(counts) + _countsKeyMultiplier * usedHeight;

    /// <summary>
    /// Spreads the spans over the range by whole division: four spans report 45, 51, 57 and 63.
    /// </summary>
    private static int GetDynamicProgress(int spanIndex, int spanCount) =>
        FirstDynamicProgress + Math.Min(DynamicProgressRange, spanIndex * DynamicProgressRange / Math.Max(1, spanCount));

    /// <summary>The widths at which a segment of the class, this high, has a cell count within the class.</summary>
    public static bool TryGetWidthRange(SegmentSizeConfig size, int height, out int minWidth, out int maxWidth)
    {
        (minWidth, maxWidth) = (0, 0);
        if (height < 1)
            return false;

        // The least width is rounded up and the greatest down. Sizes 10 to 14 at height 4 allow
        // only width 3; at height 8 they give 2 and 1, so no width fits. A MinSize of zero or less
        // is refused too.
        var (min, max) = ((height + size.MinSize - 1) / height, size.MaxSize / height);
        if (max < min || min <= 0)
            return false;

        (minWidth, maxWidth) = (min, max);
        return true;
    }

    /// <summary>
    /// Holds how many segments of each class the row has, not their widths, which
    /// CreateDynamicRowWidths works out later.
    /// </summary>
    private sealed record DynamicRowPattern(int[] Counts, int Penalty, int SegmentCount);

    private sealed record DynamicRowPlacement(int Height, DynamicRowPattern Pattern);

    /// <summary>
    /// Rows run from the bottom up, and their heights add up to UsedHeight.
    /// </summary>
    private sealed record DynamicSpanState(int UsedHeight, int[] Counts, List<DynamicRowPlacement> Rows, int Penalty);

    private sealed record DynamicSpanFillOption(RectangleCandidate Span, int UsedHeight, int[] Counts, List<DynamicRowPlacement> Rows, int Area, int Penalty);

    private sealed record DynamicGlobalState(int Area, int[] Counts, List<DynamicSpanFillOption> Fills, int Penalty);

    private sealed class DynamicSegmentWidth
    {
        public int Width { get; set; }

        public int MaxWidth { get; init; }
    }

    /// <summary>
    /// Null rectangles mean that no complete fill was found; the area is then 0.
    /// </summary>
    private sealed record DynamicBuildResult(List<RectangleCandidate>? Rectangles, int Area);
}
