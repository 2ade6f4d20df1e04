namespace Core.UI;

internal static class AnimationsHelper
{
    /// <summary>The rotation, in degrees, of something that points up and passes <paramref name="b"/> on the way from a to c.</summary>
    /// <param name="weight">The first leg's share of the way.</param>
    public static float GetMiddleRotation(Vector2 a, Vector2 b, Vector2 c, out float weight)
    {
        var (first, second) = (b - a, c - b);
        var length = first.Length() + second.Length();
        weight = length > 0 ? first.Length() / length : 0;

        var turn = Mathf.Repeat(Heading(second) - Heading(first) + 180, 360) - 180;
        return Heading(first) + turn * weight;

        static float Heading(Vector2 leg) => float.RadiansToDegrees(MathF.Atan2(leg.Y, leg.X)) - 90;
    }

    /// <inheritdoc cref="GetMiddleRotation(Vector2, Vector2, Vector2, out float)"/>
    public static float GetMiddleRotation(Vector2 a, Vector2 b, Vector2 c) => GetMiddleRotation(a, b, c, out _);
}
