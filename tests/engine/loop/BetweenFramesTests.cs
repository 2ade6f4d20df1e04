namespace Gemlace.Engine.Tests;

public sealed class BetweenFramesTests
{
    // A read asked for in a frame sees what the rest of that frame did, runs off the loop's thread once the frame is
    // over, and is done before the next frame runs any game code; a frame inside a frame lets none begin.
    [Fact]
    public void AReadBeginsOnAWorkerOnceTheFrameIsOverAndTheNextFrameWaitsForIt()
    {
        using var run = Run.Begin(new RunOptions { ReadsBetweenFramesOnWorkers = true });
        var (state, loopThread) = (0, Environment.CurrentManagedThreadId);
        var readOn = -1;
        BetweenFrames.Read<int>? read = null;
        var seenByTheNextFrame = false;
        using var asking = Loop.Subscribe(LoopPhase.Update, () =>
        {
            if (read is not null)
            {
                seenByTheNextFrame = read.IsDone;
                return;
            }

            read = BetweenFrames.Ask(() =>
            {
                readOn = Environment.CurrentManagedThreadId;
                Thread.Sleep(50);
                return state;
            });
            Loop.Step();
            Assert.False(read.IsDone);
        });
        using var changing = Loop.Subscribe(LoopPhase.EndOfFrame, () => state++);

        Loop.Step();
        // As the window draws; the read has begun by the time the next frame starts.
        Assert.True(SpinWait.SpinUntil(() => readOn != -1, TimeSpan.FromSeconds(5)));
        Assert.False(read!.IsDone);
        Loop.Step();

        Assert.True(seenByTheNextFrame);
        Assert.Equal(2, read.Value);
        Assert.NotEqual(loopThread, readOn);
    }

    [Theory]
    // A test steps frame after frame on its own thread: the read is made there as the frame ends.
    [InlineData(false, true)]
    // Outside a frame nothing holds the state still for a worker: the read is made at once.
    [InlineData(true, false)]
    public void AReadRunsOnTheLoopsThreadWhereNoWorkerMayMakeIt(bool onWorkers, bool inFrame)
    {
        using var run = Run.Begin(new RunOptions { ReadsBetweenFramesOnWorkers = onWorkers });
        var readOn = -1;
        Func<int> read = () => readOn = Environment.CurrentManagedThreadId;
        BetweenFrames.Read<int>? asked = null;
        if (inFrame)
        {
            using var asking = Loop.Subscribe(LoopPhase.Update, () => asked ??= BetweenFrames.Ask(read));
            Loop.Step();
        }
        else
        {
            asked = BetweenFrames.Ask(read);
        }

        Assert.True(asked!.IsDone);
        Assert.Equal(Environment.CurrentManagedThreadId, readOn);
    }

    // What a read threw is thrown to whoever takes its result, and the loop goes on.
    [Fact]
    public void AFailedReadThrowsToWhoeverTakesItsResult()
    {
        using var run = Run.Begin(new RunOptions { ReadsBetweenFramesOnWorkers = true });
        BetweenFrames.Read<int>? asked = null;
        using var asking = Loop.Subscribe(LoopPhase.Update, () => asked ??= BetweenFrames.Ask<int>(() => throw new IOException("torn")));
        Loop.Step();
        Loop.Step();

        Assert.True(asked!.IsDone);
        Assert.Equal("torn", Assert.Throws<IOException>(() => asked.Value).Message);
    }
}
