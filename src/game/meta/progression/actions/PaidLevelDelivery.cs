using Game.Purchasing;

namespace Game.Gallery;

/// <summary>Marks a paid level as bought wherever the player is when the store confirms it: in a level, or still loading.</summary>
internal sealed class PaidLevelDelivery(IProfileManager profileManager, BoardViewContext boardViewContext)
{
    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(PurchaseEvent purchaseEvent)
    {
        if (PaidLevelItem.ReadLevelId(purchaseEvent.Purchase?.Statistic) is not { } levelId)
            return;

        // By now the board may show another progression than the one that the level was bought from.
        GalleryProgressionRecord[] records = [profileManager.Get<GalleryProgressionRecord>(), boardViewContext.ProgressionRecord];
        foreach (var record in records.Where(record => record.HasLevel(levelId)))
            record.GetLevel(levelId).Purchased = true;
    }
}
