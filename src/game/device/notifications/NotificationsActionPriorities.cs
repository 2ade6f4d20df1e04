/*
 * Holds one action name, equal to the class name NotificationRequestAction.
 */
namespace Game.Notifications;

[ActionPriority]
internal static class NotificationsActionPriorities
{
    public const string NotificationRequestAction = "NotificationRequestAction";
}
