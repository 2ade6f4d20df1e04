/*
 * Lays children out in a grid of equal cells. Measure reports the room the grid needs; Arrange
 * sizes the children in the horizontal pass and places them in the vertical one. Both turn the
 * number of children into cells per line and lines, and Extent turns cells into a length. The
 * horizontal pass has to come first, because a flexible grid's height depends on the width already
 * settled.
 */
namespace Gemlace.Engine;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridConstraint
{
    /// <summary>As many cells to a line as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts children in cells of one size, line after line.</summary>
public class GridLayoutGroup : LayoutGroup
{
    // So that cells which fit exactly are not lost to rounding.
    private const float Slack = 0.001f;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    public GridCorner StartCorner { get; set => Set(ref field, value); }

    /// <summary>The direction in which a line is filled.</summary>
    public Axis StartAxis { get; set => Set(ref field, value); }

    public GridConstraint Constraint { get; set => Set(ref field, value); }

    /// <summary>
    /// Kept at one or more because Lines divides by it.
    /// </summary>
    public int ConstraintCount { get; set => Set(ref field, Math.Max(1, value)); } = 2;

    public override LayoutSize Measure(Axis axis)
    {
        var count = CollectChildren().Count;
        // A flexible grid asks for a roughly square shape, so 7 children want 3 columns; its
        // height then follows from the columns that fit the settled width.
        var cells = (Constraint, axis) switch
        {
            (GridConstraint.FixedColumnCount, Axis.Horizontal) or (GridConstraint.FixedRowCount, Axis.Vertical) => ConstraintCount,
            (not GridConstraint.Flexible, _) => Lines(count, ConstraintCount),
            (_, Axis.Horizontal) => Mathf.CeilToInt(MathF.Sqrt(count)),
            _ => Lines(count, CellsThatFit(Axis.Horizontal)),
        };

        // A flexible grid may shrink to one column, or to no cells when it has no children.
        var fewest = Constraint == GridConstraint.Flexible && axis == Axis.Horizontal ? Math.Min(1, cells) : cells;
        return new LayoutSize(Extent(axis, fewest) + Padding.Total(axis), Extent(axis, cells) + Padding.Total(axis));
    }

    public override void Arrange(Axis axis)
    {
        var children = CollectChildren();
        if (children.Count == 0)
            return;

        // Places wait for the second pass, when the grid's own height is known as well.
        if (axis == Axis.Horizontal)
        {
            foreach (var child in children)
                child.Size = CellSize;
            return;
        }

        // The cap brings an unlimited line down to the cells in use, so the alignment below works
        // on the block's real extent.
        var perLine = Math.Min(children.Count, CellsPerLine(children.Count));
        var lines = Lines(children.Count, perLine);
        var (columns, rows) = StartAxis == Axis.Horizontal ? (perLine, lines) : (lines, perLine);
        var start = new Vector2(
            StartOffset(Axis.Horizontal, Extent(Axis.Horizontal, columns)), StartOffset(Axis.Vertical, Extent(Axis.Vertical, rows)));

        for (var i = 0; i < children.Count; i++)
        {
            var line = i / perLine;
            var place = i % perLine + LineIndent(Math.Min(perLine, children.Count - line * perLine), perLine);
            var cell = StartAxis == Axis.Horizontal ? new Vector2(place, line) : new Vector2(line, place);
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
                cell.X = columns - 1 - cell.X;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                cell.Y = rows - 1 - cell.Y;

            var offset = start + (CellSize + Spacing) * cell;
            Place(children[i], Axis.Horizontal, offset.X, CellSize.X);
            Place(children[i], Axis.Vertical, offset.Y, CellSize.Y);
        }
    }

    /// <summary>How many cells' room is left empty before the first cell of a line.</summary>
    protected virtual float LineIndent(int cellsInLine, int cellsInFullLine) => 0;

    /// <summary>
    /// Rounds up: 7 cells at 3 per line give 6 / 3 + 1 = 3. Adding perLine to the count first would
    /// overflow when it is int.MaxValue.
    /// </summary>
    private static int Lines(int count, int perLine) => count == 0 ? 0 : (count - 1) / perLine + 1;

    private int CellsPerLine(int count) => (Constraint, StartAxis) switch
    {
        (GridConstraint.Flexible, _) => CellsThatFit(StartAxis),
        (GridConstraint.FixedColumnCount, Axis.Horizontal) or (GridConstraint.FixedRowCount, Axis.Vertical) => ConstraintCount,
        _ => Lines(count, ConstraintCount),
    };

    private int CellsThatFit(Axis axis)
    {
        var step = (CellSize + Spacing).Along(axis);
        // The last cell has no spacing after it, so one is added to the room: 320 with cells of
        // 100 and spacing 10 gives 330 / 110 = 3.
        return step <= 0 ? int.MaxValue : Math.Max(1, Mathf.FloorToInt((InnerSize(axis) + Spacing.Along(axis) + Slack) / step));
    }

    private float Extent(Axis axis, int cells) => CellSize.Along(axis) * cells + Spacing.Along(axis) * Math.Max(0, cells - 1);
}
