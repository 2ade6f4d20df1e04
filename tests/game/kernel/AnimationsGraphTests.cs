/*
 * Checks the order in which the animation graph starts, holds and releases its nodes. Add wraps a
 * named animation of a given number of frames in a node; the animation writes "+name" to the
 * shared log when it starts and "-name" when it ends, and the tests compare that log after
 * stepping the loop. Nodes are ordered by the objects they refer to, by sync objects and by
 * barriers. A node with nothing to wait for starts inside CreateNode, so the log can change before
 * any step.
 */
using Game.CoreKernel.AnimationsGraph;

namespace Game.Tests;

public sealed class AnimationsGraphTests : IDisposable
{
    /// <summary>
    /// The two differ in the third argument, which lets an animation share a batch. Tests derive
    /// other settings using "with", which copies and leaves these shared values unchanged.
    /// </summary>
    private static readonly Reference Plain = new(false, 0, false, false);
    private static readonly Reference Concurrent = new(false, 0, true, false);

    private readonly Run _run = Run.Begin();
    private readonly List<string> _log = [];
    private readonly TestViewContext _views;
    private readonly object _cell = new();

    /// <summary>
    /// The constructor body runs after the field initializers, so the run has begun before the view
    /// context is created.
    /// </summary>
    public AnimationsGraphTests() => _views = new TestViewContext();

    private AnimationsGraph Graph => _views.Graph;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnimationsOnOneObjectPlayInTurnAndAFreeOnePlaysAtOnce()
    {
        var first = Add("A", 2, (_cell, Plain));
        var second = Add("B", 1, (_cell, Plain));
        // F refers to no object and lasts no frames, so it starts and ends within this call while
        // B still waits for A.
        var free = Add("F", 0);
        Assert.Equal(["+A", "+F", "-F"], _log);
        Assert.Equal((AnimationStatus.Started, AnimationStatus.NotStarted), (first.Status, second.Status));

        Loop.Step(4);
        Assert.Equal(["+A", "+F", "-F", "-A", "+B", "-B"], _log);
        Assert.All([first, second, free], node => Assert.Equal(AnimationStatus.Completed, node.Status));
        Assert.Empty(Graph.Queue[0].Queues);
    }

    [Fact]
    public void ConcurrentAnimationsShareABatchAndWhatFollowsWaitsForThemAll()
    {
        Add("A", 3, (_cell, Plain));
        Add("B", 1, (_cell, Concurrent));
        Add("C", 2, (_cell, Concurrent));
        Add("D", 0, (_cell, Plain));
        Loop.Step(4);
        // Only the first four entries are compared, because B lasts a single frame and may already
        // have ended. D is plain and waits for both B and C, though C runs a frame longer.
        Assert.Equal(["+A", "-A", "+B", "+C"], _log[..4]);

        Loop.Step(4);
        Assert.Equal(["+A", "-A", "+B", "+C", "-B", "-C", "+D", "-D"], _log);
    }

    [Fact]
    public void WaitingForTheStartFollowsThePredecessorsStartAndItsFollowerWaitsForBothEnds()
    {
        Add("Z", 1, (_cell, Plain));
        Add("A", 3, (_cell, Plain));
        Add("B", 1, (_cell, Plain with { WaitForAnimationStart = true }));
        Add("C", 0, (_cell, Plain));
        Loop.Step();
        // B waits for A's start rather than its end, so both begin in the step that ends Z, and
        // B's entry comes first. C then has to wait for A, which outlasts B by two frames.
        Assert.Equal(["+Z", "-Z", "+B", "+A"], _log);

        Loop.Step(2);
        Assert.Equal(["+Z", "-Z", "+B", "+A", "-B"], _log);
        Loop.Step(2);
        Assert.Equal(["+Z", "-Z", "+B", "+A", "-B", "-A", "+C", "-C"], _log);
    }

    [Fact]
    public void ADelayCountsFromCreationOrFromTheLastDependencyOnItsObject()
    {
        Add("A", 0, (_cell, Plain with { Delay = 0.5f }));
        Assert.Empty(_log);
        // 0.45 seconds is just short of the delay, and the next 0.1 passes it.
        Loop.StepSeconds(0.45);
        Assert.Empty(_log);
        Loop.StepSeconds(0.1);
        Assert.Equal(["+A", "-A"], _log);

        Add("B", 6, (_cell, Plain));
        Add("C", 0, (_cell, Plain with { Delay = 0.5f }));
        // Eight steps finish B's six frames. C is still silent because its half second counts from
        // B's end.
        Loop.Step(8);
        Assert.DoesNotContain("+C", _log);
        Loop.StepSeconds(0.5);
        Assert.Contains("+C", _log);
    }

    [Fact]
    public void ABarrierHoldsLaterAnimationsAndLocksEveryActionMeanwhile()
    {
        // With nothing before it, a barrier adds no entry to the queue.
        Graph.CreateBarrier();
        Graph.CreateBarrier();
        Assert.Empty(Graph.Queue);

        Add("A", 2, (_cell, Plain));
        // Two barriers in a row act as one: the queue holds one entry for A and one for what
        // follows.
        Graph.CreateBarrier();
        Graph.CreateBarrier();
        var other = new object();
        Add("B", 0, (other, Plain with { Delay = 1 }));
        Assert.Equal(2, Graph.Queue.Count);
        Assert.True(Graph.IsGlobalLocked());
        // B's object is locked although nothing runs on it yet, because a pending barrier locks
        // them all. Null is no object and stays unlocked.
        Assert.True(Graph.IsLocked(other));
        Assert.False(Graph.IsLocked(null));

        // B is expected to have played by the third step in spite of its delay of 1.
        Loop.Step(3);
        Assert.Equal(["+A", "-A", "+B", "-B"], _log);
        Assert.False(Graph.IsGlobalLocked());
        Assert.False(Graph.IsLockedAny());
    }

    [Fact]
    public void AnObjectStaysLockedUntilEveryPendingAnimationOnItIsReleased()
    {
        var free = new object();
        // A refers to both objects but blocks input on one of them. The other reference is
        // released object by object: when A ends, B still keeps the cell locked.
        Add("A", 1, (_cell, Plain), (free, Plain with { DontBlockInteractivity = true }));
        Add("B", 1, (_cell, Plain));
        Assert.True(Graph.IsLocked(_cell));
        Assert.False(Graph.IsLocked(free));
        Assert.True(Graph.IsLockedAny());
        Assert.False(Graph.IsGlobalLocked());

        Loop.Step();
        Assert.Equal(["+A", "-A", "+B"], _log);
        Assert.True(Graph.IsLocked(_cell));
        Loop.Step();
        Assert.False(Graph.IsLocked(_cell));
    }

    [Fact]
    public void ANodeWaitsForTheSettersOfTheSyncObjectsItAwaits()
    {
        // These nodes share no objects, so the token alone orders A and B. Nobody sets the token C
        // awaits, and C must therefore start at once and not hang.
        var token = new object();
        Add("A", 2, [], sets: [token]);
        Add("B", 0, [], waits: [token]);
        Add("C", 0, [], waits: [new object()]);
        Assert.Equal(["+A", "+C", "-C"], _log);
        Loop.Step(3);
        Assert.Equal(["+A", "+C", "-C", "-A", "+B", "-B"], _log);
        Assert.Empty(Graph.Queue[0].SyncNodes);
    }

    [Fact]
    public void AFailingAnimationIsStoppedAndItsFollowersStillPlay()
    {
        var log = new LogRecorder();
        var failing = new FailingAnim(_log) { Name = "Broken" };
        Graph.CreateNode(new GraphAnimationSettings(new() { [_cell] = Plain }, [], [], failing), false);
        Add("Next", 0, (_cell, Plain));
        Loop.Step(2);

        // The failure is logged and the node stopped, which frees the cell; without that, Next
        // would wait forever.
        Assert.True(log.Contains("Node Broken Aborted"));
        Assert.True(log.Contains("broken"));
        Assert.Equal(["stopped", "+Next", "-Next"], _log);
    }

    [Fact]
    public void ASkippedSetupCompletesTheNodeSilentlyAndAFailedOneSaysSo()
    {
        var log = new LogRecorder();
        var skipping = new SkippingAnim { Name = "Skip" };
        var node = Graph.CreateNode(new GraphAnimationSettings(new() { [_cell] = Plain }, [], [], skipping), false);
        Add("After", 0, (_cell, Plain));
        Assert.Equal((AnimationStatus.Completed, false), (node.Status, skipping.Played));
        Assert.Equal(["+After", "-After"], _log);
        Assert.Empty(log.Errors);

        // The view registered for this model is an OtherView. With it in place the setup fails and
        // logs an error, where the skipped setup above stayed silent.
        var model = new TestModel(1);
        _views.Views[model] = Scene.Add(new Node()).Add(new OtherView());
        var failed = new SkippingAnim { Name = "Wrong", Model = model };
        Graph.CreateNode(new GraphAnimationSettings([], [], [], failed), false);
        Assert.True(log.Contains("Can't start GraphAnim Wrong"));
        Assert.False(failed.Played);
    }

    [Fact]
    public void ReleasingANodeTheGraphNeverHadFails()
    {
        // Calling the constructor directly bypasses CreateNode, so the graph does not hold this
        // node.
        var stray = new GraphAnimationNode(new GraphAnimationSettings([], [], [], FramesAnim.Named("Stray", 0, _log)), Graph, [], _views, false);
        var error = Assert.Throws<InvalidOperationException>(() => Graph.ReleaseNode(stray));
        Assert.Equal("Release unknown GraphAnimationNode (Stray)", error.Message);
        Assert.Throws<ArgumentNullException>("settings", () => new GraphAnimationNode(null!, Graph, [], _views, false));
        Assert.Equal("[Node] Stray (refs: 0)", stray.ToString());
    }

    private GraphAnimationNode Add(string name, int frames, params (object Reference, Reference Settings)[] references) =>
        Add(name, frames, references, [], []);

    private GraphAnimationNode Add(string name, int frames, (object Reference, Reference Settings)[] references, object[]? sets = null,
        object[]? waits = null)
    {
        // ToDictionary throws on a repeated key, so a test may list an object once per node.
        var settings = new GraphAnimationSettings(references.ToDictionary(pair => pair.Reference, pair => pair.Settings), sets ?? [], waits ?? [],
            FramesAnim.Named(name, frames, _log));
        // The returned node may already have started or even completed.
        return Graph.CreateNode(settings, false);
    }
}
