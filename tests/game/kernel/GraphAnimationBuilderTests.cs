/*
 * Checks how GraphAnimationBuilder arranges nodes and how the graph then plays them. A builder
 * collects nodes while it is open, and leaving its using block hands them to the graph of
 * TestViewContext, so structure is checked inside the block and playback after it, with Loop.Step
 * moving the frames on. Animations made by Frames note +name and -name in the shared _log, which
 * makes order and overlap visible.
 */
using Game.CoreKernel.AnimationsGraph;
using static Game.CoreKernel.AnimationsGraph.GraphAnimationBuilder;

namespace Game.Tests;

public sealed class GraphAnimationBuilderTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<string> _log = [];
    private readonly TestViewContext _views;
    private readonly object _cell = new();

    public GraphAnimationBuilderTests() => _views = new TestViewContext();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AQueuePlaysItsStepsInTurnAndDelaysAndEmptyFencesAddNothing()
    {
        using (var builder = _views.Animations.GetBuilder())
        {
            var queue = builder.AddQueue("Turns")!;
            queue.Enqueue("A", Frames("A", 2));
            queue.EnqueueDelay(0);
            queue.EnqueueFramesDelay(0);
            queue.Enqueue("B", Frames("B", 0));
            queue.EnqueueFences([null, null]);
            queue.EnqueueAction("Said", () => _log.Add("said"));
            // A, B and Said remain: zero delays and a fence list of nulls create no step.
            Assert.Equal(3, ((GroupNode)queue).Steps.Count);
        }

        Loop.Step(4);
        Assert.Equal(["+A", "-A", "+B", "-B", "said"], _log);
    }

    [Fact]
    public void BarriersAreNotDoubledAndEverythingAddedAfterDisposalIsIgnored()
    {
        var builder = _views.Animations.GetBuilder();
        builder.AddBarrier();
        builder.AddBarrier();
        var group = builder.AddGroup("G")!;
        group.AddBarrier();
        // The group still has one step, so a barrier with nothing before it does not open a
        // second.
        Assert.Single(((GroupNode)group).Steps);
        Assert.Single(builder.Nodes.OfType<BarrierNode>());

        builder.Dispose();
        builder.Add("Late", Frames("Late", 0));
        // A disposed builder gives null in place of a group, which is why AddGroup's result
        // carries a null-forgiving mark elsewhere.
        Assert.Null(builder.AddGroup("Later"));
        builder.Dispose();
        Assert.Empty(_log);
        // The name is checked even after disposal, so a bad name throws where a valid one gave
        // null.
        Assert.Throws<ArgumentNullException>("name", () => builder.AddGroup(""));
    }

    [Fact]
    public void InsertionsFindTheLastNodeOfTheirNameAndTheSequentialOnesWaitForTheirAnchor()
    {
        using (var builder = _views.Animations.GetBuilder())
        {
            builder.Add("Move", Frames("first move", 1));
            var group = builder.AddGroup("G")!;
            group.Add("Move", Frames("Move", 2));
            // Two nodes are named Move, and the last one, inside the group, is the anchor. Beside
            // is added after Next but goes directly behind the anchor, which gives Move, Beside,
            // Next.
            Assert.True(builder.AddAfter("Move", "Next", Frames("Next", 0), GraphAnimBuilderOptions.SequentialPlaying));
            Assert.True(builder.AddAfter("Move", "Beside", Frames("Beside", 0), GraphAnimBuilderOptions.None));
            Assert.False(builder.Replace("Nowhere", Frames("Nowhere", 0)));
            Assert.Throws<ArgumentException>(() => builder.AddBefore("Move", "Move", Frames("Move", 0), GraphAnimBuilderOptions.None));
            Assert.Equal(["Move", "Beside", "Next"], ((GroupNode)group).Steps[0].Select(node => node.Name));
        }

        Loop.Step(3);
        // Beside starts alongside Move, while Next waits for -Move because of SequentialPlaying.
        // The one-frame "first move" outside the group runs at the same time and ends earlier.
        Assert.Equal(["+first move", "+Move", "+Beside", "-Beside", "-first move", "-Move", "+Next", "-Next"], _log);
    }

    [Fact]
    public void LateInsertionsWaitForANodeStillToComeOrFallBackToAGroupOfTheirOwn()
    {
        var log = new LogRecorder();
        using (var builder = _views.Animations.GetBuilder())
        {
            builder.Add("Anchor", Frames("early anchor", 0));
            // The Anchor already present is passed over: LateInsertion waits for a later node of
            // that name and leaves a fallback group at this place.
            builder.AddBefore("Anchor", "One", Frames("One", 0), GraphAnimBuilderOptions.LateInsertion);
            builder.AddBefore("Anchor", "Two", Frames("Two", 0), GraphAnimBuilderOptions.LateInsertion);
            builder.AddAfter("Ghost", "Lost", Frames("Lost", 0), GraphAnimBuilderOptions.LateInsertion);
            builder.Add("Anchor", Frames("Anchor", 0));
            // When the second Anchor arrives, both waiting nodes go before it, the later request
            // first: Two, One, Anchor. Ghost does not come, so Lost plays from its fallback group,
            // ahead of Two.
            Assert.Equal(["Anchor", "Anchor (Fallback Root)", "Anchor (Fallback Root)", "Ghost (Fallback Root)", "Two", "One", "Anchor"],
                builder.Nodes.Select(node => node.Name));
        }

        Assert.True(log.Contains("Late insertion of IGraphAnimBuilderNode \"Lost\" to position of \"Ghost\" failed! Using fallback insertion position..."));
        // No frame is stepped here: animations of zero frames have run by the time the builder is
        // disposed.
        Assert.Equal(["+early anchor", "-early anchor", "+Lost", "-Lost", "+Two", "-Two", "+One", "-One", "+Anchor", "-Anchor"], _log);
    }

    [Fact]
    public void ABlockerLocksEveryActionUntilTheAnimationsOnItsObjectsHaveEnded()
    {
        var graph = _views.Graph;
        using (var builder = _views.Animations.GetBuilder())
        {
            builder.Add("Fall", new CellAnim(_cell, Frames("Fall", 2)));
            builder.AddUserActionBlocker([_cell, null, new object()]);
            var group = builder.Nodes.OfType<GroupNode>().Single();
            Assert.Equal("UserActionsBlockerGroup", group.Name);
            // The null is left out, so the first step's two nodes match the two remaining objects;
            // one more node follows in a step of its own.
            Assert.Equal([2, 1], group.Steps.Select(step => step.Count));
        }

        Assert.True(graph.IsGlobalLocked());
        // Fall keeps _cell busy for two frames, and the global lock seen right after disposal must
        // last until Fall has ended.
        Loop.Step(3);
        Assert.False(graph.IsGlobalLocked());

        using (var builder = _views.Animations.GetBuilder())
            builder.AddUserActionBlocker([]);
        Assert.False(graph.IsGlobalLocked());
    }

    [Fact]
    public void AViewEventWaitsForTheModelsAnimationsAndReceivesItsView()
    {
        var model = new TestModel(7);
        var seen = new List<string>();
        using (var builder = _views.Animations.GetBuilder())
        {
            builder.Add("Pop", new CellAnim(model, Frames("Pop", 1)));
            // The model has no view yet, so the context's default Create makes one, and its node
            // name gives the "view 7" expected below.
            builder.AddViewEvent<TestModel, TestView>("Shown", model, (shown, view) => seen.Add($"{shown.ID} {view.Node.Name}"));
            builder.AddViewEvent<OtherView>("Wrong", model, _ => seen.Add("wrong"));
            Assert.Throws<ArgumentNullException>("model", () => builder.AddViewEvent<TestView>("None", null!, null));
        }

        // The recorder can be made this late because the view events wait behind Pop, which needs
        // a frame, so the type mismatch is logged during the steps below.
        var log = new LogRecorder();
        Loop.Step(3);
        Assert.Equal(["7 view 7"], seen);
        Assert.True(log.Contains("Invalid ViewEvent<IGraphModel, OtherView>: view has type TestView"));
    }

    private FramesAnim Frames(string name, int frames) => new(name, frames, _log);

}
