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
        if (_points.Length == 0)
            return default;

        time = SplineMath.Fold(time, _from, _to, _duration, _loop);
        var i = GetIndex(time);
        var (i0, i2, i3, t0, t1, t2, t3) = SplineMath.Neighbours(_points, i, _loop, _duration);
        return Pyramid(_points[i0].Rotation, _points[i].Rotation, _points[i2].Rotation, _points[i3].Rotation, time, t0, t1, t2, t3);
    }

    public Quaternion Get(Point pointA, Point pointB, Point pointC, Point pointD, float time) =>
        Pyramid(pointA.Rotation, pointB.Rotation, pointC.Rotation, pointD.Rotation, time, pointA.Time, pointB.Time, pointC.Time, pointD.Time);

    public static Quaternion Interpolate(Quaternion a, Quaternion b, float time, float from, float to) =>
        Normalize(Quaternion.Normalize(Quaternion.Lerp(a, b, SplineMath.Ratio(time, from, to))));

    public static Quaternion InterpolateS(Quaternion a, Quaternion b, float time, float from, float to) =>
        Normalize(Quaternion.Slerp(a, b, SplineMath.Ratio(time, from, to)));

    /// <summary>Drops each rotation that points where its predecessor in the input does.</summary>
    public static Quaternion[] PreprocessPoints(Quaternion[] points, bool is2d)
    {
        if (points.Length < 2)
            return points;

        List<Quaternion>? kept = null;
        for (var k = 0; k + 1 < points.Length; k++)
        {
            var duplicate = SplineMath.Approximately(Angle(points[k], points[k + 1], is2d), 0);
            if (duplicate && kept is null)
                kept = [.. points[..(k + 1)]];
            else if (!duplicate)
                kept?.Add(points[k + 1]);
        }

        return kept is null ? points : [.. kept];
    }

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
        p3 = Quaternion.Dot(p3, p1) < 0 ? -p3 : p3;

        var a1 = Interpolate(p0, p1, time, t0, t1);
        var a2 = InterpolateS(p1, p2, time, t1, t2);
        var a3 = Interpolate(p2, p3, time, t2, t3);
        var b1 = Interpolate(a1, a2, time, t0, t2);
        var b2 = Interpolate(a2, a3, time, t1, t3);
        return Interpolate(b1, b2, time, t1, t2);
    }

    private static float Angle(Quaternion a, Quaternion b, bool is2d)
    {
        var u = Vector3.Transform(Vector3.UnitY, a);
        var v = Vector3.Transform(Vector3.UnitY, b);
        if (is2d)
            (u.Z, v.Z) = (0, 0);

        var lengths = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1, 1)) * 57.29578f;
    }

    private static Point[] Time(Quaternion[] points, float duration, float start, bool is2d)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (duration <= 0)
            throw new ArgumentException("duration must be greater than zero", nameof(duration));

        var kept = PreprocessPoints(points, is2d);
        var total = 0f;
        for (var k = 1; k < kept.Length; k++)
            total += Angle(kept[k - 1], kept[k], is2d);

        var speed = total / duration;
        var keys = new Point[kept.Length];
        var time = start;
        for (var k = 0; k < kept.Length; k++)
        {
            if (k > 0)
            {
                var d = Angle(kept[k - 1], kept[k], is2d);
                time += speed == 0 ? d : d / speed;
            }

            keys[k] = new Point(kept[k], time);
        }

        return keys;
    }

    public readonly record struct Point : ITimedPoint
    {
        public Point(Quaternion rotation, float time) => (Rotation, Time) = (Normalize(rotation), time);

        public Quaternion Rotation { get; }

        public float Time { get; }
    }
}
