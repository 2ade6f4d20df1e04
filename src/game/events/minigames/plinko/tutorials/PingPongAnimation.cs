/*
 * Runs an asynchronous loop that eases nothing: each leg interpolates linearly by elapsed time and
 * passes every point to the setter. Play cancels any earlier loop before starting its own, and
 * Stop or Dispose ends the motion where it stands.
 */
namespace Game.MiniGames.Plinko;

/// <summary>Moves a point from one end to the other and back, over and over, until stopped; the setter places it.</summary>
internal sealed class PingPongAnimation : IDisposable
{
    /// <summary>
    /// A leg of zero length would finish without awaiting a frame, and two of them would spin the
    /// loop forever.
    /// </summary>
    private const float ShortestLeg = 0.01f;

    private readonly Action<Vector2> _setter;
    private readonly Func<float> _deltaTimeProvider;
    private CancellationTokenSource? _cancellationTokenSource;

    public PingPongAnimation(Action<Vector2> setter, Func<float>? deltaTimeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        _deltaTimeProvider = deltaTimeProvider ?? (() => Time.DeltaTime);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>The point last set.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>From a to b in the first time, back in the second; each leg lasts at least a hundredth of a second.</summary>
    public void Play(Vector2 a, Vector2 b, float inDuration, float outDuration)
    {
        Stop();
        _cancellationTokenSource = new CancellationTokenSource();
        Loop(a, b, Math.Max(ShortestLeg, inDuration), Math.Max(ShortestLeg, outDuration), _cancellationTokenSource.Token).Forget();
    }

    public void Stop()
    {
        if (_cancellationTokenSource is not { } source)
            return;

        // Cancel must precede Dispose, since a disposed source throws on Cancel.
        source.Cancel();
        source.Dispose();
        _cancellationTokenSource = null;
        IsPlaying = false;
    }

    public void Dispose() => Stop();

    private async Task Loop(Vector2 a, Vector2 b, float inDuration, float outDuration, CancellationToken token)
    {
        IsPlaying = true;
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Move(a, b, inDuration, token);
                await Move(b, a, outDuration, token);
            }
        }
        finally
        {
            // A cancelled loop may end after a new Play has set IsPlaying, so it leaves the flag
            // to Stop; this clears it only when the loop fails, say in the setter.
            if (!token.IsCancellationRequested)
                IsPlaying = false;
        }
    }

    private async Task Move(Vector2 from, Vector2 to, float duration, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            if (token.IsCancellationRequested)
                return;

            // Time is added before the first wait. With a duration of 0.5 and frames of 0.2, the
            // fractions are 0.4, 0.8 and then 1.2 clamped to 1.
            elapsed += _deltaTimeProvider();
            Set(Vector2.Lerp(from, to, Math.Clamp(elapsed / duration, 0, 1)));
            if (!await Wait.NextFrame(token).RanToCompletion())
                return;
        }
        // Sets the exact end; a cancelled leg returns earlier and does not jump there.
        Set(to);
    }

    private void Set(Vector2 position)
    {
        Position = position;
        _setter(position);
    }
}
