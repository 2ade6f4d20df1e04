using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>The HUD's counter of event energy. It is seen only while the hub is open to the player and some event of it
/// is running.</summary>
internal sealed class EventEnergyWidget : RechargeableWidget
{
    public const string AnchorId = "event_energy_widget";
    public static readonly ItemReference EventEnergy = ItemReference.At("eventenergy/items/EventEnergy");

    public const string CounterWord = "eventenergy.counter";

    /// <summary>
    /// The counter that stands in the energy's place over an event's own screens, whose levels are paid with event
    /// energy rather than energy. It has an id of its own so that the gallery's counter on the shelf keeps out of sight.
    /// </summary>
    public const string InEnergyPlaceId = "event_energy_in_energy_place";

    /// <summary>
    /// The counters over a screen whose levels may be paid with event energy: the coins, and the event energy in the
    /// energy's place while its switch is on, the energy itself going.
    /// </summary>
    public static EventLocationWidgetController OverLevelsItPays(bool isOn) => new()
    {
        Settings =
        [
            new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart),
            new ItemWidgetSettings(CommonItems.Energy, WidgetState.Hidden),
            new ItemWidgetSettings(EventEnergy, WidgetState.BackgroundFull),
        ],
        _enabledSettings = new WidgetSettings(InEnergyPlaceId, WidgetState.ForegroundPart),
        _disabledSettings = new WidgetSettings(InEnergyPlaceId, WidgetState.Hidden),
        _isEnabled = isOn,
    };

    private static readonly int Active = Animator.Hash("Active");

    [Inject(Optional = true)] private EventsHubManager? _eventsHubManager;

    internal string? _widgetId;

    public override string ID => _widgetId ?? base.ID;

    /// <summary>Raised when the counter comes or goes with the events, for a layout that gives it room only then.</summary>
    public event Action? PresenceChanged;

    /// <summary>Some event of the hub is running, so the counter has something to count.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The counter, lit for tutorials. With no event running its look goes from sight.</summary>
    public static EventEnergyWidget Build(float width = Kit.CounterWidth) => Build(width, null);

    /// <summary>The same counter under an id of its own, for a second seat that windows raise apart from the first.</summary>
    public static EventEnergyWidget Build(float width, string? id)
    {
        var widget = Kit.Counter(new EventEnergyWidget { _item = EventEnergy, _widgetId = id, _unnamedState = id is null ? null : WidgetState.Hidden }, width, hidesWhenInactive: true);
        // Beside the energy's bolt stands another: a word on this one says which of the two it counts. It stands over
        // the pill with a little air between, clear of the countdown that hangs under it: across the pill's edge it
        // cut into the pill's outline.
        var word = Kit.Tag(CounterWord, Tone.Pink, 170, 58).Node.Named("Event energy word").At(Anchor.UpperLeft, 110, 46);
        word.SetParent(widget._icon.Node.Parent!.Parent!);
        // The seat in the energy's place is lit under its own id, so that a lesson over an event's screen can lift
        // the counter the player sees there rather than the shelf's, which stands hidden behind the screen.
        widget.Node.LitAs(id ?? AnchorId).AddAnchor(id ?? AnchorId);
        return widget;
    }

    protected override void OnUpdateState(bool instant)
    {
        // Some events register while the player is still short of the hub's level, and nothing can spend their energy
        // until the hub opens.
        var isShown = _eventsHubManager is { IsUnlocked: true, HasActiveEvent: true };
        if (isShown)
            base.OnUpdateState(instant);
        else
            _stateAnimator.SetBool(Active, false);

        if (isShown == IsShown)
            return;

        IsShown = isShown;
        PresenceChanged?.Invoke();
    }

    // An event that was already running when the game started is only registered, after the HUD may have been drawn.
    [EventHandler(EventsHubEvent.CHEAT_REFRESH), EventHandler(EventsHubEvent.UPDATE_STATE), EventHandler(EventsHubEvent.ACTIVATED)]
    [EventHandler(EventsHubEvent.REGISTERED), EventHandler(EventsHubEvent.UNREGISTERED)]
    private void OnEventLocationStart() => OnUpdateState(false);
}
