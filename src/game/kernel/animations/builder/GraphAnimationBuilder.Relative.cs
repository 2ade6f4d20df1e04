/*
 * Places nodes relative to an anchor, which is another node found by name. The public methods
 * check the names, turn the options into an InsertMode and pass a factory to Place, which either
 * inserts at once or queues a late insertion. An immediate insertion searches the top-level list
 * and its groups for the anchor and edits the list that holds it. A late one waits in
 * _lateInsertions until AddNodeToBuilder adds a node of the anchor's name. Ordering beyond list
 * position comes from sync tokens shared by the two nodes.
 */
using System.Globalization;

namespace Game.CoreKernel.AnimationsGraph;

// Nodes placed by other nodes: found by name now, or waiting for a node of that name still to come.
internal sealed partial class GraphAnimationBuilder
{
    public bool Replace<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim =>
        Replace(name, layoutAnimation, WrapStart<T>(onStart), WrapEnd<T>(onEnd));

    public bool Replace<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd)
        where T : GraphAnim =>
        Replace(name, layoutAnimation, onStart, WrapEnd(onEnd));

    /// <summary>
    /// The new node takes over the name, so later calls can still find it. False means that no node
    /// has this name, and then the callbacks are not subscribed either, because the factory runs
    /// only once an anchor is found.
    /// </summary>
    public bool Replace<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
        where T : GraphAnim
    {
        RequireName(name, nameof(name));
        return InsertNode(name, () => AnimationNode.Create(name, layoutAnimation, onStart, onEnd, false), InsertMode.Replace) is not null;
    }

    public bool AddBefore<T>(string previousName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        Action? onStart = null, Action? onEnd = null) where T : GraphAnim =>
        AddBefore(previousName, name, layoutAnimation, options, WrapStart<T>(onStart), WrapEnd<T>(onEnd));

    public bool AddBefore<T>(string previousName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd) where T : GraphAnim =>
        AddBefore(previousName, name, layoutAnimation, options, onStart, WrapEnd(onEnd));

    /// <summary>
    /// The new node goes before the node called previousName. With LateInsertion, true means only
    /// that the node is queued, not that its anchor exists.
    /// </summary>
    public bool AddBefore<T>(string previousName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd) where T : GraphAnim
    {
        RequireNames(previousName, nameof(previousName), name, nameof(name));
        return Place(previousName, options, Before(options), () => AnimationNode.Create(name, layoutAnimation, onStart, onEnd, false)) is not null;
    }

    public bool AddAfter<T>(string nextName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        Action? onStart = null, Action? onEnd = null) where T : GraphAnim =>
        AddAfter(nextName, name, layoutAnimation, options, WrapStart<T>(onStart), WrapEnd<T>(onEnd));

    public bool AddAfter<T>(string nextName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd) where T : GraphAnim =>
        AddAfter(nextName, name, layoutAnimation, options, onStart, WrapEnd(onEnd));

    /// <summary>
    /// The new node goes after the node called nextName; the result reads as in AddBefore.
    /// </summary>
    public bool AddAfter<T>(string nextName, string name, T layoutAnimation, GraphAnimBuilderOptions options,
        GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd) where T : GraphAnim
    {
        RequireNames(nextName, nameof(nextName), name, nameof(name));
        return Place(nextName, options, After(options), () => AnimationNode.Create(name, layoutAnimation, onStart, onEnd, false)) is not null;
    }

    public IGraphAnimGroup? ReplaceWithGroup(string name) => ReplaceWithGroupNode(name);

    public IGraphAnimQueue? ReplaceWithQueue(string name) => ReplaceWithGroupNode(name);

    /// <summary>
    /// Null when the builder is disposed, or when the anchor is not found and LateInsertion is not
    /// set. With LateInsertion the group is returned at once and can be filled while it waits.
    /// </summary>
    public IGraphAnimGroup? AddGroupBefore(string nextName, string groupName, GraphAnimBuilderOptions options)
    {
        RequireNames(nextName, nameof(nextName), groupName, nameof(groupName));
        return Place(nextName, options, Before(options), () => new GroupNode(this, groupName)) as GroupNode;
    }

    public IGraphAnimQueue? AddQueueBefore(string nextName, string queueName, GraphAnimBuilderOptions options)
    {
        RequireNames(nextName, nameof(nextName), queueName, nameof(queueName));
        return Place(nextName, options, Before(options), () => new GroupNode(this, queueName)) as GroupNode;
    }

    public IGraphAnimGroup? AddGroupAfter(string previousName, string groupName, GraphAnimBuilderOptions options)
    {
        RequireNames(previousName, nameof(previousName), groupName, nameof(groupName));
        return Place(previousName, options, After(options), () => new GroupNode(this, groupName)) as GroupNode;
    }

    public IGraphAnimQueue? AddQueueAfter(string previousName, string queueName, GraphAnimBuilderOptions options)
    {
        RequireNames(previousName, nameof(previousName), queueName, nameof(queueName));
        return Place(previousName, options, After(options), () => new GroupNode(this, queueName)) as GroupNode;
    }

    /// <summary>Places a new node by the last node of that name, searching groups from their last steps.</summary>
    internal Node? InsertNode(string name, Func<Node> createFunc, InsertMode mode)
    {
        // A node's own name is compared before its contents are searched. For top-level nodes A
        // and G, where G holds another A, the A inside G is found first because G comes later.
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            if (_nodes[i].Name == name)
                return InsertNode(_nodes, i, mode, createFunc);
            if (_nodes[i].AddOrReplace(name, createFunc, mode) is { } placed)
                return placed;
        }

        return null;
    }

    /// <exception cref="IndexOutOfRangeException">The mode is none of the five.</exception>
    internal static Node InsertNode(List<Node> nodes, int index, InsertMode mode, Func<Node> createFunc)
    {
        // Checked before the factory runs, since creating an animation node already subscribes
        // callbacks to its animation.
        if (mode is < InsertMode.Replace or > InsertMode.AddAfterWithSync)
            throw new IndexOutOfRangeException(string.Format(CultureInfo.InvariantCulture, "Unsupported {0} {1} == {2}",
                nameof(InsertNode), nameof(mode), (int)mode));

        var node = createFunc();
        switch (mode)
        {
            case InsertMode.Replace:
                var anchor = nodes[index];
                nodes[index] = node;
                // The new node inherits the anchor's sync objects, so nodes that waited for the
                // anchor, or that it waited for, keep their order with the replacement.
                node.SetSyncObjects.AddRange(anchor.SetSyncObjects);
                node.WaitSyncObjects.AddRange(anchor.WaitSyncObjects);
                break;
            case InsertMode.AddBefore:
                nodes.Insert(index, node);
                break;
            case InsertMode.AddBeforeWithSync:
                nodes.Insert(index, node);
                // The insertion has moved the anchor up by one: with index 2 the new node is at 2
                // and the anchor at 3, and the anchor now waits for the new node.
                AddSync(node, nodes[index + 1]);
                break;
            case InsertMode.AddAfter:
                nodes.Insert(index + 1, node);
                break;
            case InsertMode.AddAfterWithSync:
                // The anchor keeps its index here. If it is the last node, index + 1 equals the
                // count and the insertion appends.
                nodes.Insert(index + 1, node);
                AddSync(nodes[index], node);
                break;
        }

        return node;
    }

    /// <summary>
    /// Empty names are refused like null ones, and both raise ArgumentNullException.
    /// </summary>
    internal static void RequireName(string? value, string parameter)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentNullException(parameter);
    }

    private static void RequireNames(string? anchor, string anchorParameter, string? name, string nameParameter)
    {
        RequireName(anchor, anchorParameter);
        RequireName(name, nameParameter);
        // The comparison is ordinal, so names that differ only in case count as different.
        if (anchor == name)
            throw new ArgumentException($"Arguments {anchorParameter} and {nameParameter} must be different!");
    }

    /// <summary>
    /// Only SequentialPlaying matters here; LateInsertion is read in Place. With both flags set,
    /// the node waits for its anchor and is then linked to it by a token. Without SequentialPlaying
    /// only the list position is set.
    /// </summary>
    private static InsertMode Before(GraphAnimBuilderOptions options) =>
        options.HasFlag(GraphAnimBuilderOptions.SequentialPlaying) ? InsertMode.AddBeforeWithSync : InsertMode.AddBefore;

    private static InsertMode After(GraphAnimBuilderOptions options) =>
        options.HasFlag(GraphAnimBuilderOptions.SequentialPlaying) ? InsertMode.AddAfterWithSync : InsertMode.AddAfter;

    /// <summary>A fresh token that <paramref name="previous"/> sets and <paramref name="next"/> waits for.</summary>
    private static void AddSync(Node previous, Node next)
    {
        // A new object equals nothing but itself, so the token ties just these two nodes together.
        // It is added to whatever they already set or wait for.
        var token = new object();
        previous.SetSyncObjects.Add(token);
        next.WaitSyncObjects.Add(token);
    }

    private Node? Place(string anchor, GraphAnimBuilderOptions options, InsertMode mode, Func<Node> createFunc)
    {
        // Returns before the factory runs, so a disposed builder subscribes no callbacks.
        if (_disposed)
            return null;

        // A late insertion does not look at nodes already present, even if one has the anchor's
        // name. Nodes placed by InsertNode do not release waiting ones; only those added through
        // AddNodeToBuilder do.
        return options.HasFlag(GraphAnimBuilderOptions.LateInsertion) ? AddLateInsertion(anchor, createFunc, mode) : InsertNode(anchor, createFunc, mode);
    }

    private GroupNode? ReplaceWithGroupNode(string name)
    {
        RequireName(name, nameof(name));
        // The replaced node's content is not moved into the group, but its sync objects are, and
        // Prepare later hands them to the group's first and last steps.
        return _disposed ? null : InsertNode(name, () => new GroupNode(this, name), InsertMode.Replace) as GroupNode;
    }

    /// <summary>The node waits for a later node named <paramref name="name"/>, with a group of its own to fall back on.</summary>
    private Node? AddLateInsertion(string name, Func<Node> createFunc, InsertMode mode)
    {
        // Created now rather than on arrival of the anchor, so the caller gets the node at once
        // and its callbacks are already subscribed.
        var node = createFunc();
        // The empty group reserves a place at the current end of the top level. Each late
        // insertion gets its own, even when several share an anchor.
        if (AddGroup(_nodes, name + FallbackSuffix) is not { } fallback)
            return null;

        if (!_lateInsertions.TryGetValue(name, out var waiting))
            _lateInsertions[name] = waiting = [];
        // List order is the order of placement, each at the same index: X then Y, both AddAfter,
        // end up as anchor, Y, X. The first node added under the name takes the whole list, so a
        // later namesake gets none of these.
        waiting.Add(new LateInsertion(fallback, mode, node));
        return node;
    }
}
