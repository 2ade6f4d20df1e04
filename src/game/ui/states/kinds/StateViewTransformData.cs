/*
 * Holds a local pose that ApplyTo writes whole: values left out mean position zero, no rotation
 * and a scale of 1.
 */
namespace Core.UI;

internal record StateViewTransformData
{
    public Vector2 LocalPosition { get; init; }

    public float LocalRotation { get; init; }

    public Vector2 LocalScale { get; init; } = Vector2.One;

    public void ApplyTo(Node node)
    {
        node.LocalPosition = LocalPosition;
        node.LocalScale = LocalScale;
        node.LocalRotation = LocalRotation;
    }
}
