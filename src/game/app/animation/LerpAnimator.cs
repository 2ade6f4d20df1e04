/*
 * Flies a node by running a tween from 0 to 1 and, at each step, sampling a pose between a start
 * and a target that are both read afresh. Play draws the timing, chains an optional wait and the
 * flight into one sequence, and awaits it. The running sequence is kept in a field so that Stop
 * and Kill can reach it. SetAnimation has to come before Play, which otherwise only logs a warning
 * and returns.
 */
namespace Core.Animation;

/// <summary>Flies a node to a target along a <see cref="LerpAnimation"/>. Both ends may move meanwhile.</summary>
internal class LerpAnimator : IDisposable
{
    private Sequence? _animator;

    public LerpAnimation? Animation { get; private set; }

    /// <summary>A new flight first brings the running one to its end.</summary>
    public bool StopPrevious { get; set; } = true;

    public void SetAnimation(LerpAnimation? animation) => Animation = animation;

    public virtual void Dispose()
    {
        Stop(complete: true);
        _animator = null;
    }

    public virtual void Stop(bool complete) => _animator?.Kill(complete);

    public virtual void Kill() => _animator?.Kill();

    /// <summary>Ends on arrival. Cancelling stops the flight where it is, without its callback.</summary>
    public virtual async Task Play(LerpAnimatorData data, bool local, CancellationToken token = default)
    {
        if (RequireAnimation() is not { } animation)
            return;
        if (StopPrevious)
            Stop(complete: true);

        // Chosen only after the previous flight was stopped, since completing that one may move
        // this same source.
        var start = data.SourceLerp ?? new AnimationTargetPoint(data.Source);
        var (duration, delay) = DrawTiming(animation, data);
        var sequence = WaitAt(start, data.Source, delay).Append(Fly(animation, data, start, duration, local));

        _animator = sequence;
        try
        {
            await sequence.WaitAsync(token);
        }
        finally
        {
            // A later Play may have stored its own sequence by now, and clearing that would put it
            // out of reach of Stop.
            if (_animator == sequence)
                _animator = null;
        }
    }

    /// <summary>In seconds, without the random extra. A distance is measured in the space the source moves in: its parent's.</summary>
    public float GetDuration(Node source, IAnimationTarget target)
    {
        if (Animation?.IsTimeSourceDistance() != true)
            return Animation?.Time ?? 0;

        // Both points must be in the parent's space: from (0, 0) to (300, 400) at speed 1000 takes
        // 0.5 seconds.
        var goal = source.Parent?.InverseTransformPoint(target.Position) ?? target.Position;
        return Vector2.Distance(source.LocalPosition, goal) / Animation.Speed;
    }

    protected static Tween Fly(LerpAnimation animation, LerpAnimatorData data, IAnimationTarget start, float duration, bool local)
    {
        return Tweens.Float(0, 1, duration, Show).SetEase(animation.Easing).SetTarget(data.Source).OnComplete(data.Callback);

        void Show(float value) =>
            Animate(data.Source, animation.Sample(AnimationData.Of(start, local), data.TargetToAnimationData(local), value), local);
    }

    protected LerpAnimation? RequireAnimation()
    {
        if (Animation is null)
            Log.Warning("[Lerp Animator] Animation is not set!");
        return Animation;
    }

    protected (float Duration, float Delay) DrawTiming(LerpAnimation animation, LerpAnimatorData data) =>
        (GetDuration(data.Source, data.Target) + Rng.Value * animation.RandomAdditionalDuration,
            data.Delay + Rng.Value * animation.RandomDelay);

    /// <summary>
    /// Holds the source on a start that may itself be moving; rotation, scale and alpha wait for
    /// the flight. A delay of zero or less adds no wait.
    /// </summary>
    private static Sequence WaitAt(IAnimationTarget start, Node source, float delay) => delay > 0
        ? new Sequence().Append(Tweens.Float(0, 1, delay, _ => source.Position = start.Position).SetTarget(source))
        : new Sequence();

    private static void Animate(Node source, in AnimationData pose, bool local)
    {
        if (local)
        {
            source.LocalPosition = pose.Position;
            source.LocalRotation = pose.Rotation;
        }
        else
        {
            source.Position = pose.Position;
            source.Rotation = pose.Rotation;
        }

        // Scale is local in both modes.
        source.LocalScale = pose.Scale;
        source.Get<ILerpAnimatorAlpha>()?.SetAlpha(pose.Alpha);
    }
}
