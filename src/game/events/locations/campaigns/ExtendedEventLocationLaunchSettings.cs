/*
 * Picks ExtendedEventLocationLauncher, which waits for the content's main start.
 */
namespace Game.EventLocations;

internal sealed class ExtendedEventLocationLaunchSettings : EventLaunchSettings
{
    public override Type LauncherType => typeof(ExtendedEventLocationLauncher);
}
