/*
 * Builds the coupon's widget: a pressable card with an icon, a captioned progress bar and a timer,
 * which the view fills and keeps up to date.
 */
namespace Game.Coupons;

internal sealed partial class CouponWidget
{
    public const string Address = "coupons/Widget";

    private const float Size = 200;

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon("coupons/art/widget", 110);
        var bar = Kit.Bar(170, 44);
        var progress = bar.AddCaption().Localized();
        // The key is set here because the view's Refresh replaces only the two parameters, the
        // wins shown and the wins required.
        progress.UpdateKey("coupon.progress", 0, 0);
        var timer = Kit.CardTimer();
        var look = Kit.Card(Tone.Plum, Size - 12, Size - 12).Node.With(
            Kit.Glow(Size, Palette.Sunlight.WithAlpha(0.5f)).Node, icon.Node.At(0, 40).Playing(Motion.Wiggle),
            bar.Node.At(Anchor.LowerCenter, 0, 56), timer.Node.At(Anchor.LowerCenter, 0, -16));
        var view = new CouponWidget { _timer = timer, _progressBar = bar, _progressText = progress };
        var button = Kit.Pressable("Coupon widget", look).OnClick(view.OnClick);
        return new Node("Coupon", button.Node).Sized(Size, Size).Add(view).Node;
    }
}
