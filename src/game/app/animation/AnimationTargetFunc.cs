namespace Core.Animation;

/// <summary>A point that is asked for at every read.</summary>
internal sealed class AnimationTargetFunc(Func<Vector2> position) : IAnimationTarget
{
    public Vector2 LocalPosition => position();

    public Vector2 Position => position();

    public float LocalEulerAngles => 0;

    public float EulerAngles => 0;

    public Vector2 LocalScale => Vector2.One;
}
