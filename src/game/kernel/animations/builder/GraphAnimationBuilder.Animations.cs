using System.Collections;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

// The builder's own animations. Cutting any of them short leaves nothing to finish.
internal sealed partial class GraphAnimationBuilder
{
    /// <summary>Waits for what came before on every present object of its list, and is then over at once.</summary>
    public sealed class FenceGraphAnim(object?[] lockObjects) : ImmediateGraphAnim
    {
        [LayoutRef(LayoutRefFlags.AllowNull)]
        private readonly object?[] _lockObjects = lockObjects;

        public override void CompleteImmediately()
        {
            // A fence only holds its place in the graph; it has no state to bring to an end.
        }
    }

    /// <summary>Waits a number of frames when given one, else a number of seconds.</summary>
    public sealed class DelayGraphAnim(float duration, int frames) : GraphAnim
    {
        private readonly float _duration = duration;
        private readonly int _frames = frames;

        public override IEnumerator Play() => _frames >= 1 ? WaitForFrames(_frames) : Delay(_duration);

        public override void CompleteImmediately()
        {
            // A wait cut short has nothing left to do.
        }
    }

    /// <summary>Over at once; what it carries is in the handlers of its start.</summary>
    public class EventGraphAnim : ImmediateGraphAnim
    {
        public override void CompleteImmediately()
        {
            // The event has been delivered by its start; there is nothing to complete.
        }
    }

    /// <summary>An event on a model, delivered once its earlier animations are done and its view is there.</summary>
    public sealed class ViewEventGraphAnim : EventGraphAnim
    {
        [LayoutRef]
        public IGraphModel Model;

        [LayoutInjectView(nameof(Model))]
        public GraphObjectView? View;

        public ViewEventGraphAnim(IGraphModel model)
        {
            ArgumentNullException.ThrowIfNull(model);
            Model = model;
        }
    }
}
