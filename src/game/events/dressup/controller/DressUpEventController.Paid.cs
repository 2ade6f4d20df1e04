using Game.EventLocation;
using System.Text.RegularExpressions;
using Game.EventLocations;
using Game.Offers;
using Game.Purchasing;
using Module.Game.EventsHub;

namespace Game.DressUp;

// What a paid event sells, how it knows that it was bought, and how a purchase reaches it however late it arrives.
internal sealed partial class DressUpEventController
{
    public const string PaidDressUpStatistic = "PaidDressUp";
    public const string DressUpStatistic = "DressUp";

    private const string PurchaseSource = "paid_location";
    private const string OfferPurchaseSource = "paid_location_offer";

    private static readonly Regex PaidLevelItem = new(
        @"^(?<level_config_index>\d+)_(?<object_name>[A-Za-z]+)(?<object_index>\d+)_(?<in_app_id>\d+)$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    // Payloads whose product reward this event has paid, so that a live and a late answer for one purchase pay once.
    private readonly HashSet<string> _rewardedPayloads = [];

    // The offer purchase that this event awaits, which it grants itself.
    private PaidDressUpEventOfferModel? _purchasingOffer;

    [Inject] private OfferManager OfferManager { get; set; } = null!;

    public bool IsPaid => config.IsPaid;

    public bool IsPurchased => !IsPaid || (config.Pack is { } pack && ItemManager.IsRegistered(pack.Reference) && ItemManager.Has(pack));

    public PaidDressUpEventOfferModel? OfferModel => OfferManager.GetModel<PaidDressUpEventOfferModel>(offer => offer.LocationId == config.Id);

    public bool IsOfferActive() => OfferModel is { Status: OfferStatus.Initial };

    /// <summary>While the paid event's offer runs, its levels may be played for rewarded videos.</summary>
    public bool CanPlayForRv => !IsPurchased && IsOfferActive();

    public bool PaidEventForReward => !IsPurchased && IsOfferActive() && CanPlayForRv;

    public bool IsDiscounted => !IsPurchased && IsOfferActive();

    public bool IsFreeTrialAvailable => IsPaid && !IsPurchased && !record.FreeLevelCompleted;

    public bool IsFreeTrialCompleted => IsPaid && !IsPurchased && record.FreeLevelCompleted;

    public Product? Product => config.Product;

    /// <summary>The store product of the offer's first product, when that is an in-app one: the discounted price.</summary>
    public Product? OfferProduct => OfferModel?.SegmentProducts.FirstOrDefault() is IOfferProductIAP iap ? iap.Product : null;

    public Product? GetProduct(string inAppId) =>
        config.Products.OfType<IOfferProductIAP>().FirstOrDefault(product => product.Product.ID == inAppId)?.Product;

    /// <summary>
    /// Takes a purchase that names this event or one of its levels. Only the call that made the purchase pays the
    /// product's reward: on the restored paths the inventory has already recorded it, so they grant the access alone.
    /// </summary>
    public void HandlePurchase(Purchase? purchase, bool restored)
    {
        if (purchase?.Statistic is not { } statistic)
            return;

        if (statistic.Type == PaidDressUpStatistic && statistic.Item == id)
        {
            HandleEventPurchase(purchase, restored);
            return;
        }

        // A level's purchase names its event's campaign, so that the same level of another event is left alone.
        if (statistic.Type != DressUpStatistic || string.IsNullOrEmpty(statistic.Item) || statistic.Campaign != Campaign)
            return;

        var match = PaidLevelItem.Match(statistic.Item);
        if (!match.Success)
        {
            Log.Error("Regex is not match! Value: " + statistic.Item);
            return;
        }

        if (int.TryParse(match.Groups["level_config_index"].Value, System.Globalization.CultureInfo.InvariantCulture, out var index)
            && GetLevelRecord(index) is { } level)
            level.Purchased = true;
    }

    /// <summary>
    /// A purchase that names this event opens it even when its time ran out while the store answered: the player has
    /// paid, and a bought event stays playable until it is complete.
    /// </summary>
    public void HandleEventPurchase(Purchase purchase, bool restored)
    {
        if (!IsPaid)
            return;

        if (!IsPurchased)
            GrantAccess(PurchaseSource);
        if (restored || !_rewardedPayloads.Add(purchase.Payload))
            return;

        var reward = new RewardModel(TransactionType.Paid, purchase.Payload, purchase.Product.Reward, PurchaseSource);
        var bonus = purchase.BonusReward is { } extra ? new RewardModel(TransactionType.Paid, purchase.Payload, extra, PurchaseSource) : null;
        GivePurchaseReward(reward, bonus);
    }

    /// <summary>The event was bought through its discounted offer, whose purchase stored the rewards given here.</summary>
    public void HandleOfferPurchase(OfferPurchase offerPurchase)
    {
        if (!IsPaid || IsPurchased)
            return;

        GrantAccess(OfferPurchaseSource);
        if (offerPurchase.Reward is { } reward)
            RewardManager.Apply(reward);
        if (offerPurchase.BonusReward is { } bonus)
            RewardManager.Apply(bonus, PurchaseScreens.Bonus(bonus.Rewards, config.Product?.Title));
    }

    public void GivePurchaseReward(RewardModel rewardModel, RewardModel? bonusReward)
    {
        RewardManager.StoreAndApply(rewardModel);
        if (bonusReward is not null)
        {
            RewardManager.StoreAndApply(bonusReward, PurchaseScreens.Bonus(bonusReward.Rewards, config.Product?.Title));
        }
    }

    /// <summary>A paid event played to its end for rewarded videos becomes the player's.</summary>
    public void CheckPurchasedStatus()
    {
        if (IsPurchased || config.Pack is not { } pack)
            return;
        if (!config.Levels.All(level => GetLevelRecord(level.Index) is { Status: EventLocationLevelStatus.Completed }))
            return;

        Log.Info($"{Tag} Levels completed {id} [All]");
        ItemManager.Apply(new Transaction(TransactionType.Paid, pack, PurchaseSource));
    }

    /// <summary>Buys the event through its running offer and hands the result over here.</summary>
    public async Task<OfferPurchase?> PurchaseOffer(string source)
    {
        if (OfferModel is not { } offer || offer.SegmentProducts.FirstOrDefault() is not { } product)
            return null;

        _purchasingOffer = offer;
        OfferPurchase? purchase = null;
        try
        {
            return purchase = await offer.Purchase(product, source);
        }
        finally
        {
            // A payment that reached the offer as a late one while this call waited was left to this call, which did
            // not succeed: the event is opened here instead.
            _purchasingOffer = null;
            if (purchase is not { IsSuccess: true })
                GrantOfferPurchase();
        }
    }

    private void GrantAccess(string source)
    {
        if (config.Pack is { } pack)
            ItemManager.Apply(new Transaction(TransactionType.Paid, pack, source));
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.REFRESH, this));
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.PURCHASED, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
    }

    // Every purchase remembered since the start is offered; each names the event or level it is for.
    private void HandleRememberedPurchases()
    {
        foreach (var purchase in Manager.Purchases.ToList())
            HandlePurchase(purchase, restored: true);
        GrantOfferPurchase();
    }

    // A purchase of the offer that reached it while nobody waited, now or in an earlier run: the inventory pays its
    // reward, and the event is opened here once.
    private void GrantOfferPurchase()
    {
        if (!IsPaid || IsPurchased || Timer.IsExpired || !HasOfferPurchase())
            return;

        Log.Info($"{Tag} Offer purchase delivered late: {id}");
        GrantAccess(OfferPurchaseSource);
    }

    // The offer's records outlive its model, so a purchase that an earlier run recorded is still found; one of an
    // earlier run of the event, produced before this one started, opens nothing.
    private bool HasOfferPurchase() => ProfileManager.Get<OfferProfile>().Offers.Any(offer =>
        offer.IsAnyPurchased() && offer.ProduceTimestamp >= record.StartTimestamp
        && Assets.Exists<PaidDressUpEventOfferConfig>(offer.Reference) && Assets.Get<PaidDressUpEventOfferConfig>(offer.Reference).LocationId == config.Id);

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.SUCCESS)]
    private void OnOfferPurchased(OfferModel offer)
    {
        if (offer is not PaidDressUpEventOfferModel paid || paid.LocationId != config.Id || ReferenceEquals(paid, _purchasingOffer))
            return;
        if (paid.Record.IsAnyPurchased() && IsPaid && !IsPurchased && !Timer.IsExpired)
        {
            Log.Info($"{Tag} Offer purchase delivered late: {id}");
            GrantAccess(OfferPurchaseSource);
        }
    }
}
