/*
 * Never registered and never in need of asking, so the manager skips the permission request and
 * its timed passes place nothing; the developer panel's buttons still reach Schedule.
 */
using System.Globalization;

namespace Game.Notifications;

/// <summary>A scheduler for a device without notifications: it only logs what it would post.</summary>
internal sealed class EmptyNotificationScheduler : INotificationScheduler
{
    public event OnNotificationReceived? OnNotificationReceived;

    public void Initialize()
    {
    }

    public bool NeedShowRegisterPopup() => false;

    public bool IsRegistered() => false;

    public Task<bool> Register() => Task.FromResult(false);

    public void Schedule(int index, Notification notification) => Log.Info(string.Format(CultureInfo.InvariantCulture,
        "{0} - {1} + {2} [{3}] sound={4} repeat={5}", notification.ID, notification.Title, notification.Text, notification.Timestamp,
        notification.Sound, notification.IsRepeatable));

    public void Cleanup()
    {
    }

    /// <summary>
    /// Empty data, which the manager tracks under the name "notification_received".
    /// </summary>
    public void Test() => OnNotificationReceived?.Invoke("");
}
