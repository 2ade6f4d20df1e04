using Game.MailBox;

namespace Game.Settings;

/// <summary>Marks the settings' mail row while the mail box holds an unclaimed gift or an unread letter, as the gear's mark does.</summary>
internal sealed class MailNotifier : Component
{
    internal required List<StateViewContainer> _notifications;

    [Inject(Optional = true)] private IMailBoxManager? _mailBoxManager;

    [EventHandler(MailBoxEvent.UPDATE)]
    [EventHandler(MailBoxEvent.NOTIFY)]
    public void UpdateMarkers()
    {
        var update = SettingsButtonNotifier.HasMail(_mailBoxManager);
        foreach (var notification in _notifications)
            notification.State = update ? SettingsButtonNotifier.UPDATE : SettingsButtonNotifier.NO_UPDATE;
    }

    protected override void OnEnable() => UpdateMarkers();
}
