namespace Gemlace.Engine;

public static class Eases
{
    /// <summary>How far the back eases swing past their ends unless told otherwise: about a tenth of the way.</summary>
    public const float Overshoot = 1.70158f;

    /// <summary>The in-out back ease has half the way for each swing, so it swings harder to reach as far.</summary>
    public const float InOutOvershootFactor = 1.525f;

    private const float ElasticPeriod = 0.4f;

    /// <summary>The progress at a time from 0 to 1. The time is clamped and both ends are exact; in between it may overshoot.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = Overshoot)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        if (ease == Ease.Linear)
            return t;
        if (ease == Ease.Flash)
            return Mathf.PingPong(3 * t, 1);

        // Out and InOut are mirror images of their family's In.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot * InOutOvershootFactor) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot * InOutOvershootFactor) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.InFlash => MathF.Pow(Mathf.PingPong(3 * t, 1), 2),
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown ease."),
    };

    private static float Bounce(float t)
    {
        var (middle, low) = t switch
        {
            < 1 / 2.75f => (0, 0),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            < 2.5f / 2.75f => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return 7.5625f * (t - middle) * (t - middle) + low;
    }
}
