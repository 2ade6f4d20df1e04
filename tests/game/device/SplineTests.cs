/*
 * Checks curves through timed keys for floats, positions and rotations. Keys carry their own
 * times, or are bare values whose times the constructor spreads over a duration according to the
 * distance between neighbours. Get then evaluates the curve at a time. Between two lone keys the
 * curve becomes the ease 3r² - 2r³, which many expected values use; at r = 0.25 it is 0.15625.
 */
using System.Numerics;
using Splines;
using FloatPoint = Splines.CatmullRomSplineFloat.Point;

namespace Game.Tests;

public sealed class SplineTests
{
    private static CatmullRomSplineFloat Float(bool loop, params FloatPoint[] keys)
    {
        var spline = new CatmullRomSplineFloat();
        spline.ActivateRomSpline(keys, loop);
        return spline;
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void TwoKeysEaseInAndOut(float r)
    {
        // A key is written as value, then time, so the curve runs from 2 to 6 between times 1 and
        // 3. Times outside that span hold the nearest end value.
        var spline = Float(false, new(2, 1), new(6, 3));
        Assert.Equal(2 + 4 * (3 * r * r - 2 * r * r * r), spline.Get(1 + 2 * r), 4);
        Assert.Equal(2, spline.Get(-5));
        Assert.Equal(6, spline.Get(10));
    }

    [Fact]
    public void ALoopFoldsTimeBothWaysAndKeysAreHitExactly()
    {
        // The loop lasts 2, so 2.5 folds to 0.5 and -0.5 to 1.5.
        var spline = Float(true, new(0, 0), new(1, 1), new(0, 2));
        Assert.Equal(spline.Get(0.5f), spline.Get(2.5f), 5);
        Assert.Equal(spline.Get(1.5f), spline.Get(-0.5f), 5);
        Assert.Equal(1, spline.Get(1));

        // Two keys share time 1. Get returns the later value, 7, while GetIndex returns the
        // earlier index, 1. A time before the first key gives the last index, 3.
        var flat = Float(false, new(0, 0), new(5, 1), new(7, 1), new(9, 2));
        Assert.Equal(7, flat.Get(1));
        Assert.Equal(1, flat.GetIndex(1));
        Assert.Equal(2, flat.GetIndex(1.5f));
        Assert.Equal(3, flat.GetIndex(-1));
    }

    [Fact]
    public void ReactivatingKeepsOneListAndAnEmptySplineIsZero()
    {
        var spline = Float(false, [.. Enumerable.Range(0, 60).Select(i => new FloatPoint(i, i))]);
        // Kept so the later check can show that reactivation refills the same list instance
        // instead of replacing it.
        var list = spline.Points;
        spline.DeactivateRomSpline();
        Assert.False(spline.IsActive);
        Assert.Equal(0, spline.Get(3));
        spline.ActivateRomSpline([new(1, 0), new(3, 2)], false);
        Assert.Same(list, spline.Points);
        Assert.Equal(2, spline.Duration);
        // Index 7 is beyond the two keys. The write does not throw and adds nothing, and reading
        // that index gives 0.
        spline.SetKeyframe(7, 100, 100);
        Assert.Equal(0, spline.GetTime(7));
    }

    [Fact]
    public void BarePositionsAreTimedByLengthWithoutDuplicates()
    {
        // In 2D mode z does not count towards distance, so the fourth point repeats the third just
        // as the second repeats the first, and two keys remain.
        var spline = new CatmullRomSpline([new(0, 0, 0), new(0, 0, 0), new(3, 4, 0), new(3, 4, 5)], false, 1, 0, is2d: true, linearZ: false);
        Assert.Equal(2, spline.Keyframes);
        Assert.Equal((0f, 1f), (spline.GetTime(0), spline.GetTime(1)));

        // The stretches measure 5 and 10. Spread over duration 3 from start 1, the middle key
        // falls at 1 + 3 * 5 / 15 = 2 and the last at 4.
        var timed = new CatmullRomSpline([new(0, 0, 0), new(3, 4, 0), new(3, 4, 10)], false, 3, 1, is2d: false, linearZ: false);
        Assert.Equal([1f, 2f, 4f], Enumerable.Range(0, 3).Select(timed.GetTime));
        Assert.Throws<ArgumentNullException>("points", () => new CatmullRomSpline(null!, false, false));
        Assert.Equal("duration", Assert.Throws<ArgumentException>(() => new CatmullRomSpline([Vector3.One], false, 0, 0, false, false)).ParamName);
    }

    [Fact]
    public void BareRotationsAreTimedByTurnOfTheUpVector()
    {
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // A turn about Y leaves the up vector in place, so this rotation has no distance from the
        // identity and is dropped as a duplicate.
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        var spline = new CatmullRomSplineQ([Quaternion.Identity, spin, quarter], false, 3, 0, is2d: false);
        Assert.Equal(2, spline.Keyframes);
        Assert.Equal(3, spline.Duration, 4);
        Assert.Equal(quarter.Z, spline.Get(3).Z, 5);
        Assert.Equal("duration", Assert.Throws<ArgumentException>(() => new CatmullRomSplineQ([quarter], false, -1, 0, false)).ParamName);
    }

    [Fact]
    public void LinearZRunsStraightWhileXAndYCurve()
    {
        var keys = new CatmullRomSpline.Point[] { new(new(0, 0, 0), 0), new(new(4, 0, 8), 1) };
        var point = new CatmullRomSpline(keys, false, linearZ: true).Get(0.25f);
        // Depth runs evenly, 8 * 0.25 = 2, while x follows the ease to 4 * 0.15625 = 0.625.
        Assert.Equal(2, point.Z, 4);
        Assert.Equal(4 * (3 * 0.0625f - 2 * 0.015625f), point.X, 4);
    }

    [Fact]
    public void OppositeQuaternionsAreOneRotation()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // q and -q are the same rotation, so the curve must take the short way and be at half of
        // 0.5 radians midway. The absolute value of W makes the angle independent of the sign.
        var spline = new CatmullRomSplineQ([new(Quaternion.Identity, 0), new(-q, 1)], false);
        var half = spline.Get(0.5f);
        var angle = 2 * MathF.Acos(MathF.Abs(half.W));
        Assert.Equal(0.25f, angle, 3);
        // A default quaternion has no length and cannot be a rotation, so Point stores the
        // identity instead.
        Assert.Equal(Quaternion.Identity, new CatmullRomSplineQ.Point(default, 0).Rotation);
    }

    [Fact]
    public void FourLooseKeysCurveInAllThreeComponents()
    {
        // Each outer key repeats its inner neighbour, time included, which leaves no zero-length
        // span unhandled and reduces the curve to the plain ease.
        CatmullRomSpline.Point[] keys = [new(new(0, 0, 0), 0), new(new(0, 0, 0), 0), new(new(4, 4, 8), 1), new(new(4, 4, 8), 1)];
        var point = CatmullRomSpline.Get(keys[0], keys[1], keys[2], keys[3], 0.25f);
        var eased = 3 * 0.0625f - 2 * 0.015625f;
        Assert.Equal(new Vector3(4, 4, 8) * eased, point);

        // A curve built with linear depth still gives the four-key form its full curve.
        var spline = new CatmullRomSpline(keys[1..3], false, linearZ: true);
        Assert.Equal(2, spline.Get(0.25f).Z, 4);
        Assert.Equal(8 * eased, CatmullRomSpline.Get(keys[0], keys[1], keys[2], keys[3], 0.25f).Z, 4);
    }

    [Fact]
    public void RotationStepsLerpTheFourComponentsWithoutFlippingTheSecond()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // Interpolate mixes the components as given and then normalises. Against -q this takes the
        // long way round, with W near 0.12 instead of close to 1, so callers must align the signs
        // themselves.
        var between = CatmullRomSplineQ.Interpolate(Quaternion.Identity, -q, 0.5f, 0, 1);
        var plain = Quaternion.Normalize(new Quaternion(-q.X / 2, -q.Y / 2, -q.Z / 2, (1 - q.W) / 2));
        Assert.Equal(plain.Z, between.Z, 5);
        Assert.Equal(plain.W, between.W, 5);

        // The pyramid brings the neighbours to one side first, so q and -q stay one rotation there.
        CatmullRomSplineQ.Point[] keys = [new(q, 0), new(q, 0), new(-q, 1), new(-q, 1)];
        var held = CatmullRomSplineQ.Get(keys[0], keys[1], keys[2], keys[3], 0.5f);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(held, q)), 4);
    }
}
