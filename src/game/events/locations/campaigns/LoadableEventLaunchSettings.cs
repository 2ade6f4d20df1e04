namespace Game.EventLocations;

/// <summary>Starts a campaign's location with the campaign.</summary>
internal sealed class LoadableEventLaunchSettings : EventLaunchSettings
{
    public override Type LauncherType => typeof(LoadableEventLocationLauncher);
}
