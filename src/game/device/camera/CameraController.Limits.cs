using System.Numerics;
using Splines;

namespace Game.ScrollCamera;

/// <summary>The rubber bands that hold position and size, and the short memory of recent positions that a release reads.</summary>
internal sealed partial class CameraController
{
    /// <summary>Free inside [minSoft, maxSoft]; beyond, it sinks into the band with growing resistance and never reaches the hard edge.</summary>
    public static void SoftClamp(ref float x, float minSoft, float minHard, float maxSoft, float maxHard)
    {
        if (SplineMath.Approximately(minSoft, minHard))
        {
            x = MathF.Max(x, minSoft);
        }
        else
        {
            var f = (x - minSoft) / (minHard - minSoft);
            if (f > 0 && float.IsFinite(f))
                x = minSoft + (minHard - minSoft) * f / (f + 1);
        }

        if (SplineMath.Approximately(maxSoft, maxHard))
            x = MathF.Min(x, maxSoft);
        else
            SoftClamp(ref x, maxSoft, maxHard);
    }

    /// <summary>The band on one side only.</summary>
    public static void SoftClamp(ref float x, float soft, float hard)
    {
        var f = (x - soft) / (hard - soft);
        if (f > 0 && float.IsFinite(f))
            x = soft + (hard - soft) * f / (f + 1);
    }

    /// <summary>Keeps the view inside the world rectangle for the current size: in the band when soft, else in the resting range.</summary>
    public Vector3 ClampPosition(Vector3 pos, bool soft)
    {
        var size = Size;
        var halfWidth = size * ScreenAspect;
        pos.X = Clamp(pos.X, _minPosition.X + halfWidth, _maxPosition.X - halfWidth, ScrollMinPadding.X, ScrollMaxPadding.X, soft);
        pos.Y = Clamp(pos.Y, _minPosition.Y + size, _maxPosition.Y - size, ScrollMinPadding.Y, ScrollMaxPadding.Y, soft);
        return pos;
    }

    public float ClampSize(float size, bool soft) =>
        Clamp(size, ZoomMinOrthographicSize, ZoomMaxOrthographicSize, ZoomMinPadding, ZoomMaxPadding, soft);

    public void LockScroll()
    {
        if (_dragLocked)
            return;

        _dragLocked = true;
        _dragEnabled = false;
        DeactivateSplines();
    }

    public void UnlockScroll() => _dragLocked = false;

    public void LockZoom()
    {
        if (_zoomLocked)
            return;

        _zoomLocked = true;
        _zoomEnabled = false;
        DeactivateSplines();
    }

    public void UnlockZoom() => _zoomLocked = false;

    /// <summary>Forgets a gesture in progress, and nothing else.</summary>
    public void Reset() => (_dragEnabled, _zoomEnabled) = (false, false);

    private static float Clamp(float value, float hardMin, float hardMax, float minPadding, float maxPadding, bool soft)
    {
        var (softMin, softMax) = (hardMin + minPadding, hardMax - maxPadding);
        if (soft)
            SoftClamp(ref value, softMin, hardMin, softMax, hardMax);
        else
            value = value < softMin ? softMin : value > softMax ? softMax : value;
        return value;
    }

    private void AddLastPosition(Vector3 pos)
    {
        Array.Copy(_lastPos, 1, _lastPos, 0, _lastPos.Length - 1);
        _lastPos[^1] = pos;
    }

    /// <summary>Where the camera was a frame ago, by the mean step of the frames remembered.</summary>
    private Vector3 GetLastPosition(Vector3 current)
    {
        var step = (_lastPos[1] - _lastPos[0] + (_lastPos[2] - _lastPos[1]) + (_lastPos[3] - _lastPos[2]) + (current - _lastPos[3])) / 4;
        return current - step;
    }

    // A gesture step earlier in this frame has already written the history.
    private void SaveLastTransform()
    {
        if (Transform is null || !Transform.IsAlive())
            return;

        if (_dragFrame < Time.FrameCount)
            AddLastPosition(Position);
        if (_zoomFrame < Time.FrameCount)
            _lastSize = Size;
    }

    private void DeactivateSplines()
    {
        _positionSplineX.DeactivateRomSpline();
        _positionSplineY.DeactivateRomSpline();
        _sizeSpline.DeactivateRomSpline();
    }
}
