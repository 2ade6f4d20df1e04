namespace Core.Charges;

/// <summary>Stores gains as one reward, which the gallery will offer, and takes debits at once.</summary>
internal sealed class RewardChargeProcessor(RewardManager rewardManager, ItemManager itemManager) : IChargeProcessor
{
    public void Process(List<Charge> charges)
    {
        var packs = charges.Select(charge => (charge.Data as RewardChargeData)?.ToPack()).OfType<IPack>().ToList();
        var gains = packs.FindAll(pack => pack is not ConsumablePack { Amount: < 0 });
        if (gains.Count > 0)
            rewardManager.Store(
                new RewardModel(TransactionType.Free, PayloadGenerator.Generate(), Reward.Of(gains), TransactionSource.CHARGE));

        var debits = packs.Except(gains).Where(CanDebit).ToList();
        if (debits.Count > 0)
            itemManager.Apply(
                new Transaction(TransactionType.Free, debits, TransactionSource.CHARGE, new AnchorContext().AddPacks(debits)));
    }

    // The item manager would throw, the charges would stay unacknowledged, and every poll would store their gains again.
    private bool CanDebit(IPack pack)
    {
        var isOwned = itemManager.IsRegistered(pack.Reference);
        if (!isOwned)
            Log.Warning($"{ChargeManager.Tag} Skipped a debit of the unknown item {pack.Reference}");
        return isOwned;
    }
}
