/*
 * Copies whether unread support replies exist into the state of its containers, on enabling and on
 * each REQUEST_UPDATE event; it does not poll. Without a support manager the state is NO_UPDATE.
 */
using Core.Zendesk;

namespace Game.Settings;

/// <summary>Marks the support button while replies wait unread.</summary>
internal sealed class SupportNotifier : Component
{
    internal required List<StateViewContainer> _notifications;

    [Inject(Optional = true)] private IZendeskManager? _zendeskManager;

    [EventHandler(ZendeskEventSignal.REQUEST_UPDATE)]
    public void UpdateMarkers()
    {
        var update = _zendeskManager?.HasNewSupportMessages() == true;
        foreach (var notification in _notifications)
            notification.State = update ? SettingsButtonNotifier.UPDATE : SettingsButtonNotifier.NO_UPDATE;
    }

    protected override void OnEnable() => UpdateMarkers();
}
