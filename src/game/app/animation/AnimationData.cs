namespace Core.Animation;

/// <summary>A pose on the way of a flight, in either local or world space.</summary>
internal readonly record struct AnimationData(Vector2 Position, float Rotation, Vector2 Scale, float Alpha = 0)
{
    public static AnimationData Of(IAnimationTarget target, bool local) => local
        ? new AnimationData(target.LocalPosition, target.LocalEulerAngles, target.LocalScale)
        : new AnimationData(target.Position, target.EulerAngles, target.LocalScale);
}
