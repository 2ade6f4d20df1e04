/*
 * Tests the container that switches user input on and off by a blocker count and passes the back
 * key to a stack of listeners. The blocker calls are static and act on the container created for
 * the test, so _blocker must exist before they are used. Dialog is a listener that counts its
 * presses, and a key press is delivered when Loop.Step advances a frame.
 */
namespace Gemlace.Foundation.Tests;

public sealed class EventSystemContainerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly EventSystemContainer _blocker = Scene.Add(new Node()).Add(new EventSystemContainer());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void InputIsOffWhileBlockedUnlessForced()
    {
        var log = new LogRecorder();
        // Two blocks less one leave input off. Forcing turns it on without touching the count, so
        // ResetInput goes back to off.
        EventSystemContainer.IncreaseBlockerCount(2, this);
        EventSystemContainer.DecreaseBlockerCount(this);
        Assert.False(EventSystem.Current.Enabled);

        EventSystemContainer.ForceInputEnabled();
        Loop.Step();
        Assert.True(EventSystem.Current.Enabled);
        EventSystemContainer.ResetInput();
        Assert.False(EventSystem.Current.Enabled);

        // Taking 2 from a count of 1 would give -1, which is logged and held at 0, so a later
        // block still works.
        EventSystemContainer.DecreaseBlockerCount(2, this);
        Assert.True(EventSystem.Current.Enabled);
        Assert.Equal(0, _blocker.Counter);
        Assert.True(log.Contains("[EventSystem] Blocker count < 0! (-1)"));
    }

    [Fact]
    public void AListenerRegisteredUnderWhatLiesOverItWaitsForThoseToGo()
    {
        var (under, dialog) = (Register(), Register());
        var page = Scene.Add(new Node()).Add<Dialog>();
        // The predicate names the listeners that must stay above the new one. The stack becomes
        // under, page, dialog, so dialog hears the first press and page the second.
        _blocker.RegisterBackButtonListener(page, above => above == dialog);
        Input.PressKey(Key.Escape);
        Loop.Step();
        // The key must be released and a frame passed before another press can count as new.
        Input.ReleaseKey(Key.Escape);
        Loop.Step();
        Assert.Equal((0, 1, 0), (under.Presses, dialog.Presses, page.Presses));

        _blocker.UnregisterBackButtonListener(dialog);
        Input.PressKey(Key.Escape);
        Loop.Step();
        Assert.Equal((0, 1, 1), (under.Presses, dialog.Presses, page.Presses));
    }

    [Fact]
    public void TheBackKeyGoesOnlyToTheTopLivingListener()
    {
        var (lower, upper) = (Register(), Register());
        Assert.Equal((0, 1), PressBack());

        // A disabled listener still holds the top and swallows the key, whereas a destroyed one
        // gives way to the listener below.
        upper.Enabled = false;
        Assert.Equal((0, 1), PressBack());

        upper.Node.DestroyNow();
        Assert.Equal((1, 1), PressBack());

        EventSystemContainer.IncreaseBlockerCount(this);
        Assert.Equal((1, 1), PressBack());

        // The first press after the reset is still expected to reach neither listener.
        EventSystemContainer.ResetBlockers(this);
        Assert.Equal((1, 1), PressBack());

        (int, int) PressBack()
        {
            Input.PressKey(Key.Escape);
            Loop.Step();
            Input.ReleaseKey(Key.Escape);
            Loop.Step();
            return (lower.Presses, upper.Presses);
        }
    }

    [Fact]
    public void OnlyTheFirstInstanceStaysAndItSurvivesScenes()
    {
        var second = Scene.Add(new Node()).Add(new EventSystemContainer());
        // The surplus instance is gone after a frame, while the first outlives the scene it was
        // added to.
        Loop.Step();
        Assert.True(second.IsDestroyed);

        Scene.Load("Next");
        Assert.Same(_blocker, EventSystemContainer.Instance);
    }

    private Dialog Register()
    {
        var dialog = Scene.Add(new Node()).Add<Dialog>();
        _blocker.RegisterBackButtonListener(dialog);
        return dialog;
    }

    private sealed class Dialog : Component, EventSystemContainer.IBackButtonListener
    {
        public int Presses { get; private set; }

        public void OnBackButton() => Presses++;
    }
}
