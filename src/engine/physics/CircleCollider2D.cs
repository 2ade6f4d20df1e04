/*
 * Supplies the base collider with one circle, rebuilt when Radius changes.
 */
using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

public sealed class CircleCollider2D : Collider2D
{
    /// <summary>In the node's own units.</summary>
    public float Radius { get => field; set { field = value; Rebuild(); } } = 50;

    protected override IEnumerable<Aether.Collision.Shapes.Shape> CreateShapes(Func<Vector2, Aether.Common.Vector2> toBody, float scale)
    {
        // The scale follows the node's larger axis, so uneven scaling still gives a circle: 2 by 1
        // doubles the radius.
        yield return new Aether.Collision.Shapes.CircleShape(Radius * scale, Density) { Position = toBody(Offset) };
    }
}
