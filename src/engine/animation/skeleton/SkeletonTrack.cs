namespace Gemlace.Engine;

/// <summary>One play of a named animation on a track of a <see cref="Skeleton"/>, current or queued.</summary>
public sealed class SkeletonTrack
{
    private float _time;

    internal SkeletonTrack(int index, string name, Clip clip, bool loop)
    {
        Index = index;
        Name = name;
        Clip = clip;
        IsLooping = loop;
    }

    public int Index { get; }

    public string Name { get; }

    public Clip Clip { get; }

    public bool IsLooping { get; }

    /// <summary>Of one play, in seconds.</summary>
    public float Duration => Clip.Length;

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds over which it blends out of the animation it follows; none takes the skeleton's <see cref="Skeleton.Blend"/>.</summary>
    public float? MixDuration { get; set; }

    /// <summary>Seconds since it began; it runs on through loops and past the end.</summary>
    public float TrackTime
    {
        get => (float?)Player?.Time ?? _time;
        set
        {
            _time = value;
            Player?.Seek(value);
        }
    }

    /// <summary>The place within the animation, from 0 to its duration.</summary>
    public float AnimationTime => IsLooping && Duration > 0 ? TrackTime % Duration : Math.Min(TrackTime, Duration);

    /// <summary>Seconds to wait after its predecessor has played through, or, for one played at once, before it begins.</summary>
    public float Delay { get; internal init; }

    /// <summary>What is left of the delay of an animation played at once.</summary>
    internal float HoldLeft { get; set; }

    internal int PlaysDone { get; set; }

    private ClipPlayer? Player { get; set; }

    internal void Begin(ClipPlayer player, float blend)
    {
        Player = player;
        player.Play(Clip, IsLooping, blend);
        player.Seek(_time);
    }

    internal void Detach()
    {
        _time = TrackTime;
        Player = null;
    }
}
