/*
 * Checks that a tap made while the event system is off is kept and handed to its control once
 * input is back, and what makes it be dropped instead. Tests register a TapKeeping for a scope
 * node, switch Events.Enabled around a press and a release, then step the loop and read the
 * button's calls and HasKeptTap. A keeping lasts until it is disposed or its scope is gone, and
 * one test follows a weak reference to see that it then frees its screen.
 */
using System.Runtime.CompilerServices;

namespace Gemlace.Engine.Tests;

public sealed class KeptTapTests : PointerStage
{
    private static EventSystem Events => EventSystem.Current;

    // A screen that is torn down must not live on in the event system's list, with all its screen reaches: a keeping
    // disposed with it, or one whose scope went without a word, is let go of.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeepingLetsItsScreenGoOnceDisposedOrItsScopeIsGone(bool disposed)
    {
        var gone = KeepAndTearDown(disposed);
        using var next = Events.KeepTaps(new TapKeeping(Panel(0, 0, 10, 10), _ => true));
        // One collection may not be enough when finalizers are involved, so up to three rounds
        // run, ending as soon as the screen is gone.
        for (var round = 0; round < 3 && gone.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(gone.IsAlive, "The event system still holds a screen that was torn down.");
    }

    /// <summary>
    /// Must not be inlined: its locals would then live in the caller's frame and could keep the
    /// screen alive through the collections there.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference KeepAndTearDown(bool dispose)
    {
        var scope = Panel(0, 0, 300, 300);
        var screen = new object();
        // The lambda captures the screen, so whoever holds the keeping also holds the screen.
        var keeping = Events.KeepTaps(new TapKeeping(scope, _ => screen is not null));
        if (dispose)
            keeping.Dispose();
        scope.Destroy();
        Loop.Step();
        return new WeakReference(screen);
    }

    [Fact]
    public void ATapWhileInputIsOffIsHandedOnOnceWhenItIsBack()
    {
        var scope = Panel(0, 0, 300, 300);
        var button = Panel(0, 0, 100, 100, scope).Add<Clickable>();
        using var keeping = Events.KeepTaps(new TapKeeping(scope, _ => true));

        Events.Enabled = false;
        Click(50, 50);
        Loop.Step();
        Assert.Empty(button.Calls);
        Assert.True(Events.HasKeptTap);

        Events.Enabled = true;
        // The first step can deliver the tap and the second would show a repeat; the list below
        // allows one round of calls.
        Loop.Step();
        Loop.Step();
        Assert.Equal(["down", "up", "click"], button.Calls);
        Assert.False(Events.HasKeptTap);
    }

    // A press that went down while input was off and comes up once it is back is a tap too, and so is one that went
    // down with input on and came up with it off.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APressThatInputWentOffOrCameBackDuringIsATap(bool onAtPress, bool onAtRelease)
    {
        var scope = Panel(0, 0, 300, 300);
        var button = Panel(0, 0, 100, 100, scope).Add<Clickable>();
        using var keeping = Events.KeepTaps(new TapKeeping(scope, _ => true));

        Events.Enabled = onAtPress;
        Press(50, 50);
        Events.Enabled = onAtRelease;
        Release();
        Events.Enabled = true;
        Loop.Step();

        Assert.Equal("click", button.Calls[^1]);
        // Only clicks are counted, since a press begun with input on may have sent the button its
        // down and up already.
        Assert.Single(button.Calls, "click");
    }

    /// <summary>
    /// Every case starts from the same press on the button with input off and adds one thing that
    /// must drop the tap.
    /// </summary>
    [Theory]
    [InlineData("a window comes over it")]
    [InlineData("a press once input is back")]
    [InlineData("a long wait")]
    [InlineData("the scope does not take it")]
    [InlineData("the scope stops taking it")]
    [InlineData("a drag")]
    [InlineData("a control outside the scope")]
    [InlineData("the keeping ends")]
    [InlineData("the control is shown anew")]
    public void AKeptTapIsLetGoBy(string what)
    {
        var scope = Panel(0, 0, 300, 300);
        var button = Panel(0, 0, 100, 100, what == "a control outside the scope" ? null : scope).Add<Clickable>();
        var other = Panel(200, 200, 50, 50, scope).Add<Clickable>();
        // Both lambdas below capture this variable, so changing it later changes what the keeping
        // answers.
        var takes = what != "the scope does not take it";
        var keeping = Events.KeepTaps(new TapKeeping(scope, _ => takes) { KeepsWhile = _ => takes });

        Events.Enabled = false;
        Press(50, 50);
        // The move of 20 pixels ends inside the 100 wide button, so it is the distance that drops
        // the tap and not leaving the control.
        if (what == "a drag")
            Move(70, 50);
        Release();
        switch (what)
        {
            case "a window comes over it":
                Panel(0, 0, 300, 300);
                break;
            case "a long wait":
                for (var start = Time.UnscaledElapsed; Time.UnscaledElapsed - start <= EventSystem.KeptTapSeconds;)
                    Loop.Step();
                break;
            // The refusal lasts a single frame and is over before input returns, so the tap has to
            // be dropped in that frame and not merely checked on delivery.
            case "the scope stops taking it":
                takes = false;
                Loop.Step();
                takes = true;
                break;
            case "the keeping ends":
                keeping.Dispose();
                break;
            // No frame passes between hiding and showing; the hiding alone must drop the tap.
            case "the control is shown anew":
                button.Node.SetActive(false);
                button.Node.SetActive(true);
                break;
        }

        Events.Enabled = true;
        // (225, 225) is the middle of the other control, so the new press does not touch the
        // button.
        if (what == "a press once input is back")
            Click(225, 225);
        Loop.Step();
        Loop.Step();

        Assert.Empty(button.Calls);
        Assert.False(Events.HasKeptTap);
        // In the case where the keeping ends, this is a second Dispose, which must do no harm.
        keeping.Dispose();
    }

    // A press on something in front of the scope that is going away is for what comes out from under it.
    [Fact]
    public void APressOnWhatIsGoingAwayIsKeptForWhatItUncovers()
    {
        var scope = Panel(0, 0, 300, 300);
        var button = Panel(0, 0, 100, 100, scope).Add<Clickable>();
        var cover = Panel(0, 0, 300, 300).Add<Clickable>();
        // Uncovers is given the point of the press. (50, 50) passes, so a tap that landed on the
        // cover is kept for the scope beneath it.
        using var keeping = Events.KeepTaps(new TapKeeping(scope, _ => true) { Uncovers = at => at.X < 300 && at.Y < 300 });

        Events.Enabled = false;
        Click(50, 50);
        // Hidden before input is back, so that the button is in front when the tap is handed on.
        cover.Node.SetActive(false);
        Events.Enabled = true;
        Loop.Step();

        Assert.Empty(cover.Calls);
        Assert.Equal(["down", "up", "click"], button.Calls);
    }

    private sealed class Clickable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Calls.Add("click");
    }
}
