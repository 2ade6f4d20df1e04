/*
 * Turns purchase events into analytics calls. START reports a checkout in dollars; SUCCESS reports
 * to Adjust first, then to Axon, and ends in Track for platform store purchases that have a
 * receipt. PurchaseManager logs the payment and sets the metadata before it sends SUCCESS, and the
 * handler relies on that order. Track is public and can also be called directly.
 */
using Core.Attribution;
using Core.Axon;
using Core.Firebase;

namespace Game.Purchasing;

/// <summary>Reports purchases to the analytics services.</summary>
internal sealed class PurchaseTracker(
    Telmark telmark,
    IProfileManager profileManager,
    IFirebaseManager? firebase = null,
    IAxonTracker? axon = null,
    IAdjustManager? adjust = null)
{
    /// <summary>
    /// Dollar prices in cents that have an Adjust event of their own; a product at another price
    /// sends none.
    /// </summary>
    private static readonly int[] ADJUST_PURCHASE_CENTS = [199, 299, 499, 599, 999, 1299];

    /// <summary>Rounds half to even.</summary>
    public static int Cents(float price) => (int)MathF.Round(price * 100);

    /// <summary>Reports a completed purchase, which has its metadata.</summary>
    public void Track(Purchase purchase)
    {
        // The metadata must be set by now: without it the reads below throw.
        var (metadata, statistic, product) = (purchase.Metadata!, purchase.Statistic, purchase.Product);
        telmark.LogEvent("payments_client", new Properties
        {
            { "currency", metadata.Currency },
            { "price", Cents((float)metadata.Price) },
            { "usd_price", Cents(product.USD) },
            { "store_id", metadata.StoreID },
            { "transaction_id", metadata.TransactionID },
            { "transaction_time", purchase.Timestamp },
            { "payload", purchase.Payload },
            { "screen", statistic.Screen },
            { "campaign", statistic.Campaign },
            { "category", statistic.Category },
            { "segment", statistic.Segment },
            { "type", statistic.Type },
            { "item", statistic.Item },
            { "discount", product.Discount },
            { "value", product.Evaluate() },
            { "purchase_platform", purchase.Platform },
        });

        // The success handler calls Track for platform store purchases only, so this event comes
        // from direct calls.
        if (purchase.StoreID != PaymentStoreId.PlatformStore)
            firebase?.Track(
                "d2c_purchase", new Dictionary<string, object?> { ["value"] = metadata.Price, ["currency"] = metadata.Currency });
    }

    public void TrackAdjustPurchase(Product product)
    {
        // Rounded, as a float such as 4.99 times 100 can land just under 499 and would miss the
        // list. 499 becomes purchase_4_99.
        var cents = Cents(product.USD);
        if (ADJUST_PURCHASE_CENTS.Contains(cents))
            adjust?.Track($"purchase_{cents / 100}_{cents % 100:00}");
    }

    [EventHandler(PurchaseEvent.START)]
    private void OnPurchaseStarted(Purchase purchase) => axon.CheckoutStarted(
        new AxonItem(purchase.Product.ID, purchase.Product.USD, 1), "USD", purchase.Statistic.Screen, purchase.Statistic.Category);

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSucceeded(Purchase purchase)
    {
        // The payment of this purchase is logged before the event, so 2 means that this is the
        // second one.
        if (profileManager.Get<PaymentProfile>().PaymentCNT == 2)
            adjust?.Track("purchase_second");
        TrackAdjustPurchase(purchase.Product);
        // The Adjust events above need no metadata; all that follows does.
        if (purchase.Metadata is not { } metadata)
            return;

        // The amount is in the currency the store reported, unlike the dollar price sent at the
        // start.
        var (item, statistic) = (new AxonItem(purchase.Product.ID, metadata.Price, 1), purchase.Statistic);
        axon.PurchaseCompleted(item, metadata.Currency, metadata.TransactionID, metadata.StoreID, statistic.Screen, statistic.Category);
        if (purchase.StoreID != PaymentStoreId.PlatformStore || string.IsNullOrEmpty(metadata.Receipt))
            return;

        Track(purchase);
        telmark.SetProperty("paying", true);
    }
}
