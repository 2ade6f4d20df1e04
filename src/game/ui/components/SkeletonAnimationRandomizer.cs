namespace Core.UI;

/// <summary>Starts the skeleton of its node at a random animation, phase and speed, so that a crowd does not move in step.</summary>
internal sealed class SkeletonAnimationRandomizer : Component
{
    /// <summary>When empty, the skeleton's own start animation.</summary>
    internal IReadOnlyList<string> _animations = [];
    internal int _trackIndex;
    internal bool _loop = true;

    /// <summary>From and to, as fractions of the animation.</summary>
    internal Vector2 _startTimeRange = new(0, 1);
    internal float _timeScaleRangeMin = 1;
    internal float _timeScaleRangeMax = 1;

    protected override void OnEnable()
    {
        if (!Node.TryGet<Skeleton>(out var skeleton))
            return;

        var animation = _animations.Count > 0 ? _animations[Rng.Range(0, _animations.Count)] : skeleton.StartAnimation;
        if (string.IsNullOrEmpty(animation))
            return;

        skeleton.ResetToSetupPose();
        var track = skeleton.Play(animation, _loop, _trackIndex);
        track.TrackTime = Rng.Range(_startTimeRange.X, _startTimeRange.Y) * track.Duration;
        track.TimeScale = Rng.Range(_timeScaleRangeMin, _timeScaleRangeMax);
    }
}
