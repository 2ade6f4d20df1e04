/*
 * Has the container build the Android scheduler behind the INotificationScheduler interface.
 */
namespace Game.Notifications;

internal sealed class NotificationSchedulerFactory(Container container)
{
    public INotificationScheduler Create() => container.Instantiate<AndroidNotificationScheduler>();
}
