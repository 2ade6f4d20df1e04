/*
 * Sells one restore of event energy, for hard currency or as a store product, as the config
 * decides. RestoreEventEnergy lets PurchaseRestore take the payment, then grants RestoreAmount
 * itself as a reward, waits for the reward screen and tracks the success. When the hard currency
 * charge is refused, the player goes to the bank, and the count before and after that visit
 * decides the result. The reward carries the Paid type, one of the two that OnTransaction counts
 * as bought.
 */
using Game.Bank;
using Game.Purchasing;

namespace Game.EventEnergy;

internal sealed partial class EventEnergyManager
{
    internal enum RestorePurchaseResult
    {
        /// <summary>Nothing was paid.</summary>
        Failure,

        /// <summary>
        /// From PurchaseRestore this means paid but not yet granted; from RestoreEventEnergy it
        /// means that nothing more is owed.
        /// </summary>
        Success,

        /// <summary>The player was sent to the bank, and came back with no more event energy.</summary>
        Bank,

        /// <summary>The player was sent to the bank, and bought event energy there.</summary>
        SkipWithSuccess,
    }

    /// <summary>Pays for one restore and grants it with a reward screen.</summary>
    public async Task<(RestorePurchaseResult Result, string Payload)> RestoreEventEnergy(string source)
    {
        // A full count ends in Success without a charge, so energy that came back in the meantime
        // is not paid for.
        if (MissingEventEnergy < 1)
            return (RestorePurchaseResult.Success, PayloadGenerator.Generate());

        // Read before the payment, because the grant changes both and the success event reports
        // what the player had when asking.
        var (current, missing) = (CurrentEventEnergy, MissingEventEnergy);
        var (result, payload) = await PurchaseRestore();
        switch (result)
        {
            case RestorePurchaseResult.Failure or RestorePurchaseResult.Bank:
                return (result, payload);
            // The count already rose during the bank visit, so granting RestoreAmount as well
            // would give a second refill.
            case RestorePurchaseResult.SkipWithSuccess:
                return (RestorePurchaseResult.Success, payload);
        }

        var reward = new RewardModel(
            TransactionType.Paid, payload, Reward.Of(new ConsumablePack(EventEnergy, RestoreAmount)), RESTORE_EVENT_ENERGY);
        await rewardManager.Value.StoreAndApply(reward, PurchaseScreens.Purchased(reward.Rewards)).HideCompletion;
        Track("temporary_energy_restore_success", current, missing, source, payload);
        return (RestorePurchaseResult.Success, payload);
    }

    /// <summary>
    /// Takes the payment and grants nothing: a caller that gets Success must give the restore
    /// itself.
    /// </summary>
    public Task<(RestorePurchaseResult Result, string Payload)> PurchaseRestore() =>
        config.RestoreForHardCurrency ? PurchaseForHardCurrency() : PurchaseInStore();

    private async Task<(RestorePurchaseResult, string)> PurchaseForHardCurrency()
    {
        var payment = new Transaction(TransactionType.Hard, new ConsumablePack(itemConfig.Hard, -config.RestorePrice), RESTORE_EVENT_ENERGY);
        if (itemManager.Apply(payment))
            return (RestorePurchaseResult.Success, payment.Payload);

        // The mark to compare with after the bank: 3 units before and 8 after give
        // SkipWithSuccess, 3 and 3 give Bank.
        var before = CurrentEventEnergy;
        if (bankManager.Value.Show(RESTORE_EVENT_ENERGY, BankReason.Moar, BankOption.ShowClose) is not { } bank)
            return (RestorePurchaseResult.Failure, payment.Payload);

        await bank.HideCompletion;
        return (CurrentEventEnergy > before ? RestorePurchaseResult.SkipWithSuccess : RestorePurchaseResult.Bank, payment.Payload);
    }

    private async Task<(RestorePurchaseResult, string)> PurchaseInStore()
    {
        // This check and the two after it end before the store is asked, so there is no purchase
        // yet to take a payload from.
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning("[EventEnergy] Purchase blocked by purchase access policy");
            return (RestorePurchaseResult.Failure, "");
        }

        if (config.Product is not { } product)
        {
            Log.Error("[EventEnergy] No product is configured for the restore");
            return (RestorePurchaseResult.Failure, "");
        }

        if (!Device.IsNetworkReachable)
        {
            windowManager.Show(AlertWindowModel.NoConnection());
            return (RestorePurchaseResult.Failure, "");
        }

        var statistic = new PurchaseStatistic { Category = "event_energy", Type = "Bundle", Segment = "None", Item = config.ProductId };
        var purchase = await purchaseProxy.Value.Purchase("restore_temporary_energy", product, statistic);

        // The restore grants its own amount: the product's reward is not given here.
        return (purchase.Status == PurchaseStatus.Success ? RestorePurchaseResult.Success : RestorePurchaseResult.Failure, purchase.Purchase.Payload);
    }
}
