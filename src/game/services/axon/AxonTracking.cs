/*
 * Turns game moments into named events with string parameters, as extension methods that may be
 * called on a null tracker. Each method picks a name from AxonEvent, formats numbers through
 * AxonValue and ends in the private Send, which drops null values before calling Track. The ad and
 * price helpers keep the shared parameters alike between the events that use them.
 */
namespace Core.Axon;

/// <summary>The ad network's events. Without a tracker they go nowhere.</summary>
internal static class AxonTracking
{
    /// <summary>
    /// Also the currency that FirebaseManager reports with ad revenue.
    /// </summary>
    public const string USD = "USD";

    public static void AppOpened(this IAxonTracker? tracker) => tracker.Send(AxonEvent.APP_OPEN);

    public static void ScreenShown(this IAxonTracker? tracker, string screen) => tracker.Send(AxonEvent.PAGE_VIEW, ("page", screen));

    /// <summary>
    /// The level number travels as "value" in invariant digits, so level 12 is sent as "12" in any
    /// locale.
    /// </summary>
    public static void LevelStarted(this IAxonTracker? tracker, int level) =>
        tracker.Send(AxonEvent.LEVEL_START, ("value", AxonValue.Of(level)));

    public static void LevelCompleted(this IAxonTracker? tracker, int level) =>
        tracker.Send(AxonEvent.LEVEL_COMPLETE, ("value", AxonValue.Of(level)));

    /// <summary>
    /// The sign of the amount is kept: -50 is sent as "-50".
    /// </summary>
    public static void ResourceChanged(this IAxonTracker? tracker, int amount, string resource, string source, string reason) =>
        tracker.Send(
            AxonEvent.VIRTUAL_RESOURCE_TRANSACTION,
            ("value", AxonValue.Of(amount)), ("resource_type", resource), ("source", source), ("transaction_type", reason));

    public static void EnergyDepleted(this IAxonTracker? tracker, string resource) =>
        tracker.Send(AxonEvent.ENERGY_DEPLETED, ("resource_type", resource));

    /// <summary>
    /// Without a prop the event is still sent, only without prop_id.
    /// </summary>
    public static void PropUsed(this IAxonTracker? tracker, string? prop) => tracker.Send(AxonEvent.USE_PROP, ("prop_id", prop));

    public static void TutorialCompleted(this IAxonTracker? tracker) => tracker.Send(AxonEvent.TUTORIAL_COMPLETE);

    /// <summary>
    /// Each of the three may be null and is then left out, the event itself still being sent.
    /// </summary>
    public static void ShopOpened(this IAxonTracker? tracker, string? shop, string? segment, string? source) =>
        tracker.Send(AxonEvent.GAME_SHOP_ENTER, ("shop_id", shop), ("segment", segment), ("source", source));

    /// <summary>The items only decide whether there is anything to report.</summary>
    public static void ProductsShown(
        this IAxonTracker? tracker, string currency, double value, IReadOnlyList<AxonItem>? items,
        string offer, string offerType, string segment, string source)
    {
        // A null or empty list sends nothing. The value reported is the one passed in, not a sum
        // over the items.
        if (items is not { Count: > 0 })
            return;

        tracker.Send(
            AxonEvent.VIEW_ITEM, ("currency", currency), ("value", AxonValue.Of(value)),
            ("item_id", offer), ("item_type", offerType), ("segment", segment), ("source", source));
    }

    /// <summary>
    /// The quantity is not sent by itself, only as part of the total.
    /// </summary>
    public static void CheckoutStarted(this IAxonTracker? tracker, AxonItem item, string? currency, string? screen, string? category) =>
        tracker.Send(
            AxonEvent.BEGIN_CHECKOUT,
            ("currency", currency), ("value", Total(item)), ("item_id", item.ID), ("screen", screen), ("category", category));

    /// <summary>
    /// Shipping and tax are always reported as "0". The value is worked out as for the checkout, so
    /// both events agree for the same item.
    /// </summary>
    public static void PurchaseCompleted(
        this IAxonTracker? tracker, AxonItem item, string? currency, string? transactionID, string? storeID, string? screen, string? category) =>
        tracker.Send(
            AxonEvent.PURCHASE, ("currency", currency), ("value", Total(item)), ("item_id", item.ID), ("transaction_id", transactionID),
            ("shipping", "0"), ("tax", "0"), ("store_id", storeID), ("screen", screen), ("category", category));

    public static void RewardedOfferShown(this IAxonTracker? tracker, string placement, string segment, string status) =>
        tracker.Send(AxonEvent.REWARDED_AD_OPPORTUNITY, ("ad_placement", placement), ("segment", segment), ("status", status));

    /// <summary>
    /// Shares its parameters with AdClicked through Ad, so a view and a click of one ad can be
    /// matched field by field.
    /// </summary>
    public static void AdShown(this IAxonTracker? tracker, string unit, string format, string network, string placement, double revenue) =>
        tracker.Send(AxonEvent.AD_VIEW, Ad(unit, format, network, placement, revenue));

    public static void AdClicked(this IAxonTracker? tracker, string unit, string format, string network, string placement, double revenue) =>
        tracker.Send(AxonEvent.AD_CLICKED, Ad(unit, format, network, placement, revenue));

    public static void ReviewSubmitted(this IAxonTracker? tracker, string source) =>
        tracker.Send(AxonEvent.PRODUCT_REVIEW, ("source", source));

    public static void AccountLinked(this IAxonTracker? tracker, string accountType) =>
        tracker.Send(AxonEvent.ACCOUNT_LINKED, ("account_type", accountType));

    public static void GroupJoined(this IAxonTracker? tracker, string group, string campaign) =>
        tracker.Send(AxonEvent.GROUP_JOINED, ("group_id", group), ("campaign", campaign));

    /// <summary>
    /// Price times quantity, rounded to at most six decimals: 3 at 1.99 gives "5.97", and a
    /// quantity of 0 gives "0".
    /// </summary>
    private static string Total(AxonItem item) => AxonValue.Of(item.Price * item.Quantity);

    /// <summary>
    /// A revenue of zero or below becomes null, so Send leaves the parameter out. A positive one is
    /// rounded, 0.0123456 becoming "0.012346".
    /// </summary>
    private static (string, string?)[] Ad(string unit, string format, string network, string placement, double revenue) =>
    [
        ("ad_unit_id", unit), ("ad_format", format), ("ad_network", network), ("ad_placement", placement),
        ("revenue", revenue > 0 ? AxonValue.Of(revenue) : null),
    ];

    /// <summary>
    /// With a null tracker the dictionary is not even built. Keys must differ within one call, or
    /// ToDictionary throws. Empty strings pass here but are removed by AxonTracker.Track.
    /// </summary>
    private static void Send(this IAxonTracker? tracker, string eventName, params (string Key, string? Value)[] parameters) =>
        tracker?.Track(eventName, parameters.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!));
}
