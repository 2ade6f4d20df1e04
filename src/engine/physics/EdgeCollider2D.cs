using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>A thin line through its points, such as a wall or a floor; closed, it is a loop.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public IReadOnlyList<Vector2> Points { get => field; set { field = value; Rebuild(); } } = [];

    public bool Closed { get => field; set { field = value; Rebuild(); } }

    protected override IEnumerable<Aether.Collision.Shapes.Shape> CreateShapes(Func<Vector2, Aether.Common.Vector2> toBody, float scale)
    {
        if (Points.Count < 2)
            yield break;

        var corners = new Aether.Common.Vertices(Points.Count);
        foreach (var point in Points)
            corners.Add(toBody(point + Offset));
        yield return new Aether.Collision.Shapes.ChainShape(corners, Closed && Points.Count > 2);
    }
}
