namespace Gemlace.Engine;

/// <summary>The nine named points of a rectangle, row by row from the upper left.</summary>
public enum Anchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class Anchors
{
    /// <summary>The point as fractions of the rectangle, from its lower left corner.</summary>
    public static Vector2 ToFraction(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);
}
