namespace Core.Audio;

internal enum FadeType
{
    SmoothStep,
    CustomCurve,
}

/// <summary>A change of volume over time.</summary>
/// <param name="Range">The volume factors at its start and at its end.</param>
/// <param name="Curve">The shape of a custom fade, from 0 to 1 both ways.</param>
internal readonly record struct FadeSettings(RangeFloat Range, float Duration, FadeType Type = FadeType.SmoothStep, Curve? Curve = null)
{
    public bool HasFade => Enum.IsDefined(Type) && Duration > 0;

    public static FadeSettings Create(float from, float to, float duration) => new(new RangeFloat(from, to), duration);

    public static FadeSettings Create(float from, float to, float duration, Curve curve) =>
        new(new RangeFloat(from, to), duration, FadeType.CustomCurve, curve);

    /// <summary>How far the fade has come after so many seconds, from 0 to 1.</summary>
    public float Progress(float seconds) => Type == FadeType.CustomCurve && Curve is not null
        ? Math.Clamp(Curve.Evaluate(seconds / Duration), 0, 1)
        : MathAlgorithms.SmoothStep(0, Duration, seconds);
}
