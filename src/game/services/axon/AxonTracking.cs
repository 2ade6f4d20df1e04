using System.Globalization;

namespace Core.Axon;

/// <summary>The ad network's events. Without a tracker they go nowhere.</summary>
internal static class AxonTracking
{
    public static void LevelStarted(this IAxonTracker? tracker, int level) => tracker?.Track("level_start", Value(level));

    public static void LevelCompleted(this IAxonTracker? tracker, int level) => tracker?.Track("level_complete", Value(level));

    public static void TutorialCompleted(this IAxonTracker? tracker) =>
        tracker?.Track("tutorial_complete", new Dictionary<string, string>());

    public static void RewardedOfferShown(this IAxonTracker? tracker, string placement, string segment, string status) =>
        tracker?.Track("rewarded_ad_opportunity", new Dictionary<string, string>
        {
            ["ad_placement"] = placement,
            ["segment"] = segment,
            ["status"] = status,
        });

    public static void CheckoutStarted(this IAxonTracker? tracker, AxonItem item, string? currency, string? screen, string? category) =>
        tracker?.Track("begin_checkout", new Dictionary<string, string>
        {
            ["currency"] = currency ?? "",
            ["value"] = Total(item),
            ["item_id"] = item.ID,
            ["screen"] = screen ?? "",
            ["category"] = category ?? "",
        });

    public static void PurchaseCompleted(
        this IAxonTracker? tracker, AxonItem item, string? currency, string? transactionID, string? storeID, string? screen, string? category) =>
        tracker?.Track("purchase", new Dictionary<string, string>
        {
            ["currency"] = currency ?? "",
            ["value"] = Total(item),
            ["item_id"] = item.ID,
            ["transaction_id"] = transactionID ?? "",
            ["shipping"] = "0",
            ["tax"] = "0",
            ["store_id"] = storeID ?? "",
            ["screen"] = screen ?? "",
            ["category"] = category ?? "",
        });

    private static string Total(AxonItem item) => (item.Price * item.Quantity).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>The items only decide whether there is anything to report.</summary>
    public static void ProductsShown(
        this IAxonTracker? tracker, string currency, double value, IReadOnlyList<AxonItem> items,
        string offer, string offerType, string segment, string source)
    {
        if (items.Count == 0)
            return;

        tracker?.Track("view_item", new Dictionary<string, string>
        {
            ["currency"] = currency,
            ["value"] = value.ToString(CultureInfo.InvariantCulture),
            ["item_id"] = offer,
            ["item_type"] = offerType,
            ["segment"] = segment,
            ["source"] = source,
        });
    }

    private static Dictionary<string, string> Value(int value) => new() { ["value"] = value.ToString(CultureInfo.InvariantCulture) };
}
