/*
 * Sends the analytics events of notifications; every method hands one event to Telmark and keeps
 * nothing here.
 */
namespace Game.Notifications;

internal sealed class NotificationTracker(Telmark telmark)
{
    public void TrackOpen(string notificationName) =>
        telmark.LogEvent("notification_app_open", new Properties { ["notification_name"] = notificationName });

    public void TrackRequestPermission() => telmark.LogEvent("notification_popup_show");

    /// <summary>
    /// The answer picks the event's name, not a property of it.
    /// </summary>
    public void TrackRequestPermissionResult(bool granted) => telmark.LogEvent(granted ? "notification_allow" : "notification_disallow");

    public void TrackAction(string action) => telmark.LogEvent("notification_action", new Properties { ["action"] = action });
}
