/*
 * Lets layout, scrolling and drag code be written once for both directions, by picking the X or Y
 * side of a vector or node from an axis value.
 */
namespace Gemlace.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

public static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 WithAxis(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>The vector with its other component zeroed.</summary>
    public static Vector2 Only(this Vector2 vector, Axis axis) => Vector2.Zero.WithAxis(axis, vector.Along(axis));

    /// <summary>
    /// Signs are ignored, so (-5, 3) is horizontal; a tie, the zero vector included, goes to
    /// vertical because the comparison is strict.
    /// </summary>
    public static Axis MainAxis(this Vector2 vector) => MathF.Abs(vector.X) > MathF.Abs(vector.Y) ? Axis.Horizontal : Axis.Vertical;

    /// <summary>Sets the width or the height, whatever the anchors.</summary>
    public static void SetSize(this Node node, Axis axis, float size)
    {
        if (axis == Axis.Horizontal)
            node.Width = size;
        else
            node.Height = size;
    }
}
