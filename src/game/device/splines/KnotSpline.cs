/*
 * Chains uniform Catmull-Rom curves, one between each two neighbouring knots. The constructor
 * copies the knots and measures the curves once, so the lengths stay valid. Position and Tangent
 * take a parameter over the whole path, CurveAt uses those lengths to turn it into a curve and a
 * local parameter, and CurvePosition or CurveTangent evaluates the cubic there.
 */
using System.Numerics;

namespace Splines;

/// <summary>
/// A smooth 2-D path through knots, measured along its length: a parameter from 0 to 1 runs over it at an even speed,
/// curve by curve.
/// </summary>
internal sealed class KnotSpline
{
    private const int SamplesPerCurve = 24;

    private readonly Vector2[] _knots;
    private readonly float[] _curveLengths;

    public KnotSpline(IReadOnlyList<Vector2> knots)
    {
        _knots = [.. knots];
        _curveLengths = new float[Math.Max(0, _knots.Length - 1)];
        for (var curve = 0; curve < _curveLengths.Length; curve++)
            _curveLengths[curve] = MeasureCurve(curve);
        Length = _curveLengths.Sum();
    }

    public int Count => _knots.Length;

    public float Length { get; }

    /// <summary>The curve that a normalised parameter falls on, and the parameter on that curve.</summary>
    public (int Curve, float T) CurveAt(float t)
    {
        if (_curveLengths.Length == 0)
            return (0, 0);

        // With curve lengths 10 and 30, t = 0.5 is distance 20; curve 0 uses up 10, and the
        // remaining 10 of 30 lands a third of the way along curve 1.
        var distance = Math.Clamp(t, 0, 1) * Length;
        for (var curve = 0; curve < _curveLengths.Length; curve++)
        {
            // The last curve takes whatever is left, since rounding can leave slightly more than
            // its length. A curve of no length gives 0 instead of a division by zero.
            if (distance <= _curveLengths[curve] || curve == _curveLengths.Length - 1)
                return (curve, _curveLengths[curve] <= 0 ? 0 : Math.Clamp(distance / _curveLengths[curve], 0, 1));
            distance -= _curveLengths[curve];
        }

        return (_curveLengths.Length - 1, 1);
    }

    public Vector2 Position(float t)
    {
        if (_knots.Length == 0)
            return Vector2.Zero;
        if (_knots.Length == 1)
            return _knots[0];

        var (curve, local) = CurveAt(t);
        return CurvePosition(curve, local);
    }

    public Vector2 Tangent(float t)
    {
        if (_knots.Length < 2)
            return Vector2.UnitY;

        var (curve, local) = CurveAt(t);
        return CurveTangent(curve, local);
    }

    /// <summary>
    /// The curve must be from 0 to Count - 2, or Around throws. The result is p1 at t = 0 and p2 at
    /// t = 1, so neighbouring curves meet at their knot.
    /// </summary>
    public Vector2 CurvePosition(int curve, float t)
    {
        var (p0, p1, p2, p3) = Around(curve);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }

    /// <summary>
    /// The derivative of CurvePosition, not normalised. It is half of p2 - p0 at t = 0 and half of
    /// p3 - p1 at t = 1, so neighbouring curves agree at the knot they share.
    /// </summary>
    public Vector2 CurveTangent(int curve, float t)
    {
        var (p0, p1, p2, p3) = Around(curve);
        var t2 = t * t;
        return 0.5f * ((p2 - p0) + (2 * ((2 * p0) - (5 * p1) + (4 * p2) - p3) * t) + (3 * ((3 * p1) - p0 - (3 * p2) + p3) * t2));
    }

    // The ends repeat their knot, so the path starts and stops at them.
    private (Vector2, Vector2, Vector2, Vector2) Around(int curve) =>
        (_knots[Math.Max(curve - 1, 0)], _knots[curve], _knots[curve + 1], _knots[Math.Min(curve + 2, _knots.Length - 1)]);

    private float MeasureCurve(int curve)
    {
        var length = 0f;
        var previous = CurvePosition(curve, 0);
        for (var sample = 1; sample <= SamplesPerCurve; sample++)
        {
            // Without the cast the division would be between whole numbers and give 0 for each
            // sample but the last.
            var next = CurvePosition(curve, (float)sample / SamplesPerCurve);
            length += Vector2.Distance(previous, next);
            previous = next;
        }

        return length;
    }
}
