/*
 * Binds the factory, tracker and producers that NotificationManager takes, and the manager itself
 * as a setup step.
 */
namespace Game.Notifications;

internal sealed class NotificationInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<NotificationSchedulerFactory>();
        container.Bind<NotificationTracker>();
        container.BindAll<INotificationProducer>();
        container.BindSetupable<NotificationManager>();
    }
}
