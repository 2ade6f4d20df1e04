using Gemlace.Platform;

namespace Game.Purchasing;

// What the store hands over again. A store sends a transaction anew until it hears that it was processed, so a game
// stopped in between, or an answer lost on the way, brings the same payment twice; and a one-time product may come with
// a transaction of its own once more, from another device or a restore. One payment grants once, and what is owned
// once is never granted twice.
internal sealed partial class PurchaseManager
{
    /// <summary>Why the delivery grants nothing, or none when it is to be granted.</summary>
    private string? Repeated(StoreProduct delivery)
    {
        var payments = profileManager.Get<PaymentProfile>();
        if (payments.HasTransaction(delivery.TransactionID))
            return $"transaction {delivery.TransactionID} has been granted already";

        // A purchase under way is what the player asked for now: the delivery is its own.
        if (_purchase is not null)
            return null;

        var productID = ConvertToProductID(delivery.ID);
        var product = inventory.GetPurchase(productID)?.Product ?? inventory.GetProduct(productID) ?? settings.Config.Get(productID);
        return product is not null && IsOwned(product) ? $"{productID} is owned once, and is owned already" : null;
    }

    /// <summary>
    /// Whether every permanent item of a product is the player's already, or on its way in a reward not yet credited.
    /// A product without one may be bought any number of times.
    /// </summary>
    private bool IsOwned(Product product)
    {
        var permanent = product.Reward.Packs.OfType<PermanentPack>().ToList();
        if (permanent.Count == 0)
            return false;

        var stored = profileManager.Get<RewardProfile>().Records
            .SelectMany(record => record.Reward.Packs.OfType<PermanentPack>()).Select(pack => pack.Reference).ToList();
        return permanent.All(pack => stored.Contains(pack.Reference) || itemManager.Has(pack));
    }

    // A payment that brings nothing is still a payment: it is logged, so that the store's next sending of it is known too.
    private void SkipRepeated(StoreProduct delivery, string reason)
    {
        Log.Warning($"[Purchase] Not granted again: {delivery.ID} - {reason}");
        var payments = profileManager.Get<PaymentProfile>();
        if (payments.HasTransaction(delivery.TransactionID))
            return;

        var productID = ConvertToProductID(delivery.ID);
        var pending = inventory.GetPurchase(productID);
        var product = pending?.Product ?? inventory.GetProduct(productID) ?? settings.Config.Get(productID);
        if (product is not null)
            payments.AddProduct(product, TimeMachine.NowUnixMilliseconds(), PaymentStoreId.PlatformStore, delivery.TransactionID);
        if (pending is not null)
            inventory.RemovePurchase(pending);
        EndWait(productID);
        profileManager.Save();
    }
}
