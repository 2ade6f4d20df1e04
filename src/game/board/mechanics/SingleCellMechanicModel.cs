/*
 * Registers a mechanic on the one cell at its Position, looked up at each use, and throws if the
 * board has no cell there.
 */
namespace Game.CoreKernel.Gemlace.Mechanics;

internal abstract class SingleCellMechanicModel<T>(int index, T config, BoardModel boardModel)
    : MechanicModelBase<T>(index, config, boardModel)
    where T : IMechanicConfig
{
    public CellModel Cell => Board.GetCell(Position) ?? throw new InvalidOperationException($"There is no cell at {Position}.");

    public override void Add() => Cell.AddMechanic(this);

    public override void Remove() => Cell.RemoveMechanic(this);
}
