using Game.Bank;
using Game.Purchasing;

namespace Game.Offers;

// Paying the stages: one by one, inside a last-chance purchase, or all at once at the end.
internal sealed partial class GoldProgressOfferModel
{
    /// <summary>The caller checks that the stage is reached and the product bought.</summary>
    public void ClaimStage(int stageIndex, TransactionContext context)
    {
        if (stageIndex < 0 || stageIndex >= Stages.Count || IsClaimed(stageIndex))
            return;

        var payload = PayloadGenerator.Generate();
        RewardManager.StoreAndApply(new RewardModel(TransactionType.Paid, payload, Stages[stageIndex].Reward, TransactionSource.OFFER, context));
        OfferData.AddClaimed(stageIndex);
        Track("goldprogress_stage_reward", ("payload", payload), Purchased(), CurrentStage(), ("stage_reward", StageName(stageIndex)));
        Dispatcher.Dispatch(new GoldProgressOfferEvent(GoldProgressOfferEvent.UPDATED, this));
    }

    public override Task<OfferPurchase> Purchase(OfferProduct product, string source) => base.Purchase(PrepareProduct(product), source);

    // A late purchase settles the stages only if it carries them. Otherwise the offer's end grants them.
    public override bool Handle(Purchase purchase)
    {
        var plain = SegmentProducts.OfType<OfferProductIAP>().FirstOrDefault(product => product.Product.ID == purchase.Product.ID);
        if (Finished && plain is not null && purchase.Product.Reward.Entries.Count > plain.Reward.Entries.Count)
            MarkUnclaimedAsClaimed();

        return base.Handle(purchase);
    }

    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        // A prepared product is a copy, so it is none of the segment's.
        if (Finished && !SegmentProducts.Contains(purchase.Product))
            MarkUnclaimedAsClaimed();

        base.OnPurchaseSuccess(purchase);
        Track("goldprogress_buy", Purchased(), ("transaction_id", purchase.Payload), CurrentStage());
        if (purchase.Source == BankOfferProcessor.Source && !IsFulfill)
            Display(BankOfferProcessor.Source);
    }

    private OfferProduct PrepareProduct(OfferProduct product) =>
        Finished && product is OfferProductIAP iap && UnclaimedEntries() is { Count: > 0 } entries ? iap.Add(entries) : product;

    private List<RewardEntry> UnclaimedEntries()
    {
        List<ConsumablePack> packs = [new(ItemConfig.Hard, UnclaimedHard()), new(eventEnergy.EventEnergy, UnclaimedEnergy())];
        return [.. packs.Where(pack => pack.Amount > 0).Select(pack => new RewardEntry(pack))];
    }

    private void MarkUnclaimedAsClaimed() => UnclaimedStages.ToList().ForEach(OfferData.AddClaimed);

    private void GrantUnclaimedRewards()
    {
        var entries = UnclaimedEntries();
        MarkUnclaimedAsClaimed();
        if (entries.Count == 0)
            return;

        var reward = new RewardModel(TransactionType.Paid, PayloadGenerator.Generate(), new Reward(entries), TransactionSource.OFFER);
        RewardManager.StoreAndApply(reward, PurchaseScreens.Purchased(reward.Rewards));
    }
}
