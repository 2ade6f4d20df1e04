/*
 * Finds the position at a given time on a non-uniform Catmull-Rom curve. Get asks
 * SplineMath.Locate for the four keys around the time and for their times, then Pyramid blends
 * them by repeated linear interpolation. The constructor that takes plain positions first turns
 * them into timed keys through TimeByDistance, so both ways of building end in the same state.
 */
using System.Numerics;

namespace Splines;

/// <summary>A path of 3-D positions through timed keys.</summary>
internal sealed class CatmullRomSpline
{
    private readonly Point[] _points;
    private readonly bool _loop;
    private readonly bool _linearZ;
    private readonly float _from;
    private readonly float _to;
    private readonly float _duration;

    /// <summary>
    /// Keeps the array itself, so the setters write into the caller's keys. The range comes from
    /// the first and last key, so the keys must be in order of time. With no keys it stays 0 to 0.
    /// </summary>
    public CatmullRomSpline(Point[] points, bool loop, bool linearZ)
    {
        ArgumentNullException.ThrowIfNull(points);
        (_points, _loop, _linearZ) = (points, loop, linearZ);
        if (points.Length > 0)
            (_from, _to, _duration) = (points[0].Time, points[^1].Time, points[^1].Time - points[0].Time);
    }

    /// <summary>Times the positions by the length of each segment, so the whole path takes <paramref name="duration"/>.</summary>
    public CatmullRomSpline(Vector3[] points, bool loop, float duration, float start, bool is2d, bool linearZ)
        : this(Time(points, duration, start, is2d), loop, linearZ)
    {
    }

    public int Keyframes => _points.Length;

    public float Duration => _duration;

    /// <summary>
    /// An index out of range also gives 0, so it cannot be told from a key at time 0.
    /// </summary>
    public float GetTime(int keyframe) => keyframe >= 0 && keyframe < _points.Length ? _points[keyframe].Time : 0;

    /// <summary>
    /// An index out of range is ignored. Point is immutable, so a changed copy is written back into
    /// the array.
    /// </summary>
    public void SetPosition(int keyframe, Vector3 position)
    {
        if (keyframe >= 0 && keyframe < _points.Length)
            _points[keyframe] = _points[keyframe] with { Position = position };
    }

    public void SetTime(int keyframe, float time)
    {
        if (keyframe >= 0 && keyframe < _points.Length)
            _points[keyframe] = _points[keyframe] with { Time = time };
    }

    public void SetKeyframe(int keyframe, Vector3 position, float time)
    {
        if (keyframe >= 0 && keyframe < _points.Length)
            _points[keyframe] = new Point(position, time);
    }

    public int GetIndex(float time) => SplineMath.GetIndex(_points, time);

    public Vector3 Get(float time)
    {
        if (_points.Length == 0)
            return Vector3.Zero;

        (time, var i0, var i, var i2, var i3, var t0, var t1, var t2, var t3) = SplineMath.Locate(_points, time, _from, _to, _duration, _loop);
        // The time falls between p1 and p2; the two outer keys shape the bend.
        var (p1, p2) = (_points[i].Position, _points[i2].Position);
        var result = Pyramid(_points[i0].Position, p1, p2, _points[i3].Position, time, t0, t1, t2, t3);

        // Depth steps straight from one key to the next, whatever its neighbours do.
        if (_linearZ)
            result.Z = p1.Z + (p2.Z - p1.Z) * SplineMath.Ratio(time, t1, t2);
        return result;
    }

    /// <summary>The pyramid over four keys as they are, with their own times: all three components follow the curve.</summary>
    public static Vector3 Get(Point pointA, Point pointB, Point pointC, Point pointD, float time) =>
        Pyramid(pointA.Position, pointB.Position, pointC.Position, pointD.Position, time, pointA.Time, pointB.Time, pointC.Time, pointD.Time);

    /// <summary>
    /// The ratio says how far time has gone from one end to the other: at 0.25, an x running from
    /// 10 to 20 gives 12.5.
    /// </summary>
    public static Vector3 Interpolate(Vector3 a, Vector3 b, float time, float from, float to) =>
        a + (b - a) * SplineMath.Ratio(time, from, to);

    public static Vector3 Interpolate(Point a, Point b, float time) => Interpolate(a.Position, b.Position, time, a.Time, b.Time);

    /// <summary>x and y between the keys; z stays that of <paramref name="a"/>.</summary>
    public static Vector3 InterpolateXY(Vector3 a, Vector3 b, float time, float from, float to)
    {
        var r = SplineMath.Ratio(time, from, to);
        return new Vector3(a.X + (b.X - a.X) * r, a.Y + (b.Y - a.Y) * r, a.Z);
    }

    /// <summary>Drops each point that lies on its predecessor in the input.</summary>
    public static Vector3[] PreprocessPoints(Vector3[] points, bool is2d) =>
        SplineMath.DropRepeats(points, is2d, Distance);

    /// <summary>
    /// The Barry-Goldman scheme: three lines over neighbouring keys, two blends that span three
    /// keys each, and one over the middle segment. At t1 both a1 and a2 equal p1, so b1 and the
    /// result do too; at t2 the same holds for p2 through a2, a3 and b2. That is why the curve
    /// passes through its keys, however unevenly they are timed.
    /// </summary>
    private static Vector3 Pyramid(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float time, float t0, float t1, float t2, float t3)
    {
        var a1 = Interpolate(p0, p1, time, t0, t1);
        var a2 = Interpolate(p1, p2, time, t1, t2);
        var a3 = Interpolate(p2, p3, time, t2, t3);
        var b1 = Interpolate(a1, a2, time, t0, t2);
        var b2 = Interpolate(a2, a3, time, t1, t3);
        return Interpolate(b1, b2, time, t1, t2);
    }

    /// <summary>
    /// In 2-D the depth is left out, so two points that differ in z alone are 0 apart.
    /// </summary>
    private static float Distance(Vector3 a, Vector3 b, bool is2d) =>
        is2d ? Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : Vector3.Distance(a, b);

    /// <summary>
    /// Static because it runs in the constructor's initialiser, before the instance can be used.
    /// </summary>
    private static Point[] Time(Vector3[] points, float duration, float start, bool is2d) =>
        SplineMath.TimeByDistance(points, duration, start, is2d, Distance, static (value, time) => new Point(value, time));

    public readonly record struct Point(Vector3 Position, float Time) : ITimedPoint;
}
