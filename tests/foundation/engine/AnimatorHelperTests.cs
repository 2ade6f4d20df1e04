/*
 * Tests the helpers that turn animator states and events into awaitable tasks, or switch an idle
 * animator off. The animator shared by the tests has a state "Fly" that plays for half a second,
 * raises "Landed" on leaving and goes on to "Idle", and a looping "Spin" that raises "Spinning" on
 * entering. Tests set a trigger, advance frames with Loop.Step and then look at which tasks have
 * ended, so the step counts are tied to the clip lengths.
 */
namespace Core.Tests;

public sealed class AnimatorHelperTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order and before the constructor body, so the run has begun
    /// when the node joins the scene.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly Node _node = Scene.Add(new Node());
    private readonly Animator _animator;

    public AnimatorHelperTests() =>
        _animator = _node.Add<Animator>().On("Fly", new Clip(0.5f), then: "Idle").RaisesOnExit("Landed").On("Spin", new Clip(0.1f).Looping()).RaisesOnEnter("Spinning");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheProxyReleasesAnEarlierCommandAndWaitsForTheEvent()
    {
        var proxy = _node.Add<AnimatorAsyncProxy>();
        var first = proxy.Wait("Landed");
        // A new command completes the earlier Wait at once, without its event, while WaitEvent
        // below joins the same event and disturbs nothing.
        var second = proxy.SetTrigger("Fly", "Landed");
        var joined = proxy.WaitEvent("Landed", default);
        Assert.True(first.IsCompletedSuccessfully);
        // The two checks bracket the end of the half-second clip: still running after 30 steps,
        // done after 32.
        Loop.Step(30);
        Assert.False(second.IsCompleted);
        Loop.Step(2);
        Assert.True(second.IsCompletedSuccessfully && joined.IsCompletedSuccessfully);
    }

    [Fact]
    public void AStateThatRaisesOnEntryEndsTheCommandAsItBegins()
    {
        var proxy = _node.Add<AnimatorAsyncProxy>();
        var spin = proxy.SetTrigger("Spin", "Spinning");
        Assert.False(spin.IsCompleted);
        Loop.Step(2);
        Assert.True(spin.IsCompletedSuccessfully);
        Assert.Equal("Spin", _animator.CurrentState().Name);
    }

    [Fact]
    public void DeactivatingCancelsCommandsButNotEventWaits()
    {
        var proxy = _node.Add<AnimatorAsyncProxy>();
        var command = proxy.SetTrigger("Fly", "Landed");
        var joined = proxy.WaitEvent("Landed", default);
        // The pending command is cancelled, and a command given to an inactive node completes
        // immediately instead of hanging. The event wait belongs to no command and stays open.
        _node.SetActive(false);
        Assert.True(command.IsCanceled);
        Assert.True(proxy.SetTrigger("Fly", "Landed").IsCompletedSuccessfully);
        Assert.False(joined.IsCompleted);
    }

    [Fact]
    public void TheWaiterEndsOnEntryOnTimeOrOnDisabling()
    {
        var waiter = _node.Add<AnimatorWaiter>();
        // Three ways to end: entering the state, running out of the 0.5 limit, or disabling the
        // waiter. "Spin" is not triggered, so the last two cannot end by entry.
        var (entered, timed, endless) = (waiter.WaitState("Fly"), waiter.WaitState("Spin", 0.5f), waiter.WaitState("Spin"));
        waiter.SetTrigger("Fly");
        Loop.Step(3);
        Assert.True(entered.IsCompletedSuccessfully && !timed.IsCompleted);
        Loop.Step(30);
        Assert.True(timed.IsCompletedSuccessfully && !endless.IsCompleted);
        waiter.Enabled = false;
        Loop.Finish(endless, 0.1);
    }

    [Theory]
    [InlineData("Fly", false, "Idle")]
    [InlineData("Spin", true, "Spin")]
    public void TheSleeperStopsOnlyAnAnimatorThatHasPlayedOut(string trigger, bool staysOn, string state)
    {
        _node.Add<OneShotAnimatorSleeper>();
        _animator.SetTrigger(trigger);
        Loop.Step(60);
        Assert.Equal((staysOn, state), (_animator.Enabled, _animator.CurrentState().Name));
        // Switching the node off and on wakes an animator that the sleeper stopped.
        _node.SetActive(false);
        _node.SetActive(true);
        Assert.True(_animator.Enabled);
    }

    [Fact]
    public void ClipLengthIsThatOfTheStateJustTriggered()
    {
        _animator.SetTrigger("Spin");
        // With the trigger taken back there is no upcoming state to measure. After "Fly" is
        // triggered, its length is known without a frame having passed.
        _animator.ResetTriggers();
        Assert.Throws<IndexOutOfRangeException>(() => _animator.GetClipLength());
        _animator.SetTrigger("Fly");
        Assert.Equal(TimeSpan.FromMilliseconds(500), _animator.GetClipTimespan());
    }

    [Fact]
    public void AConstraintFollowsItsLatestSource()
    {
        _node.AddOrSetPositionConstrains(new ConstraintSource(new Node().At(1, 1)));
        _node.AddOrSetPositionConstrains(new ConstraintSource(new Node().At(5, 7)));
        Loop.Step();
        // The second call replaces the first source. Were both kept with equal weight, the node
        // would rest at their midpoint, (3, 4).
        Assert.Equal(new Vector2(5, 7), _node.Position);
    }
}
