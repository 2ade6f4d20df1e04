namespace Gemlace.Engine;

public enum AspectMode
{
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the parent.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its node in proportion.</summary>
public sealed class AspectRatioFitter : LayoutController
{
    public AspectMode Mode { get; set => Set(ref field, value); } = AspectMode.FitInParent;

    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set => Set(ref field, Mathf.Clamp(value, 0.001f, 1000)); } = 1;

    public override void Arrange(Axis axis)
    {
        if (Mode == AspectMode.WidthControlsHeight)
            Node.Height = Node.Width / AspectRatio;
        else if (Mode == AspectMode.HeightControlsWidth)
            Node.Width = Node.Height * AspectRatio;
        else if (Node.Parent is { } parent)
            FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        var width = Mode == AspectMode.FitInParent ? MathF.Min(room.X, room.Y * AspectRatio) : MathF.Max(room.X, room.Y * AspectRatio);

        // Stretched, so that every change of the parent's size reaches this node.
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        Node.AnchoredPosition = Vector2.Zero;
        Node.Size = new Vector2(width, width / AspectRatio);
    }
}
