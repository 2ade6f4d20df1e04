/*
 * Supplies the base collider with one four-cornered polygon, built anew whenever Size changes
 * while attached to a body.
 */
using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>In the node's own units; none takes the node's rectangle.</summary>
    public Vector2? Size { get => field; set { field = value; Rebuild(); } }

    protected override IEnumerable<Aether.Collision.Shapes.Shape> CreateShapes(Func<Vector2, Aether.Common.Vector2> toBody, float scale)
    {
        var half = (Size ?? Node.Size) / 2;
        // The node's rectangle need not be centred on its origin, so its centre is added; an
        // explicit Size is centred on Offset alone.
        var centre = Size is null ? Node.Rect.Center + Offset : Offset;
        // toBody applies the node's scale and rotation to each corner, so scale isn't needed here.
        var corners = new Aether.Common.Vertices(4)
        {
            toBody(centre + new Vector2(-half.X, -half.Y)),
            toBody(centre + new Vector2(half.X, -half.Y)),
            toBody(centre + new Vector2(half.X, half.Y)),
            toBody(centre + new Vector2(-half.X, half.Y)),
        };
        yield return new Aether.Collision.Shapes.PolygonShape(corners, Density);
    }
}
