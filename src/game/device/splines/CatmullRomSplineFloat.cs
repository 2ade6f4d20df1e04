/*
 * Evaluates the four-key pyramid of the 3-D spline on single numbers. The keys live in one
 * reusable list: fill it, directly or through the overload that takes points, then let
 * ActivateRomSpline read the time range, and then call Get. IsActive is a mark for the owner; Get
 * does not look at it.
 */
namespace Splines;

/// <summary>One number over time through timed keys. Made once and refilled: it allocates nothing once its list has grown.</summary>
internal sealed class CatmullRomSplineFloat
{
    public const int CAPACITY = 50;

    private readonly List<Point> _points = new(CAPACITY);
    private bool _loop;
    private float _from;
    private float _to;
    private float _duration;

    public bool IsActive { get; set; }

    public int Keyframes => _points.Count;

    public float Duration => _duration;

    /// <summary>The live keys, which the owner may fill before <see cref="ActivateRomSpline(bool)"/>.</summary>
    public List<Point> Points => _points;

    /// <summary>
    /// The list is cleared before points is read, so passing this spline's own Points would leave
    /// it empty.
    /// </summary>
    public void ActivateRomSpline(IEnumerable<Point> points, bool loop)
    {
        _points.Clear();
        _points.AddRange(points);
        ActivateRomSpline(loop);
    }

    /// <summary>
    /// Reads the range from the first and last key, so it must run after the keys are in place and
    /// in order of time. With no keys it returns early, and Get then gives 0 without using the
    /// range.
    /// </summary>
    public void ActivateRomSpline(bool loop)
    {
        IsActive = true;
        _loop = loop;
        if (_points.Count == 0)
            return;

        _from = _points[0].Time;
        _to = _points[^1].Time;
        _duration = _to - _from;
    }

    public void DeactivateRomSpline()
    {
        IsActive = false;
        // Clear keeps the list's capacity, so the next filling allocates only if it is larger.
        _points.Clear();
    }

    public float GetTime(int keyframe) => keyframe >= 0 && keyframe < _points.Count ? _points[keyframe].Time : 0;

    public void SetPosition(int keyframe, float position)
    {
        if (keyframe >= 0 && keyframe < _points.Count)
            _points[keyframe] = _points[keyframe] with { Position = position };
    }

    public void SetTime(int keyframe, float time)
    {
        if (keyframe >= 0 && keyframe < _points.Count)
            _points[keyframe] = _points[keyframe] with { Time = time };
    }

    public void SetKeyframe(int keyframe, float position, float time)
    {
        if (keyframe >= 0 && keyframe < _points.Count)
            _points[keyframe] = new Point(position, time);
    }

    public int GetIndex(float time) => SplineMath.GetIndex(_points, time);

    public float Get(float time)
    {
        if (_points.Count == 0)
            return 0;

        (time, var i0, var i, var i2, var i3, var t0, var t1, var t2, var t3) = SplineMath.Locate(_points, time, _from, _to, _duration, _loop);
        var (p0, p1, p2, p3) = (_points[i0].Position, _points[i].Position, _points[i2].Position, _points[i3].Position);

        // With positions 0, 0, 1, 1 at times 0, 1, 2, 3 and time 1.5: a1 = 0, a2 = 0.5 and a3 = 1;
        // b1 lies 0.75 of the way from a1 to a2, at 0.375; b2 lies 0.25 of the way from a2 to a3,
        // at 0.625; halfway between them is 0.5.
        var a1 = Interpolate(p0, p1, time, t0, t1);
        var a2 = Interpolate(p1, p2, time, t1, t2);
        var a3 = Interpolate(p2, p3, time, t2, t3);
        var b1 = Interpolate(a1, a2, time, t0, t2);
        var b2 = Interpolate(a2, a3, time, t1, t3);
        return Interpolate(b1, b2, time, t1, t2);
    }

    public static float Interpolate(float a, float b, float time, float from, float to) => a + (b - a) * SplineMath.Ratio(time, from, to);

    public static float Interpolate(Point a, Point b, float time) => Interpolate(a.Position, b.Position, time, a.Time, b.Time);

    public readonly record struct Point(float Position, float Time) : ITimedPoint;
}
