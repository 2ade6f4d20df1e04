/*
 * Builds the pill that shows a coupon's remaining time beside an icon; the view receives the timer
 * and starts it on initialization.
 */
namespace Game.Coupons;

internal sealed partial class CouponCoinWidgetTeaser
{
    public const string Address = "coupons/CoinsTeaser";

    [Template(Address)]
    private static Node Build()
    {
        var time = Kit.Caption(size: 40).Stretch(80, 0, 16, 4);
        var tab = Kit.Pill(290, 58).Named("Coupon").With(time, Kit.Icon("coupons/art/widget", 60).Node.At(Anchor.MiddleLeft, 40, 2));
        // Target makes the timer write into the caption built above.
        var timer = tab.Node.Add(new Timer { Target = time });
        return new Node("Coupon time", tab.Node).Sized(290, 58).Add(new CouponCoinWidgetTeaser { _timer = timer }).Node;
    }
}
