using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

// What the builder's top level and its groups add, each to its own list.
internal sealed partial class GraphAnimationBuilder
{
    /// <summary>Appends the node, then places the late insertions that were waiting for its name around it.</summary>
    internal Node? AddNodeToBuilder(List<Node> nodes, Node node)
    {
        if (_disposed)
            return null;

        nodes.Add(node);
        if (!_lateInsertions.Remove(node.Name, out var waiting))
            return node;

        // The index stays the anchor's first place: later AddBefore insertions land ahead of earlier ones.
        var index = nodes.Count - 1;
        foreach (var late in waiting)
        {
            try
            {
                InsertNode(nodes, index, late.Mode, () => late.Node);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        return node;
    }

    internal void AddAnimation<T>(List<Node> nodes, string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart,
        GraphAnim.OnEndDelegate<T>? onEnd, bool blockAnyUserActions = false) where T : GraphAnim
    {
        var node = AnimationNode.Create(name, layoutAnimation, onStart, onEnd, blockAnyUserActions);
        AddNodeToBuilder(nodes, node);
    }

    internal GroupNode? AddGroup(List<Node> nodes, string name)
    {
        RequireName(name, nameof(name));
        return AddNodeToBuilder(nodes, new GroupNode(this, name)) as GroupNode;
    }

    internal void AddFences(List<Node> nodes, Action? callback, IEnumerable<object?> lockObjects)
    {
        ArgumentNullException.ThrowIfNull(lockObjects);
        var objects = lockObjects.ToArray();
        if (Array.TrueForAll(objects, static item => item is null))
            return;

        AddAnimation(nodes, FencesName, new FenceGraphAnim(objects), WrapStart<FenceGraphAnim>(callback), null);
    }

    internal void AddViewEvent<TModel, TView>(List<Node> nodes, string name, TModel model, Action<TModel, TView>? callback)
        where TModel : IGraphModel where TView : GraphObjectView
    {
        ArgumentNullException.ThrowIfNull(model);
        AddAnimation(nodes, name, new ViewEventGraphAnim(model), animation => Deliver(animation, callback), null);
    }

    /// <summary>
    /// Fences over each present object in a group's first step and a blocker of every action in its second, or the
    /// blocker alone when no object is given.
    /// </summary>
    internal void AddUserActionBlocker(List<Node> nodes, IEnumerable<object?> lockObjects)
    {
        ArgumentNullException.ThrowIfNull(lockObjects);
        GroupNode? group = null;
        foreach (var item in lockObjects)
        {
            if (item is null)
                continue;

            group ??= AddGroup(nodes, BlockerGroupName);
            group?.AddFences([item]);
        }

        if (group is not null)
            group.AddBarrier();
        var target = group?.CurrentStep ?? nodes;
        AddAnimation<EventGraphAnim>(target, BlockerName, new EventGraphAnim(), null, null, blockAnyUserActions: true);
    }

    private static void Deliver<TModel, TView>(ViewEventGraphAnim animation, Action<TModel, TView>? callback)
    {
        var kind = $"Invalid ViewEvent<{typeof(TModel).Name}, {typeof(TView).Name}>";
        if (animation.Model is not TModel model)
            throw new InvalidOperationException($"{kind}: model has type {animation.Model?.GetType().Name ?? "null"}");
        if (animation.View is not TView view)
            throw new InvalidOperationException($"{kind}: view has type {animation.View?.GetType().Name ?? "null"}");

        callback?.Invoke(model, view);
    }
}
