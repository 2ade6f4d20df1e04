namespace Game.EventLocations;

/// <summary>Names the class that decides when a running location ends.</summary>
internal abstract class EventLocationTiming
{
    public abstract Type TimerType { get; }
}
