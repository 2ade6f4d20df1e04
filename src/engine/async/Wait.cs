namespace Gemlace.Engine;

/// <summary>
/// Waits on the frame loop. Each is looked at once a frame, so a cancellation surfaces at the next look rather than
/// inside the code that cancelled. Await each returned task from one place only; see <see cref="CompletionSource"/>.
/// </summary>
public static class Wait
{
    // Sums of sixtieths fall a hair short of round numbers.
    private const double Tolerance = 1e-6;

    private static readonly RunLocal<CallList<Waiter>[]> Waiters =
        new(() => [.. Enum.GetValues<LoopPhase>().Select(_ => new CallList<Waiter>())]);

    /// <summary>Resumes the next time the phase runs, which may be later in this frame.</summary>
    public static Task Phase(LoopPhase phase, CancellationToken token = default) => Until(static () => true, phase, token);

    public static Task EndOfFrame(CancellationToken token = default) => Phase(LoopPhase.EndOfFrame, token);

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) => Frames(count, LoopPhase.Update, token);

    public static Task Frames(int count, LoopPhase phase, CancellationToken token = default) =>
        Add(new Waiter(Waiters.Value[(int)phase], null, token) { Clock = static () => Time.FrameCount, Due = Time.FrameCount + count });

    /// <summary>Waits in scaled game time.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default) => On(static () => Time.Elapsed, seconds, token);

    public static Task UnscaledSeconds(double seconds, CancellationToken token = default) =>
        On(static () => Time.UnscaledElapsed, seconds, token);

    /// <summary>Waits in real time, which also passes while the game is paused.</summary>
    public static Task RealSeconds(double seconds, CancellationToken token = default) =>
        On(static () => Time.RealtimeSinceStartup, seconds, token);

    /// <summary>The condition is first asked at the next update, and never again once it holds or the wait is cancelled.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) => Until(condition, LoopPhase.Update, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>
    /// Asks the condition once every so many seconds of game time, the first time one period from now, until it holds.
    /// A watch that would wait a period over and over takes one wait for all of it, rather than a new one each time.
    /// </summary>
    public static Task UntilPolled(Func<bool> condition, double everySeconds, CancellationToken token = default)
    {
        var due = Time.Elapsed + everySeconds - Tolerance;
        return Until(() =>
        {
            if (Time.Elapsed < due)
                return false;

            due = Time.Elapsed + everySeconds - Tolerance;
            return condition();
        }, token);
    }

    public static Task Until(Func<bool> condition, LoopPhase phase, CancellationToken token = default) =>
        Add(new Waiter(Waiters.Value[(int)phase], condition, token));

    /// <summary>
    /// Cancels the source after unscaled seconds, unless it was cancelled first or the returned timer was disposed.
    /// Dispose the timer before the source, so that the timer has no disposed source to cancel.
    /// </summary>
    public static IDisposable CancelAfter(CancellationTokenSource source, double seconds)
    {
        var timer = new Timer();
        var due = Time.UnscaledElapsed + seconds - Tolerance;
        CancelLater().Forget();
        return timer;

        async Task CancelLater()
        {
            if (!await Until(() => timer.IsStopped || Time.UnscaledElapsed >= due, source.Token).RanToCompletion() || timer.IsStopped)
                return;

            try
            {
                source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its owner finished in time and let the timer run on.
            }
        }
    }

    internal static void RunPhase(LoopPhase phase) => Waiters.Value[(int)phase].ForEach(static waiter => waiter.Poll());

    // A wait for a moment keeps the moment itself rather than a closure over it: loops that wait a second at a time make
    // a wait each time, on screens at rest too.
    private static Task On(Func<double> clock, double seconds, CancellationToken token) =>
        Add(new Waiter(Waiters.Value[(int)LoopPhase.Update], null, token) { Clock = clock, Due = clock() + seconds - Tolerance });

    private static Task Add(Waiter waiter)
    {
        if (waiter.Token.IsCancellationRequested)
            return Task.FromCanceled(waiter.Token);

        waiter.Owner.Add(waiter);
        return waiter.Task;
    }

    private sealed class Timer : IDisposable
    {
        public bool IsStopped { get; private set; }

        public void Dispose() => IsStopped = true;
    }

    /// <summary>Waits for the condition, or, without one, for the clock to reach the due moment.</summary>
    private sealed class Waiter(CallList<Waiter> owner, Func<bool>? condition, CancellationToken token) : TaskCompletionSource
    {
        public CallList<Waiter> Owner => owner;

        public CancellationToken Token => token;

        public Func<double>? Clock { get; init; }

        public double Due { get; init; }

        public void Poll()
        {
            try
            {
                if (token.IsCancellationRequested)
                    TrySetCanceled(token);
                else if (condition?.Invoke() ?? Clock!() >= Due)
                    TrySetResult();
                else
                    return;
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }

            owner.Remove(this);
        }
    }
}
