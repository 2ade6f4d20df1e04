namespace Core.Animation;

/// <summary>A node's pose as it is now or, with <paramref name="realPosition"/>, as it is at each read while the node lives.</summary>
internal sealed class AnimationTargetTransform(Node? node, bool realPosition = false) : IAnimationTarget
{
    private readonly AnimationTargetPoint _snapshot = node.IsAlive() ? new(node) : new(Vector2.Zero);

    public Vector2 LocalPosition => Live?.LocalPosition ?? _snapshot.LocalPosition;

    public Vector2 Position => Live?.Position ?? _snapshot.Position;

    public float LocalEulerAngles => Live?.LocalRotation ?? _snapshot.LocalEulerAngles;

    public float EulerAngles => Live?.Rotation ?? _snapshot.EulerAngles;

    public Vector2 LocalScale => Live?.LocalScale ?? _snapshot.LocalScale;

    /// <summary>The node followed, while it lives and is read as it is now.</summary>
    public Node? Live => realPosition ? node.OrNull() : null;
}
