using System.Numerics;
using Splines;

namespace Game.ScrollCamera;

/// <summary>The input layer's entry points: drag, pinch, zoom steps and edge scrolling. Screen points are pixels.</summary>
internal sealed partial class CameraController
{
    public void BeginDrag(Vector2 screenPos)
    {
        Reset();
        DeactivateSplines();
        if (!_initialized || _dragLocked || IsAnimating)
            return;

        _dragEnabled = true;
        _initialA = WorldUnder(screenPos);
        _initialPosition = Position;
    }

    /// <summary>Keeps the world point grabbed at the start under the finger, until the rubber band resists.</summary>
    public void UpdateDrag(Vector2 screenPos)
    {
        if (!_dragEnabled)
            return;
        if (_dragLocked || IsAnimating)
        {
            _dragEnabled = false;
            return;
        }

        AddLastPosition(Position);
        _dragFrame = Time.FrameCount;
        Position = _initialPosition;
        var w = WorldUnder(screenPos);
        var next = ClampPosition(new Vector3(_initialPosition.X - (w.X - _initialA.X), _initialPosition.Y - (w.Y - _initialA.Y), _initialPosition.Z), true);
        Position = next;
        Performed(next, next - _lastPos[^1]);
    }

    /// <summary>Without spline scrolling the drag stays on until the next gesture, so no glide follows.</summary>
    public void EndDrag()
    {
        if (!_dragEnabled || !SplineScroll)
            return;

        _dragEnabled = false;
        if (Time.DeltaTime > float.Epsilon)
            BuildPositionSplines(true);
    }

    public void BeginZoom(Vector2 aScreen, Vector2 bScreen)
    {
        Reset();
        DeactivateSplines();
        if (!_initialized || _zoomLocked || aScreen == bScreen || IsAnimating)
            return;

        _zoomEnabled = true;
        _initialSize = Size;
        _initialA = WorldUnder(aScreen);
        _initialB = WorldUnder(bScreen);
        _initialC = (aScreen + bScreen) / 2;
        _initialPosition = Position;
    }

    /// <summary>Pans with the fingers' midpoint and keeps the world point under the starting midpoint in place while the size changes.</summary>
    public void UpdateZoom(Vector2 aScreen, Vector2 bScreen)
    {
        if (!_zoomEnabled || aScreen == bScreen)
            return;
        if (_zoomLocked || IsAnimating)
        {
            _zoomEnabled = false;
            return;
        }

        AddLastPosition(Position);
        _lastSize = Size;
        _dragFrame = _zoomFrame = Time.FrameCount;

        Size = _initialSize;
        Position = _initialPosition;
        var (a, b) = (WorldUnder(aScreen), WorldUnder(bScreen));

        Size = ClampSize(_initialSize * Vector2.Distance(_initialA, _initialB) / Vector2.Distance(a, b), true);
        var m0 = (_initialA + _initialB) / 2;
        var m = (a + b) / 2;
        var w = WorldUnder(_initialC);

        var moved = new Vector2(_initialPosition.X, _initialPosition.Y) - (m - m0) + (m0 - w);
        var next = ClampPosition(new Vector3(moved, _initialPosition.Z), true);
        Position = next;
        Performed(next, next - _lastPos[^1]);
    }

    /// <summary>The size never coasts: its spline only brings it back into the resting range. The position may glide.</summary>
    public void EndZoom()
    {
        if (!_zoomEnabled)
            return;

        _zoomEnabled = false;
        if (Time.DeltaTime <= float.Epsilon)
            return;

        BuildSizeSpline();
        BuildPositionSplines(true);
    }

    /// <summary>One animated zoom step that keeps the world point under the pointer in place. A step during the last one's spline is dropped.</summary>
    public void SetZoom(float deltaOrthographicSize, Vector2 pointerScreenPosition)
    {
        if (!_initialized || _sizeSpline.IsActive || _zoomLocked || float.IsNaN(Size + deltaOrthographicSize))
            return;

        Reset();
        DeactivateSplines();
        _lastSize = Size;
        AddLastPosition(Position);

        var target = ClampSize(Size + deltaOrthographicSize, true);
        var keys = _sizeSpline.Points;
        keys.Add(new(_lastSize, 0));
        keys.Add(new((target + _lastSize) / 2, 0.17f));
        keys.Add(new(target, 0.5f));
        var resting = ClampSize(target, false);
        if (!SplineMath.Approximately(resting, target))
            keys.Add(new(resting, 0.75f));

        _sizeSplineTime = Now;
        _sizeSpline.ActivateRomSpline(false);
        BuildPositionSplinesForZoom(pointerScreenPosition, WorldUnder(pointerScreenPosition));
    }

    /// <summary>Changes the size at once, with no animation, movement or event.</summary>
    public void SetZoom(float deltaOrthographicSize)
    {
        _lastSize = Size;
        Size = ClampSize(Size + deltaOrthographicSize, true);
    }

    /// <summary>Which edge zones a screen point lies in, and how deep: 0 at a zone's inner edge, 1 at the screen's edge.</summary>
    public static (Vector3Int Direction, Vector2 Normalized) GetAutoscrollDirection(Vector2 autoscrollZonePercent, Vector2 screenPosition)
    {
        var (x, dx) = Zone(screenPosition.X, Screen.Width, autoscrollZonePercent.X * Screen.Width);
        var (y, dy) = Zone(screenPosition.Y, Screen.Height, autoscrollZonePercent.Y * Screen.Height);
        return (new Vector3Int(x, y, 0), new Vector2(dx, dy));

        // A zone of no width holds no point, not even one on the very edge, whose depth would be nought over nought.
        static (int, float) Zone(float at, float length, float zone) =>
            !(zone > 0) ? (0, 1)
            : at <= zone ? (-1, 1 - at / zone)
            : at >= length - zone ? (1, (at - (length - zone)) / zone)
            : (0, 1);
    }

    /// <summary>May be called every frame with new values while something is dragged near an edge.</summary>
    public void BeginAutoScroll(Vector3Int direction, Vector2 normalized)
    {
        (_autoScrollDirection, _autoScrollNormalized) = (direction, normalized);
        _autoScroll = true;
        CancelScrollAnimations();
        CancelZoomAnimations();
    }

    public void EndAutoScroll() => _autoScroll = false;

    /// <summary>Each axis runs at the base speed times one plus the curve's factor for its depth, inside the safe box.</summary>
    private Vector3 NextAutoScrollPosition()
    {
        var (dir, depth, speed, dt) = (_autoScrollDirection, _autoScrollNormalized, AutoscrollSpeed, Time.DeltaTime);
        var curve = AutoscrollProgressiveCurve;
        var extra = new Vector3(dir.X * speed * (curve?.Evaluate(depth.X) ?? 0) * dt, dir.Y * speed * (curve?.Evaluate(depth.Y) ?? 0) * dt, 0);
        var plain = new Vector3(dir.X, dir.Y, dir.Z) * speed * dt;
        return _safeBounds.ClosestPoint(Position + extra + plain);
    }
}
