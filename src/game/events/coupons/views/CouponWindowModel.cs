namespace Game.Coupons;

/// <summary>The coupon window: its start window, and what its widget opens.</summary>
internal sealed class CouponWindowModel(LoadableCouponModel coupon, string template) : WindowModel(template)
{
    public LoadableCouponModel Coupon => coupon;
}
