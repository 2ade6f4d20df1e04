namespace Core.Animation;

/// <summary>One flight: what moves, from where, to where and when.</summary>
internal sealed class LerpAnimatorData(
    Node source, IAnimationTarget? sourceLerp, IAnimationTarget target, float delay = 0, Action? callback = null)
{
    private float? _targetRotationOverride;

    public LerpAnimatorData(Node source, IAnimationTarget target, float delay = 0, Action? callback = null)
        : this(source, null, target, delay, callback)
    {
    }

    public Node Source => source;

    /// <summary>The start, which may move; without one the flight starts where the source stands.</summary>
    public IAnimationTarget? SourceLerp => sourceLerp;

    public IAnimationTarget Target => target;

    public float Delay => delay;

    /// <summary>Called on arrival.</summary>
    public Action? Callback => callback;

    public void OverrideTargetRotation(float rotation) => _targetRotationOverride = rotation;

    public AnimationData TargetToAnimationData(bool local)
    {
        var pose = AnimationData.Of(Target, local);
        return pose with { Rotation = _targetRotationOverride ?? pose.Rotation, Alpha = 1 };
    }
}
