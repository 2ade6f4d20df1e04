/*
 * Moves positions, rotations and scales along curves as coroutines that report through callbacks.
 * The P, R and S forms merge their callbacks into one Callback with Adapt and pass null for the
 * parts they lack; the general forms build the splines, and the last one runs the clock. Bare
 * points need a duration from the caller, while keyed points bring their own times. Whichever form
 * is called, a missing required callback throws on the first MoveNext, not at the call.
 */
using System.Collections;
using System.Numerics;
using Game.CoreKernel.AnimationsGraph.Animations;
using Splines;

namespace Game.CoreKernel.AnimationsGraph;

// Motions along Catmull-Rom splines of positions, rotations and scales. Every form ends in the one over splines.
internal abstract partial class GraphAnim
{
    /// <summary>
    /// Position alone over bare points; linearZ concerns only the position spline, so the forms
    /// without positions pass false for it.
    /// </summary>
    public static IEnumerator SplineP(Vector3[]? positionPoints, float duration, PositionCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc, bool linearZ) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        // With no duration the sequence ends without a single callback, so the end point is not
        // reported either. Interpolate differs: it still reports its target.
        return duration <= 0 ? Ended() : Spline(positionPoints, null, null, duration, Adapt(callback, timeCallback), easingFunc, linearZ);
    });

    public static IEnumerator SplineR(Quaternion[]? rotationPoints, float duration, RotationCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        return duration <= 0 ? Ended() : Spline(null, rotationPoints, null, duration, Adapt(callback, timeCallback), easingFunc, false);
    });

    /// <summary>
    /// Scales travel in the third slot, where negative values are raised to zero before the
    /// callback sees them.
    /// </summary>
    public static IEnumerator SplineS(Vector3[]? scalePoints, float duration, ScaleCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        return duration <= 0 ? Ended() : Spline(null, null, scalePoints, duration, Adapt(callback, timeCallback), easingFunc, false);
    });

    public static IEnumerator SplinePR(Vector3[]? positionPoints, Quaternion[]? rotationPoints, float duration,
        PositionCallback? positionCallback, RotationCallback? rotationCallback, TimeCallback? timeCallback, EasingFunc? easingFunc,
        bool linearZ) => Deferred(() =>
    {
        // Adapt runs before the duration test, so a missing callback throws even when there is
        // nothing to play.
        var callback = Adapt(positionCallback, rotationCallback, timeCallback);
        return duration <= 0 ? Ended() : Spline(positionPoints, rotationPoints, null, duration, callback, easingFunc, linearZ);
    });

    public static IEnumerator SplinePS(Vector3[]? positionPoints, Vector3[]? scalePoints, float duration,
        PositionCallback? positionCallback, ScaleCallback? scaleCallback, TimeCallback? timeCallback, EasingFunc? easingFunc,
        bool linearZ) => Deferred(() =>
    {
        // Both callbacks are required here; only timeCallback may be null.
        var callback = Adapt(positionCallback, scaleCallback, timeCallback);
        return duration <= 0 ? Ended() : Spline(positionPoints, null, scalePoints, duration, callback, easingFunc, linearZ);
    });

    /// <summary>Splines through bare points, timed by their distances over <paramref name="duration"/>.</summary>
    public static IEnumerator Spline(Vector3[]? positionPoints, Quaternion[]? rotationPoints, Vector3[]? scalePoints,
        float duration, Callback? callback, EasingFunc? easingFunc, bool linearPositionZ) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Each part given is built with the same duration, however many points it has. A null
        // array stays a null spline instead of an empty one.
        return duration <= 0 ? Ended() : Spline(
            positionPoints is null ? null : new CatmullRomSpline(positionPoints, false, duration, 0, true, linearPositionZ),
            rotationPoints is null ? null : new CatmullRomSplineQ(rotationPoints, false, duration, 0, true),
            scalePoints is null ? null : new CatmullRomSpline(scalePoints, false, duration, 0, true, false),
            callback, easingFunc);
    });

    /// <summary>
    /// The keyed forms take no duration. The test for an empty motion waits until the splines
    /// exist, in the general form over keyed points.
    /// </summary>
    public static IEnumerator SplineP(CatmullRomSpline.Point[]? positionPoints, PositionCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc, bool linearZ) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Spline(positionPoints, null, null, Adapt(callback, timeCallback), easingFunc, linearZ);
    });

    public static IEnumerator SplineR(CatmullRomSplineQ.Point[]? rotationPoints, RotationCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Spline(null, rotationPoints, null, Adapt(callback, timeCallback), easingFunc, false);
    });

    public static IEnumerator SplineS(CatmullRomSpline.Point[]? scalePoints, ScaleCallback? callback,
        TimeCallback? timeCallback, EasingFunc? easingFunc) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Spline(null, null, scalePoints, Adapt(callback, timeCallback), easingFunc, false);
    });

    /// <summary>
    /// Adapt is called inside the lambda, so its null checks also wait for the first step.
    /// </summary>
    public static IEnumerator SplinePR(CatmullRomSpline.Point[]? positionPoints, CatmullRomSplineQ.Point[]? rotationPoints,
        PositionCallback? positionCallback, RotationCallback? rotationCallback, TimeCallback? timeCallback, EasingFunc? easingFunc,
        bool linearZ) => Deferred(() =>
        Spline(positionPoints, rotationPoints, null, Adapt(positionCallback, rotationCallback, timeCallback), easingFunc, linearZ));

    public static IEnumerator SplinePS(CatmullRomSpline.Point[]? positionPoints, CatmullRomSpline.Point[]? scalePoints,
        PositionCallback? positionCallback, ScaleCallback? scaleCallback, TimeCallback? timeCallback, EasingFunc? easingFunc,
        bool linearZ) => Deferred(() =>
        Spline(positionPoints, null, scalePoints, Adapt(positionCallback, scaleCallback, timeCallback), easingFunc, linearZ));

    /// <summary>Splines through keyed points, which keep their own times.</summary>
    public static IEnumerator Spline(CatmullRomSpline.Point[]? positionPoints, CatmullRomSplineQ.Point[]? rotationPoints,
        CatmullRomSpline.Point[]? scalePoints, Callback? callback, EasingFunc? easingFunc, bool linearPositionZ) => Deferred(() =>
    {
        ArgumentNullException.ThrowIfNull(callback);
        var position = positionPoints is null ? null : new CatmullRomSpline(positionPoints, false, linearPositionZ);
        var rotation = rotationPoints is null ? null : new CatmullRomSplineQ(rotationPoints, false);
        var scale = scalePoints is null ? null : new CatmullRomSpline(scalePoints, false, false);
        // With all three arrays null the duration is 0 and no callback is made.
        return DurationOf(position, rotation, scale) <= 0 ? Ended() : Spline(position, rotation, scale, callback, easingFunc);
    });

    /// <summary>
    /// Every part at one spline time, eased over the longest part's duration, so a shorter part holds its last value.
    /// A missing part gives all zeros; scales never go below zero.
    /// </summary>
    public static IEnumerator Spline(CatmullRomSpline? positionSpline, CatmullRomSplineQ? rotationSpline, CatmullRomSpline? scaleSpline,
        Callback? callback, EasingFunc? easingFunc)
    {
        // This is an iterator itself, so the check runs on the first step without Deferred.
        ArgumentNullException.ThrowIfNull(callback);
        easingFunc ??= Easing.Quadratic.Out;
        // Called directly with no splines, this gives 0: the loop is skipped and the callback gets
        // one final report.
        var duration = DurationOf(positionSpline, rotationSpline, scaleSpline);
        // The first step reports the start, at elapsed 0. The time added after each yield is that
        // of the frame in which the sequence resumes.
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            // The ease bends the time at which the splines are read: with a duration of 2, elapsed
            // 1 and Quadratic.Out, e is 0.75 and they are read at 1.5. The clamp keeps that time
            // within the motion, so an overshooting curve stops at the ends.
            var e = Math.Clamp(easingFunc(elapsed / duration), 0, 1);
            Report(duration * e, e);
            yield return null;
        }

        // The loop stops before reporting the full duration, so this call lands on the exact end
        // whatever the frame times were. It runs in the step that finishes the sequence, with no
        // frame after it.
        Report(duration, 1);

        // A missing rotation arrives as the all-zero quaternion, which is not the identity, so it
        // must not be applied as a turn. The Adapt callbacks discard the parts they have no use
        // for.
        void Report(float time, float normalizedTime) => callback(
            positionSpline?.Get(time) ?? Vector3.Zero,
            rotationSpline?.Get(time) ?? default,
            Vector3.Max(scaleSpline?.Get(time) ?? Vector3.Zero, Vector3.Zero),
            normalizedTime);
    }

    private static float DurationOf(CatmullRomSpline? position, CatmullRomSplineQ? rotation, CatmullRomSpline? scale)
    {
        // Durations of 1 and 2 give 2, and a missing part counts as 0. MathF.Max passes NaN on, so
        // one test of the result covers all three parts.
        var duration = MathF.Max(position?.Duration ?? 0, MathF.Max(rotation?.Duration ?? 0, scale?.Duration ?? 0));
        return float.IsNaN(duration) ? 0 : duration;
    }

    /// <summary>
    /// An empty sequence instead of null, because Deferred calls MoveNext on whatever it gets.
    /// </summary>
    private static IEnumerator Ended()
    {
        yield break;
    }

    /// <summary>Makes the inner sequence on the first step, so that checks and set-up wait until then, and steps it once a frame.</summary>
    private static IEnumerator Deferred(Func<IEnumerator> inner)
    {
        // What the inner sequence yields is dropped and null is yielded instead, which suits the
        // sequences here because they yield only null. Nested Deferred calls advance together in
        // one step and add no frames.
        var sequence = inner();
        while (sequence.MoveNext())
            yield return null;
    }

    /// <summary>
    /// The value is applied before the time is reported, so a time callback can rely on the new
    /// position. The time is the eased progress from 0 to 1, not seconds.
    /// </summary>
    private static Callback Adapt(PositionCallback callback, TimeCallback? time) => (position, _, _, t) =>
    {
        callback(position);
        time?.Invoke(t);
    };

    private static Callback Adapt(RotationCallback callback, TimeCallback? time) => (_, rotation, _, t) =>
    {
        callback(rotation);
        time?.Invoke(t);
    };

    private static Callback Adapt(ScaleCallback callback, TimeCallback? time) => (_, _, scale, t) =>
    {
        callback(scale);
        time?.Invoke(t);
    };

    private static Callback Adapt(PositionCallback? position, RotationCallback? rotation, TimeCallback? time)
    {
        // The names are given by hand because the parameters are called otherwise here, and the
        // exception should name the argument the caller knows. The checks run when the callback is
        // built, not when it is invoked.
        ArgumentNullException.ThrowIfNull(position, "positionCallback");
        ArgumentNullException.ThrowIfNull(rotation, "rotationCallback");
        return (p, r, _, t) =>
        {
            position(p);
            rotation(r);
            time?.Invoke(t);
        };
    }

    private static Callback Adapt(PositionCallback? position, ScaleCallback? scale, TimeCallback? time)
    {
        ArgumentNullException.ThrowIfNull(position, "positionCallback");
        ArgumentNullException.ThrowIfNull(scale, "scaleCallback");
        // Skips the rotation slot, which holds only zeros in the position and scale forms.
        return (p, _, s, t) =>
        {
            position(p);
            scale(s);
            time?.Invoke(t);
        };
    }
}
