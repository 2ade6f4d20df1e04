namespace Gemlace.Engine;

/// <summary>
/// Places rectangles on a page from its top down, each as high up as it fits: the page keeps only the lowest row
/// taken in each run of columns. A picture shorter than its neighbours fills in beside them, where a row of fixed
/// height would leave the room above it empty: a screen's art of every size takes well under half the rows that it
/// took in rows.
/// </summary>
internal sealed class Skyline(int width, int height)
{
    // Runs of columns from left to right, each with the first row free below what is placed there; a run reaches to
    // the next one's left edge, the last to the page's right edge.
    private readonly List<(int Left, int Bottom)> _runs = [(0, 0)];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The first row below everything placed: the rows above it are taken, if not all filled.</summary>
    public int Used { get; private set; }

    /// <summary>
    /// The upper left corner of a free area of this size, now taken; null when the page has none. Of the places where
    /// the area lies on what is placed, the one where it ends highest up, and of those the one that leaves least room
    /// unused under it.
    /// </summary>
    public (int X, int Y)? Take(int areaWidth, int areaHeight)
    {
        var (best, bestEnd, bestWaste) = (-1, int.MaxValue, long.MaxValue);
        var y = 0;
        for (var i = 0; i < _runs.Count && _runs[i].Left + areaWidth <= Width; i++)
        {
            var left = _runs[i].Left;
            var top = 0;
            for (var j = i; j < _runs.Count && _runs[j].Left < left + areaWidth; j++)
                top = Math.Max(top, _runs[j].Bottom);
            var end = top + areaHeight;
            if (end > Height || end > bestEnd)
                continue;

            var waste = 0L;
            for (var j = i; j < _runs.Count && _runs[j].Left < left + areaWidth; j++)
                waste += (long)(top - _runs[j].Bottom) * (Math.Min(left + areaWidth, RightOf(j)) - _runs[j].Left);
            if (end < bestEnd || waste < bestWaste)
                (best, bestEnd, bestWaste, y) = (i, end, waste, top);
        }

        if (best < 0)
            return null;

        var x = _runs[best].Left;
        Raise(best, x + areaWidth, bestEnd);
        Used = Math.Max(Used, bestEnd);
        return (x, y);
    }

    private int RightOf(int run) => run + 1 < _runs.Count ? _runs[run + 1].Left : Width;

    // The runs from the given one up to the right edge end where the area does; a run that the edge cuts keeps its part
    // to the right of it.
    private void Raise(int first, int right, int bottom)
    {
        var last = first;
        while (last + 1 < _runs.Count && _runs[last + 1].Left < right)
            last++;

        var cut = RightOf(last) > right ? (Left: right, _runs[last].Bottom) : ((int Left, int Bottom)?)null;
        var left = _runs[first].Left;
        _runs.RemoveRange(first, last - first + 1);
        if (cut is { } rest)
            _runs.Insert(first, rest);
        _runs.Insert(first, (left, bottom));

        // Neighbours that end on the same row are one run.
        if (first + 1 < _runs.Count && _runs[first + 1].Bottom == bottom)
            _runs.RemoveAt(first + 1);
        if (first > 0 && _runs[first - 1].Bottom == bottom)
            _runs.RemoveAt(first);
    }
}
