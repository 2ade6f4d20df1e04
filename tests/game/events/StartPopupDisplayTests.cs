/*
 * Checks that a start popup cancelled while it waits ends its task as cancelled and calls its
 * skipped callback exactly once. The token is cancelled half a second in, and the loop is stepped
 * until the task completes.
 */
using Game.EventLocations;

namespace Game.Tests;

public sealed class StartPopupDisplayTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APopupWhoseWaitTheStateCutsShortIsReportedSkippedSoThatItsEventCanAskAgain()
    {
        var skipped = 0;
        IQueueAction display = new Probe(() => skipped++);
        using var leaving = new CancellationTokenSource();

        var running = display.Execute(leaving.Token);
        Loop.StepSeconds(0.5);
        leaving.Cancel();
        Loop.StepUntil(() => running.IsCompleted);

        Assert.Equal((true, 1), (running.IsCanceled, skipped));
    }

    /// <summary>
    /// Reports no blocking window and raises no objection to showing, so neither check can end the
    /// wait before the token does.
    /// </summary>
    private sealed class Probe(Action onSkipped) : StartPopupDisplay<WindowModel>(new WindowModel("probe"), null, onSkipped)
    {
        protected override string RunId => "probe";

        protected override bool HasBlockingWindow() => false;

        protected override void ThrowIfCannotShow()
        {
        }
    }
}
