namespace Game.Coupons;

internal sealed partial class CouponReceivedWindow
{
    public const string Address = "coupons/ReceivedWindow";

    [Template(Address)]
    private static Node Build()
    {
        var showcase = CouponShowcase.Build("coupons/art/received", out var bonus);
        var timer = Kit.Timer(440);
        var shop = Kit.Button("coupon.received.shop", Tone.Go, 460).Breathing();
        var dialog = Kit.Dialog("coupon.received.title", showcase, Kit.Body("coupon.received.text").Preferred(900), timer.Node, shop.Node);

        // However it is left, this window leads into the shop, so it offers no cross that would promise otherwise.
        dialog.CloseButton.Node.Inactive();
        var view = dialog.Add(new CouponReceivedWindow
        {
            _timer = timer, _bonusText = bonus, _sound = AudioReference.At("coupons/sounds/activate"),
        });
        shop.Clicked += () => view.Hide().Forget();
        return dialog.Node;
    }
}
