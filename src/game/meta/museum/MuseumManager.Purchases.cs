using Game.Purchasing;

namespace Game.Museum;

// What the museum buys in the store, and purchases that arrive while nobody waits for them.
internal sealed partial class MuseumManager
{
    public static PurchaseStatistic Statistic(string type, string? productId) =>
        new() { Category = PurchaseCategory, Type = type, Item = productId, Segment = "None" };

    /// <summary>While the result is not disposed, that product's delivery is left to the caller that buys it.</summary>
    public IDisposable HandleOwnPurchase(string productId)
    {
        _ownPurchase = productId;
        return new Disposable(() => _ownPurchase = null);
    }

    public bool Handle(Purchase purchase)
    {
        // Only the product being bought is the buyer's; a late delivery of another must still be handled.
        if (_ownPurchase is not null && purchase.Product.ID == _ownPurchase)
            return true;
        if (IsLoaded)
            return OnPurchase(purchase);

        _purchaseCache.Add(purchase);
        return false;
    }

    public void ProcessCachedPurchases()
    {
        foreach (var purchase in _purchaseCache.ToList())
        {
            if (!OnPurchase(purchase))
                continue;

            _purchaseCache.Remove(purchase);
            // The inventory still holds it as unhandled, and would offer it again at the next start.
            inventoryManager.RemoveUnhandled(purchase);
        }
    }

    public bool OnPurchase(Purchase purchase)
    {
        switch (purchase.Statistic.Type)
        {
            case TipsPurchaseType:
                tips.Value.GiveReward(Config!.PaidTips, TransactionType.Paid, purchase.Payload).Forget();
                return true;
            case ObjectPurchaseType:
                return DeliverObject(purchase);
            default:
                return false;
        }
    }

    private bool DeliverObject(Purchase purchase)
    {
        var productId = purchase.Statistic.Item;
        var room = _rooms.Select(each => each.Room)
            .FirstOrDefault(room => room.Items.Exists(item => item.UnlockSource == Museum.UnlockSource.InAppPurchase && item.ProductId == productId));
        if (room is null)
            return false;

        var item = room.Items.Find(item => item.ProductId == productId)!;
        var record = Profile.GetRoom(room.Id).GetItem(item.Id);
        if (record.Completed)
            return true;

        record.AddProgress(item.Price);
        record.Complete();
        tips.Value.UpdateRate();
        RecountAvailableGems();
        GiveItemReward(item, purchase.Payload).Forget();
        var roomRecord = Profile.GetRoom(room.Id);
        if (TryCompleteRoom(room.Id).Completed && !roomRecord.Rewarded)
        {
            roomRecord.SetRewarded();
            GiveRoomReward(StoreRoomReward(room, null)).Forget();
        }

        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ITEM_COMPLETED));
        return true;
    }
}
