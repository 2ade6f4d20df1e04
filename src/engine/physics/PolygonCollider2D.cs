/*
 * Turns three or more points, each shifted by Offset before conversion, into one solid polygon
 * shape with the collider's Density.
 */
using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>A convex outline of at most eight corners, anticlockwise.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// Only assignment calls Rebuild; altering the assigned list in place does not.
    /// </summary>
    public IReadOnlyList<Vector2> Points { get => field; set { field = value; Rebuild(); } } = [];

    protected override IEnumerable<Aether.Collision.Shapes.Shape> CreateShapes(Func<Vector2, Aether.Common.Vector2> toBody, float scale)
    {
        // Two points enclose no area, so they yield no shape.
        if (Points.Count < 3)
            yield break;

        var corners = new Aether.Common.Vertices(Points.Count);
        foreach (var point in Points)
            corners.Add(toBody(point + Offset));
        yield return new Aether.Collision.Shapes.PolygonShape(corners, Density);
    }
}
