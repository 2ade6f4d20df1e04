using Game.Meta;
using System.Diagnostics.CodeAnalysis;
using Game.EventEnergy;
using Game.EventLocation;
using Game.Events;
using Game.Gallery;
using Game.MailBox;
using Game.Offers;
using Game.Purchasing;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Owns the running event locations: registers the catalogue's and the campaigns', holds registrations back until the
/// game is past its start and the hub is open, and answers what other features ask about locations.
/// </summary>
internal sealed partial class EventLocationsManager(
    Container container,
    EventDispatcher dispatcher,
    EventLocationsSettings settings,
    IProfileManager profileManager,
    IRemoteConfigRepository remoteConfig,
    EventLocationCatalog catalog,
    EventLocationFactory factory,
    EventLocationPlayAction playAction,
    EventsHubManager eventsHubManager,
    OfferManager offerManager,
    EventEnergyManager eventEnergyManager,
    ItemManager itemManager)
    : LiveEventRegistry<AbstractEventLocationController, EventLocationQueueData>("[EventLocation]", eventsHubManager),
        IEventLocationsManager, ILevelRewardProvider, INewsMessageHandler
{
    /// <summary>The feature's name among the live side's built-in features.</summary>
    public const string FeatureName = "EventLocations";

    private readonly List<Purchase> _purchases = [];

    // A cheat's switch, so each run starts with it off.
    private static readonly RunLocal<bool> ShowsTitles = new(() => false);

    /// <summary>Shows developer titles on the map nodes.</summary>
    public static bool ShowTitles { get => ShowsTitles.Value; set => ShowsTitles.Value = value; }

    // The scene is searched again only once its roots have changed or the container found has gone: each state's scene
    // comes with a root of its own, which holds its context from the start. A change of state lets go of what was found,
    // or the gallery left for a level would stay in memory, all its pages and tiles, until the next search.
    private (Node[] Roots, Container Found)? _sceneContainer;

    /// <summary>The container of the scene in front: the gallery's or the level's, where tutorials and the board live.</summary>
    public Container SceneContainer
    {
        get
        {
            var roots = Scene.Roots;
            if (_sceneContainer is { } kept && !kept.Found.IsDisposed && roots.SequenceEqual(kept.Roots))
                return kept.Found;

            var found = Scene.FindAll<SceneContext>(includeInactive: true).Select(context => context.Container).MaxBy(Depth) ?? container;
            _sceneContainer = ([.. roots], found);
            return found;
        }
    }

    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public override bool IsDisabled => settings.Config.IsDisabled;

    public bool HasActiveEvent => Controllers.Any(controller => controller.Record.Status == EventStatus.InProgress);

    public EventLocationProfile Profile => profileManager.Get<EventLocationProfile>();

    public bool IsPaidController(IProgressOperationManager progression) => progression is IPaidEventProgressionManager { IsPaid: true };

    public IEventsTutorialChecker GetTutorialChecker() => SceneContainer.Instantiate<TutorialChecker>();

    /// <summary>The first purchase of that kind since the start, for a location that registered after it was paid.</summary>
    public bool TryGetPurchase(string type, [NotNullWhen(true)] out Purchase? purchase) =>
        (purchase = _purchases.Find(each => each.Statistic.Type == type)) is not null;

    public Task<bool> Register(EventLocationConfig config)
    {
        if (!IsEnabled)
            return Task.FromResult(false);

        var record = Profile.Get(config) ?? Profile.Create(config);
        var visual = Profile.GetVisual(record);
        return Register(new EventLocationQueueData { Id = config.Id, Config = config, Record = record, VisualRecord = visual });
    }

    public Task<bool> Register(EventLocationQueueData request)
    {
        // A location without its views could neither be shown nor listed.
        if (!IsEnabled || request.Config is null || !request.Config.IsValid())
            return Task.FromResult(false);

        return Admit(request.Id, request, NameOf(request.Config), $"{request.Config.Reference}", () =>
            factory.CreateController(request.Id, request.Config, request.Record, request.VisualRecord, request.Params));
    }

    /// <summary>Extra reward of core levels while some location runs.</summary>
    public bool TryGetReward(ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = HasActiveEvent && levelInfo.LevelGroup is LevelGroup.Core or LevelGroup.LavaQuest ? settings.Config.CoreLevelReward : null;
        return reward is not null;
    }

    public bool CanShow(string eventId) => TryGet(eventId, out var controller) && !controller.IsExpired;

    public IUILifecycle? Show(string eventId) => EventsHub.TryShow(TryGet(eventId, out var controller) ? controller : null, autoOpen: true);

    /// <summary>Some running free location has a next level that the event energy left pays for.</summary>
    public bool HasEnergyLocationToPlay() => Controllers.Any(controller =>
        controller.Record.Status == EventStatus.InProgress && !controller.IsPaid && controller.Model.NextLevel is { } next
        && playAction.HasEnergyToPlay(controller, next.Index));

    public void RefreshEnergyEnded(bool keepHiddenIfEnergyAvailable)
    {
        if (!IsActive || (keepHiddenIfEnergyAvailable && HasEnergyLocationToPlay()))
            return;

        SetEnergyEnded(true);
    }

    public void SetEnergyEnded(bool value)
    {
        if (Profile.EnergyEnded == value)
            return;

        Profile.EnergyEnded = value;
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE));
    }

    // The remote switch holds here too, so that a hub that unlocks in this session cannot bring back a switched-off feature.
    [EventHandler(EventsHubEvent.ACTIVATED)]
    public void Initialize()
    {
        if (!IsEnabled || IsDisabled)
            return;

        Release(Register, () =>
        {
            foreach (var config in catalog.Events.Where(config => LiveFeatures.Offers(container, FeatureName) || LiveFeatures.Offers(container, config.Id)))
                Register(config).Forget();
        });
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void StateChanged(GameStateEvent change)
    {
        _sceneContainer = null;
        if (!Follow(change) || !IsEnabled)
            return;

        Initialize();
        if (change.CurrState != typeof(MetaState))
            return;

        ShowLastLocation();
        foreach (var controller in Controllers.Where(controller => controller.IsPaid).ToList())
            RetryOfferDisplay(controller);
        foreach (var controller in Controllers.ToList())
            controller.RetryStartPopup();
        RefreshEnergyEnded(true);
    }

    private void ShowLastLocation()
    {
        if (Profile.LastOpenedId is not { } id)
            return;

        EventsHub.TryShow(TryGet(id, out var controller) ? controller : null, autoOpen: true);
        Profile.LastOpenedId = null;
    }

    private void RetryOfferDisplay(AbstractEventLocationController controller) =>
        offerManager.RetryDisplay<PaidLocationOfferModel>(offer => offer.LocationId == controller.Config.Id, nameof(GameStateChangedTrigger));

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(remoteConfig);

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        var energy = transaction.Packs.Where(IsEventEnergy).ToList();
        if (energy.Count > 0)
            RefreshEnergyEnded(!energy.Any(pack => pack is ConsumablePack { Amount: > 0 }));
    }

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(Purchase? purchase)
    {
        if (purchase is not null)
            _purchases.Add(purchase);
    }

    [EventHandler(OfferEvent.PRODUCE)]
    private void OnOfferProduced(OfferModel offer)
    {
        if (FindPaid(offer) is { } controller)
            EventsHub.Register(controller);
    }

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.SUCCESS)]
    private void OnOfferFulfilled(OfferModel offer)
    {
        if (FindPaid(offer) is { } controller)
            EventsHub.Unregister(controller);
    }

    [EventHandler(EventLocationEvent.PURCHASED)]
    private void OnLocationPurchased(AbstractEventLocationController? controller)
    {
        if (controller is not null)
            EventsHub.Unregister(controller);
    }

    private AbstractEventLocationController? FindPaid(OfferModel offer) => offer is PaidLocationOfferModel { LocationId: { } id }
        ? Controllers.FirstOrDefault(controller => controller.IsPaid && controller.Config.Id == id)
        : null;

    private bool IsEventEnergy(IPack pack) =>
        pack.Reference == eventEnergyManager.EventEnergy || itemManager.IsGeminiItem(pack.Reference, eventEnergyManager.EventEnergy);

    private static int Depth(Container scene)
    {
        var depth = 0;
        for (var parent = scene.Parent; parent is not null; parent = parent.Parent)
            depth++;
        return depth;
    }

    protected override string NameOf(AbstractEventLocationController controller) => NameOf(controller.Config);

    protected override void Dispose(AbstractEventLocationController controller) => controller.Dispose();

    protected override void OnRegistered(AbstractEventLocationController controller)
    {
        controller.Initialize();
        if (controller.IsPaid)
            RetryOfferDisplay(controller);
        if (!controller.IsPaid || (!controller.IsPurchased && controller.IsOfferActive()))
            EventsHub.Register(controller);
        if (!controller.Timer.IsExpired)
            dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.REGISTER, controller));
        RefreshEnergyEnded(false);
    }

    protected override void OnUnregistered(AbstractEventLocationController controller)
    {
        EventsHub.Unregister(controller);
        dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.DESTROY, controller));
    }

    private static string NameOf(EventLocationConfig config) => string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
}
