using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.ExampleEvent;

/// <summary>The example event's row in the events hub: its name, the time left, and a mark until it has been opened.</summary>
internal sealed partial class ExampleEventRow : Component, IEventListView, IEventListener
{
    internal required Timer _timer;
    internal required Node _badge;

    private Action<IEventListView>? _onClick;

    public IEventHubItem Item { get; private set; } = null!;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        (Item, _onClick) = (item, onClick);
        _timer.Countdown(() => Item.Countdown);
        if (updateState)
            UpdateState();
    }

    [EventHandler(EventsHubEvent.UPDATE_STATE)]
    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    public void UpdateState() => _badge.SetActive(Item?.ShowBadge == true);

    // The hub opens the event through its item, and counts the visit.
    public void OnClick() => _onClick?.Invoke(this);
}
