/*
 * Eases a value between two ends as a coroutine, with a callback on each step. The typed
 * Interpolate forms supply only the arithmetic, while the generic one owns the clock, the default
 * ease and the final call. SimpleShake keeps its own clock and eases each segment of a random path
 * separately. Argument checks in both run on the first step.
 */
using System.Collections;
using System.Numerics;
using Game.CoreKernel.AnimationsGraph.Animations;

namespace Game.CoreKernel.AnimationsGraph;

// Values eased from one end to the other, and a shake about the origin.
internal abstract partial class GraphAnim
{
    /// <summary>
    /// The cast cuts towards zero: from 0 to 10 at 0.59 gives 5, so the target normally appears
    /// only at the very end.
    /// </summary>
    public static IEnumerator Interpolate(int from, int to, float duration, Callback<int>? callback, EasingFunc? easing) =>
        Interpolate(from, to, duration, callback, easing, static (a, b, e) => a + (int)(e * (b - a)));

    /// <summary>
    /// An ease beyond 1 carries the value past the target: from 0 to 10 at 1.1 gives 11.
    /// </summary>
    public static IEnumerator Interpolate(float from, float to, float duration, Callback<float>? callback, EasingFunc? easing) =>
        Interpolate(from, to, duration, callback, easing, static (a, b, e) => a + (b - a) * e);

    public static IEnumerator Interpolate(Vector2 from, Vector2 to, float duration, Callback<Vector2>? callback, EasingFunc? easing) =>
        Interpolate(from, to, duration, callback, easing, static (a, b, e) => a + (b - a) * e);

    public static IEnumerator Interpolate(Vector3 from, Vector3 to, float duration, Callback<Vector3>? callback, EasingFunc? easing) =>
        Interpolate(from, to, duration, callback, easing, static (a, b, e) => a + (b - a) * e);

    public static IEnumerator Interpolate(
        Quaternion from, Quaternion to, float duration, Callback<Quaternion>? callback, EasingFunc? easing) =>
        Interpolate(from, to, duration, callback, easing, Quaternion.Slerp);

    /// <summary>Offsets along a path through random points of the XY plane, from the origin back to it.</summary>
    /// <param name="vibrato">Segments a second; two at least.</param>
    public static IEnumerator SimpleShake(Vector3 strength, float duration, float vibrato, Callback<Vector3>? callback, EasingFunc? easing)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        // 0.5 seconds at a vibrato of 10 gives 5 segments of 0.1 seconds.
        var segments = Math.Max((int)(duration * vibrato), 2);
        // The time at which each segment ends, as a running sum.
        var ends = new float[segments];
        var length = duration / segments;
        var sum = 0f;
        for (var i = 0; i < segments; i++)
            ends[i] = sum += length;

        // The first and last points keep their zero value, which is what starts and ends the path
        // at the origin.
        var points = new Vector2[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            var point = Rng.OnUnitSphere;
            points[i] = new Vector2(point.X * strength.X, point.Y * strength.Y);
        }

        easing ??= Easing.DEFAULT;
        var (elapsed, index, previousEnd) = (0f, 0, 0f);
        while (elapsed < duration)
        {
            // A loop because one long frame can pass several segments.
            while (index < segments && elapsed >= ends[index])
                previousEnd = ends[index++];

            // Rounding in the sum can put the last end just short of the duration; a frame in that
            // gap makes no callback.
            if (index < segments)
            {
                // Progress within this segment alone, clamped so that the offset stays between its
                // two points.
                var e = Math.Clamp(easing((elapsed - previousEnd) / (ends[index] - previousEnd)), 0, 1);
                callback?.Invoke(new Vector3(Vector2.Lerp(points[index], points[index + 1], e), 0));
            }

            yield return null;
            elapsed += Time.DeltaTime;
        }

        callback?.Invoke(Vector3.Zero);
    }

    private static IEnumerator Interpolate<T>(T from, T to, float duration, Callback<T>? callback, EasingFunc? easing, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(callback);
        easing ??= Easing.DEFAULT;
        // With a duration of zero or less the loop is skipped and only the target is reported.
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            callback(lerp(from, to, easing(elapsed / duration)));
            yield return null;
        }

        // Lands on the exact target whatever the frame times or the curve's last value.
        callback(to);
    }
}
