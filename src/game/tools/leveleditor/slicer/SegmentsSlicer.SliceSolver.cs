/*
 * Searches for a placement of all requests on a SliceGrid in three stages, and Solve stops after
 * the first whose best result is acceptable. The stages work through Place and Remove, which keep
 * the grid, the current rectangles, the current area and the created cells in step, and they hand
 * that state back empty unless an exception cuts them short. SaveBestResult records complete
 * placements as they are found, so running out of time still returns the best so far and fails
 * only when there is none. The time limit is noticed in YieldProgress alone, so callers test
 * _timedOut after awaiting it.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

internal static partial class SegmentsSlicer
{
    public const string GeneralFailure = "Layout cannot be sliced into rectangular segments with selected sizes.";
    public const string GeneralTimedOutFailure = "Layout cannot be sliced into rectangular segments with selected sizes within 30 seconds.";

    /// <summary>
    /// Places one rectangle for every request on cells of any outline: the rows as shelves first, then the best
    /// candidate for each request in turn, then a bounded depth-first search. The placement covering most cells wins.
    /// </summary>
    public sealed class SliceSolver : SliceSearch
    {
        private readonly SliceGrid _grid;
        private readonly HashSet<Vector2Int> _createdPositions;
        /// <summary>
        /// Set in YieldProgress and not cleared again, so an instance serves one Solve.
        /// </summary>
        private bool _timedOut;

        public SliceSolver(
            SliceGrid grid,
            IReadOnlyList<IReadOnlyList<SegmentPlacementRequest>> preferredRows,
            IEnumerable<Vector2Int> existingPositions,
            Action<int>? onProgress,
            CancellationToken cancellationToken,
            int searchMilliseconds = MaxSearchMilliseconds)
            : base(preferredRows, grid.AvailableCount, onProgress, cancellationToken, searchMilliseconds)
        {
            _grid = grid;
            // A copy, because placed cells are added to it and taken out again during the search.
            _createdPositions = [.. existingPositions];
        }

        /// <summary>The cells of each request's rectangle, in request order.</summary>
        public async Task<List<List<Vector2Int>>> Solve()
        {
            _cancellationToken.ThrowIfCancellationRequested();
            StartClock();
            ReportProgress(0);

            await BuildShelfInitialSolution();
            _cancellationToken.ThrowIfCancellationRequested();
            if (!IsBestAreaAcceptable())
            {
                await BuildGreedyInitialSolution();
                _cancellationToken.ThrowIfCancellationRequested();
                if (!IsBestAreaAcceptable())
                {
                    await Search(0);
                    if (_bestRectangles is null)
                        throw new InvalidOperationException(_timedOut ? GeneralTimedOutFailure : GeneralFailure);
                }
            }

            ReportProgress(100);
            return MaterializeBestPositions();
        }

        /// <summary>
        /// Takes the larger of covered area and elapsed time, so progress moves even while no
        /// better placement turns up. 15,000 of 30,000 ms give 49, which beats 40 covered cells of
        /// a target of 100. The cap of 99 leaves 100 for the end of Solve.
        /// </summary>
        public int GetAreaProgress()
        {
            if (_targetArea < 1)
                return 100;

            var timeShare = !IsStarted ? 0 : Math.Max(1, Math.Min(99, (long)ElapsedMilliseconds * 99 / _searchMilliseconds));
            return (int)Math.Min(99, Math.Max((long)_bestArea * 100 / _targetArea, timeShare));
        }

        // Each row as one block, the rows stacked, each leaving room for the least height of those still to come.
        private async Task BuildShelfInitialSolution()
        {
            _cancellationToken.ThrowIfCancellationRequested();
            // Heights summed from the back, with a closing 0: least heights 3, 2 and 2 give 7, 4,
            // 2, 0, so row 0 must leave rowMin[1] = 4 rows free.
            var rowMin = new int[_preferredRows.Count + 1];
            for (var r = _preferredRows.Count - 1; r >= 0; r--)
                rowMin[r] = rowMin[r + 1] + GetRowMinHeight(_preferredRows[r]);

            for (var r = 0; r < _preferredRows.Count; r++)
            {
                _cancellationToken.ThrowIfCancellationRequested();
                if (r % 2 == 0)
                {
                    await YieldProgress();
                    if (_timedOut)
                    {
                        RestoreGreedyState();
                        return;
                    }
                }

                var row = _preferredRows[r];
                var width = row.Sum(static request => request.TargetWidth);
                var (minHeight, maxHeight) = (GetRowMinHeight(row), GetRowMaxHeight(row));
                // maxHeight falls below minHeight when no whole number of rows suits the class: 7
                // to 8 cells at width 5 need 2 rows but allow 1. One failing row drops the whole
                // stage, as a partial placement is not a result.
                if (width < 1 || maxHeight < minHeight || !_grid.TryFindShelf(width, minHeight, maxHeight, rowMin[r + 1], _createdPositions, out var shelf))
                {
                    RestoreGreedyState();
                    return;
                }

                var x = shelf.Origin.X;
                foreach (var request in row)
                {
                    Place(new RectangleCandidate(x, shelf.Origin.Y, request.TargetWidth, shelf.Height));
                    x += request.TargetWidth;
                }
            }

            // Saving has to come first, since the restore empties the list being saved.
            SaveBestResult();
            RestoreGreedyState();
        }

        /// <summary>
        /// Takes the top candidate for each request and never goes back; a request with none ends
        /// the stage and leaves the problem to Search.
        /// </summary>
        private async Task BuildGreedyInitialSolution()
        {
            for (var i = 0; i < _requests.Count; i++)
            {
                _cancellationToken.ThrowIfCancellationRequested();
                var minArea = _requests[i].Size.MinSize;
                // Holds back the least cells the later requests need: with 40 free, 12 held back
                // and a MaxSize of 30, this one may take 28.
                var maxArea = Math.Min(_requests[i].Size.MaxSize, _grid.AvailableCount - _remainingMinSizes[i + 1]);
                var candidates = maxArea < minArea ? [] : await GetCandidates(i, _requests[i], minArea, maxArea);
                if (_timedOut || candidates.Count == 0)
                {
                    RestoreGreedyState();
                    return;
                }

                Place(candidates[0]);
            }

            SaveBestResult();
            RestoreGreedyState();
        }

        /// <summary>True when the whole search may stop with a good enough placement.</summary>
        private async Task<bool> Search(int requestIndex)
        {
            _cancellationToken.ThrowIfCancellationRequested();
            if (_timedOut)
                return false;
            if (IsBestAreaAcceptable())
                return true;

            _iterations++;
            if (_iterations % YieldEveryIterations == 0)
            {
                await YieldProgress();
                if (_timedOut)
                    return false;
            }

            // Even if the remaining requests took all they could, the total would not beat the
            // best. Equality is cut too: 20 placed plus min(30, 25) against a best of 45 gains
            // nothing.
            if (_currentArea + Math.Min(_grid.AvailableCount, _remainingMaxSizes[requestIndex]) <= _bestArea)
                return false;
            if (_grid.AvailableCount < _remainingMinSizes[requestIndex])
                return false;

            if (requestIndex >= _requests.Count)
            {
                SaveBestResult();
                return IsBestAreaAcceptable();
            }

            var request = _requests[requestIndex];
            var maxArea = Math.Min(request.Size.MaxSize, _grid.AvailableCount - _remainingMinSizes[requestIndex + 1]);
            if (maxArea < request.Size.MinSize)
                return false;

            foreach (var candidate in await GetCandidates(requestIndex, request, request.Size.MinSize, maxArea))
            {
                _cancellationToken.ThrowIfCancellationRequested();
                Place(candidate);
                var found = await Search(requestIndex + 1);
                // Undone before found is looked at, so the grid is whole again on success as well
                // as on failure.
                Remove(candidate);
                if (found)
                    return true;
                if (_timedOut)
                    return false;
            }

            // Says only that the search was not stopped early; better placements met on the way
            // are already saved.
            return false;
        }

        /// <summary>
        /// Collects free rectangles for one request, anchor by anchor, and ranks them. Collecting
        /// ends at MaxCandidatesPerNode, so the first in the list is the best of those seen, and
        /// the order of anchors matters. An empty list means no fit or a timeout, which _timedOut
        /// tells apart.
        /// </summary>
        private async Task<List<RectangleCandidate>> GetCandidates(int requestIndex, SegmentPlacementRequest request, int minArea, int maxArea)
        {
            _cancellationToken.ThrowIfCancellationRequested();
            var scored = new List<ScoredRectangleCandidate>();
            var minOrder = GetMinimumAnchorOrder(requestIndex);
            var shapes = new Dictionary<int, List<DimensionCandidate>>();
            var checks = 0;
            foreach (var anchor in _grid.GetAnchors(_createdPositions, MaxAnchorsPerSegment))
            {
                _cancellationToken.ThrowIfCancellationRequested();
                if (minOrder >= 0 && _grid.GetAnchorOrder(anchor) < minOrder)
                    continue;

                var (componentWidth, componentHeight) = _grid.GetComponentMaxSize(anchor);
                var localMax = Math.Min(maxArea, componentWidth * componentHeight);
                if (localMax < minArea)
                    continue;

                // Shapes depend only on the room left in the piece, so anchors with the same width
                // and height share one list. The height never exceeds _grid.Height, so two pairs
                // cannot collide: width 3 and height 4 on a grid 9 high give 4 + 3 * 10 = 34.
                var key = componentHeight + componentWidth * (_grid.Height + 1);
                if (!shapes.TryGetValue(key, out var dimensions))
                    shapes[key] = dimensions = GetDimensions(request, minArea, localMax, componentWidth, componentHeight);

                foreach (var shape in dimensions)
                {
                    if (++checks % CandidateYieldInterval == 0)
                    {
                        await YieldProgress();
                        if (_timedOut)
                            return [];
                    }

                    var candidate = new RectangleCandidate(anchor, shape.Width, shape.Height);
                    if (!_grid.IsAvailable(candidate))
                        continue;

                    var contact = _createdPositions.Count == 0 ? 0 : GetContactEdges(candidate, _createdPositions);
                    scored.Add(new ScoredRectangleCandidate(candidate, shape.Width * shape.Height, GetCandidateScore(_grid, request, candidate, contact)));
                    if (scored.Count >= MaxCandidatesPerNode)
                        return SortCandidates(scored);
                }
            }

            return SortCandidates(scored);
        }

        private static List<RectangleCandidate> SortCandidates(List<ScoredRectangleCandidate> scored) =>
        [
            .. scored.OrderByDescending(static c => c.Score).ThenByDescending(static c => c.Area).Take(MaxCandidatesPerNode).Select(static c => c.Candidate),
        ];

        // Of consecutive requests of one class, a later one never starts before the earlier, so no set is tried twice.
        private int GetMinimumAnchorOrder(int requestIndex)
        {
            // ReferenceEquals works because AddPlacementRequests gives one size object to all the
            // requests it makes for a class. The answer -1 means no limit, as real ranks start at
            // 0.
            if (requestIndex <= 0 || !ReferenceEquals(_requests[requestIndex - 1].Size, _requests[requestIndex].Size) || _currentRectangles.Count < requestIndex)
                return -1;
            return _grid.GetAnchorOrder(_currentRectangles[requestIndex - 1].Origin);
        }

        /// <summary>
        /// The rectangle must be free on the grid. Its cells count as created from here on, which
        /// draws the next anchors and contact scores towards it.
        /// </summary>
        private void Place(RectangleCandidate candidate)
        {
            _grid.Remove(candidate);
            _currentRectangles.Add(candidate);
            _currentArea += candidate.Area;
            AddCreatedPositions(candidate);
        }

        /// <summary>
        /// Drops the last rectangle of the list whatever is passed, so removal has to run in the
        /// reverse order of placing.
        /// </summary>
        private void Remove(RectangleCandidate candidate)
        {
            _grid.Restore(candidate);
            _currentRectangles.RemoveAt(_currentRectangles.Count - 1);
            _currentArea -= candidate.Area;
            RemoveCreatedPositions(candidate);
        }

        private void AddCreatedPositions(RectangleCandidate candidate) => _createdPositions.UnionWith(CreateRectanglePositions(candidate));

        // Cells of existing segments never lie in a placed rectangle, so they stay.
        private void RemoveCreatedPositions(RectangleCandidate candidate) => _createdPositions.ExceptWith(CreateRectanglePositions(candidate));

        private void RestoreGreedyState()
        {
            while (_currentRectangles.Count > 0)
                Remove(_currentRectangles[^1]);
        }

        private void SaveBestResult()
        {
            if (KeepIfBetter(_currentRectangles, _currentArea))
                ReportProgress(GetAreaProgress());
        }

        private List<List<Vector2Int>> MaterializeBestPositions() => _bestRectangles!.ConvertAll(_grid.CreatePositions);

        /// <summary>
        /// Reports, lets a frame pass, then checks the clock. Cancellation throws, but a timeout
        /// only sets the flag, so that the stages can unwind and keep their best result.
        /// </summary>
        private async Task YieldProgress()
        {
            _cancellationToken.ThrowIfCancellationRequested();
            ReportProgress(GetAreaProgress());
            await Wait.NextFrame(_cancellationToken);
            _cancellationToken.ThrowIfCancellationRequested();
            if (ElapsedMilliseconds >= _searchMilliseconds)
                _timedOut = true;
        }
    }
}
