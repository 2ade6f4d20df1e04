/*
 * Turns entering an animator state into playback on one skeleton track. OnStateEnter plays the
 * first entry, queues the rest behind it and tells the event handlers below the animator about
 * each track. If a trigger is configured, it remembers the animator and the last track, and
 * OnCompleted sets the trigger when the skeleton reports that track complete.
 */
namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>
/// Placed on an animator state: entering the state plays its entries, one after another, on the skeleton below the
/// animator, and can set an animator trigger each time the last of them completes.
/// </summary>
internal sealed class SkeletonGraphicStateBehaviour : StateBehaviour
{
    private readonly int _trackIndex;
    private readonly IReadOnlyList<SkeletonAnimationTrackEntry> _tracks = [];
    private readonly float _timeScale = 1;
    private readonly string _onCompleteTrigger = "";
    private Animator? _animator;
    private SkeletonTrack? _last;

    public int TrackIndex { get => _trackIndex; init => _trackIndex = value; }

    public IReadOnlyList<SkeletonAnimationTrackEntry> Tracks { get => _tracks; init => _tracks = value; }

    public float TimeScale { get => _timeScale; init => _timeScale = value; }

    /// <summary>Empty for none.</summary>
    public string OnCompleteTrigger { get => _onCompleteTrigger; init => _onCompleteTrigger = value; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (animator.Node.GetInChildren<Skeleton>(includeInactive: true) is not { } skeleton)
        {
            Log.Warning($"{nameof(SkeletonGraphicStateBehaviour)}: '{animator.Node.Name}' has no skeleton to play '{state.Name}' on.");
            return;
        }

        var handlers = animator.Node.GetAllInChildren<SkeletonStateBehaviourEventHandler>(includeInactive: true);
        for (var i = 0; i < Tracks.Count; i++)
        {
            var entry = Tracks[i];
            // Only the first entry replaces what is playing, so only its MixDuration has an
            // effect; Queue is not given one.
            var track = i == 0 ? PlayFirst(skeleton, entry) : skeleton.Queue(entry.Animation, entry.Loop, TrackIndex, entry.Delay);
            track.TimeScale = TimeScale;
            // A random value of 0.25 on a duration of 2 starts the track at 0.5.
            if (entry.RandomizeStartTime)
                track.TrackTime = Rng.Value * track.Duration;

            if (i == Tracks.Count - 1 && !string.IsNullOrEmpty(OnCompleteTrigger))
            {
                (_animator, _last) = (animator, track);
                // Removing the handler first keeps it subscribed once when the state is entered
                // again on the same skeleton; otherwise one completion would set the trigger
                // several times.
                skeleton.Completed -= OnCompleted;
                skeleton.Completed += OnCompleted;
            }

            foreach (var handler in handlers)
                handler.SubscribeTrack(track);
        }
    }

    public void OnLastComplete(SkeletonTrack entry) => _animator?.SetTrigger(OnCompleteTrigger);

    /// <summary>
    /// A MixDuration of 0 or less, such as -1, resets the pose and is passed on as 0.
    /// </summary>
    private SkeletonTrack PlayFirst(Skeleton skeleton, SkeletonAnimationTrackEntry entry)
    {
        if (entry.MixDuration > 0)
            return skeleton.Play(entry.Animation, entry.Loop, TrackIndex, entry.MixDuration, entry.Delay);

        // No cross-fade: the new animation starts from the set-up pose.
        skeleton.ResetToSetupPose();
        return skeleton.Play(entry.Animation, entry.Loop, TrackIndex, mixDuration: 0, entry.Delay);
    }

    private void OnCompleted(SkeletonTrack track)
    {
        // Completed also reports the skeleton's other tracks, including earlier entries of this
        // state, which must not set the trigger.
        if (track == _last)
            OnLastComplete(track);
    }
}
