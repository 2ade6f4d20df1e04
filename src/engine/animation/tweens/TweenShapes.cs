namespace Gemlace.Engine;

/// <summary>Tweens of any vector that don't take the straight way. <see cref="NodeTweens"/> has their shortcuts.</summary>
public static class TweenShapes
{
    /// <summary>
    /// Springs out by the punch and swings back to the start, <paramref name="vibrato"/> times a second.
    /// <paramref name="elasticity"/>, from 0 to 1, is how far it swings past the start.
    /// </summary>
    public static Tween Punch(
        Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Swing(get, set, duration, vibrato, (swing, left) => punch * left * (swing % 2 == 0 ? 1 : -Mathf.Clamp01(elasticity)));

    /// <summary>Jolts to and fro around the start, each turn up to <paramref name="randomness"/> degrees off straight back.</summary>
    public static Tween Shake(
        Func<Vector2> get, Action<Vector2> set, Vector2 strength, float duration,
        int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var angle = Rng.Range(0f, 360f);
        return Swing(get, set, duration, vibrato, (_, left) =>
        {
            angle += 180 + Rng.Range(-randomness, randomness);
            return Vector2.UnitX.Rotated(angle) * strength * (fadeOut ? left : 1);
        });
    }

    /// <summary>Travels to the end in arcs of the given height.</summary>
    public static ValueTween<Vector2> Jump(Func<Vector2> get, Action<Vector2> set, Vector2 end, float height, int jumps, float duration) =>
        Tweens.Shaped(get, set, end, duration, (from, to, t) =>
        {
            var arc = Mathf.Repeat(Mathf.Clamp01(t) * Math.Max(1, jumps), 1);
            return Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * arc * (1 - arc));
        }).SetEase(Ease.Linear);

    /// <summary>Travels through the waypoints, giving each leg time by its length, on a rounded or a straight line.</summary>
    public static Tween Path(Func<Vector2> get, Action<Vector2> set, IReadOnlyList<Vector2> waypoints, float duration, bool smooth = true)
    {
        Vector2[] points = [default, .. waypoints];
        return Tweens.Shaped(get, set, default, duration, (start, _, t) =>
        {
            points[0] = start;
            return Along(points, t, smooth);
        });
    }

    private static Tween Swing(Func<Vector2> get, Action<Vector2> set, float duration, int vibrato, Func<int, float, Vector2> offsetOf)
    {
        var swings = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector2[swings + 1];
        for (var i = 0; i < swings - 1; i++)
            offsets[i + 1] = offsetOf(i, 1 - (float)i / swings);

        return Tweens.Shaped(get, set, default, duration, (start, _, t) =>
        {
            var position = Mathf.Clamp01(t) * swings;
            var swing = Math.Min((int)position, swings - 1);
            return start + Vector2.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.Evaluate(position - swing));
        }).SetEase(Ease.Linear);
    }

    private static Vector2 Along(Vector2[] points, float t, bool smooth)
    {
        var left = 0f;
        for (var i = 1; i < points.Length; i++)
            left += Vector2.Distance(points[i - 1], points[i]) * Math.Max(0, t);

        for (var i = 1; i < points.Length && t < 1; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            if (left < length)
            {
                return smooth
                    ? Spline(points[Math.Max(i - 2, 0)], points[i - 1], points[i], points[Math.Min(i + 1, points.Length - 1)], left / length)
                    : Vector2.Lerp(points[i - 1], points[i], left / length);
            }

            left -= length;
        }

        return points[^1];
    }

    private static Vector2 Spline(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) =>
        from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
