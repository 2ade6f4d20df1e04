using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// Schedules the animations of level objects. Animations on one object play in the order they came, a node waits for
/// the setters of the sync objects it awaits, and a barrier holds everything after it until everything before it is
/// done. While nodes are pending the graph reports the player's actions as blocked.
/// </summary>
internal sealed partial class AnimationsGraph
{
    private readonly List<Graph> _queue = [];
    private readonly HashSet<object> _immediateReferences = [];
    private int _userActionsBlockers;
    private IGraphViewContext? _viewManager;

    /// <summary>The front graph plays; the others wait behind barriers.</summary>
    public IReadOnlyList<Graph> Queue => _queue;

    public void Initialize(IGraphViewContext viewManager) => _viewManager = viewManager;

    public bool IsGlobalLocked() => _userActionsBlockers >= 1 || _queue.Count > 1;

    public bool IsLockedAny() => _userActionsBlockers > 0 || _queue.Exists(static graph => graph.AnyUserActionsBlocked);

    public bool IsLocked(object? reference) =>
        reference is not null && (IsGlobalLocked() || _queue.Count > 0 && _queue[0].IsUserActionsBlocked(reference));

    public void BeginEditing() => _immediateReferences.Clear();

    public void EndEditing() => _immediateReferences.Clear();

    /// <summary>Everything added from now on waits for everything added so far. Nothing on an empty or fresh graph.</summary>
    public void CreateBarrier()
    {
        if (_queue.Count > 0 && !_queue[^1].Empty)
            _queue.Add(new Graph());
    }

    public GraphAnimationNode CreateNode(GraphAnimationSettings settings, bool blockAnyUserActions)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (_queue.Count == 0)
            _queue.Add(new Graph());

        var graph = _queue[^1];
        var node = new GraphAnimationNode(settings, this, graph.SyncNodes, _viewManager, blockAnyUserActions);
        SetSyncObjects(graph, node);
        if (settings.References.Count == 0)
            graph.FreeNodes.Add(node);

        foreach (var (reference, options) in settings.References)
            Enqueue(graph, node, reference, options);

        if (blockAnyUserActions)
        {
            graph.AddBlocker();
            _userActionsBlockers++;
        }

        if (_queue.Count > 1 || !node.CanStart)
            return node;

        foreach (var reference in settings.References.Keys)
        {
            if (_immediateReferences.Contains(reference))
                node.SetupDelayForReference(reference);
        }

        node.Play();
        return node;
    }

    /// <summary>Takes a node that has completed out of the front graph, and moves on to the next graph once it is empty.</summary>
    public void ReleaseNode(GraphAnimationNode node)
    {
        if (_queue.Count == 0 || _queue[0] is not { } graph)
            throw new InvalidOperationException($"Release unknown GraphAnimationNode ({node.Name})");

        if (node.BlockAnyUserActions)
        {
            graph.RemoveBlocker();
            _userActionsBlockers--;
        }

        node.CleanSyncObjects();
        foreach (var (reference, options) in node.Settings.References)
        {
            if (!options.DontBlockInteractivity)
                graph.RemoveUserActionsBlocker(reference);
            if (graph.Queues.TryGetValue(reference, out var queue) && queue.Remove(node) && queue.Batches.Count == 0)
                graph.Queues.Remove(reference);
        }

        graph.FreeNodes.Remove(node);
        if (graph.Empty)
            SwitchToNextGraph();
    }

    private static void SetSyncObjects(Graph graph, GraphAnimationNode node)
    {
        foreach (var handle in node.Settings.SetSyncObjects)
        {
            if (handle is null)
                continue;

            if (!graph.SyncNodes.TryGetValue(handle, out var setters))
                graph.SyncNodes[handle] = setters = [];
            setters.Add(node);
            node.AddSyncObject(handle);
        }

        // Only setters made earlier in the same graph can be waited for.
        foreach (var handle in node.Settings.WaitSyncObjects)
        {
            if (handle is null || !graph.SyncNodes.TryGetValue(handle, out var setters))
                continue;

            foreach (var parent in setters)
            {
                if (parent != node)
                    node.AddParent(parent, start: false);
            }
        }
    }

    private void Enqueue(Graph graph, GraphAnimationNode node, object reference, Reference options)
    {
        if (!options.DontBlockInteractivity)
            graph.AddUserActionsBlocker(reference);
        _immediateReferences.Add(reference);
        if (!graph.Queues.TryGetValue(reference, out var queue))
            graph.Queues[reference] = queue = new NodesQueue();

        var batches = queue.Batches;
        ConcurrentNodes batch;
        ConcurrentNodes? previous;
        if (batches.Count == 0)
        {
            batches.Add(batch = new ConcurrentNodes(options.AllowConcurrent));
            previous = null;
        }
        else if (options.AllowConcurrent && batches[^1].AllowConcurrent)
        {
            batch = batches[^1];
            previous = batches.Count > 1 ? batches[^2] : null;
        }
        else
        {
            previous = batches[^1];
            batches.Add(batch = new ConcurrentNodes(options.AllowConcurrent));
        }

        batch.Nodes.Add(node);
        if (previous is null)
            return;

        foreach (var before in previous.Nodes)
            before.Connect(node, reference, options.WaitForAnimationStart);
    }

    private void SwitchToNextGraph()
    {
        bool frontWasEmpty;
        do
        {
            if (_queue.Count > 1)
            {
                _userActionsBlockers -= _queue[0].ClearBlockers();
                _queue.RemoveAt(0);
            }

            if (_queue.Count == 0)
                return;

            var front = _queue[0];
            frontWasEmpty = front.Empty;
            if (frontWasEmpty)
                _userActionsBlockers -= front.ClearBlockers();

            // A node that completes at once releases itself in Play and shortens these lists: walk down, over copies.
            for (var i = front.FreeNodes.Count - 1; i >= 0; i--)
            {
                if (i < front.FreeNodes.Count)
                    front.FreeNodes[i].Play();
            }

            foreach (var queue in front.Queues.Values.ToArray())
            {
                if (queue.Batches.Count == 0)
                    continue;

                var first = queue.Batches[0].Nodes;
                for (var i = first.Count - 1; i >= 0; i--)
                {
                    if (i < first.Count)
                        first[i].Play();
                }
            }
        }
        while (frontWasEmpty && _queue.Count > 1);
    }
}
