using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Gemlace.Engine;

/// <summary>
/// Whether two shapes of the world overlap, without a manifold and without making garbage. Each shape is taken as a
/// convex outline in world metres (a circle's centre, a polygon's corners, a segment's ends) grown by its radius: a
/// circle's own, or the thin skin the solver keeps around polygons and lines, so that what touches here is what the
/// solver would call touching.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>The most corners a child of a shape has.</summary>
    public static readonly int MostPoints = Math.Max(8, Aether.Settings.MaxPolygonVertices);

    // Shapes that meet within this many metres overlap: a ball at rest on a sensor's edge is in it.
    private const float Tolerance = 1e-6f;

    /// <summary>Writes a child of the shape, placed at the pose, as its outline; returns how many points it has.</summary>
    public static int Outline(Aether.Collision.Shapes.Shape shape, int child, in Aether.Common.Transform pose, Span<Vector2> points)
    {
        switch (shape)
        {
            case Aether.Collision.Shapes.CircleShape circle:
                points[0] = Place(circle.Position, pose);
                return 1;
            case Aether.Collision.Shapes.PolygonShape polygon:
                var corners = Math.Min(polygon.Vertices.Count, points.Length);
                for (var i = 0; i < corners; i++)
                    points[i] = Place(polygon.Vertices[i], pose);
                return corners;
            case Aether.Collision.Shapes.EdgeShape edge:
                points[0] = Place(edge.Vertex1, pose);
                points[1] = Place(edge.Vertex2, pose);
                return 2;
            case Aether.Collision.Shapes.ChainShape chain when chain.Vertices.Count > 1:
                points[0] = Place(chain.Vertices[child], pose);
                points[1] = Place(chain.Vertices[(child + 1) % chain.Vertices.Count], pose);
                return 2;
            default:
                return 0;
        }
    }

    /// <summary>Whether the two outlines, each grown by its radius, share a point.</summary>
    public static bool Overlaps(ReadOnlySpan<Vector2> a, float radiusA, ReadOnlySpan<Vector2> b, float radiusB)
    {
        if (a.IsEmpty || b.IsEmpty)
            return false;
        if ((a.Length > 1 || b.Length > 1) && !Separated(a, b) && !Separated(b, a))
            return true;

        var reach = radiusA + radiusB + Tolerance;
        return Math.Min(Nearest(a, b), Nearest(b, a)) < reach * reach;
    }

    private static Vector2 Place(Aether.Common.Vector2 local, in Aether.Common.Transform pose) => new(
        pose.q.R * local.X - pose.q.i * local.Y + pose.p.X,
        pose.q.i * local.X + pose.q.R * local.Y + pose.p.Y);

    // Whether a side of the outline, or the line of a lone segment, has the two on different sides of it. Two convex
    // outlines that do not meet always have one such side between them.
    private static bool Separated(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Vector2> other)
    {
        var count = outline.Length;
        if (count == 1)
            return false;

        var sides = count == 2 ? 1 : count;
        for (var i = 0; i < sides; i++)
        {
            var side = outline[(i + 1) % count] - outline[i];
            if (Apart(new Vector2(-side.Y, side.X), outline, other) || (count == 2 && Apart(side, outline, other)))
                return true;
        }
        return false;
    }

    private static bool Apart(Vector2 axis, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        var (leastA, mostA) = Project(axis, a);
        var (leastB, mostB) = Project(axis, b);
        return mostA < leastB || mostB < leastA;
    }

    private static (float Least, float Most) Project(Vector2 axis, ReadOnlySpan<Vector2> points)
    {
        var least = float.MaxValue;
        var most = float.MinValue;
        foreach (var point in points)
        {
            var along = Vector2.Dot(axis, point);
            least = Math.Min(least, along);
            most = Math.Max(most, along);
        }
        return (least, most);
    }

    // The least squared distance from a point of the first to the outline of the second: of two outlines apart, the
    // nearest points always include a point of one of them.
    private static float Nearest(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        var sides = count <= 2 ? 1 : count;
        var least = float.MaxValue;
        foreach (var point in points)
        {
            for (var i = 0; i < sides; i++)
                least = Math.Min(least, SquaredDistanceToSegment(point, outline[i], outline[(i + 1) % count]));
        }
        return least;
    }

    private static float SquaredDistanceToSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var length = along.LengthSquared();
        var share = length > 0 ? Math.Clamp(Vector2.Dot(point - start, along) / length, 0, 1) : 0;
        return Vector2.DistanceSquared(point, start + along * share);
    }
}
