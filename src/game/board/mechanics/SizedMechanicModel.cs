namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>A mechanic over a rectangle of cells, anchored at its lower left one.</summary>
internal abstract class SizedMechanicModel<T>(int index, T config, BoardModel boardModel)
    : MultiCellMechanicModel<T>(index, config, boardModel)
    where T : SizedMechanicConfigBase
{
    public Vector2Int Size => Config.Size;

    public override IEnumerable<Vector2Int> IteratePositions()
    {
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
                yield return Position + new Vector2Int(x, y);
        }
    }
}
