/*
 * Checks how waits, completion sources and background work end relative to the game loop. Nothing
 * here runs by real time: a test starts its tasks, then drives frames with Loop.Step or
 * Loop.Finish and compares the outcome with Time.FrameCount, at 60 frames to an unscaled second.
 * The run held by the class supplies that clock.
 */
using System.Runtime.ExceptionServices;

namespace Gemlace.Engine.Tests;

public sealed class WaitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test begins with its own run
    /// and frame count, and Dispose ends it.
    /// </summary>
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EachWaitFollowsItsOwnClock()
    {
        Time.Scale = 0.5f;
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        // The four waits start in the same frame, before the loop moves, so their lengths can be
        // compared.
        var (next, third, unscaled, scaled) = (Wait.NextFrame(), Wait.Frames(3), Wait.UnscaledSeconds(1), Wait.Seconds(1));
        Assert.True(Wait.Seconds(1, cancelled.Token).IsCanceled && Wait.Frames(1, cancelled.Token).IsCanceled);
        // At half speed one game second takes 120 frames, while the unscaled second takes 60. The
        // waits must stand from shortest to longest, because finishing one moves the shared frame
        // count on, and a wait already over would report a later frame than its own.
        Assert.Equal([1, 3, 60, 120], new[] { next, third, unscaled, scaled }.Select(FrameWhenDone));

        static int FrameWhenDone(Task wait)
        {
            Loop.Finish(wait);
            return Time.FrameCount;
        }
    }

    [Fact]
    public void AConditionIsNotAskedAgainOnceItHoldsOrIsCancelled()
    {
        using var source = new CancellationTokenSource();
        var asked = 0;
        var held = Wait.Until(() => ++asked > 0);
        var cancelled = Wait.Until(() => ++asked < 0, source.Token);
        source.Cancel();
        // Neither condition is asked during the call to Until, so the cancelled one is never asked
        // at all. The other holds at its first question, and the two further frames must not ask
        // it again, which leaves the shared count at 1.
        Loop.Step(3);
        Assert.Equal(1, asked);
        Assert.True(held.IsCompletedSuccessfully && cancelled.IsCanceled);
    }

    [Fact]
    public void APolledConditionIsAskedOnceAPeriodOfGameTimeUntilItHolds()
    {
        Time.Scale = 0.5f;
        using var source = new CancellationTokenSource();
        var asked = new List<int>();
        // Half a game second at half speed is 60 frames, so the questions fall on frames 60, 120
        // and 180, and the third answer ends the wait.
        var held = Wait.UntilPolled(() =>
        {
            asked.Add(Time.FrameCount);
            return asked.Count == 3;
        }, everySeconds: 0.5);
        var cancelled = Wait.UntilPolled(() => throw new InvalidOperationException("Asked after its cancellation"), 1, source.Token);
        source.Cancel();

        Loop.Finish(held);
        // Long enough for a fourth question at frame 240, had the polling gone on after the
        // condition held.
        Loop.Step(200);
        Assert.Equal([60, 120, 180], asked);
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void ACompletionSourceResumesAllWaitersAtOnceAndInOrder()
    {
        var source = new CompletionSource<int>();
        var order = new List<int>();
        // Each call runs up to its await and parks there with a waiter of its own.
        for (var i = 0; i < 3; i++)
            Await(i).Forget();
        Assert.True(source.TrySetResult(10));
        Assert.False(source.TrySetCanceled());
        // No frame has passed since the result was set, so the waiters resumed inside
        // TrySetResult, in the order they began to wait: 10 + 0, 10 + 1, 10 + 2.
        Assert.Equal([10, 11, 12], order);

        async Task Await(int place) => order.Add(await source.NewWaiter().WithCancellation(Application.ExitToken) + place);
    }

    [Fact]
    public void AForgottenTaskLogsFailureButNotCancellation()
    {
        var log = new LogRecorder();
        Task.FromCanceled(new CancellationToken(true)).Forget();
        Task.FromException(new IOException("Broken")).Forget();
        Assert.Equal("Broken", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void ACancelledWaitAwaitedQuietlyThrowsNothingAndAFailureStillDoes()
    {
        using var source = new CancellationTokenSource();
        var order = new List<string>();
        var (throws, loopThread) = (0, Environment.CurrentManagedThreadId);
        // The event reports exceptions from every thread of the process, caught ones included, so
        // those of other threads are filtered out.
        void Count(object? sender, FirstChanceExceptionEventArgs args) => throws += Environment.CurrentManagedThreadId == loopThread ? 1 : 0;
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            var (cut, done) = (Motion("cut", source.Token), Motion("done", default));
            source.Cancel();
            // Recorded before either motion ends, which shows that Cancel does not resume the
            // awaiting code on the spot.
            order.Add("cancelled");
            Loop.Step(2);
            Assert.Equal((false, true), (Loop.Finish(cut), Loop.Finish(done)));
            Assert.Equal(["cancelled", "cut ended", "done ended"], order);
            Assert.Equal(0, throws);
        }
        finally
        {
            // The event belongs to the whole process and would keep calling the handler after this
            // test.
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        // Checked after the handler is gone, because this one does throw.
        Assert.Throws<IOException>(() => Loop.Finish(Failing()));

        async Task<bool> Motion(string name, CancellationToken token)
        {
            var finished = await Wait.Until(() => true, token).RanToCompletion();
            order.Add($"{name} ended");
            return finished;
        }

        static async Task<bool> Failing() => await Task.FromException(new IOException()).RanToCompletion();
    }

    [Fact]
    public void ATimeoutCancelsAfterItsSecondsUnlessItsTimerWasStopped()
    {
        using var running = new CancellationTokenSource();
        using var stopped = new CancellationTokenSource();
        using var timer = Wait.CancelAfter(running, 0.5);
        Wait.CancelAfter(stopped, 0.5).Dispose();
        // Half a second is 30 frames: after 29 the source must be untouched, and after 31 it must
        // be cancelled.
        Loop.Step(29);
        Assert.False(running.IsCancellationRequested);
        Loop.Step(2);
        Assert.Equal((true, false), (running.IsCancellationRequested, stopped.IsCancellationRequested));
    }

    [Fact]
    public void BackgroundWorkRunsElsewhereAndEndsOnTheLoopInTheNextFrame()
    {
        Assert.Equal((false, true, 1), Loop.Finish(Work()));
        Assert.Throws<IOException>(() => Loop.Finish(Background.Run(new Action(() => throw new IOException()))));

        // The parts are evaluated from left to right, so the last two are read after the await:
        // back on the loop thread, in frame 1.
        static async Task<(bool, bool, int)> Work() => (await Background.Run(() => Loop.IsLoopThread), Loop.IsLoopThread, Time.FrameCount);
    }

    [Fact]
    public void WorkAheadIsDoneElsewhereOnceAndItsFailureReachesWhoeverAsks()
    {
        var (calls, started) = (0, new ManualResetEventSlim());
        var ahead = Background.Ahead(() =>
        {
            Interlocked.Increment(ref calls);
            started.Set();
            return Loop.IsLoopThread;
        });
        // Waits without reading Value, so the work has to start unasked. Reading Value afterwards
        // must return that same result and leave the count at 1.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "The work never began by itself.");
        Assert.Equal((false, 1), (ahead.Value, calls));

        // The failure is held until Value is read, and Ahead itself does not throw.
        var failed = Background.Ahead<int>(() => throw new IOException());
        Assert.Throws<IOException>(() => failed.Value);
    }
}
