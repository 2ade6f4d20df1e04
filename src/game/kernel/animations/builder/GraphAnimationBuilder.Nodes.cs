namespace Game.CoreKernel.AnimationsGraph;

// The nodes a builder holds until it flushes them.
internal sealed partial class GraphAnimationBuilder
{
    /// <summary>A named builder node, with the sync objects it sets when it ends and those it waits for.</summary>
    public abstract class Node(string name) : IGraphAnimBuilderNode
    {
        public string Name => name;

        public List<object> SetSyncObjects { get; } = [];

        public List<object> WaitSyncObjects { get; } = [];

        public virtual bool IsValid => true;

        /// <summary>Drops what would flush nothing; only groups hold anything to drop.</summary>
        public virtual void Validate()
        {
        }

        /// <summary>Turns structure into sync objects; only groups have structure.</summary>
        public virtual void Prepare()
        {
        }

        public abstract void Flush(AnimationsGraph animationsGraph);

        /// <summary>Places a new node by a node of that name found inside this one; plain nodes hold none.</summary>
        public virtual Node? AddOrReplace(string name, Func<Node> createFunc, InsertMode mode) => null;

        public override string ToString() => name;
    }

    public sealed class AnimationNode : Node
    {
        private readonly GraphAnim _animation;
        private readonly bool _blockAnyUserActions;

        private AnimationNode(string name, GraphAnim animation, bool blockAnyUserActions)
            : base(name) => (_animation, _blockAnyUserActions) = (animation, blockAnyUserActions);

        /// <summary>Subscribes the callbacks to the animation's events at once, each handed the animation as its own type.</summary>
        public static AnimationNode Create<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart,
            GraphAnim.OnEndDelegate<T>? onEnd, bool blockAnyUserActions) where T : GraphAnim
        {
            RequireName(name, nameof(name));
            ArgumentNullException.ThrowIfNull(layoutAnimation);
            SetupEvents(layoutAnimation, onStart, onEnd);
            return new AnimationNode(name, layoutAnimation, blockAnyUserActions);
        }

        /// <summary>Subscribes the callbacks to the animation's events, each handed the animation as its own type.</summary>
        private static void SetupEvents<T>(T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
            where T : GraphAnim
        {
            if (onStart is not null)
                layoutAnimation.OnStart += animation => onStart((T)animation);
            if (onEnd is not null)
                layoutAnimation.OnEnd += (animation, aborted) => onEnd((T)animation, aborted);
        }

        public override void Flush(AnimationsGraph animationsGraph) => animationsGraph.CreateNode(
            GraphAnimationInjector.CreateSettings(_animation, Name, SetSyncObjects, WaitSyncObjects), _blockAnyUserActions);
    }

    public sealed class BarrierNode() : Node("")
    {
        public override void Flush(AnimationsGraph animationsGraph) => animationsGraph.CreateBarrier();
    }

    /// <summary>A node waiting for a node of its anchor's name, and the group that takes it if none comes.</summary>
    private readonly record struct LateInsertion(GroupNode FallbackRoot, InsertMode Mode, Node Node);
}
