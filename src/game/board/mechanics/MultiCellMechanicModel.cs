/*
 * Registers one mechanic on the cells at the positions its subclass lists. Add and Remove each ask
 * for the positions anew, so the list must not change between them or stale registrations stay
 * behind.
 */
namespace Game.CoreKernel.Gemlace.Mechanics;

internal abstract class MultiCellMechanicModel<T>(int index, T config, BoardModel boardModel)
    : MechanicModelBase<T>(index, config, boardModel)
    where T : IMechanicConfig
{
    /// <summary>May include holes and positions off the board.</summary>
    public abstract IEnumerable<Vector2Int> IteratePositions();

    public override void Add()
    {
        foreach (var cell in Board.GetCells(IteratePositions()))
            cell.AddMechanic(this);
    }

    public override void Remove()
    {
        foreach (var cell in Board.GetCells(IteratePositions()))
            cell.RemoveMechanic(this);
    }
}
