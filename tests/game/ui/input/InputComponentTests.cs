/*
 * Drives two button components by calling their click handlers directly and counting the events
 * they raise, inside a run that lasts for one test.
 */
using Core.UI;

namespace Gemlace.Game.Tests;

public sealed class InputComponentTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ARejectedTapDoesNotLengthenTheTimeout()
    {
        var button = Scene.Add(new Node()).Add<ClickTimeoutButton>();
        var accepted = new List<int>();
        button.Clicked += () => accepted.Add(Time.FrameCount);

        // The clicks fall on frames 0, 24 and 36. The one at 24 is refused; had it restarted the
        // timeout, the one at 36 would come only 12 frames later and be refused too.
        foreach (var frames in (int[])[0, 24, 12])
        {
            Loop.Step(frames);
            button.OnPointerClick(new PointerEvent());
        }

        Assert.Equal([0, 36], accepted);
    }

    [Fact]
    public void AStateButtonTellsOnlyWhenAskedTo()
    {
        var container = new Node().Add<StateViewContainer>();
        var button = new StateButton { StateViewContainer = container };
        var changes = 0;
        button.Changed += () => changes++;

        button.SetState(true, notify: false);
        Assert.Equal(("On", 0), (container.State, changes));
        // The click flips the state that was set silently above, and this time Changed is raised.
        button.OnClick();
        Assert.Equal(("Off", 1), (container.State, changes));
    }
}
