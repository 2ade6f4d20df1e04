namespace Gemlace.Engine.Tests;

public sealed class WaitTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EachWaitFollowsItsOwnClock()
    {
        Time.Scale = 0.5f;
        var (next, unscaled, scaled) = (Wait.NextFrame(), Wait.UnscaledSeconds(1), Wait.Seconds(1));
        Assert.Equal([1, 60, 120], new[] { next, unscaled, scaled }.Select(FrameWhenDone));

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
        Loop.Step(3);
        Assert.Equal(1, asked);
        Assert.True(held.IsCompletedSuccessfully && cancelled.IsCanceled);
    }

    [Fact]
    public void ACompletionSourceResumesAllWaitersAtOnceAndInOrder()
    {
        var source = new CompletionSource<int>();
        var order = new List<int>();
        for (var i = 0; i < 3; i++)
            Await(i).Forget();
        Assert.True(source.TrySetResult(10));
        Assert.False(source.TrySetCanceled());
        Assert.Equal([10, 11, 12], order);

        async Task Await(int place) => order.Add(await source.Task.WithCancellation(Application.ExitToken) + place);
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
    public void BackgroundWorkRunsElsewhereAndEndsOnTheLoopInTheNextFrame()
    {
        Assert.Equal((false, true, 1), Loop.Finish(Work()));
        Assert.Throws<IOException>(() => Loop.Finish(Background.Run(new Action(() => throw new IOException()))));

        static async Task<(bool, bool, int)> Work() => (await Background.Run(() => Loop.IsLoopThread), Loop.IsLoopThread, Time.FrameCount);
    }
}
