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
}
