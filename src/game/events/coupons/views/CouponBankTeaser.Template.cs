/*
 * Builds the bank teaser as a pressable card with an icon, a line of text and a timer. The
 * percentage starts at 0, and the view sets the real one and starts the countdown when it is
 * initialized.
 */
namespace Game.Coupons;

internal sealed partial class CouponBankTeaser
{
    public const string Address = "coupons/BankTeaser";

    private const float Width = 1000, Height = 200, TextLeft = 300, TextWidth = 640;

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon("coupons/art/widget", 170);
        var text = Kit.Text(new LocalizationText("coupon.bank.teaser", 0), 64, Ink.White).Localized();
        // The 380 is repeated in the timer's position below, where 300 + (640 - 380) / 2 = 430
        // centres it under the text; change both together.
        var timer = Kit.Timer(380, height: 72);
        var look = Kit.Card(Tone.Plum, Width, Height).Node.With(
            icon.Node.At(Anchor.MiddleLeft, 90, 0),
            // Left edges: the line and its timer share the room right of the ticket, and stay inside the card.
            text.Node.Sized(TextWidth, 90).At(Anchor.MiddleLeft, TextLeft, 36),
            timer.Node.At(Anchor.MiddleLeft, TextLeft + (TextWidth - 380) / 2, -44));
        var view = new CouponBankTeaser { _text = text, _timer = timer };
        var button = Kit.Pressable("Coupon teaser", look).OnClick(view.OnClick);
        return new Node("Coupon teaser", button.Node).Sized(Width, Height).Add(view).Node;
    }
}
