using System.Numerics;
using Splines;

namespace Game.ScrollCamera;

/// <summary>Scripted motion: animated moves and zooms, which hold gestures and glides while they run, and a noise shake.</summary>
internal sealed partial class CameraController
{
    private const float DefaultDuration = 1;
    private const Ease DefaultEase = Ease.InOutQuad;

    public static CameraAnimation CreateAnimation() => new();

    public async Task PlayAnimationAsync(CameraAnimation animation)
    {
        var duration = animation.UseCustomDuration ? animation.CustomDuration : DefaultDuration;
        var ease = animation.UseCustomEase ? animation.CustomEase : DefaultEase;

        // The zoom starts first, so that its target is fixed before the move limits itself for it.
        var zoom = animation.UseZoom ? ZoomAsync(animation.Zoom, duration, ease) : Task.CompletedTask;
        var move = animation.UsePosition
            ? ScrollToAsync(animation.WorldPosition, duration, animation.MinimumFocusDistance, ease, animation.UseZoom ? animation.Zoom : Size)
            : Task.CompletedTask;
        await Task.WhenAll(zoom, move);
    }

    public Task ScrollToAsync(Vector3 worldPosition, float duration, float minDistance, Ease ease) =>
        ScrollToAsync(worldPosition, duration, minDistance, ease, Size);

    /// <summary>Moves to the target as limited for <paramref name="targetZoom"/>. Even a cancelled move announces its completion.</summary>
    public async Task ScrollToAsync(Vector3 worldPosition, float duration, float minDistance, Ease ease, float targetZoom)
    {
        CancelScrollAnimations();
        if (Transform is not { } node)
            return;

        var (size, start) = (Size, Position);
        Size = targetZoom;
        var target = _scrollTarget = ClampPosition(worldPosition, false);
        Size = size;
        if (Vector3.Distance(start, target) <= minDistance)
            return;

        var source = _scrollCancellationToken = new CancellationTokenSource();
        try
        {
            _depth = target.Z;
            await node.TweenPosition(Flat(target), duration).SetEase(ease).WaitAsync(source.Token, TweenCancel.Kill);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        finally
        {
            Dispatcher.Dispatch(new ScrollEvent(ScrollEvent.COMPLETED, target, Vector3.Zero));
            Release(ref _scrollCancellationToken, source);
        }
    }

    /// <summary>Zooms to the size held in the resting range. Overshooting eases are held at both ends.</summary>
    public async Task ZoomAsync(float zoom, float duration, Ease ease)
    {
        CancelZoomAnimations();
        var start = Size;
        var target = _zoomTarget = ClampSize(zoom, false);
        if (SplineMath.Approximately(target, start))
            return;

        var source = _zoomCancellationToken = new CancellationTokenSource();
        try
        {
            await Tweens.Float(0, 1, duration, u => Size = start + Mathf.Clamp01(u) * (target - start))
                .SetEase(ease)
                .WaitAsync(source.Token, TweenCancel.Kill);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        finally
        {
            Release(ref _zoomCancellationToken, source);
        }
    }

    /// <summary>
    /// Shakes the camera's local position by noise whose strength rises over the first <paramref name="damping"/> share of
    /// the time and falls over the last. The camera ends where it started, also when the shake is cancelled.
    /// </summary>
    public async Task Shake(float duration, float magnitude, float noise, float damping, CancellationToken cancellationToken)
    {
        if (Transform is not { } node)
            return;

        var elapsed = 0f;
        var start = node.LocalPosition;
        var (p, q) = (Rng.InsideUnitCircle * noise, Rng.InsideUnitCircle * noise);
        var ramp = damping * duration;
        try
        {
            while (elapsed < duration && !cancellationToken.IsCancellationRequested)
            {
                var t = Mathf.Clamp01(elapsed / duration);
                var (a, b) = (Perlin.Noise(p * (1 - t)), Perlin.Noise(q * (1 - t)));

                // Without a ramp the shake is at full strength throughout.
                var envelope = ramp > 0 ? Mathf.Clamp01((elapsed <= ramp ? elapsed : duration - elapsed) / ramp) : 1;
                node.LocalPosition = start + new Vector2(a, b) * (magnitude * envelope);
                elapsed += Time.DeltaTime;
                await Wait.NextFrame(cancellationToken);
            }
        }
        finally
        {
            if (node.IsAlive())
                node.LocalPosition = start;
        }
    }

    /// <summary>Stops the glide and a running move; the move's own final step then announces it.</summary>
    public void CancelScrollAnimations()
    {
        _positionSplineX.DeactivateRomSpline();
        _positionSplineY.DeactivateRomSpline();
        Cancel(ref _scrollCancellationToken);
    }

    public void CancelZoomAnimations()
    {
        _sizeSpline.DeactivateRomSpline();
        Cancel(ref _zoomCancellationToken);
    }

    private static void Cancel(ref CancellationTokenSource? field)
    {
        if (field is not { IsCancellationRequested: false } source)
            return;

        source.Cancel();

        // The animation's final step may already have run inside the cancellation and let the source go.
        if (field == source)
        {
            field = null;
            source.Dispose();
        }
    }

    private static void Release(ref CancellationTokenSource? field, CancellationTokenSource source)
    {
        if (field == source)
            field = null;
        source.Dispose();
    }
}
