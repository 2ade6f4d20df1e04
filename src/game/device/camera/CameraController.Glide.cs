using System.Numerics;
using Splines;
using Key = Splines.CatmullRomSplineFloat.Point;

namespace Game.ScrollCamera;

/// <summary>The frame's step, and the glides that a release or a zoom step leaves behind.</summary>
internal sealed partial class CameraController
{
    public void Tick()
    {
        if (!_initialized || IsAnimating)
            return;

        if (_autoScroll)
        {
            if (!_dragLocked)
                Position = NextAutoScrollPosition();
        }
        else if (!_dragEnabled && !_zoomEnabled)
        {
            AdvancePositionGlide();
            AdvanceSizeGlide();
        }

        SaveLastTransform();
    }

    private void AdvancePositionGlide()
    {
        if (!_positionSplineX.IsActive && !_positionSplineY.IsActive)
            return;

        var t = Now - _positionSplineTime;
        var old = Position;
        var next = old;
        next.X = Advance(_positionSplineX, t, old.X);
        next.Y = Advance(_positionSplineY, t, old.Y);
        Position = next;
        if (!Same(next, old))
            Performed(next, next - old);
    }

    private void AdvanceSizeGlide()
    {
        if (_sizeSpline.IsActive)
            Size = Advance(_sizeSpline, Now - _sizeSplineTime, Size);
    }

    private static float Advance(CatmullRomSplineFloat spline, float t, float current)
    {
        if (!spline.IsActive)
            return current;
        if (t <= spline.Duration)
            return spline.Get(t);

        spline.DeactivateRomSpline();
        return current;
    }

    private void BuildPositionSplines(bool allowSoftClamping)
    {
        var p = Position;
        var q = GetLastPosition(p);
        _positionSplineTime = Now;

        // A release that barely moved lately has no speed to carry on with.
        if (Vector2.Distance(GetScreenPosition(p), GetScreenPosition(q)) < PixelDragThreshold)
            q = p;

        BuildInertiaSpline(_positionSplineX, p.X, q.X, ScrollDecelerationRate, (x, soft) => ClampPosition(new Vector3(x, 0, 0), allowSoftClamping && soft).X);
        BuildInertiaSpline(_positionSplineY, p.Y, q.Y, ScrollDecelerationRate, (y, soft) => ClampPosition(new Vector3(0, y, 0), allowSoftClamping && soft).Y);
        BuildSizeSpline();
    }

    private void BuildSizeSpline()
    {
        var size = Size;
        _sizeSplineTime = Now;
        _lastSize = size;
        BuildInertiaSpline(_sizeSpline, size, size, ZoomDecelerationRate, ClampSize);
    }

    /// <summary>
    /// One coordinate's glide from its value now and a frame ago: it decelerates uniformly to its free stop, or to the
    /// rubber band's hold on it, then springs back into the resting range over a second.
    /// </summary>
    private static void BuildInertiaSpline(CatmullRomSplineFloat spline, float pos, float last, float decRate, Func<float, bool, float> clamp)
    {
        using var scope = ListScope<Key>.Create(out var keys);
        var dt = Time.DeltaTime;
        var moving = !SplineMath.Approximately(pos, last);
        if (moving)
            keys.Add(new Key(last, -dt));
        keys.Add(new Key(pos, 0));

        if (moving)
        {
            var v = (pos - last) / dt;
            var sign = v >= 0 ? 1 : -1;
            var speed = MathF.Abs(v);
            var deceleration = speed * decRate;
            var stopTime = speed / deceleration;
            var freeStop = pos + sign * (speed * stopTime - 0.5f * deceleration * stopTime * stopTime);
            var held = clamp(freeStop, true);
            var k = SplineMath.Approximately(pos, freeStop) ? 1 : MathF.Min((held - pos) / (freeStop - pos), 1);
            var end = pos + (freeStop - pos) * k;
            var distance = MathF.Abs(end - pos);

            // With no way to go, or no deceleration to stop it, the coordinate stays where it is.
            if (distance > 0 && float.IsFinite(distance))
            {
                var duration = 2 * distance / speed;
                var half = duration / 2;
                keys.Add(new Key(pos + sign * (speed * half - 0.5f * (speed * speed / (2 * distance)) * half * half), half));
                keys.Add(new Key(end, duration));
            }
        }

        var (lastValue, lastTime) = keys[^1];
        var resting = clamp(lastValue, false);
        if (!SplineMath.Approximately(resting, lastValue))
            keys.Add(new Key(resting, MathF.Max(lastTime + 1, 1)));

        if (keys.Count >= 2)
            spline.ActivateRomSpline(keys, false);
        else
            spline.DeactivateRomSpline();
    }

    /// <summary>Keys for both position splines that keep <paramref name="previous"/> under the pointer at each key of the size spline.</summary>
    private void BuildPositionSplinesForZoom(Vector2 pointerScreenPosition, Vector2 previous)
    {
        var size = Size;
        var count = _sizeSpline.Keyframes;
        var (xs, ys) = (_positionSplineX.Points, _positionSplineY.Points);
        xs.Clear();
        ys.Clear();
        var c = Position;
        for (var k = 0; k < count; k++)
        {
            var time = _sizeSpline.GetTime(k);
            Size = _sizeSpline.Get(time);
            var w = WorldUnder(pointerScreenPosition);
            var q = ClampPosition(new Vector3(c.X - (w.X - previous.X), c.Y - (w.Y - previous.Y), c.Z), k < count - 1);
            xs.Add(new Key(q.X, time));
            ys.Add(new Key(q.Y, time));
        }

        Size = size;
        _positionSplineTime = _sizeSplineTime;
        _positionSplineX.ActivateRomSpline(false);
        _positionSplineY.ActivateRomSpline(false);
    }
}
