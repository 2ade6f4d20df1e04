/*
 * Widens the gap above the last row by LastRowSpacing: Measure asks for that much more height, and
 * Arrange shifts the children once the base has placed them, both only when there is more than one
 * row.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>The grid of slots, which can part its last row from the others.</summary>
internal sealed class StashLayoutGroup : GridLayoutGroupCentered
{
    public float LastRowSpacing { get; set => Set(ref field, Mathf.Approximately(field, value) ? field : value); }

    public override LayoutSize Measure(Axis axis)
    {
        var size = base.Measure(axis);
        return axis == Axis.Vertical && CollectChildren().Count > ConstraintCount
            ? new LayoutSize(size.Min + LastRowSpacing, size.Preferred + LastRowSpacing)
            : size;
    }

    public override void Arrange(Axis axis)
    {
        base.Arrange(axis);
        var children = CollectChildren();
        if (axis != Axis.Vertical || children.Count <= ConstraintCount || LastRowSpacing == 0)
            return;

        // At fraction 1 the last row drops by the whole spacing; at 0.5 it drops half and the
        // others rise half.
        var lift = (1 - ChildAlignment.ToFraction().Y) * LastRowSpacing;
        // With 7 columns, 14 children give 13 / 7 * 7 = 7, the start of a full last row.
        var lastRow = (children.Count - 1) / ConstraintCount * ConstraintCount;
        for (var i = 0; i < children.Count; i++)
            children[i].AnchoredPosition += Vector2.UnitY * (i >= lastRow ? lift - LastRowSpacing : lift);
    }
}
