/*
 * Checks that parts follow the state of their container and that a state change can slide a node
 * over time. Each test builds its tree in the scene of the Run that the field begins, moves time
 * on by stepping Loop, and Dispose ends the run.
 */
namespace Game.Tests;

public sealed class StateViewTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AViewFollowsOnlyItsNearestContainerAndFallsBackToItsDefault()
    {
        var (outerPart, innerPart) = (new Node().ShownIn("on"), new Node().ShownIn("on"));
        var inner = new Node("Inner", innerPart).WithStates("off", "on");
        var outer = new Node("Outer", outerPart, inner).WithStates("off", "on");
        Scene.Add(outer);
        Assert.False(outerPart.ActiveSelf);

        outer.State = "on";
        // `innerPart` stays off since its nearest container is `inner`, which still stands in its
        // default "off".
        Assert.Equal((true, false), (outerPart.ActiveSelf, innerPart.ActiveSelf));

        outer.State = "unknown";
        Assert.False(outerPart.ActiveSelf);
    }

    [Fact]
    public void AWaitEndsWithTheTransitionAndIsCancelledByTheNextState()
    {
        var (states, node) = Slider();
        states.State = "right";
        var superseded = states.WaitForStateApplied();
        Loop.StepSeconds(0.5);
        // The move from 0 to 100 lasts one second, so half a second leaves it near 50.
        Assert.InRange(node.LocalPosition.X, 40, 60);

        states.State = "left";
        // No frame runs in between: setting the state itself cancels the older wait.
        Assert.True(superseded.IsCanceled);
        Loop.Finish(states.WaitForStateApplied());
        Assert.Equal(0, node.LocalPosition.X);
    }

    [Fact]
    public void DisablingATransitionSnapsItToItsEnd()
    {
        var (states, node) = Slider();
        states.State = "right";
        var applied = states.WaitForStateApplied();

        node.SetActive(false);

        Assert.True(applied.IsCompletedSuccessfully);
        Assert.Equal(100, node.LocalPosition.X);
    }

    private static (StateViewContainer, Node) Slider()
    {
        var node = new Node();
        node.Add(new StateTransitionTransform { Default = new(1), ["right"] = new(1) { LocalPosition = new Vector2(100, 0) } });
        var states = new Node("Slider", node).WithStates("left", "right");
        Scene.Add(states);
        return (states, node);
    }
}
