/*
 * Keeps the pose it was built with, which lets AnimationTargetTransform fall back on one once its
 * node is gone.
 */
namespace Core.Animation;

/// <summary>A pose that never changes.</summary>
internal sealed class AnimationTargetPoint(Vector2 position, float eulerAngle, Vector2 scale) : IAnimationTarget
{
    public AnimationTargetPoint(Vector2 position) : this(position, 0, Vector2.One)
    {
    }

    /// <summary>The node's pose as it is now.</summary>
    public AnimationTargetPoint(Node node) : this(node.Position, node.Rotation, node.LocalScale)
    {
        // The chained constructor has filled the local properties with world values; without these
        // two assignments a flight in local space would read those.
        LocalPosition = node.LocalPosition;
        LocalEulerAngles = node.LocalRotation;
    }

    public Vector2 LocalPosition { get; } = position;

    public Vector2 Position { get; } = position;

    public float LocalEulerAngles { get; } = eulerAngle;

    public float EulerAngles { get; } = eulerAngle;

    public Vector2 LocalScale { get; } = scale;
}
