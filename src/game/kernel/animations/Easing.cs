/*
 * Wraps the engine's Ease curves in methods that match EasingFunc, so that a motion can take its
 * curve as an argument. Each nested class is one family with the same three forms: In starts
 * gently, Out ends gently and InOut does both. Mix combines two curves into a new one, and the
 * GraphAnim motions fall back to an ease-out when they are given none.
 */
namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>Maps a time from 0 to 1 to a progress.</summary>
internal delegate float EasingFunc(float value);

/// <summary>The engine's eases as plain functions that can be passed around and mixed. Inputs are clamped, results are not.</summary>
internal static class Easing
{
    /// <summary>
    /// Used by Interpolate and SimpleShake when no easing is given. The spline motions name
    /// Quadratic.Out themselves, so a change here does not reach them.
    /// </summary>
    public static readonly EasingFunc DEFAULT = Quadratic.Out;

    public static float Linear(float k) => Ease.Linear.Evaluate(k);

    /// <summary>A missing curve counts as linear; a weight outside 0..1 extrapolates.</summary>
    public static EasingFunc Mix(EasingFunc? a, EasingFunc? b, float weight) =>
        k => Mathf.LerpUnclamped((a ?? Linear)(k), (b ?? Linear)(k), weight);

    /// <summary>
    /// Second power: halfway through the time In has covered 0.25 of the way and Out 0.75.
    /// </summary>
    public static class Quadratic
    {
        public static float In(float k) => Ease.InQuad.Evaluate(k);

        public static float Out(float k) => Ease.OutQuad.Evaluate(k);

        public static float InOut(float k) => Ease.InOutQuad.Evaluate(k);
    }

    /// <summary>
    /// Third power: 0.125 and 0.875 at the same point.
    /// </summary>
    public static class Cubic
    {
        public static float In(float k) => Ease.InCubic.Evaluate(k);

        public static float Out(float k) => Ease.OutCubic.Evaluate(k);

        public static float InOut(float k) => Ease.InOutCubic.Evaluate(k);
    }

    /// <summary>
    /// Fourth power: In is at 0.0625 halfway, so more of the motion falls near the end.
    /// </summary>
    public static class Quartic
    {
        public static float In(float k) => Ease.InQuart.Evaluate(k);

        public static float Out(float k) => Ease.OutQuart.Evaluate(k);

        public static float InOut(float k) => Ease.InOutQuart.Evaluate(k);
    }

    public static class Quintic
    {
        public static float In(float k) => Ease.InQuint.Evaluate(k);

        public static float Out(float k) => Ease.OutQuint.Evaluate(k);

        public static float InOut(float k) => Ease.InOutQuint.Evaluate(k);
    }

    public static class Sinusoidal
    {
        public static float In(float k) => Ease.InSine.Evaluate(k);

        public static float Out(float k) => Ease.OutSine.Evaluate(k);

        public static float InOut(float k) => Ease.InOutSine.Evaluate(k);
    }

    public static class Exponential
    {
        public static float In(float k) => Ease.InExpo.Evaluate(k);

        public static float Out(float k) => Ease.OutExpo.Evaluate(k);

        public static float InOut(float k) => Ease.InOutExpo.Evaluate(k);
    }

    public static class Circular
    {
        public static float In(float k) => Ease.InCirc.Evaluate(k);

        public static float Out(float k) => Ease.OutCirc.Evaluate(k);

        public static float InOut(float k) => Ease.InOutCirc.Evaluate(k);
    }

    /// <summary>
    /// Swings beyond 0 and 1. Interpolate passes that overshoot on, while the splines and
    /// SimpleShake clamp it away.
    /// </summary>
    public static class Elastic
    {
        /// <summary>
        /// About 0.0005, so InOut runs from -0.0005 to 1.0005. Interpolate still lands exactly,
        /// because its last call passes the target itself.
        /// </summary>
        private const float Residue = 1f / 2048;

        public static float In(float k) => Ease.InElastic.Evaluate(k);

        public static float Out(float k) => Ease.OutElastic.Evaluate(k);

        /// <summary>The only curve without exact ends: it keeps the last trace of its swing there.</summary>
        public static float InOut(float k) => k switch
        {
            <= 0 => -Residue,
            >= 1 => 1 + Residue,
            _ => Ease.InOutElastic.Evaluate(k),
        };
    }

    /// <summary>
    /// In first dips below 0 and Out passes 1 before it settles, so a motion that clamps its ease
    /// loses the effect.
    /// </summary>
    public static class Back
    {
        /// <summary>
        /// Both constants are derived from the engine's own overshoot, so they follow it if it
        /// changes.
        /// </summary>
        public const float S = Eases.Overshoot;
        public const float S2 = S * Eases.InOutOvershootFactor;

        public static float In(float k) => Ease.InBack.Evaluate(k);

        public static float Out(float k) => Ease.OutBack.Evaluate(k);

        public static float InOut(float k) => Ease.InOutBack.Evaluate(k);
    }

    /// <summary>
    /// Stays within 0 and 1 but falls back several times on the way, so progress does not only
    /// rise.
    /// </summary>
    public static class Bounce
    {
        public static float In(float k) => Ease.InBounce.Evaluate(k);

        public static float Out(float k) => Ease.OutBounce.Evaluate(k);

        public static float InOut(float k) => Ease.InOutBounce.Evaluate(k);
    }
}
