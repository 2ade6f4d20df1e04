/*
 * Checks the life cycle of nodes and components in a scene, and how a node's pose and size depend
 * on its parent. A Run is begun with the test object and ended by Dispose, and frames pass where a
 * test calls Loop.Step. The hook tests attach a Probe that writes hook names to _calls, so the
 * list shows the order in which the engine called them.
 */
namespace Gemlace.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<string> _calls = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void HooksComeInOrderAndOnlyOnceTheNodeIsInTheScene()
    {
        var node = new Node().Add(new Probe(_calls.Add)).Node;
        Loop.Step();
        // A node outside the scene gets no hook, not even built.
        Assert.Empty(_calls);
        Scene.Add(node);
        Loop.Step();
        node.SetActive(false);
        Loop.Step();
        node.SetActive(true);
        // Destroy() waits for the coming step: the node still gets one update and one late before
        // disable and destroy. Enabling it again brings no second start.
        node.Destroy();
        Loop.Step(2);
        Assert.Equal("built awake enable start update late disable enable update late disable destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        var log = new LogRecorder();
        var node = Scene.Add(new Node());
        // The throw comes while the argument is evaluated, so this probe adds nothing on update.
        // Two errors in two steps mean that a component goes on being updated after it failed.
        node.Add(new Probe(hook => _calls.Add(hook == "update" ? throw new InvalidOperationException("Broken") : "")));
        node.Add(new Probe(_calls.Add));
        Loop.Step(2);
        Assert.Equal(2, log.Errors.Count());
        Assert.Equal(2, _calls.Count(call => call == "update"));
    }

    [Fact]
    public void AComponentThatDeactivatesItsNodeWhileWakingIsNeverEnabled()
    {
        var node = new Node();
        node.Add(new Probe(hook =>
        {
            _calls.Add(hook);
            if (hook == "awake")
                node.SetActive(false);
        }));
        Scene.Add(node);
        Loop.Step();
        Assert.Equal(["built", "awake"], _calls);
    }

    [Fact]
    public void DestructionReachesTheWholeTreeAndItsTokens()
    {
        var probe = new Node().Inactive().Add(new Probe(_calls.Add));
        var root = Scene.Add(new Node("Root", probe));
        CancellationToken[] tokens = [root.DestroyToken, probe.DestroyToken];
        root.Destroy(0.5f);
        // Half a second ends between 29 and 31 steps; step 30 itself is left unchecked.
        Loop.Step(29);
        Assert.True(probe.IsAlive());
        Loop.Step(2);
        Assert.False(root.IsAlive() || probe.IsAlive() || probe.Node.IsAlive());
        Assert.All(tokens, token => Assert.True(token.IsCancellationRequested));
        // The inactive node is built but not woken, and a component that was not woken gets no
        // destroy hook.
        Assert.Equal(["built"], _calls);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void AComponentAddedToADestroyedNodeIsDestroyedToo()
    {
        var node = Scene.Add(new Node());
        node.DestroyNow();
        var probe = node.Add(new Probe(_calls.Add));
        Assert.False(probe.IsAlive());
        Assert.True(probe.DestroyToken.IsCancellationRequested);
    }

    [Fact]
    public void LoadingASceneSparesOnlyKeptRoots()
    {
        var child = new Node();
        var plain = Scene.Add(new Node("Plain", child));
        // Keep makes the child a root of its own, so it outlives its former parent.
        Scene.Keep(child);
        var kept = Scene.Keep(new Node());
        Scene.Load("Next");
        Assert.False(plain.IsAlive());
        Assert.Equal([child, kept], Scene.Roots);
    }

    [Fact]
    public void AnchoredNodesFollowTheirParentsSize()
    {
        var corner = new Node().At(Anchor.UpperRight, -10, -10).Sized(20);
        var fill = new Node().Stretch(5);
        var parent = new Node("Parent", corner, fill).Sized(100);
        // The parent reaches from -50 to 50, so its upper right corner less 10 is 40. At a width
        // of 200 that is 100 - 10 = 90, and the stretched node has 200 - 2 * 5 = 190.
        Assert.Equal(new Vector2(40, 40), corner.Position);
        parent.Size = new Vector2(200, 100);
        Assert.Equal(new Vector2(90, 40), corner.Position);
        Assert.Equal(new Vector2(190, 90), fill.Size);
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPose()
    {
        var parent = new Node().At(10, 0).Scaled(2).Rotated(90);
        var (keeper, follower) = (new Node().At(3, 4), new Node().At(3, 0));
        keeper.SetParent(parent, keepWorldPose: true);
        follower.SetParent(parent);
        Assert.Equal(0, Vector2.Distance(new Vector2(3, 4), keeper.Position), 1e-4);
        Assert.Equal((0, Vector2.One), (keeper.Rotation, keeper.LossyScale));
        // Local (3, 0) is doubled to (6, 0), turned to (0, 6) and moved by the parent's (10, 0).
        Assert.Equal(0, Vector2.Distance(new Vector2(10, 6), follower.Position), 1e-4);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(keeper));
    }

    /// <summary>
    /// Calls note from within the hook, so a callback can throw or change the node while the hook
    /// runs.
    /// </summary>
    private sealed class Probe(Action<string> note) : Component
    {
        protected override void OnBuilt() => note("built");

        protected override void Awake() => note("awake");

        protected override void OnEnable() => note("enable");

        protected override void Start() => note("start");

        protected override void Update() => note("update");

        protected override void LateUpdate() => note("late");

        protected override void OnDisable() => note("disable");

        protected override void OnDestroy() => note("destroy");
    }
}
