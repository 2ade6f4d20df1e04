/*
 * Collects the options of one camera animation through chained calls that change and return the
 * same object. Position, zoom, duration and ease each have a flag; the player falls back to one
 * second and InOutQuad for an unset duration or ease, and with neither position nor zoom set it
 * moves nothing.
 */
using System.Numerics;

namespace Game.ScrollCamera;

/// <summary>An animated move, zoom or both, described step by step and played by <see cref="CameraController.PlayAnimationAsync"/>.</summary>
internal sealed class CameraAnimation
{
    public bool UseZoom;
    public bool UsePosition;
    public bool UseCustomDuration;
    public bool UseCustomEase;
    public Vector3 WorldPosition;
    public float Zoom;
    public float CustomDuration;
    public Ease CustomEase;
    /// <summary>
    /// The move is skipped when its limited target lies this near or nearer; at zero, only a target
    /// already reached is skipped.
    /// </summary>
    public float MinimumFocusDistance;

    public CameraAnimation ToPosition(Vector3 worldPosition)
    {
        WorldPosition = worldPosition;
        UsePosition = true;
        return this;
    }

    public CameraAnimation WithZoom(float zoom) => WithZoom(true, zoom);

    public CameraAnimation WithZoom(bool useZoom, float zoom)
    {
        // False keeps a zoom set earlier and does not clear it.
        if (useZoom)
            (Zoom, UseZoom) = (zoom, true);
        return this;
    }

    public CameraAnimation WithCustomDuration(float duration) => WithCustomDuration(true, duration);

    public CameraAnimation WithCustomDuration(bool useCustomDuration, float duration)
    {
        if (useCustomDuration)
            (CustomDuration, UseCustomDuration) = (duration, true);
        return this;
    }

    public CameraAnimation WithCustomEase(Ease ease) => WithCustomEase(true, ease);

    public CameraAnimation WithCustomEase(bool useCustomEase, Ease ease)
    {
        if (useCustomEase)
            (CustomEase, UseCustomEase) = (ease, true);
        return this;
    }

    public CameraAnimation WithMinimumFocusDistance(float distance)
    {
        MinimumFocusDistance = distance;
        return this;
    }
}
