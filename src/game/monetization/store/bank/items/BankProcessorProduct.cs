/*
 * Turns configured items into models that carry a product, and sells them through the purchase
 * proxy. Process asks the access policy, lets the bonus provider change the reward, waits for the
 * purchase and turns its status into a BankPurchase. On success, Grant stores and shows the
 * rewards before Process returns. Timeouts are only logged, and the remaining outcomes go through
 * ShowFailure.
 */
using Game.Offline;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.Bank;

/// <summary>Sells for real money.</summary>
internal sealed class BankProcessorProduct(
    PurchaseProxy purchaseProxy,
    IPurchaseAccessPolicy accessPolicy,
    RewardManager rewardManager,
    WindowManager windowManager,
    PurchasingSettings settings,
    IOfflineGameBlocker? offlineBlocker = null,
    IPurchasingBonusProvider? bonusProvider = null) : IBankProcessor
{
    /// <summary>
    /// ModelOf gives null for an item of another kind or one without a product, and OfType drops
    /// those nulls.
    /// </summary>
    public IReadOnlyList<IBankItemModel> Generate(IReadOnlyList<IBankItem> items) => [.. items.Select(ModelOf).OfType<IBankItemModel>()];

    /// <summary>
    /// Tests the two classes and not IBankItemModelProduct, because BankItemModelOffer implements
    /// that too but is sold by BankOfferProcessor.
    /// </summary>
    public bool CanProcess(IBankItemModel model) => model is BankItemModelProduct or BankItemModelIAP;

    public async Task<BankPurchase> Process(IBankItemModel model, string segment, string source)
    {
        if (model is not IBankItemModelProduct { Product: { } product })
            return new BankPurchase(BankResult.Failure);

        if (!accessPolicy.IsAllowed())
        {
            Log.Warning(BankManager.BlockedWarning);
            return new BankPurchase(BankResult.Failure, FailureReason: PurchaseFailureReason.PurchasingUnavailable);
        }

        // Without a provider, or when it returns null, the product's own reward is sold.
        var reward = bonusProvider?.Modify(product.Reward, model.ID) ?? product.Reward;
        var statistic =
            new PurchaseStatistic { Category = PurchaseCategory.BANK, Segment = segment, Type = $"{model.Type}", Item = model.ID };
        var (purchase, status, reason) = await purchaseProxy.Purchase(TransactionSource.BANK, product.WithReward(reward), statistic);
        switch (status)
        {
            case PurchaseStatus.Success:
                Log.Info($"[Bank] Purchase Success: {model.ID}");
                // Awaited, so the result is reported only after the reward's screens have closed.
                await Grant(purchase);
                return new BankPurchase(BankResult.Success, purchase.Payload, purchase.Platform);

            case PurchaseStatus.Timeout:
                Log.Warning($"[Bank] Purchase Timeout: {model.ID}");
                return new BankPurchase(BankResult.Failure, Platform: purchase.Platform);

            default:
                Log.Warning($"[Bank] Purchase Failure: {model.ID} - reason: {reason}");
                ShowFailure(reason);
                // Cancel (500) ranks below Failure (100) in BankResult, so a cancelled purchase
                // doesn't replace an earlier failure as a bank's best outcome.
                var result = reason == PurchaseFailureReason.UserCancelled ? BankResult.Cancel : BankResult.Failure;
                return new BankPurchase(result, null, purchase.Platform, reason);
        }
    }

    private IBankItemModel? ModelOf(IBankItem item) => item switch
    {
        BankItemProduct named when settings.Config.Get(named.ProductID) is { } product => new BankItemModelProduct(named, product),
        BankItemIAP { Product: { } product } inline => new BankItemModelIAP(inline, product),
        _ => null,
    };

    // Both rewards are stored before either is shown, so that quitting here loses nothing.
    private async Task Grant(Purchase purchase)
    {
        // The stored bonus is held here until the last step, which gives it once the screens of
        // the main reward have closed.
        var bonus = purchaseProxy.StoreBonusReward(purchase, TransactionSource.BANK);
        var reward = purchase.Product.Reward;
        var content = new RewardModel(TransactionType.Paid, purchase.Payload, reward, TransactionSource.BANK);
        // SuppressCancellation keeps a cancelled wait from throwing, so the bonus below is still
        // given.
        await rewardManager.StoreAndApply(content, PurchaseScreens.Purchased(reward)).HideCompletion.SuppressCancellation();
        await purchaseProxy.GiveBonusReward(bonus);
    }

    private void ShowFailure(PurchaseFailureReason reason)
    {
        // Only with a network is the reason itself shown. Offline, the blocker's alert comes
        // first, and the plain one stands in when there is no blocker or it returns false.
        if (Device.IsNetworkReachable)
            windowManager.Show(PurchaseScreens.Failure(reason));
        else if (offlineBlocker?.TryShowAlert("bank_purchase") != true)
            windowManager.Show(AlertWindowModel.NoConnection());
    }
}
