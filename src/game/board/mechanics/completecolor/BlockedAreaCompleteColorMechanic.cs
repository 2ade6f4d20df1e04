namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Counts the cells of its colour finished since it was laid; those finished before do not count.</summary>
internal sealed class BlockedAreaCompleteColorMechanic : MultiCellMechanicModel<BlockedAreaCompleteColorMechanicConfig>
{
    public BlockedAreaCompleteColorMechanic(int index, BlockedAreaCompleteColorMechanicConfig config, BoardModel boardModel)
        : base(index, config, boardModel)
    {
        var segment = boardModel.Segments.Count > 0 ? boardModel.Segments[0] : boardModel.AllCells.Select(cell => cell.Position);
        IgnoredCount = CountCompleted(segment);
    }

    public override MechanicType MechanicType => MechanicType.BlockedAreaCompleteColor;

    public IReadOnlyList<Vector2Int> Positions => Config.Positions;

    public BlockType RequiredBlockType => Config.RequiredBlockType;

    public int RequiredCount => Config.RequiredCount;

    /// <summary>As of the last count.</summary>
    public int CollectedCount { get; set; }

    public int IgnoredCount { get; set; }

    public bool IsCompleted => CollectedCount >= RequiredCount;

    public void UpdateCount(int completedCount) => CollectedCount = completedCount - IgnoredCount;

    /// <summary>The finished cells of the colour among the positions, outside the lid.</summary>
    public int CountCompleted(IEnumerable<Vector2Int> positions)
    {
        var covered = Config.Positions.ToHashSet();
        return Board.GetCells(positions.Where(position => !covered.Contains(position)))
            .Count(cell => cell.Color == RequiredBlockType && cell.IsComplete());
    }

    public override IEnumerable<Vector2Int> IteratePositions() => Config.Positions;
}
