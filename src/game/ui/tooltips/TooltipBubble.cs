namespace Core.UI;

/// <summary>A speech bubble that grows with its content. Its rectangle includes the room for its arrow on every side.</summary>
internal sealed class TooltipBubble : Component
{
    /// <summary>Its pivot is the tip. Unturned, it points down.</summary>
    internal required Node _arrow;
    internal required LayoutElementConstraint _constraint;

    /// <summary>How far the arrow stays from the bubble's ends.</summary>
    internal float _arrowOffset = 50;

    private Anchor _edge = Anchor.LowerCenter;

    /// <summary>0 is no limit.</summary>
    public void Limit(float maxWidth, float maxHeight = 0)
    {
        (_constraint.maxWidth, _constraint.maxHeight) = (maxWidth, maxHeight);
        Layout.MarkDirty(Node);
    }

    /// <summary>Puts the arrow on the middle of one of the four edges, and its tip on a world point.</summary>
    public void Attach(Anchor edge, Vector2 point)
    {
        _edge = edge;
        Node.Pivot = _arrow.AnchorMin = _arrow.AnchorMax = edge.ToFraction();
        Node.Position = point;
        _arrow.AnchoredPosition = Vector2.Zero;
        _arrow.LocalRotation = edge switch
        {
            Anchor.UpperCenter => 180,
            Anchor.MiddleRight => 90,
            Anchor.MiddleLeft => -90,
            _ => 0,
        };
    }

    /// <summary>Slides the arrow along its edge, as near to a world point as it may go.</summary>
    public void Aim(Vector2 point)
    {
        var reach = Vector2.Max(Node.Size / 2 - new Vector2(_arrowOffset), Vector2.Zero);
        reach *= _edge is Anchor.UpperCenter or Anchor.LowerCenter ? Vector2.UnitX : Vector2.UnitY;
        _arrow.AnchoredPosition = Vector2.Clamp(Node.InverseTransformPoint(point), -reach, reach);
    }
}
