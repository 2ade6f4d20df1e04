/*
 * Steps the game loop to show that pauses are counted, even those made before Begin, and that
 * Crown fixes the time for good.
 */
namespace Game.Tests;

public sealed class GamePlayStopWatchTests
{
    [Fact]
    public void PausesNestAndACrownIsFinal()
    {
        using var run = Run.Begin();
        var watch = new GamePlayStopWatch();

        // A window is already open when the level starts.
        watch.Pause();
        Loop.StepSeconds(3);
        watch.Begin(10);
        watch.Pause();
        watch.Resume();
        Loop.StepSeconds(3);
        Assert.Equal(10, watch.Elapsed, tolerance: 0.05);

        // This second Resume matches the second Pause, so time runs again: 10 + 2 = 12.
        watch.Resume();
        Loop.StepSeconds(2);
        watch.Crown();
        Loop.StepSeconds(2);
        Assert.Equal(12, watch.Elapsed, tolerance: 0.05);
    }
}
