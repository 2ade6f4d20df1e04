/*
 * Carries a purchase from the choice of payment to its recorded outcome. Purchase pays by the
 * product's type, stores the rewards of a success and calls the matching OnPurchase hook; the
 * success hook saves the product in Record and may fulfill the offer. Handle takes payments that
 * arrive with nobody waiting and ends in the same success hook. Record.Purchases is therefore the
 * state both paths share, and PurchaseInStore compares its count before and after the store's
 * answer to notice a payment that Handle has counted meanwhile.
 */
using Game.Bank;
using Game.Offline;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.Offers;

// Selling. A purchase stores its reward; whoever started it then calls ApplyReward.
internal partial class OfferModel
{
    private const string BankSource = "offer_coins";

    int IInventoryHandler.Priority => 0;

    /// <summary>Everything has been bought, or as much as the segment allows.</summary>
    public virtual bool IsPurchased =>
        Segment is { } segment && (segment.Products.All(IsProductPurchased) || IsSegmentLimitReached);

    /// <summary>
    /// A limit of zero or less means none. With a limit of 2 in a segment of three products, two
    /// saved purchases complete the offer.
    /// </summary>
    protected bool IsSegmentLimitReached => Segment is { Limit: > 0 } segment && Record.Purchases.Count >= segment.Limit;

    /// <summary>
    /// When overridden with false, buying everything does not end the offer; it runs on until
    /// something else fulfills it, such as its expiry.
    /// </summary>
    protected virtual bool FulfillOnPurchased => true;

    [Inject]
    protected PurchaseProxy PurchaseProxy { get; private set; } = null!;

    [Inject]
    protected IPurchaseAccessPolicy PurchaseAccessPolicy { get; private set; } = null!;

    [Inject]
    protected PurchaseManager PurchaseManager { get; private set; } = null!;

    /// <summary>
    /// Null when nothing is bound, and products then keep their configured reward.
    /// </summary>
    [Inject(Optional = true)]
    protected IPurchasingBonusProvider? PurchasingBonusProvider { get; private set; }

    [Inject]
    protected ItemManager ItemManager { get; private set; } = null!;

    [Inject]
    protected ItemConfig ItemConfig { get; private set; } = null!;

    [Inject]
    protected RewardManager RewardManager { get; private set; } = null!;

    [Inject]
    protected IBankManager BankManager { get; private set; } = null!;

    [Inject(Optional = true)]
    protected IOfflineGameBlocker? OfflineGameBlocker { get; private set; }

    public virtual bool IsProductPurchased(OfferProduct product) => Record.IsPurchased(product);

    public virtual bool IsProductAvailable(OfferProduct product) => !IsProductPurchased(product);

    public virtual async Task<OfferPurchase> Purchase(OfferProduct product, string source)
    {
        // Tracked before payment starts, so each attempt is on record ahead of the outcome that
        // the hooks track.
        Tracker.Track(OfferTracker.Purchase, this, product, source, null, failureReason: null);
        var purchase = product switch
        {
            OfferProductIAP iap => await PurchaseInStore(iap, source),
            OfferProductPack pack => PurchaseWithItems(pack, source),
            _ => await PurchaseInternal(product, source),
        };

        // An INVENTORY result matches no case on purpose of its meaning: that payment was granted
        // and counted on another path, so nothing is stored and no SUCCESS event is sent.
        switch (purchase.Result)
        {
            case OfferPurchase.SUCCESS:
                // Stored before the hook, which may fulfill the offer, and before the event, whose
                // listeners may rely on the reward being stored. Either reward can be null, and
                // OfType drops it.
                foreach (var reward in new[] { purchase.Reward, purchase.BonusReward }.OfType<RewardModel>())
                    RewardManager.Store(reward);
                OnPurchaseSuccess(purchase);
                Dispatcher.Dispatch(new OfferEvent(OfferEvent.SUCCESS, this));
                break;
            case OfferPurchase.FAILURE:
                OnPurchaseFailure(purchase);
                break;
            case OfferPurchase.CANCEL:
                OnPurchaseCancel(purchase);
                break;
        }

        return purchase;
    }

    /// <summary>Credits a successful purchase. Ends as its last screen begins to hide.</summary>
    public virtual async Task ApplyReward(OfferPurchase purchase, bool silent)
    {
        try
        {
            // The screen from the offer's configuration wins over the stock one. A silent call
            // passes no screen, which makes Credit apply the reward without waiting.
            if (purchase.Reward is { } reward)
                await Credit(reward, silent ? null : GetRewardScreen(purchase) ?? ScreenFor(purchase.Product, reward));
            // Starts only after the first screen has begun to hide, so the two are shown in turn.
            if (purchase.BonusReward is { } bonus)
                await Credit(bonus, silent ? null : PurchaseScreens.Bonus(bonus.Rewards));
        }
        finally
        {
            // Runs even if crediting throws, so a subclass can rely on the hook to end what it
            // began.
            OnApplyRewardProcessed();
        }
    }

    /// <summary>Counts a purchase that was paid while nobody waited for it.</summary>
    public virtual bool Handle(Purchase purchase)
    {
        // Searches the products of the current segment by store id. False tells the caller that
        // this offer did not count the purchase.
        var product = SegmentProducts.FirstOrDefault(each => each is IOfferProductIAP iap && iap.Product.ID == purchase.Product.ID);
        if (product is null || !Handle(product))
            return false;

        // INVENTORY serves as both source and result. The outcome has no Reward and nothing is
        // stored here; the purchase is just tracked and saved, which may fulfill the offer.
        OnPurchaseSuccess(Outcome(product, purchase, OfferPurchase.INVENTORY, OfferPurchase.INVENTORY));
        return true;
    }

    /// <summary>Whether a late purchase of the product is counted.</summary>
    protected virtual bool Handle(OfferProduct product) => true;

    /// <summary>
    /// A paid product of which the game kept no record is granted as configured, unless its offer sells it otherwise.
    /// </summary>
    public virtual Product? Reclaim(string productID) => null;

    /// <summary>Buys a product that is paid neither with money nor with items.</summary>
    protected virtual Task<OfferPurchase> PurchaseInternal(OfferProduct product, string source) =>
        Task.FromResult(OfferPurchase.Failed(product, source));

    protected virtual void OnPurchaseSuccess(OfferPurchase purchase)
    {
        Tracker.Track(OfferTracker.PurchaseSuccess, this, purchase.Product, purchase.Payload, purchase.Source, purchase.Platform);
        // Saved before IsPurchased is read, because that check looks at the record. In a segment
        // of two products without a limit, the first purchase leaves the offer running and the
        // second fulfills it.
        Record.SavePurchase(purchase.Product);
        if (FulfillOnPurchased && IsPurchased)
            Fulfill(OfferStatus.Success, purchase.Source);
    }

    protected virtual void OnPurchaseFailure(OfferPurchase purchase)
    {
        Tracker.Track(OfferTracker.PurchaseFailure, this, purchase.Product, purchase.Source, purchase.Platform, purchase.FailureReason);
        // The store's wait has said already that a purchase left to its payment is delivered once paid.
        if (purchase.StillPending)
            return;

        // The message follows the cause: a store purchase without network reports the connection,
        // and other purchases not paid with items show the failure reason. A pack leads to the
        // bank, since its price could not be paid, unless it was refused for being bought already.
        if (purchase.Product is OfferProductIAP && !Device.IsNetworkReachable)
            ReportOffline();
        else if (purchase.Product is not OfferProductPack)
            WindowManager.Show(PurchaseScreens.Failure(purchase.FailureReason ?? PurchaseFailureReason.Unknown));
        else if (!IsProductPurchased(purchase.Product))
            BankManager.Show(BankSource, BankReason.Offer, BankOption.ShowClose);
    }

    /// <summary>
    /// For store purchases this is reached when the failure reason is UserCancelled, which
    /// PurchaseInStore turns into CANCEL.
    /// </summary>
    protected virtual void OnPurchaseCancel(OfferPurchase purchase)
    {
        Tracker.Track(OfferTracker.PurchaseCancel, this, purchase.Product, purchase.Source, purchase.Platform, failureReason: null);
        WindowManager.Show(PurchaseScreens.Failure());
    }

    /// <summary>Null for the stock screen.</summary>
    // A free treat is a gift, not a purchase: it is handed over as one.
    private static RewardScreenModel ScreenFor(OfferProduct product, RewardModel reward) =>
        product is OfferProductPack { Price.Count: 0 } ? GiftScreen(reward) : PurchaseScreens.Purchased(reward.Rewards);

    /// <summary>The stock reward screen, for what the player is given rather than sold.</summary>
    protected static RewardScreenModel GiftScreen(RewardModel reward) =>
        new(reward.Rewards) { Header = RewardScreenModel.DefaultHeader, Footer = RewardScreenModel.DefaultFooter };

    /// <summary>
    /// Null when there is no reward or the configuration names no screen; ApplyReward then falls
    /// back to ScreenFor.
    /// </summary>
    protected virtual RewardScreenModel? GetRewardScreen(OfferPurchase purchase) =>
        purchase.Reward is { } reward ? Config.RewardScreen?.GetModel(reward) : null;

    protected virtual void OnApplyRewardProcessed() { }

    /// <summary>
    /// Leaves Reward null, so a result grants the product only where the caller adds it, as
    /// PurchaseInStore does for a success. The bonus is taken from the purchase itself, and just
    /// for stores other than PlatformStore.
    /// </summary>
    private static OfferPurchase Outcome(OfferProduct product, Purchase purchase, string source, string result) =>
        new(product, purchase.Payload, source, result)
        {
            Platform = purchase.Platform,
            BonusReward = purchase is { StoreID: not PaymentStoreId.PlatformStore, BonusReward: { } bonus }
                ? new RewardModel(TransactionType.Paid, purchase.Payload, bonus, TransactionSource.OFFER)
                : null,
        };

    private async Task<OfferPurchase> PurchaseInStore(OfferProductIAP product, string source)
    {
        // Asked before anything reaches the store. A refusal has no payload and takes the usual
        // failure path in Purchase.
        if (!PurchaseAccessPolicy.IsAllowed())
        {
            Log.Warning($"[Offer] Purchase blocked by purchase access policy: {product.ID}");
            return new OfferPurchase(product, null, source, OfferPurchase.FAILURE)
            {
                FailureReason = PurchaseFailureReason.PurchasingUnavailable,
            };
        }

        // The provider may answer null, which keeps the configured reward. The result travels to
        // the store with the product, and the success branch reads the reward back from the
        // purchase.
        var reward = PurchasingBonusProvider?.Modify(product.Reward, product.ID) ?? product.Reward;
        var statistic = new PurchaseStatistic
        {
            Category = PurchaseCategory.OFFER,
            Type = Type,
            Item = product.ID,
            Segment = SegmentID,
            Campaign = Campaign ?? ID,
        };

        // With the offer's id as its source, a purchase that is paid late finds its way back here.
        var counted = Record.Purchases.Count;
        // Handle may save a purchase during this wait, which is why the count was taken
        // beforehand: 1 before and 2 after means that a payment has already been counted.
        var (purchase, status, reason) = await PurchaseProxy.Purchase(ID, product.Product.WithReward(reward), statistic);

        // Paid after the player had stopped waiting, but before the store answered: the late payment has been granted
        // already, so this answer neither grants it again nor says that it failed. Where its grant went past the offer,
        // the offer counts it here.
        if (status != PurchaseStatus.Success && (Record.Purchases.Count > counted || PurchaseProxy.WasPaidOnTheWeb(purchase)))
        {
            Log.Info($"[Offer] {ID} paid meanwhile: {product.ID}");
            var paid = Outcome(product, purchase, source, OfferPurchase.INVENTORY);
            // If Handle has counted the payment, calling the hook again would track and save the
            // same purchase twice.
            if (Record.Purchases.Count == counted)
                OnPurchaseSuccess(paid);
            return paid;
        }

        switch (status)
        {
            case PurchaseStatus.Success:
                Log.Info($"[Offer] Purchase Success: {product.ID}");
                return Outcome(product, purchase, source, OfferPurchase.SUCCESS) with
                {
                    Reward = new RewardModel(TransactionType.Paid, purchase.Payload, purchase.Product.Reward, TransactionSource.OFFER),
                };
            case PurchaseStatus.Failure:
                Log.Warning($"[Offer] Purchase Failure: {product.ID} - reason: {reason}");
                // The store reports a cancellation as a failure with its own reason; separating it
                // here sends it to OnPurchaseCancel.
                var result = reason == PurchaseFailureReason.UserCancelled ? OfferPurchase.CANCEL : OfferPurchase.FAILURE;
                return Outcome(product, purchase, source, result) with { FailureReason = reason };
            case PurchaseStatus.Timeout:
                Log.Warning($"[Offer] Purchase Timeout: {product.ID}");
                // A pending PlatformStore purchase may still be paid, and the flag keeps
                // OnPurchaseFailure from showing a failure. For another store the timeout is shown
                // as one.
                return Outcome(product, purchase, source, OfferPurchase.FAILURE) with
                {
                    StillPending = purchase.StoreID == PaymentStoreId.PlatformStore,
                };
            default:
                Log.Error($"[Offer] Purchase Failure: {product.ID} - unknown status: {status}");
                // Carries no reason, so the failure screen falls back to Unknown.
                return Outcome(product, purchase, source, OfferPurchase.FAILURE);
        }
    }

    private OfferPurchase PurchaseWithItems(OfferProductPack product, string source)
    {
        // Checked before the transaction, so a pack is not charged twice. OnPurchaseFailure makes
        // the same check and leaves the bank closed.
        if (IsProductPurchased(product))
        {
            Log.Info($"[Offer] {ID} purchase failure: {product.ID} with reason: already purchased");
            return OfferPurchase.Failed(product, source);
        }

        // A free pack that follows a purchase is a part of what was paid for.
        var type = product.Price.Count > 0 ? ItemConfig.GetType(product.Price)
            : SegmentProducts.Any(IsProductPurchased) ? TransactionType.Paid
            : TransactionType.Free;
        // The negated price makes this a deduction: a pack that costs 50 of an item applies -50. A
        // free pack has an empty price and deducts nothing.
        var transaction = new Transaction(type, product.Price.Select(pack => pack.Negate()), TransactionSource.OFFER);
        // The price is taken before any reward exists. A refusal returns the failure that leads to
        // the bank.
        if (!ItemManager.Apply(transaction))
        {
            Log.Info($"[Offer] {ID} purchase failure: {product.ID} with reason: no enough currency");
            return OfferPurchase.Failed(product, source, transaction.Payload);
        }

        Log.Info($"[Offer] {ID} purchase success: {product.ID}");
        // The reward carries the type and payload of the deduction, which ties the two together.
        return OfferPurchase.Succeeded(product, source, type, transaction.Payload);
    }

    private void ReportOffline()
    {
        // Comparing with true covers both a missing blocker and one that showed no alert; either
        // way the stock window appears.
        if (OfflineGameBlocker?.TryShowAlert("offer_purchase") != true)
            WindowManager.Show(AlertWindowModel.NoConnection());
    }

    /// <summary>
    /// Without a screen the reward is applied and the method ends at once. With one it waits for
    /// the hiding to begin, and a cancelled wait is suppressed so that ApplyReward still goes on to
    /// the bonus.
    /// </summary>
    private async Task Credit(RewardModel reward, RewardScreenModel? screen)
    {
        if (screen is null)
            RewardManager.Apply(reward);
        else
            await RewardManager.Apply(reward, screen).HideInitiation.SuppressCancellation();
    }
}
