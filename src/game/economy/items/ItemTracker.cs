/*
 * Turns completed wallet transactions into analytics events. ItemManager dispatches
 * TransactionEvent.COMPLETE after it has applied the packs, so a balance read here is already the
 * new one. Each tracked pack that is not empty gets its event name and details from Describe, and
 * Report adds the transaction's own data. Without a Telmark nothing is sent.
 */
namespace Core.Items;

/// <summary>Reports changes of the wallet, and keeps the hard-currency balance on every analytics event.</summary>
internal sealed class ItemTracker(ItemManager itemManager, ItemConfig itemConfig, Telmark? telmark = null)
{
    [EventHandler(ProfileEventSignal.LOADED)]
    private void OnProfileLoaded() => ReportHardBalance();

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        // Stands before the Void check because a Void transaction goes unreported but can still
        // change the balance, as KeepTransient does when it turns transient units into consumable
        // ones.
        if (transaction.Packs.Any(pack => pack.Reference == itemConfig.Hard))
            ReportHardBalance();
        if (transaction.Type == TransactionType.Void)
            return;

        // Empty packs are dropped, so a permanent item revoked through forceEmpty is not reported.
        foreach (var pack in transaction.Packs.Where(pack => !pack.Empty && itemManager.Track(pack)))
            Report(transaction, pack);
    }

    private void ReportHardBalance()
    {
        if (itemConfig.Hard.IsReferenceValid())
            telmark?.SetParameter("global_hard", itemManager.Get<ConsumablePack>(itemConfig.Hard).Amount);
    }

    private void Report(Transaction transaction, IPack pack)
    {
        var (name, details) = Describe(pack);
        var properties = new Properties
        {
            ["payload"] = transaction.Payload,
            ["type"] = transaction.Type.ToString(),
            ["item"] = pack.Reference.AssetId,
            ["item_name"] = itemManager.Transcribe(pack.Reference),
        };
        foreach (var (key, value) in details)
            properties[key] = value;
        properties["source"] = transaction.Source;
        telmark?.LogEvent(name, properties);
    }

    /// <summary>
    /// The sign goes into the name and the size into the amount: a consumable pack of -50 gives
    /// "consumable_item_spend" with amount 50. A pack class without a case here throws after the
    /// wallet has already changed, so a new class needs its own case.
    /// </summary>
    private static (string Name, (string Key, object Value)[] Details) Describe(IPack pack) => pack switch
    {
        ConsumablePack count => ($"consumable_item_{Direction(count)}", [("amount", Math.Abs(count.Amount))]),
        TransientPack count => ($"transient_item_{Direction(count)}", [("amount", Math.Abs(count.Amount))]),
        UnlimitedPack time => ("unlimited", [("period", time.Period)]),
        PermanentPack ownership => ("permanent", [("status", ownership.Status.ToString())]),
        RechargedPack grant =>
            ("recharged", [("parameter", grant.Type.ToString()), ("amount", grant.Amount), ("period", grant.Period)]),
        _ => throw new ArgumentOutOfRangeException(nameof(pack)),
    };

    private static string Direction(AmountPack pack) => pack.Amount > 0 ? "hoard" : "spend";
}
