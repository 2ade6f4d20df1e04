/*
 * Collects animations, groups, barriers, fences and view events in a node list and touches the
 * graph only in Dispose. The public methods hand that list and their arguments to shared helpers,
 * after bringing the different callback shapes to one form. Dispose first settles the late
 * insertions, then validates and prepares the whole list, and last flushes it between BeginEditing
 * and EndEditing. Callers must therefore dispose the builder, for example through a using
 * declaration, before anything can play.
 */
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// Describes the animations of one step of play as a tree of named nodes, and flushes them into the graph as one
/// edit when it is disposed. Nodes can be placed by nodes added earlier, or by nodes still to come.
/// </summary>
internal sealed partial class GraphAnimationBuilder : IGraphAnimGroup, IGraphAnimBuilderNode, IDisposable
{
    private const string FencesName = "Fences";
    private const string DelayName = "Delay";
    private const string BlockerGroupName = "UserActionsBlockerGroup";
    private const string BlockerName = "UserActionsBlocker";
    private const string FallbackSuffix = " (Fallback Root)";

    private bool _disposed;
    private readonly AnimationsGraph _animationsGraph;
    private readonly List<Node> _nodes = [];
    /// <summary>
    /// Keyed by the anchor's name, since the anchor node does not exist yet; several nodes may wait
    /// for one anchor, hence the list.
    /// </summary>
    private readonly Dictionary<string, List<LateInsertion>> _lateInsertions = [];

    public GraphAnimationBuilder(AnimationsGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        _animationsGraph = graph;
    }

    public IReadOnlyList<Node> Nodes => _nodes;

    /// <summary>
    /// Places late insertions whose anchor never came in their fallback groups, then validates, prepares and flushes
    /// every node. Once disposed the builder ignores every addition.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        foreach (var (anchor, waiting) in _lateInsertions)
        {
            foreach (var late in waiting)
            {
                // Caught per insertion, so one that cannot be placed is logged and the others
                // still get their turn.
                try
                {
                    Log.Warning($"Late insertion of IGraphAnimBuilderNode \"{late.Node.Name}\" to position of \"{anchor}\" failed! Using fallback insertion position...");
                    late.FallbackRoot.CurrentStep.Add(late.Node);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }

        _lateInsertions.Clear();
        // Set before the passes below, so if one of them throws, a second Dispose returns at once
        // instead of flushing part of the list again.
        _disposed = true;
        // Both passes cover the whole list before BeginEditing, so an exception from either leaves
        // the flush unstarted.
        _nodes.ForEach(static node => node.Validate());
        _nodes.ForEach(static node => node.Prepare());

        // An animation the injector does not know ends the flush here, leaving the rest unflushed.
        _animationsGraph.BeginEditing();
        // Nodes flush in list order. The graph queues animations on one object in order of
        // arrival, so this order decides what waits for what.
        foreach (var node in _nodes)
            node.Flush(_animationsGraph);
        _animationsGraph.EndEditing();
        _nodes.Clear();
    }

    public void Add<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim =>
        AddAnimation(_nodes, name, layoutAnimation, WrapStart<T>(onStart), WrapEnd<T>(onEnd));

    public void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
        where T : GraphAnim =>
        AddAnimation(_nodes, name, layoutAnimation, onStart, onEnd);

    public void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd)
        where T : GraphAnim =>
        AddAnimation(_nodes, name, layoutAnimation, onStart, WrapEnd(onEnd));

    public IGraphAnimGroup? AddGroup(string name) => AddGroup(_nodes, name);

    /// <summary>
    /// Uses the same helper as AddGroup; only the interface the caller sees differs.
    /// </summary>
    public IGraphAnimQueue? AddQueue(string name) => AddGroup(_nodes, name);

    public void AddBarrier()
    {
        // Two barriers in a row count as one: a second call finds the first at the end of the list
        // and adds nothing. An empty list still gets one.
        if (_nodes.Count == 0 || _nodes[^1] is not BarrierNode)
            AddNodeToBuilder(_nodes, new BarrierNode());
    }

    public void AddFences(object?[] lockObjects) => AddFences(_nodes, null, lockObjects);

    public void AddFences(IEnumerable<object?> lockObjects) => AddFences(_nodes, null, lockObjects);

    public void AddFences(Action? callback, object?[] lockObjects) => AddFences(_nodes, callback, lockObjects);

    public void AddFences(Action? callback, IEnumerable<object?> lockObjects) => AddFences(_nodes, callback, lockObjects);

    public void AddViewEvent<T>(string name, IGraphModel model, Action<T>? callback) where T : GraphObjectView =>
        AddViewEvent(_nodes, name, model, Pass(callback));

    public void AddViewEvent<TModel, TView>(string name, TModel model, Action<TModel, TView>? callback)
        where TModel : IGraphModel where TView : GraphObjectView =>
        AddViewEvent(_nodes, name, model, callback);

    public void AddUserActionBlocker(object?[] lockObjects) => AddUserActionBlocker(_nodes, lockObjects);

    public void AddUserActionBlocker(IEnumerable<object?> lockObjects) => AddUserActionBlocker(_nodes, lockObjects);

    /// <summary>
    /// A null callback stays null rather than becoming an empty delegate, so the helpers can tell
    /// that none was given.
    /// </summary>
    internal static GraphAnim.OnStartDelegate<T>? WrapStart<T>(Action? callback) => callback is null ? null : _ => callback();

    internal static GraphAnim.OnEndDelegate<T>? WrapEnd<T>(Action? callback) => callback is null ? null : (_, _) => callback();

    /// <summary>
    /// Drops the second end argument, which the simplified form does not take.
    /// </summary>
    internal static GraphAnim.OnEndDelegate<T>? WrapEnd<T>(GraphAnim.OnSimplifiedEndDelegate<T>? callback) =>
        callback is null ? null : (animation, _) => callback(animation);

    internal static Action<IGraphModel, T>? Pass<T>(Action<T>? callback) => callback is null ? null : (_, view) => callback(view);
}
