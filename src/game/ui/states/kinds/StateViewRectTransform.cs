/*
 * Writes a node's size, anchored position, rotation and scale at once by state.
 */
namespace Core.UI;

internal sealed class StateViewRectTransform : StateView<Node, StateViewRectTransformData>
{
    protected override void Apply(Node target, StateViewRectTransformData data)
    {
        target.SizeDelta = data.SizeDelta;
        target.AnchoredPosition = data.AnchoredPosition;
        target.LocalRotation = data.LocalRotation;
        // The default of a Vector2 is zero, which would shrink the node to nothing, so an omitted
        // scale is null and becomes 1 here.
        target.LocalScale = data.LocalScale ?? Vector2.One;
    }
}

internal sealed record StateViewRectTransformData(
    Vector2 SizeDelta, Vector2 AnchoredPosition = default, float LocalRotation = 0, Vector2? LocalScale = null);
