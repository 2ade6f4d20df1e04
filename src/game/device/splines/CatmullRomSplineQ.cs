/*
 * Finds the rotation at a given time with the same pyramid as the position spline, normalising
 * after each blend. Points normalise their rotation when constructed, Get lets SplineMath.Locate
 * pick the four keys, and Pyramid brings them to matching signs before it blends. Time and
 * PreprocessPoints measure the steps with Angle, which compares where the rotated Y axis points.
 */
using System.Numerics;

namespace Splines;

/// <summary>A turn through timed rotations.</summary>
internal sealed class CatmullRomSplineQ
{
    private readonly Point[] _points;
    private readonly bool _loop;
    private readonly float _from;
    private readonly float _to;
    private readonly float _duration;

    public CatmullRomSplineQ(Point[] points, bool loop)
    {
        ArgumentNullException.ThrowIfNull(points);
        (_points, _loop) = (points, loop);
        if (points.Length > 0)
            (_from, _to, _duration) = (points[0].Time, points[^1].Time, points[^1].Time - points[0].Time);
    }

    /// <summary>Times the rotations by the angle of each step, so the whole turn takes <paramref name="duration"/>.</summary>
    public CatmullRomSplineQ(Quaternion[] points, bool loop, float duration, float start, bool is2d) : this(Time(points, duration, start, is2d), loop)
    {
    }

    public int Keyframes => _points.Length;

    public float Duration => _duration;

    public int GetIndex(float time) => SplineMath.GetIndex(_points, time);

    public Quaternion Get(float time)
    {
        // With no keys the result is the default quaternion, four zeros, and not Identity.
        if (_points.Length == 0)
            return default;

        (time, var i0, var i, var i2, var i3, var t0, var t1, var t2, var t3) = SplineMath.Locate(_points, time, _from, _to, _duration, _loop);
        return Pyramid(_points[i0].Rotation, _points[i].Rotation, _points[i2].Rotation, _points[i3].Rotation, time, t0, t1, t2, t3);
    }

    public static Quaternion Get(Point pointA, Point pointB, Point pointC, Point pointD, float time) =>
        Pyramid(pointA.Rotation, pointB.Rotation, pointC.Rotation, pointD.Rotation, time, pointA.Time, pointB.Time, pointC.Time, pointD.Time);

    /// <summary>Each of the four components straight from a to b, then normalised. Unlike a shortest-path lerp it never flips b.</summary>
    public static Quaternion Interpolate(Quaternion a, Quaternion b, float time, float from, float to) =>
        Normalize(a + (b - a) * SplineMath.Ratio(time, from, to));

    public static Quaternion InterpolateS(Quaternion a, Quaternion b, float time, float from, float to) =>
        Normalize(Quaternion.Slerp(a, b, SplineMath.Ratio(time, from, to)));

    /// <summary>Drops each rotation that points where its predecessor in the input does.</summary>
    public static Quaternion[] PreprocessPoints(Quaternion[] points, bool is2d) =>
        SplineMath.DropRepeats(points, is2d, Angle);

    /// <summary>
    /// A length below float.Epsilon, in effect 0, has no direction to keep and gives Identity
    /// instead of a division by zero. Otherwise the length is scaled to 1: (0, 0, 0, 2) becomes (0,
    /// 0, 0, 1).
    /// </summary>
    internal static Quaternion Normalize(Quaternion q)
    {
        var length = q.Length();
        return length < float.Epsilon ? Quaternion.Identity : Quaternion.Multiply(q, 1 / length);
    }

    private static Quaternion Pyramid(Quaternion p0, Quaternion p1, Quaternion p2, Quaternion p3, float time, float t0, float t1, float t2, float t3)
    {
        // q and -q are one rotation: take the one on p1's side, so the turn does not go the long way round.
        p0 = Quaternion.Dot(p0, p1) < 0 ? -p0 : p0;
        p2 = Quaternion.Dot(p2, p1) < 0 ? -p2 : p2;
        // Compared with p1 like the other two, so one reference decides every sign.
        p3 = Quaternion.Dot(p3, p1) < 0 ? -p3 : p3;

        var a1 = Interpolate(p0, p1, time, t0, t1);
        // The time lies between t1 and t2, so this step runs inside its own keys, while a1 is read
        // past its end and a3 before its start.
        var a2 = InterpolateS(p1, p2, time, t1, t2);
        var a3 = Interpolate(p2, p3, time, t2, t3);
        var b1 = Interpolate(a1, a2, time, t0, t2);
        var b2 = Interpolate(a2, a3, time, t1, t3);
        return Interpolate(b1, b2, time, t1, t2);
    }

    /// <summary>
    /// Degrees between the directions in which the two rotations point the Y axis. A twist about
    /// that axis does not move it and measures 0. From Identity to a quarter turn about Z, Y moves
    /// onto -X, the dot product is 0 and the result is 90.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b, bool is2d)
    {
        var u = Vector3.Transform(Vector3.UnitY, a);
        var v = Vector3.Transform(Vector3.UnitY, b);
        if (is2d)
            (u.Z, v.Z) = (0, 0);

        var lengths = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        // A direction that flattening has reduced to nothing gives 0 instead of a division by
        // zero. Rounding can push the cosine just past 1, where Acos would return NaN, hence the
        // clamp; 57.29578 turns radians into degrees.
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1, 1)) * 57.29578f;
    }

    private static Point[] Time(Quaternion[] points, float duration, float start, bool is2d) =>
        SplineMath.TimeByDistance(points, duration, start, is2d, Angle, static (value, time) => new Point(value, time));

    public readonly record struct Point : ITimedPoint
    {
        public Point(Quaternion rotation, float time) => (Rotation, Time) = (Normalize(rotation), time);

        public Quaternion Rotation { get; }

        public float Time { get; }
    }
}
