/*
 * Compares the easing curves with values worked out by hand, one table row per curve and input,
 * including inputs outside 0 to 1.
 */
using Game.CoreKernel.AnimationsGraph.Animations;

namespace Game.Tests;

public sealed class EasingTests
{
    /// <summary>
    /// Null curves in Mix act as linear, and its weight is not clamped: at 0.5 a weight of 2 gives
    /// 0.25 + 2 × (0.5 - 0.25) = 0.75. Elastic.InOut misses 0 and 1 by about 0.0005 at its ends.
    /// </summary>
    [Fact]
    public void CurvesGiveTheirKnownValues()
    {
        (EasingFunc Curve, float K, float Expected)[] cases =
        [
            (Easing.Linear, 1.5f, 1), (Easing.Quadratic.In, -0.5f, 0), (Easing.Quadratic.InOut, 0.25f, 0.125f), (Easing.DEFAULT, 0.5f, 0.75f),
            (Easing.Cubic.InOut, 0.75f, 0.9375f), (Easing.Quartic.Out, 0.5f, 0.9375f), (Easing.Quintic.In, 0.5f, 0.03125f),
            (Easing.Sinusoidal.InOut, 1 / 3f, 0.25f), (Easing.Circular.Out, 0.4f, 0.8f),
            (Easing.Exponential.In, 0, 0), (Easing.Exponential.In, 0.5f, 0.03125f),
            (Easing.Elastic.Out, 0.2f, 1.25f), (Easing.Elastic.Out, 7, 1), (Easing.Elastic.InOut, 0.6f, 1.125f),
            (Easing.Elastic.InOut, 0, -0.00048828f), (Easing.Elastic.InOut, 1, 1.00048828f),
            (Easing.Back.In, 0.5f, -0.0876975f), (Easing.Back.InOut, 0.25f, (1 - Easing.Back.S2) / 16),
            (Easing.Bounce.Out, 0.5f, 0.765625f), (Easing.Bounce.InOut, 0.75f, 0.8828125f),
            (Easing.Mix(null, null, 0.3f), 0.4f, 0.4f), (Easing.Mix(Easing.Quadratic.In, Easing.Linear, 2), 0.5f, 0.75f),
        ];
        // The tolerance is finer than those end offsets, so snapping them to 0 or 1 would fail.
        Assert.All(cases, test => Assert.Equal(test.Expected, test.Curve(test.K), 1e-5));
    }
}
