using Game.EventLocation;
using System.Diagnostics.CodeAnalysis;
using Game.EventLocations;
using Game.MailBox;
using Game.Meta;
using Game.Offers;
using Game.PremiumEventsShop;
using Game.Purchasing;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// The registry of the running dress-up events: holds registrations back until the game is past its start and the hub
/// is open, reopens the event last played, finishes expired events, remembers purchases for events that come later,
/// and answers the mail box, the level rewards and the cheat panel.
/// </summary>
internal sealed partial class DressUpEventManager(
    DressUpEventSettings settings,
    IProfileManager profileManager,
    Container instantiator,
    EventDispatcher eventDispatcher,
    EventsHubManager eventsHubManager,
    IEventLocationsManager eventLocationsManager,
    OfferManager offerManager,
    IRemoteConfigRepository remoteConfig) : INewsMessageHandler, ILevelRewardProvider
{
    private readonly Dictionary<string, DressUpEventController> _controllers = [];
    private readonly RegistrationQueue<DressUpEventQueueData> _queue = new("[DressUpEvent]");
    private readonly List<Purchase> _purchases = [];
    private bool _ready;
    private bool _stateReady;

    // Resolved late: the play action, the manager and the controllers use each other.
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;

    public DressUpEventSettings Settings => settings;

    public IEnumerable<DressUpEventController> Controllers => _controllers.Values;

    public DressUpEventProfile Profile => profileManager.Get<DressUpEventProfile>();

    public bool IsDisabled => settings.Config.IsDisabled;

    public bool IsActive => !IsDisabled && eventsHubManager.IsUnlocked;

    /// <summary>A free event past its start is running (or has ended and is still registered).</summary>
    public bool HasActiveEvent => _controllers.Values.Any(controller => !controller.Config.IsPaid && controller.Record.Status > EventStatus.Initial);

    public bool HasActivePaidEvent => _controllers.Values.Any(controller => controller.Config.IsPaid && controller.Record.Status > EventStatus.Initial);

    public bool HasPlayedLevelOnce => _controllers.Values.Any(controller => controller.Record.PlayedLevelOnce);

    /// <summary>The successful dress-up purchases of this run, in the order they arrived.</summary>
    public IReadOnlyList<Purchase> Purchases => _purchases;

    public Task<bool> Register(DressUpEventQueueData data)
    {
        if (data.Config is not { } config || !config.IsValid())
            return Task.FromResult(false);

        if (!_ready)
            return _queue.Enqueue(data.Id, data, $"{NameOf(config)} ({config.Reference.AssetId})");

        if (_controllers.ContainsKey(data.Id))
        {
            Log.Warning("[DressUpEvent] (" + data.Id + ") " + NameOf(config) + " is already registered!");
            return Task.FromResult(false);
        }

        Log.Info($"[DressUpEvent] ({data.Id}) {NameOf(config)} ({config.Reference.AssetId}) is registered!");
        if (instantiator.Instantiate<DressUpEventController>(data.Id, config, data.Record, data.VisualRecord, Argument.Of(data.Params)) is not { } controller)
        {
            Log.Error("[DressUpEvent] Can not create " + data.Id);
            return Task.FromResult(false);
        }

        _controllers[data.Id] = controller;
        controller.Initialize();
        controller.Timer.Mutex = true;
        if (config.IsPaid)
            RetryPaidDressUpOfferDisplay(config.Id);
        if (!controller.Timer.IsExpired)
            eventDispatcher.Dispatch(new DressUpEvent(DressUpEvent.REGISTER, controller));
        return Task.FromResult(true);
    }

    /// <summary>Takes an event away, or a registration that still waits; its requester then sees a cancellation.</summary>
    public void Unregister(string id)
    {
        _queue.Withdraw(id);

        if (!_controllers.Remove(id, out var controller))
            return;

        controller.Dispose();
        Log.Warning("[DressUpEvent] (" + id + ") " + NameOf(controller.Config) + " is unregistered!");
        eventDispatcher.Dispatch(new DressUpEvent(DressUpEvent.DESTROY, controller));

        // The controller has left the bus with its event, so the shop and the hub hear of its end from here.
        eventDispatcher.Dispatch(new PremiumEventsShopEvent(PremiumEventsShopEvent.REFRESH));
        eventDispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, controller));
    }

    public bool TryGet(string id, [NotNullWhen(true)] out DressUpEventController? controller) => _controllers.TryGetValue(id, out controller);

    public DressUpEventController? GetController(Func<DressUpEventController, bool>? predicate = null) =>
        _controllers.Values.FirstOrDefault(controller => predicate?.Invoke(controller) ?? true);

    /// <summary>A bought event of the same configuration whose reward is still due keeps a second campaign of it out.</summary>
    public bool HasUnfinishedPurchasedPaidEvent(DressUpEventConfig config) => _controllers.Values.Any(controller =>
        controller.Config.Reference.AssetId == config.Reference.AssetId && controller.Config.IsPaid && controller.IsPurchased && !controller.Record.RewardApplied);

    public bool TryGetPurchase([NotNullWhen(true)] out Purchase? purchase) => (purchase = _purchases.FirstOrDefault()) is not null;

    public bool CanShow(string eventId) => TryGet(eventId, out var controller) && !controller.IsExpired;

    public IUILifecycle? Show(string eventId)
    {
        if (TryGet(eventId, out var controller))
            return eventsHubManager.TryShow(controller, autoOpen: true);

        Log.Error("[DressUpEvent] Can not open event " + eventId);
        return null;
    }

    /// <summary>Core levels pay a little more while a free dress-up event runs and no location does.</summary>
    public bool TryGetReward(ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = !eventLocationsManager.HasActiveEvent && HasActiveEvent && levelInfo.LevelGroup is LevelGroup.Core or LevelGroup.LavaQuest
            ? settings.Config.CoreLevelReward
            : null;
        return reward is not null;
    }

    [EventHandler(EventsHubEvent.ACTIVATED)]
    public void Initialize()
    {
        if (!_stateReady || _ready)
            return;

        _ready = true;
        _queue.Release(Register);
    }

    public void TryShowLastEvent()
    {
        if (Profile.LastOpenedId is { Length: > 0 } id)
        {
            // An event gone since its level was entered is named once, and then forgotten.
            if (!TryGet(id, out var controller))
            {
                Log.Error("[DressUpEvent] Can not open event " + id);
            }
            else
            {
                if (controller.CanPlayForRv)
                    controller.CheckPurchasedStatus();
                if (!controller.IsExpired)
                    eventsHubManager.TryShow(controller, autoOpen: true);
            }

            Profile.LastOpenedId = null;
        }

        foreach (var controller in _controllers.Values.Where(controller => controller.IsExpired && controller.Record.IsFulfill).ToList())
        {
            controller.Finish();
            controller.TryShowFinishWindow(autoOpen: true).Forget();
        }
    }

    public void RetryPaidDressUpOfferDisplays()
    {
        foreach (var controller in _controllers.Values.Where(controller => controller.Config.IsPaid).ToList())
            RetryPaidDressUpOfferDisplay(controller.Config.Id);
    }

    public void RetryPaidDressUpOfferDisplay(string locationId) =>
        offerManager.RetryDisplay<PaidDressUpEventOfferModel>(offer => offer.LocationId == locationId, nameof(GameStateChangedTrigger));

    public void RetryLocationDisplays()
    {
        foreach (var controller in _controllers.Values.ToList())
            controller.RetryStartPopup();
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void StateChanged(GameStateEvent change)
    {
        _stateReady = change.CurrState != typeof(InitState);
        if (change.PrevState is null || !_stateReady || !IsActive)
            return;

        Initialize();
        if (change.CurrState != typeof(MetaState))
            return;

        TryShowLastEvent();
        RetryPaidDressUpOfferDisplays();
        RetryLocationDisplays();
        if (Profile.EnergyEnded)
            return;

        Profile.EnergyEnded = !_controllers.Values.Any(controller => controller.Record.Status == EventStatus.InProgress
            && controller.FindNextDisplayedEnergyLevel() is { } next && PlayAction.HasEnergyToPlay(controller, next.Index));
    }

    [EventHandler(ApplicationEventSignal.RESTART, priority: -1000)]
    private void Restart()
    {
        _ready = false;
        _stateReady = false;
        _queue.CancelAll();
        foreach (var id in _controllers.Keys.ToList())
            Unregister(id);
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(remoteConfig);

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(Purchase? purchase)
    {
        if (purchase?.Statistic.Type is DressUpEventController.DressUpStatistic or DressUpEventController.PaidDressUpStatistic)
            _purchases.Add(purchase);
    }

    [EventHandler(OfferEvent.PRODUCE)]
    private void OnOfferProduced(OfferModel offer)
    {
        if (FindPaid(offer) is { } controller)
            controller.InitializeWidget();
    }

    [EventHandler(OfferEvent.SUCCESS), EventHandler(OfferEvent.FULFILL)]
    private void OnOfferFulfilled(OfferModel offer)
    {
        if (FindPaid(offer) is { } controller)
            controller.ReleaseWidget();
    }

    // An offer withdrawn with its campaign takes the event off the hub with it, unless a newer version of the offer
    // already runs in its place: the row would otherwise sell at a price that the purchase no longer charges.
    [EventHandler(OfferEvent.DESTROY)]
    private void OnOfferDestroyed(OfferModel offer)
    {
        if (FindPaid(offer) is { } controller && !controller.IsOfferActive())
            controller.ReleaseWidget();
    }

    [EventHandler(DressUpEvent.PURCHASED)]
    private void OnEventPurchased(DressUpEventController? controller) => controller?.ReleaseWidget();

    private DressUpEventController? FindPaid(OfferModel offer) => offer is PaidDressUpEventOfferModel { LocationId: { } id }
        ? _controllers.Values.FirstOrDefault(controller => controller.Config.IsPaid && controller.Config.Id == id)
        : null;

    private static string NameOf(DressUpEventConfig config) => string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
}
