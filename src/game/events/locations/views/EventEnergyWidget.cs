using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>The HUD's counter of event energy. It is seen only while some event of the hub is running.</summary>
internal sealed class EventEnergyWidget : RechargeableWidget
{
    public const string AnchorId = "event_energy_widget";
    public static readonly ItemReference EventEnergy = ItemReference.At("eventenergy/items/EventEnergy");

    private static readonly int Active = Animator.Hash("Active");

    [Inject(Optional = true)] private EventsHubManager? _eventsHubManager;

    /// <summary>The counter, lit for tutorials, where a HUD puts its energy.</summary>
    public static EventEnergyWidget Build()
    {
        var widget = Kit.Counter(new EventEnergyWidget { _item = EventEnergy });
        widget.Node.LitAs(AnchorId).AddAnchor(AnchorId);
        return widget;
    }

    protected override void OnUpdateState(bool instant)
    {
        if (_eventsHubManager is { HasActiveEvent: true })
            base.OnUpdateState(instant);
        else
            _stateAnimator.SetBool(Active, false);
    }

    [EventHandler(EventsHubEvent.CHEAT_REFRESH), EventHandler(EventsHubEvent.UPDATE_STATE)]
    private void OnEventLocationStart() => OnUpdateState(false);
}
