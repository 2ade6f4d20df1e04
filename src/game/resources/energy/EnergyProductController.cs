/*
 * Buys an energy product and turns the store's answer into a BankPurchase. Purchase checks the
 * access policy and the product, tracks the attempt, awaits the purchase proxy and then branches
 * on the status. Success stores and presents the reward, failure opens a window, and a timeout or
 * unknown status is only logged and tracked. GetEnergyCount supplies the amount for those events
 * and for the label of BankEnergyItemView.
 */
using Game.Bank;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.Energy;

/// <summary>Buys one of the bank's energy products from the restore window.</summary>
internal sealed class EnergyProductController(
    Lazy<PurchaseProxy> purchaseProxy,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    Lazy<RewardManager> rewardManager,
    WindowManager windowManager,
    EnergyManager energyManager)
{
    public const string TRANSACTION_SOURCE = "restore_energy";

    /// <summary>The energy in a product's reward; 0 for anything but a store product.</summary>
    public int GetEnergyCount(IBankItemModel model) =>
        model is BankItemModelIAP product && product.Reward.Entries.Select(entry => entry.Pack)
            .OfType<ConsumablePack>().FirstOrDefault(pack => pack.Reference == energyManager.Energy) is { } energy
            ? energy.Amount
            : 0;

    public async Task<BankPurchase> Purchase(IBankModel bank, IBankItemModel model)
    {
        // A refusal returns before anything is tracked or the store is contacted.
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning("[EnergyRestore] Purchase blocked by purchase access policy");
            return new BankPurchase(BankResult.Failure, FailureReason: PurchaseFailureReason.PurchasingUnavailable);
        }

        // A model without a product ends as Unknown rather than Failure, because no purchase was
        // attempted.
        if (model is not IBankItemModelProduct { Product: { } product })
            return new BankPurchase(BankResult.Unknown, FailureReason: PurchaseFailureReason.PurchasingUnavailable);

        // Only the first matching energy pack counts: a reward of 500 coins and 30 energy gives
        // 30.
        var count = GetEnergyCount(model);
        // No purchase exists yet, so this event has no payload; the success event below carries
        // the one from the store.
        energyManager.TrackPurchase("energy_restore_purchase", bank.Source, count, model.ID, null);
        var statistic = new PurchaseStatistic { Category = "bank", Segment = bank.Segment, Type = model.Type.ToString(), Item = model.ID };
        var result = await purchaseProxy.Value.Purchase("bank", product, statistic);
        var platform = result.Purchase.Platform;
        switch (result.Status)
        {
            case PurchaseStatus.Success:
                Log.Info($"[EnergyRestore] Purchase Success: {model.ID}");
                energyManager.TrackPurchase("energy_restore_purchase_success", bank.Source, count, model.ID, result.Purchase.Payload);

                // Stored before any screen, so that quitting here loses nothing.
                var bonus = purchaseProxy.Value.StoreBonusReward(result.Purchase, TRANSACTION_SOURCE);
                // Uses the purchase's payload, so the reward and the success event can be matched.
                var reward = new RewardModel(TransactionType.Paid, result.Purchase.Payload, product.Reward, TRANSACTION_SOURCE);
                await rewardManager.Value.StoreAndApply(reward, PurchaseScreens.Purchased(reward.Rewards)).HideCompletion;
                // The bonus is given only after the purchase screen has hidden, which keeps the
                // two presentations in sequence.
                await purchaseProxy.Value.GiveBonusReward(bonus);
                return new BankPurchase(BankResult.Success, result.Purchase.Payload, platform);

            case PurchaseStatus.Failure:
                Log.Warning($"[EnergyRestore] Purchase Failure: {model.ID} - reason: {result.Reason}");
                energyManager.TrackPurchase("energy_purchase_failure", bank.Source, count, model.ID, null);
                // Without a network the player sees the connection alert instead of the store's
                // reason. The window is not awaited, so the caller gets its result while it may
                // still be open.
                windowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(result.Reason) : AlertWindowModel.NoConnection());
                // Only a cancellation by the user becomes Cancel; the original reason is passed on
                // in both cases.
                var outcome = result.Reason == PurchaseFailureReason.UserCancelled ? BankResult.Cancel : BankResult.Failure;
                return new BankPurchase(outcome, null, platform, result.Reason);

            // Opens no window and gives no failure reason, so the caller sees a plain Failure.
            case PurchaseStatus.Timeout:
                Log.Warning($"[EnergyRestore] Purchase Timeout: {model.ID}");
                energyManager.TrackPurchase("energy_purchase_failure", bank.Source, count, model.ID, null);
                return new BankPurchase(BankResult.Failure, null, platform);

            // Catches any status without a branch of its own, so the caller still receives a
            // result.
            default:
                Log.Error($"[EnergyRestore] Purchase Failure: {model.ID} - unknown status: {result.Status}");
                energyManager.TrackPurchase("energy_purchase_failure", bank.Source, count, model.ID, null);
                return new BankPurchase(BankResult.Failure, null, platform);
        }
    }
}
