namespace Game.Coupons;

internal sealed partial class CouponReceivedWindow
{
    public const string Address = "coupons/ReceivedWindow";

    [Template(Address)]
    private static Node Build()
    {
        var bonus = Kit.Text(new LocalizationText("coupon.bonus", 0), 150, Ink.WhiteOnCream).Localized();
        var showcase = Kit.Showcase(Art.Get("coupons/art/received"), 480).With(bonus.Node.At(Anchor.LowerCenter, 0, 100));
        var timer = Kit.Timer(440);
        var shop = Kit.Button("coupon.received.shop", Tone.Go, 460).Breathing();
        var dialog = Kit.Dialog("coupon.received.title", showcase, Kit.Body("coupon.received.text").Preferred(900), timer.Node, shop.Node);
        var view = dialog.Add(new CouponReceivedWindow
        {
            _timer = timer, _bonusText = bonus, _sound = AudioReference.At("coupons/sounds/activate"),
        });
        shop.Clicked += () => view.Hide().Forget();
        return dialog.Node;
    }
}
