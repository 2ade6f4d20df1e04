/*
 * Chooses which event energy products are listed and carries a purchase from the payment to the
 * granted reward. CollectProducts wraps the regular or the extended list in models; a product row
 * then calls Purchase, which tracks the start, leaves the work to Process and tracks the outcome.
 * Process checks access, pays through the proxy, and shows the reward on success or a message on a
 * store failure. The lists come from the settings, which OnRemoteConfigUpdate can change at run
 * time; without settings nothing is listed.
 */
using Game.Offers;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.EventEnergy;

/// <summary>Lists the event energy products for the restore window and sells them.</summary>
internal sealed class EventEnergyProductController(
    Lazy<OfferManager> offerManager,
    Lazy<PurchaseProxy> purchaseProxy,
    Lazy<PurchaseManager> purchaseManager,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    Lazy<RewardManager> rewardManager,
    WindowManager windowManager,
    Lazy<EventEnergyProductTracker> tracker,
    EventEnergyProductsSettings? settings = null,
    IRemoteConfigRepository? remoteConfig = null,
    IPurchasingBonusProvider? bonusProvider = null)
{
    private const string Source = EventEnergyManager.RESTORE_EVENT_ENERGY;

    internal enum ResultType
    {
        Success = 0,
        Failure = 100,
        Cancel = 500,
        Unknown = 1000,
    }

    /// <summary>
    /// Payload is filled in only for a success; FailureReason is null for a success, a timeout and
    /// an unknown status.
    /// </summary>
    internal sealed record EventEnergyPurchase(ResultType Result, string? Payload, string? Platform, PurchaseFailureReason? FailureReason);

    /// <summary>
    /// Also false when there are no settings or they hold no config.
    /// </summary>
    public bool Enabled => Config?.Enabled == true;

    private EventEnergyProductsConfig? Config => settings?.Config;

    public IEnumerable<EventEnergyProductModel> CollectProducts(string source)
    {
        if (Config is not { Enabled: true } config)
            return [];

        // One offer of a target type that has not reached a status in IsFulfilled is enough to
        // switch the whole list; the two lists are not merged.
        var isExtended = offerManager.Value.Models.Any(offer => !IsFulfilled(offer) && config.TargetOfferIDs.Contains(offer.Type));
        // The models are made anew on each enumeration, so a caller that needs the same ones again
        // has to store them in a list.
        return (isExtended ? config.ExtendedProducts : config.RegularProducts)
            .Select(product => new EventEnergyProductModel(product) { Source = source });
    }

    public decimal GetRestorePrice(EventEnergyProductModel model) => purchaseManager.Value.GetPrice(model.Item.Product);

    /// <summary>
    /// Adds up only the consumable packs of the settings' currency: a reward with 5 and 10 of it
    /// and 100 coins gives 15.
    /// </summary>
    public int GetRestoreAmount(EventEnergyProductModel model) => settings is null
        ? 0
        : model.Item.Product.Reward.Entries
            .Select(entry => entry.Pack)
            .OfType<ConsumablePack>()
            .Where(pack => pack.Reference == settings.CurrencyReference)
            .Sum(pack => pack.Amount);

    public async Task<EventEnergyPurchase> Purchase(EventEnergyProductModel model, string segment)
    {
        // The tracker knows the start by this exact name and keeps its parameters until the next
        // call.
        tracker.Value.Track("temporary_energy_purchase", model, null);
        var purchase = await Process(model, segment);
        // The result's name becomes the end of the event name, as in
        // temporary_energy_purchase_cancel, so renaming a ResultType member renames the event.
        tracker.Value.Track($"temporary_energy_purchase_{purchase.Result}".ToLowerInvariant(), model, purchase);
        return purchase;
    }

    /// <summary>
    /// Sends no purchase events itself; a caller that needs them goes through Purchase.
    /// </summary>
    public async Task<EventEnergyPurchase> Process(EventEnergyProductModel model, string segment)
    {
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning($"[EventEnergy] Purchase blocked by purchase access policy: {model.ID}");
            return new EventEnergyPurchase(ResultType.Failure, null, null, PurchaseFailureReason.PurchasingUnavailable);
        }

        // Without a bonus provider, or when it answers null, the product keeps its own reward. The
        // store gets the product with the same reward that is granted below.
        var reward = bonusProvider?.Modify(model.Item.Product.Reward, model.ID) ?? model.Item.Product.Reward;
        var product = model.Item.Product.WithReward(reward);
        var statistic = new PurchaseStatistic { Category = Source, Segment = "None", Type = "EventEnergyRestore", Item = model.ID };
        var result = await purchaseProxy.Value.Purchase(Source, product, statistic);
        var platform = result.Purchase.Platform;
        switch (result.Status)
        {
            case PurchaseStatus.Success:
                Log.Info($"[EventEnergy] Purchase Success: {model.ID}");
                // Stored before the main reward is applied, but given only after that reward's
                // screen has closed, so the two follow one another.
                var bonus = purchaseProxy.Value.StoreBonusReward(result.Purchase, Source);
                var granted = new RewardModel(TransactionType.Paid, result.Purchase.Payload, product.Reward, Source);
                await rewardManager.Value.StoreAndApply(granted, PurchaseScreens.Purchased(granted.Rewards)).HideCompletion;
                await purchaseProxy.Value.GiveBonusReward(bonus);
                return new EventEnergyPurchase(ResultType.Success, result.Purchase.Payload, platform, null);

            case PurchaseStatus.Failure:
                Log.Warning($"[EventEnergy] Purchase Failure: {model.ID} - reason: {result.Reason}");
                windowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(result.Reason) : AlertWindowModel.NoConnection());
                // A player who backs out is told apart from an error, so the tracked event ends in
                // cancel and not in failure.
                var type = result.Reason == PurchaseFailureReason.UserCancelled ? ResultType.Cancel : ResultType.Failure;
                return new EventEnergyPurchase(type, null, platform, result.Reason);

            // Unlike a store failure, a timeout shows no window and gives no reason.
            case PurchaseStatus.Timeout:
                Log.Warning($"[EventEnergy] Purchase Timeout: {model.ID}");
                return new EventEnergyPurchase(ResultType.Failure, null, platform, null);

            default:
                Log.Error($"[EventEnergy] Purchase Failure: {model.ID} - unknown status: {result.Status}");
                return new EventEnergyPurchase(ResultType.Failure, null, platform, null);
        }
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (settings is null || remoteConfig is null)
            return;

        // Apply runs only when Alter answers true.
        if (settings.Alter(remoteConfig.Get<EventEnergyProductsConfig>(settings.Key, null)))
            settings.Apply();
    }

    /// <summary>
    /// Failure and Timeout count too: an offer that ended without a sale no longer brings the
    /// extended products.
    /// </summary>
    private static bool IsFulfilled(OfferModel offer) =>
        offer.Status is OfferStatus.Timeout or OfferStatus.Applied or OfferStatus.Success or OfferStatus.Failure;
}
