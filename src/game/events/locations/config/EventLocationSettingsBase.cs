namespace Game.EventLocations;

/// <summary>Names the classes that run a kind of location.</summary>
internal abstract class EventLocationSettingsBase
{
    public abstract Type ControllerType { get; }

    public abstract Type ModelType { get; }
}
