namespace Game.Coupons;

/// <summary>An active coupon's teaser over the coin counter.</summary>
internal sealed class CouponCoinWidgetInjection(LoadableCouponModel model)
    : UIModuleInjection(model.CoinsWidgetTeaserPrefab, Root, model.ID, int.MaxValue)
{
    public const string Root = "coins_widget_overlay";

    public LoadableCouponModel Model => model;
}
