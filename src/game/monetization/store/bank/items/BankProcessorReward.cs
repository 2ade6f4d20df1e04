/*
 * Sells items for consumables that the player owns. Process takes the price first and gives the
 * reward only once that has succeeded, then waits until the reward's screens have closed. When the
 * price can't be paid, it dispatches a scroll event for the packs and returns a failure.
 */
using Game.Purchasing;

namespace Game.Bank;

/// <summary>Sells for the player's own items.</summary>
internal sealed class BankProcessorReward(
    ItemManager itemManager, RewardManager rewardManager, EventDispatcher dispatcher, ItemConfig itemConfig) : IBankProcessor
{
    public IReadOnlyList<IBankItemModel> Generate(IReadOnlyList<IBankItem> items) =>
        [.. items.OfType<BankItemReward>().Select(item => new BankItemModelReward(item))];

    public bool CanProcess(IBankItemModel model) => model is BankItemModelReward;

    public async Task<BankPurchase> Process(IBankItemModel model, string segment, string source)
    {
        if (model is not BankItemModelReward item)
            return new BankPurchase(BankResult.Failure);

        // The price is negated so that applying the transaction takes items away: a price of 50
        // becomes a change of -50.
        var payment = new Transaction(itemConfig.GetType(item.Price.Reference), item.Price.Negate(), source);
        if (!itemManager.Apply(payment))
        {
            Log.Warning($"[Bank] Purchase Failure: {item.ID} - Not Enough consumables to pay the price {item.Price}");
            dispatcher.Dispatch(new BankEvent(BankEvent.SCROLL, source, scrollTarget: new BankScrollTarget(BankItemType.Pack)));
            return new BankPurchase(BankResult.Failure);
        }

        Log.Info($"[Bank] Purchase Success: {item.ID}");
        // Carries the payment's type and payload over, which ties the reward to the transaction
        // that paid for it.
        var reward = new RewardModel(payment.Type, payment.Payload, item.Reward, TransactionSource.BANK);
        await rewardManager.StoreAndApply(reward, PurchaseScreens.Purchased(item.Reward)).HideCompletion.SuppressCancellation();
        return new BankPurchase(BankResult.Success, payment.Payload);
    }
}
