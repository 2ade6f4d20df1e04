namespace Game.EventLocations;

/// <summary>A run of a set length from the location's start.</summary>
internal sealed class DurationTiming : EventLocationTiming
{
    private long _duration;

    /// <summary>In seconds; below 1, no end.</summary>
    public long Duration => _duration;

    public override Type TimerType => typeof(DurationTimer);
}
