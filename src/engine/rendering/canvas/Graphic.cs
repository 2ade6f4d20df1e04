using System.Numerics;

namespace Gemlace.Engine;

/// <summary>Something shown in its node's rectangle on a canvas. This class itself shows nothing, but takes hits.</summary>
public class Graphic : Drawable
{
    /// <summary>An opacity apart from the colour's, so that a fade and a tint don't disturb each other.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field != value)
                Redraw.Request();
            field = value;
        }
    } = 1;

    /// <summary>Whether it stops the pointer, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Widens the area that takes hits, all round.</summary>
    public float RaycastMargin { get; set; }

    /// <summary>False ignores the masks above it.</summary>
    public bool Maskable { get; set => DrawOrder.Set(ref field, value); } = true;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Node.LocalToWorld, out var inverse) && ContainsLocal(Vector2.Transform(world, inverse));

    protected virtual bool ContainsLocal(Vector2 point) => Node.Rect.Expand(RaycastMargin).Contains(point);
}
