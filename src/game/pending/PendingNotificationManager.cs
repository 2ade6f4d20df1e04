/*
 * Takes a delay and drops it, so no notification is scheduled.
 */
namespace Game.Notifications;

/// <summary>Schedules nothing.</summary>
internal sealed class NotificationManager
{
    public void Schedule(int delay) { }
}
