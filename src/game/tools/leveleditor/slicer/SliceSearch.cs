using static Game.CoreKernel.Gemlace.LevelEditor.Panels.SegmentsSlicer;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// What a slice solver keeps while it searches, whatever the free space looks like: the requests in order, the least
/// and the most cells that those still to place can take, the placement being built and the best one found, the
/// clock of the search and where its progress goes.
/// </summary>
internal abstract class SliceSearch
{
    protected readonly IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> _preferredRows;
    protected readonly List<SegmentPlacementRequest> _requests;
    protected readonly Action<int>? _onProgress;
    protected readonly CancellationToken _cancellationToken;
    protected readonly int[] _remainingMinSizes;
    protected readonly int[] _remainingMaxSizes;
    protected readonly List<RectangleCandidate> _currentRectangles = [];
    protected readonly int _targetArea;
    protected readonly int _searchMilliseconds;
    protected List<RectangleCandidate>? _bestRectangles;
    protected int _currentArea;
    protected int _bestArea;
    protected long _iterations;
    private double _startedAt = double.NaN;

    /// <param name="freeArea">The cells there are to cover; the target is that, or what the requests can take at most.</param>
    protected SliceSearch(
        IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> preferredRows,
        int freeArea,
        Action<int>? onProgress,
        CancellationToken cancellationToken,
        int searchMilliseconds)
    {
        _preferredRows = preferredRows;
        _requests = [.. preferredRows.SelectMany(static row => row)];
        _onProgress = onProgress;
        _cancellationToken = cancellationToken;
        _searchMilliseconds = searchMilliseconds;
        (_remainingMinSizes, _remainingMaxSizes) = GetRemainingSizes(_requests);
        _targetArea = Math.Min(freeArea, _remainingMaxSizes[0]);
    }

    protected bool IsStarted => !double.IsNaN(_startedAt);

    /// <summary>Since the solve began; 0 before.</summary>
    protected double ElapsedMilliseconds => IsStarted ? (Time.RealtimeSinceStartup - _startedAt) * 1000 : 0;

    /// <summary>True when a placement is kept and it covers enough of the target for the search to stop.</summary>
    public bool IsBestAreaAcceptable() =>
        _bestRectangles is not null && (long)_bestArea * 100 >= (long)_targetArea * GoodEnoughAreaPercent;

    protected void StartClock() => _startedAt = Time.RealtimeSinceStartup;

    /// <summary>Keeps a copy of a complete placement that covers more cells than the best so far; true when it did.</summary>
    protected bool KeepIfBetter(List<RectangleCandidate>? rectangles, int area)
    {
        if (rectangles is null || area <= _bestArea)
            return false;

        _bestArea = area;
        _bestRectangles = [.. rectangles];
        return true;
    }

    protected void ReportProgress(int progress) => _onProgress?.Invoke(progress);
}
