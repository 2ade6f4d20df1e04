using Game.EventLocation;
using System.Diagnostics.CodeAnalysis;
using Game.EventLocations;
using Game.Events;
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
    IRemoteConfigRepository remoteConfig)
    : LiveEventRegistry<DressUpEventController, DressUpEventQueueData>("[DressUpEvent]", eventsHubManager), INewsMessageHandler, ILevelRewardProvider
{
    private readonly List<Purchase> _purchases = [];

    // Resolved late: the play action, the manager and the controllers use each other.
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;

    public DressUpEventSettings Settings => settings;

    public DressUpEventProfile Profile => profileManager.Get<DressUpEventProfile>();

    public override bool IsDisabled => settings.Config.IsDisabled;

    /// <summary>A free event past its start is running (or has ended and is still registered).</summary>
    public bool HasActiveEvent => Controllers.Any(controller => !controller.Config.IsPaid && controller.Record.Status > EventStatus.Initial);

    public bool HasActivePaidEvent => Controllers.Any(controller => controller.Config.IsPaid && controller.Record.Status > EventStatus.Initial);

    public bool HasPlayedLevelOnce => Controllers.Any(controller => controller.Record.PlayedLevelOnce);

    /// <summary>The successful dress-up purchases of this run, in the order they arrived.</summary>
    public IReadOnlyList<Purchase> Purchases => _purchases;

    public Task<bool> Register(DressUpEventQueueData data)
    {
        if (data.Config is not { } config || !config.IsValid())
            return Task.FromResult(false);

        return Admit(data.Id, data, NameOf(config), config.Reference.AssetId, () =>
            instantiator.Instantiate<DressUpEventController>(data.Id, config, data.Record, data.VisualRecord, Argument.Of(data.Params)));
    }

    public DressUpEventController? GetController(Func<DressUpEventController, bool>? predicate = null) =>
        Controllers.FirstOrDefault(controller => predicate?.Invoke(controller) ?? true);

    /// <summary>A bought event of the same configuration whose reward is still due keeps a second campaign of it out.</summary>
    public bool HasUnfinishedPurchasedPaidEvent(DressUpEventConfig config) => Controllers.Any(controller =>
        controller.Config.Reference.AssetId == config.Reference.AssetId && controller.Config.IsPaid && controller.IsPurchased && !controller.Record.RewardApplied);

    public bool TryGetPurchase([NotNullWhen(true)] out Purchase? purchase) => (purchase = _purchases.FirstOrDefault()) is not null;

    public bool CanShow(string eventId) => TryGet(eventId, out var controller) && !controller.IsExpired;

    public IUILifecycle? Show(string eventId)
    {
        if (TryGet(eventId, out var controller))
            return EventsHub.TryShow(controller, autoOpen: true);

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
    public void Initialize() => Release(Register);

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
                    EventsHub.TryShow(controller, autoOpen: true);
            }

            Profile.LastOpenedId = null;
        }

        foreach (var controller in Controllers.Where(controller => controller.IsExpired && controller.Record.IsFulfill).ToList())
        {
            controller.Finish();
            controller.TryShowFinishWindow(autoOpen: true).Forget();
        }
    }

    public void RetryPaidDressUpOfferDisplays()
    {
        foreach (var controller in Controllers.Where(controller => controller.Config.IsPaid).ToList())
            RetryPaidDressUpOfferDisplay(controller.Config.Id);
    }

    public void RetryPaidDressUpOfferDisplay(string locationId) =>
        offerManager.RetryDisplay<PaidDressUpEventOfferModel>(offer => offer.LocationId == locationId, nameof(GameStateChangedTrigger));

    public void RetryLocationDisplays()
    {
        foreach (var controller in Controllers.ToList())
            controller.RetryStartPopup();
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void StateChanged(GameStateEvent change)
    {
        if (!Follow(change))
            return;

        Initialize();
        if (change.CurrState != typeof(MetaState))
            return;

        TryShowLastEvent();
        RetryPaidDressUpOfferDisplays();
        RetryLocationDisplays();
        if (Profile.EnergyEnded)
            return;

        Profile.EnergyEnded = !Controllers.Any(controller => controller.Record.Status == EventStatus.InProgress
            && controller.FindNextDisplayedEnergyLevel() is { } next && PlayAction.HasEnergyToPlay(controller, next.Index));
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
        ? Controllers.FirstOrDefault(controller => controller.Config.IsPaid && controller.Config.Id == id)
        : null;

    protected override string NameOf(DressUpEventController controller) => NameOf(controller.Config);

    protected override void Dispose(DressUpEventController controller) => controller.Dispose();

    protected override void OnRegistered(DressUpEventController controller)
    {
        controller.Initialize();
        controller.Timer.Mutex = true;
        if (controller.Config.IsPaid)
            RetryPaidDressUpOfferDisplay(controller.Config.Id);
        if (!controller.Timer.IsExpired)
            eventDispatcher.Dispatch(new DressUpEvent(DressUpEvent.REGISTER, controller));
    }

    protected override void OnUnregistered(DressUpEventController controller)
    {
        eventDispatcher.Dispatch(new DressUpEvent(DressUpEvent.DESTROY, controller));

        // The controller has left the bus with its event, so the shop and the hub hear of its end from here.
        eventDispatcher.Dispatch(new PremiumEventsShopEvent(PremiumEventsShopEvent.REFRESH));
        eventDispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, controller));
    }

    private static string NameOf(DressUpEventConfig config) => string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
}
