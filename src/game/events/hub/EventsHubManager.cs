using Game.EventLocation;
using Game.Interface.EventsHub;

namespace Module.Game.EventsHub;

/// <summary>Knows the live events that are running, and whether the player has the hub that lists them.</summary>
internal sealed class EventsHubManager(
    EventsHubSettings settings,
    IRemoteConfigRepository remoteConfig,
    WindowManager windowManager,
    EventDispatcher dispatcher,
    IProfileManager profileManager,
    IProgressionManager progressionManager,
    EventsHubTracker tracker) : IEventsHubManager
{
    private readonly HashSet<IEventHubItem> _items = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyCollection<IEventHubItem> Items => _items;

    /// <summary>Whether the hub's list gives the item a row now.</summary>
    public static bool HasRow(IEventHubItem item) => item.Status > EventStatus.Unknown && item.IsValid() && item.CanBeListed;

    public IEventHubItem? LastViewedItem { get; set; }

    /// <summary>
    /// The event last opened from the list, and how far below the list's top its row stood then: a hub that opens again
    /// on that event, as after one of its levels, stands where the player left it.
    /// </summary>
    public (string Id, float Below)? ListPlace { get; set; }

    /// <summary>Each event's place in the list as the list last showed it, during one visit, by the event's id.</summary>
    public Dictionary<string, int> RowPlaces { get; } = new(StringComparer.Ordinal);

    /// <summary>The model of the window that is open or opening, until that begins to hide.</summary>
    public EventsHubWindowModel? ActiveWindowModel { get; private set; }

    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public int UnlockLevel => settings.Config.UnlockLevel;

    /// <summary>The levels still to win before the hub opens.</summary>
    public int LevelsToGo => progressionManager.LevelsToWinBefore(UnlockLevel);

    public bool CanBeUnlocked => IsEnabled && progressionManager.GlobalLevelID >= UnlockLevel;

    public bool IsUnlocked => Profile.Unlocked || CanBeUnlocked;

    public bool HasActiveEvent => _items.Any(item => item.Status == EventStatus.InProgress);

    public bool HasActiveItem => ActiveWindowModel?.ItemToDisplay is not null;

    private EventsHubProfile Profile => profileManager.Get<EventsHubProfile>();

    /// <summary>Announces the hub, once, when the player has come far enough.</summary>
    public void Initialize()
    {
        if (CanBeUnlocked && !Profile.Unlocked)
            Unlock();
    }

    public void CheatUnlock() => Unlock();

    public void Register(IEventHubItem item)
    {
        if (!IsEnabled)
            return;

        _items.Add(item);
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.REGISTERED, item));
    }

    public void Unregister(IEventHubItem item)
    {
        _items.Remove(item);
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UNREGISTERED, item));
    }

    public IUILifecycle? TryShow() => TryShow(null, autoOpen: true);

    public IUILifecycle? TryShowLastItem() => LastViewedItem is null ? null : TryShow(LastViewedItem, autoOpen: true);

    /// <summary>Opens the hub, and from it an event if one is given. Null for a player who has no hub.</summary>
    /// <param name="autoOpen">Has the tab bar switch to the hub's tab.</param>
    public IUILifecycle? TryShow(IEventHubItem? item, bool autoOpen)
    {
        if (!IsEnabled)
            return null;

        if (ActiveWindowModel is { } open)
        {
            if (item is not null)
                dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOW_LOCATION, item));
            return open;
        }

        var model = ActiveWindowModel = new EventsHubWindowModel { ItemToDisplay = item };
        windowManager.Show(model);
        Observe(model).Forget();
        if (autoOpen)
            dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.SHOW, item));
        return model;
    }

    public void Hide() => windowManager.Hide(ActiveWindowModel);

    /// <summary>Hides the window from sight, or brings it back, without closing it.</summary>
    public void SetVisible(bool state)
    {
        if (windowManager.TryGet(ActiveWindowModel, out var window))
            window.SetVisibility(state);
    }

    private void Unlock()
    {
        Profile.Unlocked = true;
        tracker.TrackActivate();
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.ACTIVATED));
    }

    private Task Observe(EventsHubWindowModel model) => model.ReleaseOnHide(() =>
    {
        if (ActiveWindowModel == model)
            ActiveWindowModel = null;
    });

    // A window that was still waiting in the queue is dropped with the state, and never says so.
    [EventHandler(GameStateEvent.CHANGE)]
    private void OnStateLeft() => ActiveWindowModel = null;

    // Ahead of the events that start when they find the hub open.
    [EventHandler(GameStateEvent.CHANGED, priority: -10)]
    private void StateChanged(GameStateEvent change)
    {
        if (change.PrevState is not null)
            Initialize();
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(remoteConfig);
}
