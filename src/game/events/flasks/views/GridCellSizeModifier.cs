namespace Game.Flasks;

/// <summary>Sets a grid's cell size, for a count of elements.</summary>
internal sealed class GridCellSizeModifier(Vector2 cellSize) : IGridLayoutModifier
{
    public void Apply(GridLayoutGroup gridLayoutGroup) => gridLayoutGroup.CellSize = cellSize;
}
