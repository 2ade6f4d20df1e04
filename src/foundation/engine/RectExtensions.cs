/*
 * Adds edge-inclusive tests, edge midpoints and cell enumeration to rectangles. Y grows upwards
 * here, so YMax is the top edge.
 */
namespace Core;

public static class RectExtensions
{
    /// <summary>
    /// The point goes in as a rectangle of zero size, so the rectangle overload does the work.
    /// </summary>
    public static Rect Union(this Rect rect, Vector2 point) => rect.Union(new Rect(point, Vector2.Zero));

    /// <summary>Whether they overlap or merely touch. For the shared area, see <see cref="Rect.Intersect"/>.</summary>
    public static bool Intersect(Rect rect, Rect other) =>
        other.XMax >= rect.X && other.X <= rect.XMax && other.YMax >= rect.Y && other.Y <= rect.YMax;

    /// <summary>Edges included.</summary>
    public static bool Contains(this Rect rect, Rect other) =>
        other.X >= rect.X && other.XMax <= rect.XMax && other.Y >= rect.Y && other.YMax <= rect.YMax;

    public static Vector2 TopCenter(this Rect rect) => new(rect.Center.X, rect.YMax);

    public static Vector2 BottomCenter(this Rect rect) => new(rect.Center.X, rect.Y);

    public static Vector2 LeftCenter(this Rect rect) => new(rect.X, rect.Center.Y);

    public static Vector2 RightCenter(this Rect rect) => new(rect.XMax, rect.Center.Y);

    /// <summary>Column by column, without the upper bounds.</summary>
    public static IEnumerable<Vector2Int> AllPoints(this RectInt rect)
    {
        // Min (0, 0) and Max (2, 2) give (0, 0), (0, 1), (1, 0), (1, 1); no width or no height
        // gives nothing.
        for (var x = rect.Min.X; x < rect.Max.X; x++)
        {
            for (var y = rect.Min.Y; y < rect.Max.Y; y++)
                yield return new Vector2Int(x, y);
        }
    }
}
