namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Holds no state: the cells of its marked area tell whether it is done.</summary>
internal sealed class BlockedAreaCompleteAreaMechanic(int index, BlockedAreaCompleteAreaMechanicConfig config, BoardModel boardModel)
    : MultiCellMechanicModel<BlockedAreaCompleteAreaMechanicConfig>(index, config, boardModel)
{
    public override MechanicType MechanicType => MechanicType.BlockedAreaCompleteArea;

    public IReadOnlyList<Vector2Int> Positions => Config.Positions;

    public IReadOnlyList<Vector2Int> RequiredArea => Config.RequiredArea;

    public override IEnumerable<Vector2Int> IteratePositions() => Config.Positions;
}
