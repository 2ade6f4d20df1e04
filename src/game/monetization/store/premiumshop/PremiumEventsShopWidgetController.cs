/*
 * Turns the hub's shop widget on or off and swaps the layout's padding to match. Injection,
 * enabling and the events below all lead to UpdateState, which works the answer out afresh from
 * the manager and the providers, so no call depends on what an earlier one left behind.
 */
using Game.EventLocations;

namespace Game.PremiumEventsShop;

/// <summary>Shows the shop's widget in the hub once the shop is open and has something to list, and makes room for it.</summary>
internal sealed class PremiumEventsShopWidgetController : Component, IEventListener
{
    internal required PremiumEventsShopWidget _widget;
    internal required LayoutGroup _layout;
    internal Padding _padding;
    internal Padding _paddingNoWidget;

    private IPremiumEventsShopEntryProvider[]? _entryProviders;
    private PremiumEventsShopManager? _manager;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    [Inject]
    private void Inject(IPremiumEventsShopEntryProvider[] entryProviders, PremiumEventsShopManager manager)
    {
        (_entryProviders, _manager) = (entryProviders, manager);
        UpdateState();
    }

    protected override void OnEnable() => UpdateState();

    [EventHandler(PremiumEventsShopEvent.REFRESH), EventHandler(EventLocationEvent.PURCHASED)]
    [EventHandler(EventLocationEvent.STARTED), EventHandler(EventLocationEvent.PRODUCED)]
    private void UpdateState()
    {
        // OnEnable may come before Inject has filled the fields; nothing is touched then, and
        // Inject makes the call again.
        if (_manager is null || _entryProviders is null)
            return;

        var shown = _manager.IsUnlocked && _entryProviders.Any(provider => provider.HasEntries);
        _widget.Node.SetActive(shown);
        // The widget is no active listener while its node is off, so it is redrawn here to catch
        // up on what it missed.
        if (shown)
            _widget.UpdateState();
        _layout.Padding = shown ? _padding : _paddingNoWidget;
    }
}
