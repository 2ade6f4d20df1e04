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
    private static readonly int Invisible = Animator.Hash("Invisible");

    [Inject(Optional = true)] private EventsHubManager? _eventsHubManager;

    /// <summary>The counter, lit for tutorials, where a HUD puts its energy.</summary>
    public static EventEnergyWidget Build(float width = Kit.CounterWidth)
    {
        var widget = Kit.Counter(new EventEnergyWidget { _item = EventEnergy }, width);
        widget.Node.LitAs(AnchorId).AddAnchor(AnchorId);
        return widget;
    }

    protected override void OnUpdateState(bool instant)
    {
        if (_eventsHubManager is { HasActiveEvent: true })
            base.OnUpdateState(instant);
        else
        {
            // The counter's look only dims an inactive counter; with no event to spend it on, this one goes altogether.
            _stateAnimator.SetBool(Active, false);
            _stateAnimator.SetBool(Invisible, true);
        }
    }

    [EventHandler(EventsHubEvent.CHEAT_REFRESH), EventHandler(EventsHubEvent.UPDATE_STATE)]
    private void OnEventLocationStart() => OnUpdateState(false);
}
