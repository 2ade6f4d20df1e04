/*
 * Logs the hub's unlocking, when the manager has set the profile's flag.
 */
namespace Module.Game.EventsHub;

internal sealed class EventsHubTracker(Telmark telmark)
{
    public void TrackActivate() => telmark.LogEvent("event_location_activate");
}
