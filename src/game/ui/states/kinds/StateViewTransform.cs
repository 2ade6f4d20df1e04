/*
 * Puts a node into the state's local pose at once, without animation.
 */
namespace Core.UI;

internal sealed class StateViewTransform : StateView<Node, StateViewTransformData>
{
    protected override void Apply(Node target, StateViewTransformData data) => data.ApplyTo(target);
}
