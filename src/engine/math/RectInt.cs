namespace Gemlace.Engine;

/// <summary>A rectangle of whole cells. A negative size reaches left or down from the corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public Vector2Int Min => new(Math.Min(X, X + Width), Math.Min(Y, Y + Height));

    /// <summary>The first column and row beyond the rectangle.</summary>
    public Vector2Int Max => new(Math.Max(X, X + Width), Math.Max(Y, Y + Height));
}
