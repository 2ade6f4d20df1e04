namespace Game.EventLocations;

/// <summary>The plain kind: a path of levels that open one after another.</summary>
internal sealed class EventLocationSettings : EventLocationSettingsBase
{
    public override Type ControllerType => typeof(EventLocationController);

    public override Type ModelType => typeof(EventLocationModel);
}
