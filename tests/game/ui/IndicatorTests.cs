/*
 * Steps bars, timers and the redraw flag through game time, each test in a run of its own, and
 * checks what they show.
 */
namespace Game.Tests;

public sealed class IndicatorTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABarAtASetSpeedTakesTimeByDistanceAndNeverOverfills()
    {
        var bar = Kit.Bar(512);
        (bar._mode, bar._speed) = (ProgressBarMode.Speed, 0.5f);
        Scene.Add(bar);
        bar.UpdateValue(0.2f);

        // From 0.2 to 0.7 is 0.5 of the bar, which takes 1 second at a speed of 0.5. The fill is
        // 500 wide when full, so 0.7 gives 350.
        Loop.Finish(bar.UpdateValue(0.7f, instantly: false));
        Assert.Equal(1, Time.Elapsed, 0.05);
        Assert.Equal(350, bar._fill.Width, 0.1f);

        bar.UpdateValue(1.5f);
        Assert.Equal((1.5f, 500f), (bar.Value, bar._fill.Width));
    }

    [Fact]
    public void ATimerFollowsTheGameClockAndCompletesOnce()
    {
        var completions = 0;
        var timer = Kit.Timer().OnComplete(() => completions++).Countdown(100, seconds => $"{seconds}");
        Scene.Add(timer);

        TimeMachine.Timelapse = 97;
        Loop.Step();
        Assert.Equal(("3", 0), (timer.Target!.Text, completions));

        // Three seconds were left, so the timer runs about 3 past its end; the text stays at 0 and
        // the callback isn't called again.
        Loop.StepSeconds(6);
        Assert.Equal(("0", 1), (timer.Target.Text, completions));
    }

    [Fact]
    public void ATimersSecondsAreDrawnButLeaveTheScreenAtRest()
    {
        Scene.Add(Kit.Timer().Countdown(100, seconds => $"{seconds}"));
        var drawn = 0;
        for (var frame = 0; frame < 4 * Loop.FramesPerSecond; frame++)
        {
            Loop.Step();
            if (!Redraw.IsDue)
                continue;

            drawn++;
            // This clears the request, so a later frame counts only if something asks anew.
            Redraw.BeginDrawing();
        }

        // Each second was drawn, and the ambient motion that follows waits for the lower rate of a screen at rest.
        Assert.InRange(drawn, 4, 6);
        Redraw.BeginDrawing();
        using (Redraw.Ambient())
            Redraw.Request();
        Assert.False(Redraw.IsDue, "A ticking clock kept the screen awake.");
    }
}
