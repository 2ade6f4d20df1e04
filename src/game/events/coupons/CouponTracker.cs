/*
 * Sends an event, named by the caller, with the coupon's campaign ID, analytics name and remaining
 * campaign time.
 */
namespace Game.Coupons;

/// <summary>The coupon's analytics.</summary>
internal sealed class CouponTracker(Telmark telmark)
{
    public void Track(string eventName, LoadableCouponModel coupon) => telmark.LogEvent(eventName, new Properties
    {
        ["campaign"] = coupon.ID,
        ["coupon_name"] = coupon.Config.AnalyticsName,
        ["timer"] = coupon.CampaignCountdown,
    });
}
