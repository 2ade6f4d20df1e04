/*
 * Runs one animation and passes control on to the nodes linked to it. Each wait is stored twice,
 * in the parent's Children and the child's Parents, and AnimationsGraph sets these links through
 * AddParent and Connect before it calls Play. Play hands the animation to the injector, whose
 * answer arrives in OnSetup; on success AnimationWrapper runs as a routine around PlayAfterDelays.
 * Complete then takes the node out of the graph and calls RemoveDependency on each child, which
 * plays itself once its last parent is gone.
 */
using System.Collections;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// One animation in the graph. It starts once no node it waits for is left, waits out its per-object delays, and
/// completes when its animation ends, fails or is skipped, releasing the nodes that wait for it.
/// </summary>
internal sealed class GraphAnimationNode
{
    private readonly AnimationsGraph _animationsGraph;
    /// <summary>
    /// Taken at creation, so a node made before AnimationsGraph.Initialize keeps null and throws in
    /// Play.
    /// </summary>
    private readonly IGraphViewContext? _viewManager;
    private readonly Dictionary<object, Delay> _delays = [];
    private readonly List<object> _syncObjects = [];
    /// <summary>
    /// The SyncNodes of the node's own graph, shared by reference, so cleaning up here also changes
    /// what later nodes can wait for.
    /// </summary>
    private readonly Dictionary<object, List<GraphAnimationNode>> _graphSyncObjects;
    /// <summary>
    /// Links made by waiting for a start; _endDeps holds those made by waiting for an end. The node
    /// may play when both Parents sets are empty.
    /// </summary>
    private readonly DepsInfo _startDeps = new();
    private readonly DepsInfo _endDeps = new();

    public GraphAnimationNode(GraphAnimationSettings settings, AnimationsGraph animationsGraph,
        Dictionary<object, List<GraphAnimationNode>> graphSyncObjects, IGraphViewContext? viewManager, bool blockAnyUserActions)
    {
        ArgumentNullException.ThrowIfNull(settings);
        (Settings, _animationsGraph, _graphSyncObjects, _viewManager, BlockAnyUserActions) =
            (settings, animationsGraph, graphSyncObjects, viewManager, blockAnyUserActions);
        foreach (var (reference, options) in settings.References)
        {
            // Zero and negative delays get no entry.
            if (options.Delay < float.Epsilon)
                continue;

            if (_delays.TryGetValue(reference, out var delay))
                delay.Seconds = MathF.Max(delay.Seconds, options.Delay);
            else
                _delays[reference] = new Delay(options.Delay);
        }
    }

    public GraphAnimationSettings Settings { get; }

    public bool BlockAnyUserActions { get; }

    public AnimationStatus Status { get; private set; }

    public bool CanStart => Status == AnimationStatus.NotStarted && !HasParents;

    public string Name => Settings.Animation.Name ?? throw new InvalidOperationException("GraphAnimationNode has no name");

    private bool HasParents => _startDeps.Parents.Count > 0 || _endDeps.Parents.Count > 0;

    public void AddSyncObject(object? handle)
    {
        if (handle is not null)
            _syncObjects.Add(handle);
    }

    public void CleanSyncObjects()
    {
        foreach (var handle in _syncObjects)
        {
            if (_graphSyncObjects.TryGetValue(handle, out var setters) && setters.Remove(this) && setters.Count == 0)
                _graphSyncObjects.Remove(handle);
        }
    }

    /// <summary>
    /// Makes the child wait for this node's start or end. A child that waits for the end also waits for the end of
    /// the nodes on the object whose start this node itself only waited for, as they may still be playing.
    /// </summary>
    public void Connect(GraphAnimationNode child, object reference, bool waitForAnimationStart)
    {
        child.AddParent(this, waitForAnimationStart);
        if (waitForAnimationStart || !Settings.References.TryGetValue(reference, out var mine) || !mine.WaitForAnimationStart)
            return;

        // Say B waits for the start of A, which has not started, and C for the end of B: C gets
        // A's end as a parent too, and the recursion climbs on through A's own start waits.
        foreach (var parent in _startDeps.Parents.ToArray())
        {
            if (parent.Settings.References.ContainsKey(reference))
                parent.Connect(child, reference, waitForAnimationStart: false);
        }
    }

    public void AddParent(GraphAnimationNode parent, bool start)
    {
        // The awaited moment has passed, so no release would come and the link would hold this
        // node forever.
        if (parent.Status == AnimationStatus.Completed || start && parent.Status == AnimationStatus.Started)
            return;

        // A repeated link is refused here, so the delays count each link once.
        if (!(start ? parent._startDeps : parent._endDeps).Children.Add(this))
            return;

        (start ? _startDeps : _endDeps).Parents.Add(parent);
        foreach (var (reference, delay) in _delays)
        {
            if (parent.Settings.References.ContainsKey(reference))
                delay.Dependencies++;
        }
    }

    public void Play()
    {
        if (!CanStart)
            return;

        if (_viewManager is null)
            throw new InvalidOperationException($"{this} cannot play: the graph's controller has not been given a view context.");

        // Set before Setup, since a callback made at once may already set Completed, which must
        // not be overwritten.
        Status = AnimationStatus.Started;
        GraphAnimationInjector.Setup(Settings.Animation, _viewManager, OnSetup);
    }

    /// <summary>Starts the countdown of the delay on this object, if the node has one.</summary>
    public void SetupDelayForReference(object reference)
    {
        // A node without parents gets no RemoveDependency call to begin its delays, so CreateNode
        // calls this just before Play.
        if (_delays.TryGetValue(reference, out var delay))
            delay.Begin();
    }

    public override string ToString() => $"[Node] {Settings}";

    private void OnSetup(GraphAnimationInjector.SetupResult status)
    {
        switch (status)
        {
            case GraphAnimationInjector.SetupResult.Success:
                _viewManager!.LevelBehaviour.StartRoutine(AnimationWrapper(PlayAfterDelays()));
                break;
            // Completing without playing still frees the nodes that wait for this one.
            case GraphAnimationInjector.SetupResult.Skipped:
                Complete();
                break;
            case GraphAnimationInjector.SetupResult.Failed:
                Log.Error("Can't start GraphAnim " + Settings.Animation.Name);
                Complete();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status));
        }
    }

    private IEnumerator PlayAfterDelays()
    {
        while (IsDelayed())
            yield return null;

        // Start waiters are freed once the delays are over, just before the animation's first
        // step.
        Complete(_startDeps, true, null);
        var animation = Settings.Animation.Start();
        while (true)
        {
            // The yield stands outside, as C# allows none in a try block with a catch.
            try
            {
                if (!animation.MoveNext())
                    yield break;
            }
            catch (Exception)
            {
                Log.Error("Node " + Name + " Aborted");
                try
                {
                    Settings.Animation.Stop();
                }
                catch (Exception stopping)
                {
                    Log.Exception(stopping);
                }

                // Rethrown to AnimationWrapper, which logs it, drops this sequence and goes on to
                // complete the node.
                throw;
            }

            yield return animation.Current;
        }
    }

    private bool IsDelayed()
    {
        var now = Time.Elapsed;
        foreach (var delay in _delays.Values)
        {
            // An EndsAt of null compares as false, so a delay that has not begun holds nothing
            // back.
            if (delay.EndsAt > now)
                return true;
        }

        return false;
    }

    /// <summary>Steps the animation and whatever sequences it yields, and completes the node when all have ended.</summary>
    private IEnumerator AnimationWrapper(IEnumerator animation)
    {
        // The top sequence runs, and the one below it resumes when it ends.
        var stack = new Stack<IEnumerator>();
        stack.Push(animation);
        while (stack.Count > 0)
        {
            object? current;
            try
            {
                if (!stack.Peek().MoveNext())
                {
                    stack.Pop();
                    continue;
                }

                current = stack.Peek().Current;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // Only the failing sequence is dropped; those below it go on, and the node still
                // completes.
                stack.Pop();
                continue;
            }

            // A value of another kind, a string included, matches no case, and the loop steps on
            // without yielding.
            switch (current)
            {
                case null or WaitInstruction:
                    yield return current;
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
                    yield return null;
                    break;
                case IEnumerable producer and not string:
                    if (Produce(producer) is { } produced)
                        stack.Push(produced);
                    yield return null;
                    break;
            }
        }

        Complete();
    }

    private static IEnumerator? Produce(IEnumerable producer)
    {
        try
        {
            return producer.GetEnumerator();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private void Complete()
    {
        Status = AnimationStatus.Completed;
        // Frees the start waiters of a skipped or failed node; after a normal run the set is
        // already empty.
        Complete(_startDeps, true, null);
        // ReleaseNode runs before the children are freed, so one that finishes at once finds this
        // node already out of the graph.
        Complete(_endDeps, false, _animationsGraph.ReleaseNode);
    }

    private void Complete(DepsInfo depsInfo, bool start, Action<GraphAnimationNode>? graphAction)
    {
        // A failed release is logged, and the children are freed all the same.
        try
        {
            graphAction?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        foreach (var child in depsInfo.Children.ToArray())
        {
            try
            {
                child.RemoveDependency(this, start);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        depsInfo.Children.Clear();
    }

    private void RemoveDependency(GraphAnimationNode parent, bool start)
    {
        (start ? _startDeps : _endDeps).Parents.Remove(parent);
        foreach (var (reference, delay) in _delays)
        {
            // With two parents on the object the count goes 2, 1, 0 and the countdown begins, even
            // while parents on other objects still hold the node, so the waits overlap.
            if (parent.Settings.References.ContainsKey(reference) && --delay.Dependencies <= 0)
                delay.Begin();
        }

        if (!HasParents)
            Play();
    }

    /// <summary>A wait on one object: it counts down once nothing the node waits for on that object is left.</summary>
    private sealed class Delay(float seconds)
    {
        public int Dependencies { get; set; }

        public float Seconds { get; set; } = seconds;

        /// <summary>The game time at which it is over; none while its countdown has not begun.</summary>
        public double? EndsAt { get; private set; }

        public void Begin() => EndsAt = Time.Elapsed + Seconds;
    }
}
