namespace Game.CoreKernel.Gemlace.View;

// The frame around the board, and the highlight of the segment being played.
internal sealed partial class BoardView
{
    private List<WallView> _segmentWalls = [];
    private List<Node>? _segmentWallsMeshes;

    public Task SegmentHighlight(float duration, CancellationToken token = default) =>
        SegmentHighlight(Model.ActiveSegmentIndex, duration, token);

    /// <summary>If play has moved on from the segment, or does so meanwhile, the active one is shown at once instead.</summary>
    public async Task SegmentHighlight(int index, float duration, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        var segment = Model.ActiveSegment;
        if (index == Model.ActiveSegmentIndex)
        {
            Hush();
            ClearSegmentWalls();
            foreach (var view in segment.Select(GetBlock).OfType<BlockView>())
                SetInPlay(view, true);

            await _segmentsTilemap.RevealSegment(segment, duration, token);
            token.ThrowIfCancellationRequested();
        }

        if (index != Model.ActiveSegmentIndex)
        {
            await SegmentHighlight(0, token);
            return;
        }

        foreach (var view in AllBlocks)
            SetInPlay(view, segment.Contains(view.Model.Position));

        // An overlapping highlight may have put up its own outline by now.
        ClearSegmentWalls();
        _segmentWalls = CreateWalls(position => segment.Contains(position) && Model.Cells.Exists(position));
        _segmentWallsMeshes = WallsMeshBaker.Bake(_segmentWalls, _wallsContainer);
    }

    public void UncoverBlocks()
    {
        foreach (var view in AllBlocks)
            view.SetCovered(false);
    }

    private static void SetInPlay(BlockView view, bool inPlay)
    {
        view.SetActive(inPlay);
        view.SetCovered(!inPlay);
    }

    private void ClearSegmentWalls()
    {
        foreach (var wall in _segmentWalls.Where(wall => wall.IsAlive()))
            GameObjectsPool.Instance.Release(wall);
        _segmentWalls.Clear();
        WallsMeshBaker.Destroy(_segmentWallsMeshes);
    }

    /// <summary>Puts a wall piece on every free position that touches a cell.</summary>
    private List<WallView> CreateWalls(Func<Vector2Int, bool> isCell)
    {
        var outline = Model.AllCells
            .Where(cell => isCell(cell.Position))
            .SelectMany(cell => WallView.Neighbours.Select(neighbour => cell.Position + neighbour.Offset))
            .Where(position => !isCell(position))
            .ToHashSet();
        var template = _viewConfig.GetWallView(IsPaidSagaLevel()).As<WallView>();
        return [.. outline.Select(CreateWall)];

        WallView CreateWall(Vector2Int position)
        {
            var wall = GameObjectsPool.Instance.Get(template, _wallsContainer);
            wall.Node.Position = CellToWorldPosition(position);
            wall.Setup(WallView.MaskAround(position, outline.Contains), WallView.MaskAround(position, isCell));
            return wall;
        }
    }
}
