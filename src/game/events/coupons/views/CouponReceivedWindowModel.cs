namespace Game.Coupons;

/// <summary>The window that says the coupon is earned, and leads into the bank.</summary>
internal sealed class CouponReceivedWindowModel(LoadableCouponModel coupon, string template) : WindowModel(template)
{
    public LoadableCouponModel Coupon => coupon;
}
