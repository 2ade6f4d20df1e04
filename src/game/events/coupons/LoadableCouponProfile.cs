namespace Game.Coupons;

/// <summary>The records of the coupon campaigns.</summary>
[JsonPolymorph]
internal sealed class LoadableCouponProfile : LCProfile<LoadableCouponRecord>;
