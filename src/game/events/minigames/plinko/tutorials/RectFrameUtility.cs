namespace Game.MiniGames.Plinko;

/// <summary>Rectangles for the hole of the tutorial veil.</summary>
internal static class RectFrameUtility
{
    /// <summary>The world bounds of a rectangle of the given size in the node's own units, placed by its pivot on the node.</summary>
    public static Rect CalculateWorldRect(Node node, Vector2 size, Vector2 pivot)
    {
        var min = -pivot * size;
        Span<Vector2> corners = [min, min + new Vector2(0, size.Y), min + size, min + new Vector2(size.X, 0)];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var world = node.TransformPoint(corner);
            (low, high) = (Vector2.Min(low, world), Vector2.Max(high, world));
        }
        return new Rect(low, high - low);
    }

    /// <summary>The part of the inner rectangle inside the outer one, edges clamped one by one.</summary>
    public static Rect ClampRectToOuter(Rect inner, Rect outer)
    {
        var (x0, x1) = (Math.Clamp(inner.X, outer.X, outer.XMax), Math.Clamp(inner.XMax, outer.X, outer.XMax));
        var (y0, y1) = (Math.Clamp(inner.Y, outer.Y, outer.YMax), Math.Clamp(inner.YMax, outer.Y, outer.YMax));
        return new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
    }

    /// <summary>The rectangle moved back by the offset.</summary>
    public static Rect OffsetRect(Rect rect, Vector2 offset) => rect with { X = rect.X - offset.X, Y = rect.Y - offset.Y };
}
