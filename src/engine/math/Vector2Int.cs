/*
 * Does whole-number arithmetic on grid positions with y pointing up. It widens to a float vector
 * implicitly, but the way back must name its rounding, Floor or Round.
 */
namespace Gemlace.Engine;

public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;

    public static Vector2Int One => new(1, 1);

    public static Vector2Int Up => new(0, 1);

    public static Vector2Int Down => new(0, -1);

    public static Vector2Int Left => new(-1, 0);

    public static Vector2Int Right => new(1, 0);

    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);

    /// <summary>
    /// Rounds downwards below zero too: -0.5 falls in cell -1, where a plain cast would give 0.
    /// </summary>
    public static Vector2Int Floor(Vector2 v) => new(Mathf.FloorToInt(v.X), Mathf.FloorToInt(v.Y));

    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    public static Vector2Int Round(Vector2 v) => new(Mathf.RoundToInt(v.X), Mathf.RoundToInt(v.Y));

    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>
    /// The sum is an int, whose range a single component of 46341 already exceeds.
    /// </summary>
    public int LengthSquared() => X * X + Y * Y;

    public override string ToString() => $"({X}, {Y})";
}
