namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A lid over any shape of cells, which opens when a marked area elsewhere is finished. Made at run time only.</summary>
internal sealed class BlockedAreaCompleteAreaMechanicConfig(
    IReadOnlyList<Vector2Int> positions, Vector2Int position, IReadOnlyList<Vector2Int> requiredArea) : IMechanicConfig
{
    public Vector2Int Position => position;

    /// <summary>The cells under the lid.</summary>
    public IReadOnlyList<Vector2Int> Positions => positions;

    /// <summary>The cells that must all be finished.</summary>
    public IReadOnlyList<Vector2Int> RequiredArea => requiredArea;

    public MechanicType MechanicType => MechanicType.BlockedAreaCompleteArea;

    public MechanicLayer MechanicLayer => MechanicLayer.Foreground;

    public MechanicProperty Properties =>
        MechanicProperty.PreventsBlockInstall | MechanicProperty.PreventsBlockCollapse
        | MechanicProperty.HidesCell | MechanicProperty.PreventsAreaGroup;

    public Type ModelType => typeof(BlockedAreaCompleteAreaMechanic);

    public bool Contains(Vector2Int position) => false;
}
