/*
 * Opens the bank window, fills it and sells its items. Show checks the access policy, finds a
 * usable config, builds a model and leaves Observe to follow the window until it hides. Purchase
 * gives the item to a processor and reports the outcome to the tracker, the window and the caller.
 * _lifecycle joins these paths: Show sets it, Observe clears it, and Purchase, Hide and the
 * refresh act on whatever it holds.
 */
using Game.Offers;
using Game.Purchasing;

namespace Game.Bank;

/// <inheritdoc cref="IBankManager"/>
internal sealed class BankManager(
    WindowManager windowManager,
    IEnumerable<IBankProcessor> processors,
    BankRepository repository,
    BankTracker tracker,
    BankOffersObserver offersObserver,
    RequirementChecker checker,
    IPurchaseAccessPolicy accessPolicy) : IBankManager, IInventoryHandler, IGameStateContainer
{
    public const string BlockedWarning = "[Bank] Purchase blocked by purchase access policy";

    private readonly List<IBankProcessor> _processors = [.. processors];

    private BankWindowModel? _lifecycle;

    string IInventoryHandler.ID => TransactionSource.BANK;

    int IInventoryHandler.Priority => int.MinValue;

    public IUILifecycle? Show(string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null) =>
        Show(BankConfig.DEFAULT, source, reason, options, scrollTarget);

    public IUILifecycle? Show(
        string bankID, string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null)
    {
        if (!accessPolicy.IsAllowed())
            return null;
        // One window stands for every known bank: asking for another existing ID returns the open
        // model, and the new source, options and scroll target are not applied. An unknown ID goes
        // on to Find, which logs it and gives null.
        if (_lifecycle is not null && repository.Get(bankID) is not null)
            return _lifecycle;
        if (Find(bankID, "[Bank] Can't open bank") is not { } config)
            return null;

        Log.Info($"[Bank] Open bank from source: {source}!");
        // Set before the window is shown, so a window still waiting for its turn already counts as
        // open.
        var model = _lifecycle = CreateModel(config, source, options, scrollTarget);
        windowManager.Show(model);
        Observe(model, config).Forget();
        return model;
    }

    public void Hide() => windowManager.Hide(_lifecycle);

    public async Task<BankResult> Purchase(IBankModel bank, IBankItemModel item)
    {
        // Asked again here, because the policy can change while the window is open.
        if (!accessPolicy.IsAllowed())
        {
            Log.Warning(BlockedWarning);
            return BankResult.Failure;
        }

        tracker.Track(BankTracker.Attempt, bank, item);
        // The first processor that accepts the item sells it, so those added by Register come
        // after the injected ones. If none accepts it, the result is Unknown, which is tracked
        // like any other.
        var purchase = _processors.Find(processor => processor.CanProcess(item)) is { } seller
            ? await seller.Process(item, bank.Segment, TransactionSource.BANK)
            : new BankPurchase(BankResult.Unknown);

        var payload = purchase.Result == BankResult.Success ? purchase.Payload : null;
        // The event name is built from the result: Success gives "bank_purchase_success". Renaming
        // a BankResult member therefore renames its event.
        tracker.Track(
            $"bank_purchase_{purchase.Result}".ToLowerInvariant(), bank, item, payload, purchase.Platform, purchase.FailureReason);
        // There may be no window by now, or none at all for a model from GetBankModel; the result
        // then reaches only the caller.
        _lifecycle?.Result = purchase.Result;
        if (_lifecycle?.Option.HasOption(BankOption.AutoClose) == true)
            Hide();

        // Something that is sold only once, such as no ads, must not be offered a second time.
        if (purchase.Result == BankResult.Success && item is BankItemModel<BankItemProduct> { Item.Requirements.Count: > 0 })
            OnRefresh();
        return purchase.Result;
    }

    public void Register(IBankProcessor processor) => _processors.Add(processor);

    public void Unregister(IBankProcessor processor) => _processors.Remove(processor);

    /// <summary>
    /// This model is neither shown nor kept in _lifecycle, so OnRefresh does not reach it.
    /// </summary>
    public IBankModel? GetBankModel(string? source) =>
        accessPolicy.IsAllowed() && Find(BankConfig.DEFAULT, "[Bank] model") is { } config ? CreateModel(config, source) : null;

    // The inventory stores the reward itself. Claiming the purchase only keeps it off the list of unhandled ones.
    bool IInventoryHandler.Handle(Purchase purchase) => purchase.Source == TransactionSource.BANK;

    // A window that was still waiting for its turn would count as open for ever.
    void IGameStateContainer.Clear() => _lifecycle?.Destroy();

    [Inject]
    private void Join(InventoryManager inventory) => inventory.AddHandler(this);

    [EventHandler(BankEvent.REFRESH)]
    [EventHandler(OfferEvent.FULFILL)]
    private void OnRefresh() => _lifecycle?.Refresh();

    /// <summary>
    /// The checks run in order, and the first that fails is logged and gives null. The null test
    /// has to lead, as the others read the config.
    /// </summary>
    private BankConfig? Find(string id, string errorPrefix)
    {
        var config = repository.Get(id);
        var problem = config is null ? $"with ID: {id} - doesn't exist!"
            : !config.Active ? $"{config.ID} - disabled!"
            : !checker.Check(config.Requirements) ? $"{config.ID} - requirements!"
            : null;
        if (problem is null)
            return config;

        Log.Error($"{errorPrefix} {problem}");
        return null;
    }

    // The segment is fixed here; a refresh checks its items and asks the processors again.
    private BankWindowModel CreateModel(BankConfig config, string? source, BankOption? options = null, BankScrollTarget? target = null)
    {
        // With segments A, B and C, of which B and C pass, B is taken; if none passes, C, the
        // last; if the config has no segments, a new one.
        var segment = config.Segments.Find(each => checker.Check(each.Requirements))
            ?? config.Segments.LastOrDefault() ?? new BankSegment();
        var listed = config.Items.FindAll(item => segment.Items.Contains(item.ID));
        var model = new BankWindowModel(config.ID, segment.ID, source, Generate)
        {
            Option = options ?? config.Options,
            ScrollTarget = target ?? new BankScrollTarget(BankItemType.Offer),
        };
        model.Initialize();
        return model;

        IReadOnlyList<IBankItemModel> Generate()
        {
            var items = listed.FindAll(item => checker.Check(item.Requirements));
            // The sort is stable: items of equal priority keep the order of the processors, and
            // within one processor the order it generated them in.
            return [.. _processors.SelectMany(processor => processor.Generate(items)).OrderByDescending(item => item.Priority)];
        }
    }

    private async Task Observe(BankWindowModel model, BankConfig config)
    {
        try
        {
            await model.ShowCompletion;
            tracker.Track("bank_show", model);
            tracker.ShopOpened(model);
            await offersObserver.ObserveOffer(model, config);
            await model.HideInitiation;
            tracker.Track("bank_hide", model);
        }
        finally
        {
            // Runs even if a wait above throws or is cancelled. Otherwise Show would keep
            // returning a window that is gone.
            _lifecycle = null;
        }
    }
}
