namespace Game.Purchasing;

internal sealed partial class PaymentVariantsWindow
{
    private const float CardWidth = 480;
    private const float CardHeight = 800;

    [Template(PaymentVariantsWindowModel.Address)]
    private static Node Build()
    {
        PaymentVariantView[] views = [StoreCard(), WebCard()];
        // The web's cut is larger on the first payment there than on the later ones: the line under the cards says so
        // in the words of the shop's switch, so that the badge here and the switch's line agree.
        var terms = Kit.Body(default, 46).Preferred(900);
        var product = Kit.Amount(default, 76).Preferred(900, 90).Named("Product");
        // Closing without a choice pays in the store, which still asks before anything is paid: the window says so.
        var closed = Kit.Body("paymentlinks.variants.closed", 46).Preferred(900);
        var dialog = Kit.Dialog(
            "paymentlinks.variants.title", product, Kit.Body("paymentlinks.variants.text", 56), Kit.Space(6), Kit.Row([.. views]),
            terms, closed);
        return dialog.Add(new PaymentVariantsWindow { _views = views, _terms = terms.Localized(), _product = product.Localized() });
    }

    private static StorePaymentVariantView StoreCard()
    {
        var pay = Kit.Button(tone: Tone.Gold, width: 410).Named("Pay in the store");
        var note = Kit.Message("paymentlinks.variants.store_note", 52).Sized(420, 170).At(Anchor.LowerCenter, 0, 230);
        var view = Card(Tone.Plum, "paymentlinks.variants.store", "store/art/pay-store", pay, note)
            .Add(new StorePaymentVariantView { _price = pay.Caption });
        pay.Clicked += view.OnButtonClick;
        return view;
    }

    private static AghanimPaymentVariantView WebCard()
    {
        var pay = Kit.Button(tone: Tone.Gold, width: 410).Named("Pay on the web").Breathing();
        var bonus = Kit.Text(default, 84, Ink.Gold);
        var fullPrice = PriceKit.StruckPrice(230, 72);
        var discount = Kit.Caption(new LocalizationText("store.discount", 0), 62);
        var card = Card(
            Tone.Neutral,
            "paymentlinks.variants.web",
            "store/art/pay-web",
            pay,
            Kit.Strip(420, 100, 10, Kit.Icon(Icons.Coin, 96), bonus).At(Anchor.LowerCenter, 0, 310),
            fullPrice.At(Anchor.LowerCenter, 0, 225),
            Kit.Burst(discount, 210).At(Anchor.UpperRight, 50, -110));

        var view = card.Add(new AghanimPaymentVariantView
        {
            _price = pay.Caption, _sourcePrice = fullPrice, _discount = discount.Localized(), _bonus = bonus,
        });
        pay.Clicked += view.OnButtonClick;
        return view;
    }

    private static Node Card(Tone tone, string title, string art, KitButton pay, params ReadOnlySpan<Node> extras) =>
        Kit.Card(tone, CardWidth, CardHeight).Node.With(
        [
            Kit.Caption(title, 68).Band(Anchor.UpperCenter, 100, -24, 20),
            Kit.Glow(520, Color.White.WithAlpha(0.4f)).At(Anchor.MiddleCenter, 0, 150),
            Kit.Icon(art, 330).At(Anchor.MiddleCenter, 0, 150),
            pay.At(Anchor.LowerCenter, 0, 40),
            .. extras,
        ]);
}
