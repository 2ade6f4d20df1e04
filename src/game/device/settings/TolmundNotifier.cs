/*
 * Copies the save manager's IsActivateNotificator flag into the state of its containers, on
 * enabling and again at SHOW_COMPLETION; a change between those moments shows at the next one.
 */
using Core.Tolmund;

namespace Game.Settings;

/// <summary>Marks the save-progress button while the cloud save wants the player's attention.</summary>
internal sealed class TolmundNotifier : Component
{
    internal required List<StateViewContainer> _notifications;

    [Inject] private ITolmundManager _tolmundManager = null!;

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    public void UpdateMarkers()
    {
        var update = _tolmundManager.IsActivateNotificator;
        foreach (var notification in _notifications)
            notification.State = update ? SettingsButtonNotifier.UPDATE : SettingsButtonNotifier.NO_UPDATE;
    }

    protected override void OnEnable() => UpdateMarkers();
}
