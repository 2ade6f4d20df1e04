/*
 * Collects animation nodes as a list of steps and turns their order into sync objects when the
 * graph is made. The Add methods put nodes into the last step, where they run side by side; the
 * Enqueue methods call AddBarrier first, so what they add follows what is already there. New nodes
 * go through the owning builder, which also places late insertions waiting for their names. For
 * output the order is Validate, Prepare, Flush: empty steps are removed, neighbouring steps are
 * linked by tokens, then the nodes go to the graph.
 */
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

internal sealed partial class GraphAnimationBuilder
{
    /// <summary>Steps that play one after another, the nodes of one step side by side. It serves as queue as well.</summary>
    public sealed class GroupNode : Node, IGraphAnimGroup, IGraphAnimQueue
    {
        /// <summary>
        /// Holds at least one step at all times, since Validate puts an empty one back, so [0] and
        /// [^1] need no check. Only the last step can be empty while nodes are being added.
        /// </summary>
        private readonly List<List<Node>> _nodes = [[]];
        private readonly GraphAnimationBuilder _builder;

        public GroupNode(GraphAnimationBuilder builder, string name)
            : base(name)
        {
            RequireName(name, nameof(name));
            _builder = builder;
        }

        /// <summary>
        /// A live view of the steps, not a copy.
        /// </summary>
        public IReadOnlyList<IReadOnlyList<Node>> Steps => _nodes;

        /// <summary>
        /// The first step decides for the whole group, because AddBarrier opens no step behind an
        /// empty one. A group that holds only empty groups still counts as valid until Validate has
        /// run.
        /// </summary>
        public override bool IsValid => _nodes[0].Count > 0;

        internal List<Node> CurrentStep => _nodes[^1];

        public override void Validate()
        {
            foreach (var step in _nodes)
            {
                // Children are validated first, so nested groups that turn out empty are dropped
                // here and can leave this group empty for its own parent to drop.
                step.ForEach(static node => node.Validate());
                step.RemoveAll(static node => !node.IsValid);
            }

            // An empty step would break the chain built in Prepare: the token before it would have
            // no waiter and the token after it no setter.
            _nodes.RemoveAll(static step => step.Count == 0);
            if (_nodes.Count == 0)
                _nodes.Add([]);
        }

        /// <summary>The group waits as a whole, plays its steps in order, and signals its end with its last step's.</summary>
        public override void Prepare()
        {
            // Only the first step takes over the group's waits; later steps are held back by the
            // tokens between steps.
            foreach (var node in _nodes[0])
                node.WaitSyncObjects.AddRange(WaitSyncObjects);

            // One token joins each pair of neighbours. Steps of 2, 1 and 3 nodes get two tokens:
            // the first is set by 2 nodes and awaited by 1, the second is set by 1 and awaited by
            // 3.
            for (var i = 0; i + 1 < _nodes.Count; i++)
            {
                var token = new object();
                _nodes[i].ForEach(node => node.SetSyncObjects.Add(token));
                _nodes[i + 1].ForEach(node => node.WaitSyncObjects.Add(token));
            }

            // In a group of one step the loop above does nothing, and the same nodes receive both
            // the waits and the signals of the group.
            foreach (var node in _nodes[^1])
                node.SetSyncObjects.AddRange(SetSyncObjects);

            // Nested groups come last because they pass their own lists on to their children, and
            // those lists are complete only now. The lists only grow, so Prepare must run once per
            // build.
            foreach (var step in _nodes)
                step.ForEach(static node => node.Prepare());
        }

        public override void Flush(AnimationsGraph animationsGraph)
        {
            // The group creates no graph node for itself; its order survives only in the sync
            // objects that Prepare gave its nodes.
            foreach (var step in _nodes)
                step.ForEach(node => node.Flush(animationsGraph));
        }

        public override Node? AddOrReplace(string name, Func<Node> createFunc, InsertMode mode)
        {
            // Searches from the newest node back, so with duplicate names the one added last is
            // the anchor. The group's own name is the caller's to check.
            for (var s = _nodes.Count - 1; s >= 0; s--)
            {
                var step = _nodes[s];
                for (var i = step.Count - 1; i >= 0; i--)
                {
                    if (step[i].Name == name)
                        return InsertNode(step, i, mode, createFunc);
                    // A nested group is searched only after its own name has failed to match.
                    if (step[i].AddOrReplace(name, createFunc, mode) is { } placed)
                        return placed;
                }
            }

            return null;
        }

        public void Add<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim =>
            _builder.AddAnimation(CurrentStep, name, layoutAnimation, WrapStart<T>(onStart), WrapEnd<T>(onEnd));

        public void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
            where T : GraphAnim =>
            _builder.AddAnimation(CurrentStep, name, layoutAnimation, onStart, onEnd);

        public void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd)
            where T : GraphAnim =>
            _builder.AddAnimation(CurrentStep, name, layoutAnimation, onStart, WrapEnd(onEnd));

        /// <summary>
        /// Null once the builder is disposed. AddQueue makes the same kind of node and differs only
        /// in the interface it returns.
        /// </summary>
        public IGraphAnimGroup? AddGroup(string name) => _builder.AddGroup(CurrentStep, name);

        public IGraphAnimQueue? AddQueue(string name) => _builder.AddGroup(CurrentStep, name);

        public void AddBarrier()
        {
            // Repeated barriers collapse into one, because a step that is still empty already
            // separates what comes next.
            if (CurrentStep.Count > 0)
                _nodes.Add([]);
        }

        public void AddFences(object?[] lockObjects) => _builder.AddFences(CurrentStep, null, lockObjects);

        public void AddFences(IEnumerable<object?> lockObjects) => _builder.AddFences(CurrentStep, null, lockObjects);

        public void AddFences(Action? callback, object?[] lockObjects) => _builder.AddFences(CurrentStep, callback, lockObjects);

        public void AddFences(Action? callback, IEnumerable<object?> lockObjects) => _builder.AddFences(CurrentStep, callback, lockObjects);

        public void AddViewEvent<T>(string name, IGraphModel model, Action<T>? callback) where T : GraphObjectView =>
            _builder.AddViewEvent(CurrentStep, name, model, Pass(callback));

        public void AddViewEvent<TModel, TView>(string name, TModel model, Action<TModel, TView>? callback)
            where TModel : IGraphModel where TView : GraphObjectView =>
            _builder.AddViewEvent(CurrentStep, name, model, callback);

        public void AddUserActionBlocker(object?[] lockObjects) => _builder.AddUserActionBlocker(CurrentStep, lockObjects);

        public void AddUserActionBlocker(IEnumerable<object?> lockObjects) => _builder.AddUserActionBlocker(CurrentStep, lockObjects);

        public void Enqueue<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim
        {
            AddBarrier();
            Add(name, layoutAnimation, onStart, onEnd);
        }

        public void Enqueue<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
            where T : GraphAnim
        {
            AddBarrier();
            Add(name, layoutAnimation, onStart, onEnd);
        }

        public void Enqueue<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart,
            GraphAnim.OnSimplifiedEndDelegate<T>? onEnd) where T : GraphAnim
        {
            AddBarrier();
            Add(name, layoutAnimation, onStart, onEnd);
        }

        public IGraphAnimGroup? EnqueueGroup(string name)
        {
            AddBarrier();
            return AddGroup(name);
        }

        public void EnqueueFences(object?[] lockObjects) => EnqueueFences(null, (IEnumerable<object?>)lockObjects);

        /// <summary>
        /// The cast selects the IEnumerable overload; without it this method would call itself
        /// without end.
        /// </summary>
        public void EnqueueFences(Action? callback, object?[] lockObjects) => EnqueueFences(callback, (IEnumerable<object?>)lockObjects);

        public void EnqueueFences(IEnumerable<object?> lockObjects) => EnqueueFences(null, lockObjects);

        public void EnqueueFences(Action? callback, IEnumerable<object?> lockObjects)
        {
            // Checked before the barrier, so a null list leaves the steps as they were.
            ArgumentNullException.ThrowIfNull(lockObjects);
            AddBarrier();
            AddFences(callback, lockObjects);
        }

        public void EnqueueDelay(float delay)
        {
            // No barrier is added either, so a following Add still joins the current step.
            if (delay <= 0)
                return;

            AddBarrier();
            // Zero frames makes DelayGraphAnim wait by seconds; EnqueueFramesDelay passes at least
            // 1 and so waits by frames.
            Add(DelayName, new DelayGraphAnim(delay, 0));
        }

        public void EnqueueFramesDelay(int frames)
        {
            if (frames <= 0)
                return;

            AddBarrier();
            Add(DelayName, new DelayGraphAnim(0, frames));
        }

        public void EnqueueViewEvent<T>(string name, IGraphModel model, Action<T>? callback) where T : GraphObjectView
        {
            AddBarrier();
            AddViewEvent(name, model, callback);
        }

        public void EnqueueViewEvent<TModel, TView>(string name, TModel model, Action<TModel, TView>? callback)
            where TModel : IGraphModel where TView : GraphObjectView
        {
            AddBarrier();
            AddViewEvent(name, model, callback);
        }

        public void EnqueueAction(string name, Action? callback)
        {
            if (callback is null)
                return;

            AddBarrier();
            Add(name, new EventGraphAnim(), callback);
        }

        public void EnqueueAction(string name, Action<IGraphViewContext>? callback)
        {
            if (callback is null)
                return;

            AddBarrier();
            // The view context is read when the animation starts, not here, because the injector
            // hands it in later. The typed null picks one of the two end-callback overloads, which
            // a bare null would leave ambiguous.
            Add<EventGraphAnim>(name, new EventGraphAnim(), animation => callback(animation.ViewManager!), (GraphAnim.OnEndDelegate<EventGraphAnim>?)null);
        }

        public void EnqueueUserActionBlocker(object?[] lockObjects)
        {
            AddBarrier();
            AddUserActionBlocker(lockObjects);
        }

        public void EnqueueUserActionBlocker(IEnumerable<object?> lockObjects)
        {
            AddBarrier();
            AddUserActionBlocker(lockObjects);
        }
    }
}
