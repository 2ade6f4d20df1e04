/*
 * Drives a looping back-and-forth motion over a list of points and reports each position through a
 * callback. Play ends any earlier run, checks and copies its input, then starts Run without
 * awaiting it; Run chains Move for each segment and Pause at the ends, one step per frame. The
 * token source in the field marks the current run, and Stop cancels it. After a stop, Position
 * keeps the last point reported.
 */
namespace Game.DressUp;

/// <summary>
/// Moves a point along a path from its first point to its last and back, pausing at each end, until stopped. It
/// draws nothing: every new position goes to the setter.
/// </summary>
internal sealed class PathPingPongAnimation : IDisposable
{
    private const float MinSegmentDuration = 0.01f;

    private readonly Action<Vector2> _setter;
    private readonly Func<float> _deltaTimeProvider;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _isPlaying;
    private Vector2 _position;

    public PathPingPongAnimation(Action<Vector2> setter, Func<float>? deltaTimeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        _deltaTimeProvider = deltaTimeProvider ?? (static () => Time.DeltaTime);
    }

    public bool IsPlaying => _isPlaying;

    public Vector2 Position => _position;

    public void Play(IReadOnlyList<Vector2> points, float segmentDuration, Func<float, float>? easing, float endpointPause)
    {
        // Stops before the checks, so a call with bad points still ends the running motion.
        Stop();
        if (points is null || points.Count < 2)
            throw new ArgumentException("Need at least 2 points", nameof(points));

        var durations = new float[points.Count - 1];
        Array.Fill(durations, Math.Max(segmentDuration, MinSegmentDuration));
        Play(points, durations, easing, endpointPause);
    }

    public void Play(IReadOnlyList<Vector2> points, IReadOnlyList<float> segmentDurations, Func<float, float>? easing, float endpointPause)
    {
        Stop();
        if (points is null || points.Count < 2)
            throw new ArgumentException("Need at least 2 points", nameof(points));
        if (segmentDurations is null || segmentDurations.Count != points.Count - 1)
            throw new ArgumentException("segmentDurations must be points.Length - 1", nameof(segmentDurations));

        // The floor keeps every segment above zero: with zero durations and no pause, Run would
        // loop without ever awaiting a frame.
        var durations = segmentDurations.Select(duration => Math.Max(duration, MinSegmentDuration)).ToArray();
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        Run([.. points], durations, easing ?? (static t => t), Math.Max(endpointPause, 0), source).Forget();
    }

    public void Stop()
    {
        if (_cancellationTokenSource is not { } source)
            return;

        // Cleared before Cancel, which may resume the run at once; its cleanup then finds no
        // current source.
        _cancellationTokenSource = null;
        source.Cancel();
        source.Dispose();
        _isPlaying = false;
    }

    public void Dispose() => Stop();

    private async Task Run(Vector2[] points, float[] durations, Func<float, float> easing, float pause, CancellationTokenSource source)
    {
        // Read once up front, because Stop disposes the source and its Token property would then
        // throw.
        var token = source.Token;
        _isPlaying = true;
        try
        {
            SetPosition(points[0]);
            while (!token.IsCancellationRequested)
            {
                for (var i = 0; i < durations.Length; i++)
                    await Move(points[i], points[i + 1], durations[i], easing, token);
                if (pause > 0)
                    await Pause(pause, token);
                // Each segment keeps its duration on the way back: with three points, the return
                // plays segment 1 from the third to the second, then segment 0.
                for (var i = durations.Length - 1; i >= 0; i--)
                    await Move(points[i + 1], points[i], durations[i], easing, token);
                if (pause > 0)
                    await Pause(pause, token);
            }
        }
        catch (OperationCanceledException)
        {
            // A stopped path ends where it was.
        }
        finally
        {
            // A run that was replaced leaves the flag to the newer one.
            if (_cancellationTokenSource is null || ReferenceEquals(_cancellationTokenSource, source))
                _isPlaying = false;
        }
    }

    private async Task Move(Vector2 from, Vector2 to, float duration, Func<float, float> easing, CancellationToken token)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            token.ThrowIfCancellationRequested();
            elapsed += _deltaTimeProvider();
            // With a duration of 0.5 and frames of 0.2, t runs 0.4, 0.8, 1; the extra 0.1 is
            // dropped, not carried into the next segment.
            var t = Math.Clamp(elapsed / duration, 0, 1);
            var e = Math.Clamp(easing(t), 0, 1);
            SetPosition(from + ((to - from) * e));
            await Wait.NextFrame(token);
        }

        // Lands exactly on the end even when the easing does not return 1 there.
        SetPosition(to);
    }

    private async Task Pause(float duration, CancellationToken token)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            token.ThrowIfCancellationRequested();
            elapsed += _deltaTimeProvider();
            await Wait.NextFrame(token);
        }
    }

    private void SetPosition(Vector2 position)
    {
        // Stored first, so a setter that reads Position sees the new value.
        _position = position;
        _setter(position);
    }
}
