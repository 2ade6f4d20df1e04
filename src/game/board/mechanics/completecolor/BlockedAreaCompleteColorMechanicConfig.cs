namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A lid over any shape of cells, which opens when enough cells of one colour are finished outside it. Made at run time only.</summary>
internal sealed class BlockedAreaCompleteColorMechanicConfig(
    IReadOnlyList<Vector2Int> positions, Vector2Int position, BlockType requiredBlockType, int requiredCount) : IMechanicConfig
{
    public Vector2Int Position => position;

    /// <summary>The cells under the lid.</summary>
    public IReadOnlyList<Vector2Int> Positions => positions;

    public BlockType RequiredBlockType => requiredBlockType;

    /// <summary>How many cells of the colour must be finished.</summary>
    public int RequiredCount => requiredCount;

    public MechanicType MechanicType => MechanicType.BlockedAreaCompleteColor;

    public MechanicLayer MechanicLayer => MechanicLayer.Foreground;

    public MechanicProperty Properties =>
        MechanicProperty.PreventsBlockInstall | MechanicProperty.PreventsBlockCollapse
        | MechanicProperty.HidesCell | MechanicProperty.PreventsAreaGroup;

    public Type ModelType => typeof(BlockedAreaCompleteColorMechanic);

    public bool Contains(Vector2Int position) => false;
}
