namespace Game.Coupons;

[ActionPriority]
internal static class CouponActionPriorities
{
    /// <summary>The coupon's start window.</summary>
    public const string CouponStart = "CouponStart";
}
