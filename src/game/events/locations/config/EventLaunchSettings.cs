namespace Game.EventLocations;

/// <summary>Names the class that decides when a location starts.</summary>
internal abstract class EventLaunchSettings
{
    public abstract Type LauncherType { get; }
}
