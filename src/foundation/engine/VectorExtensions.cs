/*
 * Returns changed copies of 2D vectors, with one component replaced, shifted or negated and the
 * other kept. The vector passed in stays as it was, so a caller must use the result: (3,
 * 4).AddX(2) gives (5, 4).
 */
namespace Core;

public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 WithY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector2 AddX(this Vector2 vector, float x) => vector with { X = vector.X + x };

    public static Vector2 AddY(this Vector2 vector, float y) => vector with { Y = vector.Y + y };

    public static Vector2 WithInvertedX(this Vector2 vector) => vector with { X = -vector.X };

    public static Vector2 WithInvertedY(this Vector2 vector) => vector with { Y = -vector.Y };

    public static Vector2Int WithInvertedX(this Vector2Int vector) => vector with { X = -vector.X };

    public static Vector2Int WithInvertedY(this Vector2Int vector) => vector with { Y = -vector.Y };
}
