using Game.Offers;
using Game.Purchasing;

namespace Game.EventLocations;

// What a paid location sells, and how it knows that it has been bought.
internal abstract partial class AbstractEventLocationController
{
    private const string MigrationSource = "paid_location_migration";
    private const string PurchaseSource = "paid_location";

    // The offer purchase that this location awaits, which it grants itself.
    private PaidLocationOfferModel? _purchasingOffer;

    [Inject] protected PurchaseProxy PurchaseProxy { get; private set; } = null!;
    [Inject] protected IPurchaseAccessPolicy PurchaseAccessPolicy { get; private set; } = null!;

    [Inject] protected OfferManager OfferManager { get; private set; } = null!;

    public EventLocationItemProvider? ItemProvider { get; private set; }

    public bool IsPurchased => record.IsPurchased || (config.Pack is { } pack && ItemManager.IsRegistered(pack.Reference) && ItemManager.Has(pack));

    public Product? Product => config.Product;

    /// <summary>The levels may be played for rewarded ads while the location's offer runs.</summary>
    public bool CanPlayForRv => !IsPurchased && IsOfferActive();

    public bool IsDiscounted => CanPlayForRv;

    public bool PaidEventForReward => CanPlayForRv;

    /// <summary>The location can still be bought.</summary>
    public bool HasPurchases => IsPaid && !IsPurchased;

    public PaidLocationOfferModel? OfferModel => OfferManager.GetModel<PaidLocationOfferModel>(offer => offer.LocationId == config.Id);

    public bool IsOfferActive() => OfferModel is { Status: OfferStatus.Initial };

    /// <summary>The store product of the offer's first product, when that is an in-app one.</summary>
    public Product? OfferProduct => OfferModel?.SegmentProducts.FirstOrDefault() is IOfferProductIAP iap ? iap.Product : null;

    /// <summary>Buys the location through its running offer, or else its own product.</summary>
    public async Task Purchase()
    {
        if (Timer.IsExpired || !IsPaid || IsPurchased)
            return;
        if (!PurchaseAccessPolicy.IsAllowed())
        {
            Log.Warning("[EventLocation] Purchase blocked by purchase access policy: " + config.Id);
            return;
        }

        Timer.Mutex = true;
        try
        {
            if (IsOfferActive() && OfferModel is { } offer && offer.SegmentProducts.FirstOrDefault() is { } product)
            {
                _purchasingOffer = offer;
                OfferPurchase purchase;
                try
                {
                    purchase = await offer.Purchase(product, PurchaseSource);
                }
                finally
                {
                    _purchasingOffer = null;
                }

                if (purchase.IsSuccess)
                    await HandleOfferPurchase(purchase);
                return;
            }

            if (config.Product is not { } own)
                return;

            var statistic = new PurchaseStatistic { Category = "offer", Type = config.AssetName, Item = config.ProductId, Campaign = Campaign };
            var result = await PurchaseProxy.Purchase(config.Id, own, statistic);
            switch (result.Status)
            {
                case PurchaseStatus.Success:
                    HandlePurchase(result.Purchase, restored: false);
                    break;
                case PurchaseStatus.Failure:
                    Log.Warning($"[EventLocation] Purchase Failure: {config.Id} - reason: {result.Reason}");
                    WindowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(result.Reason) : AlertWindowModel.NoConnection());
                    break;
                case PurchaseStatus.Timeout:
                    Log.Warning("[EventLocation] Purchase Timeout: " + config.Id);
                    break;
            }
        }
        finally
        {
            Timer.Mutex = false;
        }
    }

    /// <summary>Ends the purchase of a location when its levels have all been opened by ads.</summary>
    public void CheckPurchasedStatus()
    {
        if (IsPurchased || config.Pack is not { } pack)
            return;
        if (record.Levels.All(level => level.Status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed))
            ItemManager.Apply(new Transaction(TransactionType.Paid, pack, PurchaseSource));
    }

    /// <summary>
    /// Grants a purchase of the location's own product once, whenever it arrives: a purchase that completes after the
    /// countdown has run out was still paid for. One that no awaited call received has its reward paid by the inventory,
    /// so only the access is granted here.
    /// </summary>
    public void HandlePurchase(Purchase purchase, bool restored)
    {
        if (!IsPaid || purchase.Statistic.Item != config.ProductId || purchase.Product.ID != config.Product?.ID || IsPurchased)
            return;

        Log.Info("[EventLocation] Purchase Success: " + config.Id);
        GrantAccess(purchase.Payload);
        if (!restored)
        {
            RewardManager.StoreAndApply(new RewardModel(TransactionType.Paid, purchase.Payload, purchase.Product.Reward, PurchaseSource));
            PurchaseProxy.GiveBonusReward(purchase, PurchaseSource, config.Product?.Title).Forget();
        }

        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.PURCHASED, this));
    }

    // The offer has already stored these rewards as its purchase succeeded; they are applied here.
    private async Task HandleOfferPurchase(OfferPurchase purchase)
    {
        if (IsPurchased)
            return;

        Log.Info("[EventLocation] Offer Purchase Success: " + config.Id);
        GrantAccess(purchase.Payload ?? "");
        if (purchase.Reward is { } reward)
            RewardManager.Apply(reward);
        if (purchase.BonusReward is { } bonus)
            await RewardManager.Apply(bonus, PurchaseScreens.Bonus(bonus.Rewards, config.Product?.Title)).HideCompletion.SuppressCancellation();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.PURCHASED, this));
    }

    private void GrantAccess(string payload)
    {
        if (config.Pack is { } pack)
            ItemManager.Apply(new Transaction(payload, TransactionType.Paid, pack, PurchaseSource));
        Tracker.TrackLocationPurchased(this, payload);
    }

    // A purchase of the offer that reached it while nobody waited, now or in an earlier run: the inventory pays its
    // reward, and the location is opened here once.
    private void GrantOfferPurchase()
    {
        if (!IsPaid || IsPurchased || !HasOfferPurchase())
            return;

        Log.Info("[EventLocation] Offer Purchase Success: " + config.Id);
        GrantAccess(PayloadGenerator.Generate());
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.PURCHASED, this));
    }

    // The offer's records outlive its model, so a purchase that an earlier run recorded is still found.
    private bool HasOfferPurchase()
    {
        var offers = Assets.All<PaidLocationOfferConfig>().Where(offer => offer.LocationId == config.Id).Select(offer => offer.Reference).ToList();
        return ProfileManager.Get<OfferProfile>().Offers.Any(offer => offers.Contains(offer.Reference) && offer.IsAnyPurchased());
    }

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(Purchase? purchase)
    {
        if (purchase is not null)
            HandlePurchase(purchase, restored: true);
    }

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.SUCCESS)]
    private void OnOfferPurchased(OfferModel offer)
    {
        if (offer is PaidLocationOfferModel paid && paid.LocationId == config.Id && !ReferenceEquals(paid, _purchasingOffer))
            GrantOfferPurchase();
    }

    private void RegisterItemProvider()
    {
        if (!IsPaid)
            return;

        ItemProvider = new EventLocationItemProvider(config, record);
        ItemManager.Register(ItemProvider);
    }

    // Earlier saves kept the bought state in a flag of their own.
    private void RestorePurchases()
    {
        if (IsPaid && record.IsPurchased && config.Pack is { } pack)
            ItemManager.Apply(new Transaction(TransactionType.Paid, pack, MigrationSource));
        if (Manager.TryGetPurchase(config.AssetName, out var purchase))
            HandlePurchase(purchase, restored: true);
        GrantOfferPurchase();
    }

    private void DisposePurchases()
    {
        ItemManager.Unregister(ItemProvider);
        ItemProvider = null;
    }
}
