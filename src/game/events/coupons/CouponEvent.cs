/*
 * Carries the affected coupon model to listeners; the type string tells activation, deactivation
 * and progress apart.
 */
namespace Game.Coupons;

internal sealed class CouponEvent(string type, LoadableCouponModel model) : Event(type)
{
    public const string ACTIVATED = "CouponEvent.ACTIVATED";
    public const string DEACTIVATED = "CouponEvent.DEACTIVATED";
    public const string PROGRESS = "CouponEvent.PROGRESS";

    public LoadableCouponModel Model => model;
}
