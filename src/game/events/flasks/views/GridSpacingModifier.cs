namespace Game.Flasks;

/// <summary>Sets a grid's spacing, for a count of elements.</summary>
internal sealed class GridSpacingModifier(Vector2 spacing) : IGridLayoutModifier
{
    public void Apply(GridLayoutGroup gridLayoutGroup) => gridLayoutGroup.Spacing = spacing;
}
