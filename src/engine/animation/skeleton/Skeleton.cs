namespace Gemlace.Engine;

/// <summary>
/// Plays named clips on numbered tracks, higher tracks over lower ones. Its bones are the nodes below it, and its
/// set-up pose is the one the template gave them.
/// </summary>
public sealed class Skeleton : AnimationComponent
{
    private readonly Dictionary<string, Clip> _animations = [];
    private readonly List<Lane> _lanes = [];

    /// <summary>An animation has played through; a looping one reports every round.</summary>
    public event Action<SkeletonTrack>? Completed;

    /// <summary>Plays on track 0 when the skeleton wakes, unless something else already does.</summary>
    public string? StartAnimation { get; set; }

    public bool StartLoop { get; set; }

    /// <summary>Seconds over which an animation blends out of the one it replaces.</summary>
    public float Blend { get; set; }

    /// <summary>Declares an animation, for templates.</summary>
    public Skeleton Animation(string name, Clip clip)
    {
        _animations[name] = clip;
        return this;
    }

    /// <summary>The animation on a track. A finished one stays current and holds its last pose.</summary>
    public SkeletonTrack? Current(int track = 0) => track < _lanes.Count ? _lanes[track].Current : null;

    /// <summary>Replaces what plays on the track and what is queued for it.</summary>
    /// <param name="mixDuration">Seconds of blending out of what played before, in place of <see cref="Blend"/>.</param>
    /// <param name="delay">Seconds for which the track holds still before the animation begins.</param>
    public SkeletonTrack Play(string animation, bool loop = false, int track = 0, float? mixDuration = null, float delay = 0)
    {
        var entry = new SkeletonTrack(track, animation, ClipOf(animation), loop) { MixDuration = mixDuration, Delay = delay, HoldLeft = delay };
        Replace(LaneAt(track), entry);
        return entry;
    }

    /// <summary>Plays after the last animation of the track has played through (a looping one: its present round) and a delay.</summary>
    public SkeletonTrack Queue(string animation, bool loop = false, int track = 0, float delay = 0)
    {
        var entry = new SkeletonTrack(track, animation, ClipOf(animation), loop) { Delay = delay };
        var lane = LaneAt(track);
        if (lane.Current is null)
            Begin(lane, entry);
        else
            lane.Queue.Enqueue(entry);
        return entry;
    }

    /// <summary>Stops the track; its bones go back to the set-up pose at the next step.</summary>
    public void ClearTrack(int track) => Replace(LaneAt(track), null);

    public void ClearTracks()
    {
        for (var i = 0; i < _lanes.Count; i++)
            ClearTrack(i);
    }

    /// <summary>Stops all tracks and shows the set-up pose at once.</summary>
    public void ResetToSetupPose()
    {
        ClearTracks();
        Advance(0);
    }

    public override void Advance(float seconds)
    {
        for (var i = 0; i < _lanes.Count; i++)
            Advance(_lanes[i], seconds * Speed);
    }

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(StartAnimation) && Current() is null)
            Play(StartAnimation, StartLoop);
    }

    protected override void OnDestroy() => ClearTracks();

    private void Advance(Lane lane, float seconds)
    {
        var entry = lane.Current;
        if (entry is { HoldLeft: > 0 })
        {
            entry.HoldLeft -= seconds;
            if (entry.HoldLeft > 0)
                return;

            seconds = -entry.HoldLeft;
            entry.HoldLeft = 0;
        }

        lane.Player.Advance(seconds * (entry?.TimeScale ?? 1));
        if (entry is null || entry != lane.Current)
            return;

        var plays = entry.IsLooping && entry.Duration > 0 ? (int)lane.Player.NormalizedTime : Math.Min(1, (int)lane.Player.NormalizedTime);
        if (plays > entry.PlaysDone)
        {
            entry.PlaysDone = plays;
            lane.QueueWaitsFrom ??= entry.IsLooping && lane.Queue.Count == 0 ? null : plays * entry.Duration;
            Completed?.Invoke(entry);
        }

        if (entry == lane.Current && lane.Queue.TryPeek(out var next) && entry.TrackTime >= lane.QueueWaitsFrom + next.Delay)
        {
            Begin(lane, lane.Queue.Dequeue());
            lane.Player.Advance(0);
        }
    }

    private void Replace(Lane lane, SkeletonTrack? entry)
    {
        lane.Queue.Clear();
        Begin(lane, entry);
    }

    private void Begin(Lane lane, SkeletonTrack? entry)
    {
        var blend = lane.Current is null ? 0 : entry?.MixDuration ?? Blend;
        lane.Current?.Detach();
        lane.Current = entry;
        lane.QueueWaitsFrom = null;
        if (entry is null)
            lane.Player.Play(null, loop: false);
        else
            entry.Begin(lane.Player, blend);
    }

    private Clip ClipOf(string animation) => _animations.GetValueOrDefault(animation)
        ?? throw new ArgumentException($"{this} has no animation '{animation}'.", nameof(animation));

    private Lane LaneAt(int track)
    {
        while (_lanes.Count <= track)
            _lanes.Add(new Lane(CreatePlayer()));
        return _lanes[track];
    }

    private sealed class Lane(ClipPlayer player)
    {
        public ClipPlayer Player => player;

        public Queue<SkeletonTrack> Queue { get; } = new();

        public SkeletonTrack? Current { get; set; }

        /// <summary>The track time at which the current animation was ready to give way; null until it is.</summary>
        public float? QueueWaitsFrom { get; set; }
    }
}
