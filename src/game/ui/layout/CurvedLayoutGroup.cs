namespace Core.UI;

/// <summary>Lines its active children up along an axis, bending the line by an offset that adds up from child to child.</summary>
internal sealed class CurvedLayoutGroup : LayoutGroup
{
    internal Vector2 CurveOffset;
    internal Vector2 itemAxis = Vector2.UnitX;
    internal float itemSize;
    internal float centerpoint = 0.5f;

    public override LayoutSize Measure(Axis axis) => LayoutSize.None;

    public override void Arrange(Axis axis)
    {
        var children = CollectChildren();
        var alignment = ChildAlignment.ToFraction();
        var position = itemAxis * (-itemSize * (children.Count - 1) / 2);
        for (var i = 0; i < children.Count; i++)
        {
            if (i > 0)
                position += itemAxis.Normalized() * itemSize;
            position += CurveOffset * ((float)i / children.Count - centerpoint);

            var child = children[i];
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f);
            child.Pivot = alignment with { Y = 1 - alignment.Y };
            child.LocalPosition = position;
        }
    }
}
