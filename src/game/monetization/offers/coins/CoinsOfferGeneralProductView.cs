using Game.Purchasing;

namespace Game.Offers;

/// <summary>All the packs in one, which can no longer be had once any of them is bought.</summary>
internal sealed class CoinsOfferGeneralProductView : OfferProductIAPView
{
    public const string Address = "offers/CoinsGeneralRow";

    protected override void OnOfferModelSet() => ShowPurchased(OfferModel?.Record.IsAnyPurchased() == true);

    [Template(Address)]
    private static Node Build()
    {
        // The price's tags stand over its button as in the packs' rows above, so the ribbon that names the row takes the
        // row's other corner, over the edge and clear of the coins.
        var button = OfferKit.RowButton(tone: Tone.Gold);
        var view = new CoinsOfferGeneralProductView { _priceView = button.WithPrice(new PurchasingPriceView(), tagsAbove: true) };
        var ribbon = Kit.Tag("offer.rush.all", Tone.Pink, 190, 64).At(Anchor.UpperLeft, 8, 34);
        return OfferKit.ProductRow<CoinsOfferGeneralProductView, OfferProductIAP>(view, button, ribbon);
    }
}
