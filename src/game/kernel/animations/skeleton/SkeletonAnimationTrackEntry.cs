namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>One animation for a skeleton track, as an animator state's configuration gives it.</summary>
/// <param name="mixDuration">Seconds of cross-fade from what played before; 0 or less for none.</param>
/// <param name="randomizeStartTime">Start at a random point of the animation.</param>
internal sealed record SkeletonAnimationTrackEntry(
    string animation, float delay = 0, bool loop = false, float mixDuration = 0, bool randomizeStartTime = false)
{
    private readonly string _animation = animation;
    private readonly float _delay = delay;
    private readonly bool _loop = loop;
    private readonly float _mixDuration = mixDuration;
    private readonly bool _randomizeStartTime = randomizeStartTime;

    public string Animation => _animation;

    public float Delay => _delay;

    public bool Loop => _loop;

    public float MixDuration => _mixDuration;

    public bool RandomizeStartTime => _randomizeStartTime;
}
