/*
 * Turns the manager's notifications into the platform's own, and the platform's intents into
 * OnNotificationReceived. Initialize comes first, since it registers the two channels that
 * Schedule names. Register asks for the permission, and the manager posts its timed passes only
 * while IsRegistered is true. Texts arrive as localization keys and are translated at the moment
 * of scheduling.
 */
using Gemlace.Platform;

namespace Game.Notifications;

/// <summary>Posts notifications through the phone's notification facility: a loud channel and a silent one.</summary>
internal sealed class AndroidNotificationScheduler(NotificationTracker tracker, ILocalizationManager? localization = null) : INotificationScheduler
{
    public const string DEFAULT_CHANNEL_ID = "default";
    public const string SILENT_CHANNEL_ID = "silent";
    public const string SMALL_ICON_NAME = "small";
    public const string LARGE_ICON_NAME = "large";
    public const string Permission = "android.permission.POST_NOTIFICATIONS";

    private readonly ILocalNotifications _platform = PlatformServices.Get<ILocalNotifications>();

    public event OnNotificationReceived? OnNotificationReceived;

    /// <summary>
    /// Initialize and Schedule both take the id from here, so a notification names exactly the
    /// channel that was registered.
    /// </summary>
    public static string DefaultChannelIDFull => BuildConstants.Title + "." + DEFAULT_CHANNEL_ID;

    public static string SilentChannelIDFull => BuildConstants.Title + "." + SILENT_CHANNEL_ID;

    public void Initialize()
    {
        _platform.RegisterChannel(new NotificationChannel(DefaultChannelIDFull, "default", "default", NotificationImportance.High));
        _platform.RegisterChannel(new NotificationChannel(SilentChannelIDFull, "silent", "silent", NotificationImportance.Low));
        // Reported first, before the old notifications are cancelled. The manager subscribes
        // before it calls Initialize, or this event would have no listener.
        RaiseLastIntent();
        _platform.CancelAllScheduled();
        _platform.CancelAllDisplayed();
        // Removing the handler first keeps a single subscription if Initialize runs again;
        // otherwise one notification would be raised twice.
        _platform.Received -= Raise;
        _platform.Received += Raise;
    }

    public bool NeedShowRegisterPopup() => _platform.Permission is NotificationPermission.NotRequested or NotificationPermission.Denied;

    public bool IsRegistered() => _platform.Permission == NotificationPermission.Allowed;

    public async Task<bool> Register()
    {
        switch (_platform.Permission)
        {
            case NotificationPermission.Allowed:
                return true;
            // The request is tracked only when the system is really asked. Any state other than
            // these and Allowed gives false without asking.
            case NotificationPermission.NotRequested or NotificationPermission.Denied:
                tracker.TrackRequestPermission();
                return await _platform.RequestPermission(Permission) == NotificationPermission.Allowed;
            default:
                return false;
        }
    }

    /// <summary>
    /// Interval counts in seconds from this call, so it must be filled in before, as Place and
    /// SendTest do. With Interval 90 it fires a minute and a half from now.
    /// </summary>
    public void Schedule(int index, Notification notification) => _platform.Send(new LocalNotification(
        Localize(notification.Title), Localize(notification.Text), Time.UtcNow.AddSeconds(notification.Interval),
        notification.Sound ? DefaultChannelIDFull : SilentChannelIDFull, notification.ID)
    {
        SmallIcon = SMALL_ICON_NAME,
        LargeIcon = LARGE_ICON_NAME,
        RepeatInterval = notification.IsRepeatable ? notification.RepeatInterval : TimeSpan.Zero,
    });

    public void Cleanup()
    {
        // The same intent may be raised at each cleanup; the manager drops names it has already
        // heard. Notifications on display are left alone, unlike in Initialize.
        RaiseLastIntent();
        _platform.CancelAllScheduled();
    }

    public override string ToString() => nameof(AndroidNotificationScheduler);

    /// <summary>
    /// Without a localization manager the key itself is shown.
    /// </summary>
    private string Localize(string key) => localization?.Localize(key) ?? key;

    private void RaiseLastIntent()
    {
        if (_platform.LastIntent is { } intent)
            Raise(intent);
    }

    private void Raise(string data) => OnNotificationReceived?.Invoke(data);
}
