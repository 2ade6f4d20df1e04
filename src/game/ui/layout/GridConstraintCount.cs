namespace Core.UI;

/// <summary>Sets a grid's fixed number of columns or rows.</summary>
internal sealed class GridConstraintCount(int constraintCount) : IGridLayoutModifier
{
    private readonly int _constraintCount = constraintCount;

    public void Apply(GridLayoutGroup grid) => grid.ConstraintCount = _constraintCount;
}
