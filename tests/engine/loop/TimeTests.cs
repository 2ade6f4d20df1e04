namespace Gemlace.Engine.Tests;

public sealed class TimeTests
{
    [Theory]
    // Frames slept through at rest count in full, so that game time keeps up with the clock.
    [InlineData(15, 0.25, 0.25)]
    [InlineData(6, 0.1, 0.1)]
    // A stall is still cut short: the game goes on from where it was.
    [InlineData(1, 2.0, 0.1)]
    [InlineData(15, 5.0, 1.5)]
    public void AFramesTimeIsWhatPassedUpToALimitForEachFrameSleptThrough(int frames, double seconds, double expected)
    {
        var clock = new VirtualClock();
        using var run = Run.Begin(new RunOptions { Clock = clock });
        Loop.Step();
        // The frame's own tick is added by the loop.
        clock.Advance(TimeSpan.FromSeconds(seconds - 1.0 / Loop.FramesPerSecond));
        var before = Time.Elapsed;
        Loop.StepAfter(frames);
        Assert.Equal(expected, Time.DeltaTime, 3);
        Assert.Equal(expected, Time.Elapsed - before, 3);
    }
}
