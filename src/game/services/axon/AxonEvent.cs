/*
 * Holds the event names that AxonTracking sends through the tracker. The strings go to the SDK
 * unchanged, so editing one changes what is reported.
 */
namespace Core.Axon;

/// <summary>The event names that the ad network knows.</summary>
internal static class AxonEvent
{
    public const string LEVEL_START = "level_start";
    public const string LEVEL_COMPLETE = "level_complete";
    public const string VIRTUAL_RESOURCE_TRANSACTION = "virtual_resource_transaction";
    public const string TUTORIAL_COMPLETE = "tutorial_complete";
    public const string ENERGY_DEPLETED = "energy_depleted";
    public const string USE_PROP = "use_prop";
    public const string GAME_SHOP_ENTER = "game_shop_enter";
    public const string REWARDED_AD_OPPORTUNITY = "rewarded_ad_opportunity";
    public const string AD_VIEW = "ad_view";
    public const string AD_CLICKED = "ad_clicked";
    public const string PAGE_VIEW = "page_view";
    public const string VIEW_ITEM = "view_item";
    public const string BEGIN_CHECKOUT = "begin_checkout";
    public const string PURCHASE = "purchase";
    /// <summary>
    /// AxonTracker also sends this one by itself ahead of the first event, and compares names with
    /// it to avoid sending a caller's first app_open twice.
    /// </summary>
    public const string APP_OPEN = "app_open";
    public const string PRODUCT_REVIEW = "product_review";
    public const string ACCOUNT_LINKED = "account_linked";
    public const string GROUP_JOINED = "group_joined";
}
