/*
 * Checks the task helpers against a game loop that the tests drive by hand. Each test starts waits
 * or a repeated action, advances the loop or fires a trigger, then looks at the tasks. The test
 * object is itself the progress receiver, and its trigger field is shared by the waiters of one
 * test.
 */
namespace Gemlace.Foundation.Tests;

public sealed class TaskHelperTests : IDisposable, IProgress<float>
{
    private readonly Run _run = Run.Begin();
    private readonly List<float> _reports = [];
    private CompletionSource? _trigger;

    public void Dispose() => _run.Dispose();

    void IProgress<float>.Report(float value) => _reports.Add(value);

    [Fact]
    public void ProgressIsReportedAndAFailureEndsTheWaitEarly()
    {
        var failing = Wait.Until(() => Time.FrameCount > 5 ? throw new IOException() : false);
        // One of four tasks is complete at once, giving 0.25, and the second ends after two
        // frames, giving 0.5. The failure after frame 5 then ends the wait long before 999 seconds
        // pass.
        Task[] tasks = [Task.CompletedTask, Wait.Frames(2), failing, Wait.Seconds(999)];

        var failure = Assert.Throws<AggregateException>(() => Loop.Finish(tasks.WhenAll(this)));

        Assert.IsType<IOException>(failure.InnerException);
        Assert.Equal([0.25f, 0.5f], _reports);
    }

    [Fact]
    public void AWaiterThatWaitsAgainJoinsTheNextCycle()
    {
        var waiting = WaitTwice();

        // The waiter resumes and asks for the trigger again, so it must get a fresh source; the
        // completed one would let it finish here.
        TaskExtensions.SetCompletionSource(ref _trigger);
        Assert.False(waiting.IsCompleted);
        TaskExtensions.SetCompletionSource(ref _trigger);
        Assert.True(waiting.IsCompletedSuccessfully);

        async Task WaitTwice()
        {
            await TaskExtensions.GetAsyncTrigger(ref _trigger, default);
            await TaskExtensions.GetAsyncTrigger(ref _trigger, default);
        }
    }

    [Fact]
    public void OneWaitersTokenCancelsTheTriggerForAll()
    {
        CancellationTokenSource? source = null;
        var patient = TaskExtensions.GetAsyncTrigger(ref _trigger, default);
        // This first call creates the source; the call below cancels that token and returns a new
        // one.
        var hasty = TaskExtensions.GetAsyncTrigger(ref _trigger, CancellationUtil.CancelAndRenew(ref source));

        Assert.False(CancellationUtil.CancelAndRenew(ref source).IsCancellationRequested);
        Assert.True(patient.IsCanceled && hasty.IsCanceled);
    }

    [Fact]
    public void AContinuousActionStopsAtItsFirstFailure()
    {
        var log = new LogRecorder();
        var runs = 0;
        // The third run throws, so the remaining loop steps must not call the action again.
        TaskExtensions.RunContinuously(() => ArgumentOutOfRangeException.ThrowIfEqual(++runs, 3), LoopPhase.Update, default);

        Loop.Step(10);

        Assert.Equal(3, runs);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void TheTimerCountsGameTimeAndStaysCancelled()
    {
        Time.Scale = 0.5f;
        var timer = new IntervalTaskTimer(2);
        // At half speed, two seconds of game time take four unscaled seconds.
        Loop.Finish(timer.Start());
        Assert.Equal(4, Time.UnscaledElapsed, tolerance: 0.05);

        timer.Cancel();
        Assert.True(timer.Start().IsCanceled);
    }
}
