using Game.Purchasing;

namespace Game.Offers;

/// <summary>
/// Stands for one registered offer and runs its instances, one at a time. A subclass decides when to produce and display.
/// </summary>
internal class OfferController(OfferConfig config, OfferParams offerParams)
{
    public const string RegisterSource = "Register";

    private const string ObserveSource = "Observe";
    private const double ExpiryPollSeconds = 1;

    private readonly List<OfferQueueAction> _actions = [];

    [Inject] private PurchaseManager _purchaseManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private OfferFactory _factory = null!;

    public OfferConfig Config => config;

    public OfferParams Params => offerParams;

    /// <summary>The running instance.</summary>
    public OfferModel? Model { get; private set; }

    public bool IsDisposed { get; private set; }

    protected OfferProfile Profile => ProfileManager.Get<OfferProfile>();

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected IProfileManager ProfileManager { get; private set; } = null!;

    [Inject]
    protected IActionQueue ActionQueue { get; private set; } = null!;

    /// <summary>Asks the store for prices, and resumes the instance that an earlier run left unfinished.</summary>
    public void Initialize()
    {
        var products = Config.Balance.Segmentation.SelectMany(segment => segment.Products).OfType<IOfferProductIAP>();
        _purchaseManager.Fetch([.. products.Select(product => product.Product)]).Forget();

        // One that was produced holds purchases, so it goes before one that a failed production left behind.
        var unfinished = Profile.Offers.Where(record => record.Reference == Config.Reference && !record.IsFulfill);
        if (unfinished.OrderBy(record => !record.IsProduce).FirstOrDefault() is { } saved)
            Produce(RegisterSource, saved);
        Install();
    }

    public void Install() => OnInstall();

    /// <summary>Whether the offer answers the context. The answer may be a queued action, with no model yet.</summary>
    public virtual bool TryProduce(string context) => false;

    public virtual bool TryProduce(string context, out OfferModel? model)
    {
        var isAccepted = TryProduce(context);
        model = isAccepted ? Model : null;
        return isAccepted;
    }

    /// <summary>Starts a new instance, or the saved one. Null when it cannot start, or has ended in starting.</summary>
    public OfferModel? Produce(string source, OfferRecord? record = null)
    {
        if (Model is not null || IsDisposed)
            return Model;

        var offer = _factory.Create(Config, record ?? NextRecord(), Params);
        if (offer.Initialize(source))
        {
            Process(offer).Forget();
            Observe(offer).Forget();
            OnProduce(source, initial: record is null);
        }

        return Model;
    }

    public virtual bool CanProduce() => !IsDisposed && Model is null;

    public virtual bool CanDisplay() => !IsDisposed && Model is not null;

    /// <summary>Whether a production or display from this source still waits in the queue or runs.</summary>
    public bool IsAttempting(string source) => _actions.Exists(action => action.Source == source && !action.IsOver);

    public virtual void EnqueueProduce(string source)
    {
        if (Model is null)
            ActionQueue.Enqueue(OfferQueueActionPriorities.OfferEnqueueProduce, Follow(new ProduceOfferAction(this, source)));
    }

    public virtual void ExecuteProduce(string source)
    {
        if (Model is null)
            ActionQueue.Execute(OfferQueueActionPriorities.OfferRuntimeProduce, Follow(new ProduceOfferAction(this, source)));
    }

    public virtual void EnqueueDisplay(string source) => EnqueueDisplay(source, null);

    /// <param name="isTriggerValid">Asked again when the display's turn comes.</param>
    public void EnqueueDisplay(string source, Func<bool>? isTriggerValid)
    {
        if (Model is not { } offer)
            return;

        var priority = (offer as IOfferAutoDisplayPriority)?.GetAutoDisplayPriority(source) ?? OfferQueueActionPriorities.OfferEnqueueDisplay;

        // Entering a screen may ask for the same window several times over: by the offer's trigger, by the feature it
        // sells and by its restoring. One waiting turn shows it; more would only be skipped, or show it twice.
        if (WaitingDisplay(offer, priority) is { } waiting)
        {
            waiting.Admit(isTriggerValid);
            return;
        }

        var action = new DisplayOfferAction(this, offer, source) { IsTriggerValid = isTriggerValid, Priority = priority };
        ActionQueue.Enqueue(priority, Follow(action));
    }

    public virtual void ExecuteDisplay(string source)
    {
        if (Model is { } offer)
            ActionQueue.Execute(OfferQueueActionPriorities.OfferRuntimeDisplay, Follow(new DisplayOfferAction(this, offer, source)));
    }

    /// <summary>Stops the running instance and erases it, as if it had never been produced.</summary>
    public void Cleanup()
    {
        if (Model is not { } offer)
            return;

        offer.Destroy();
        Profile.Erase(offer.Record);
        Announce(OfferEvent.DESTROY, offer);
    }

    /// <summary>Stops the running instance. Its record stays, so the next registration resumes it.</summary>
    public void Dispose()
    {
        if (Model is { } offer)
        {
            offer.Destroy();
            Announce(OfferEvent.DESTROY, offer);
        }

        OnDispose();
        Log.Info($"[Offer] {Config.AssetName} controller is disposed!");
        IsDisposed = true;
    }

    protected T RequireSettings<T>() where T : OfferSettings =>
        Config.Settings as T ?? throw new ArgumentException($"[Offer] {typeof(T).Name} expected, but {Config.Settings} found!");

    protected virtual void OnInstall() { }

    /// <param name="initial">False for a restored instance.</param>
    protected virtual void OnProduce(string source, bool initial) { }

    /// <summary><see cref="Model"/> has just been set.</summary>
    protected virtual void OnProcessStart() { }

    /// <summary><see cref="Model"/> is about to be cleared.</summary>
    protected virtual void OnProcessFinal() { }

    protected virtual void OnDispose() { }

    private static async Task Observe(OfferModel offer)
    {
        if (!IsOver(offer) && !offer.IsExpired)
            await Wait.UntilPolled(() => IsOver(offer) || offer.IsExpired, ExpiryPollSeconds);

        if (!IsOver(offer))
            offer.Fulfill(OfferStatus.Timeout, ObserveSource);

        // Asked every second for as long as the offer runs: a waiter registered by each question stayed until its end.
        static bool IsOver(OfferModel offer) => offer.IsFulfill || offer.IsCompleted;
    }

    // A production that failed has left its record. Using that again keeps them from piling up.
    private OfferRecord NextRecord() =>
        Profile.Get(Config.Reference, record => !record.IsProduce && !record.IsFulfill) ?? Profile.Create(Config.Reference, Config.Retention);

    private async Task Process(OfferModel offer)
    {
        try
        {
            Model = offer;
            OnProcessStart();
            Announce(OfferEvent.PRODUCE, offer);
            _inventoryManager.AddHandler(offer);

            await offer.Completion;
            Announce(OfferEvent.FULFILL, offer);
        }
        finally
        {
            _inventoryManager.RemoveHandler(offer);
            OnProcessFinal();
            Model = null;
            await offer.Dispose();
            Announce(OfferEvent.DISPOSE, offer);
        }
    }

    private DisplayOfferAction? WaitingDisplay(OfferModel offer, string priority) => _actions
        .OfType<DisplayOfferAction>()
        .FirstOrDefault(action => action.IsWaiting && action.Offer == offer && action.Priority == priority);

    private OfferQueueAction Follow(OfferQueueAction action)
    {
        _actions.RemoveAll(earlier => earlier.IsOver);
        _actions.Add(action);
        return action;
    }

    private void Announce(string type, OfferModel offer) => Dispatcher.Dispatch(new OfferEvent(type, offer));
}
