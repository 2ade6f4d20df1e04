/*
 * Builds the window and its product row in code. The header has two faces, DEFAULT with text and
 * timer and LAST_CHANCE with the warning and the loss, and the window's ShowInitiation picks one.
 * Under it come the scrolled stages, the last stage and the products, whose rows are made by
 * BuildProduct through ProductAddress.
 */
using Game.EventEnergy;

namespace Game.Offers;

internal sealed partial class GoldProgressOfferWindow
{
    public const string Drawing = "offers/art/peak";

    private const string ProductAddress = "offers/GoldProgressProduct";

    [Template("offers/GoldProgressWindow")]
    private static Node Build()
    {
        var timer = Kit.Timer(320).At(200, -100).ShownIn(DEFAULT);
        var description = Kit.Body(new LocalizationText("offer.peak.text", 0), 60).Sized(600, 200).At(180, 50).ShownIn(DEFAULT);
        var gold = Kit.Amount();
        var energy = Kit.Amount();
        var warning = Kit.Text("offer.peak.lastChance", 60, Ink.Warning, wrap: true).Sized(600, 170).At(180, 60).ShownIn(LAST_CHANCE);
        // Energy shares an inner row with its icon alone, because the window hides the amount's
        // parent when no energy is left to lose. Another child there would vanish with it.
        var loss = Kit.Row(24, Kit.Row(8, Kit.Icon(Icons.Coin, 100), gold), Kit.Row(8, Kit.Icon(EventEnergyRestoreWindow.Icon, 100), energy));
        var header = Kit.Well(OfferKit.Width, 340).Node
            .With(Kit.Icon(Drawing, 330).At(-315, 8), description, timer, warning, loss.At(180, -90).ShownIn(LAST_CHANCE));

        var scroll = Kit.Scroll(12).Sized(OfferKit.Width, 800);
        // Composed outside the scroll, so it does not move with the list.
        var final = GoldProgressOfferStageView.Compose(Tone.Pink);
        var products = OfferKit.Products(ProductAddress);
        var dialog = Kit.Dialog("offer.peak.title", header, scroll, final, products);
        dialog.Node.RaisesCounters();
        return dialog.Add(new GoldProgressOfferWindow
        {
            _timer = timer,
            _products = products,
            _stagesListView = scroll.Content.AsList(GoldProgressOfferStageView.Address),
            _scrollView = scroll,
            _descriptions = [description.Localized()],
            _tooltipScore = gold,
            _tooltipEnergyScore = energy,
            _stateViewContainer = header.WithStates(DEFAULT, LAST_CHANCE),
            _finalStageView = final,
        });
    }

    [Template(ProductAddress)]
    private static Node BuildProduct()
    {
        var status = Kit.Body(size: 52).Sized(540, 80).At(Anchor.MiddleLeft, 30, 40);
        var total = Kit.Amount(new LocalizationText("offer.peak.total", 0), 64).Sized(540, 90).At(Anchor.MiddleLeft, 30, -40);
        var view = OfferKit.StoreRow(new OfferProductIAPView(), status, total);
        // The row shows the ladder's total in place of a reward list. Hide the node first, as the
        // reference to it is dropped next.
        view._rewards!.Node.SetActive(false);
        view._rewards = null;
        view.Node.Add(new GoldOfferProductViewHelper { _description = status.Localized() });
        view.Node.Add(new GoldOfferPurchaseHelper { _description = total.Localized() });
        return view;
    }
}
