using Game.Bank;
using Game.Purchasing;

namespace Game.Offers;

/// <summary>
/// All the packs in one, which can no longer be had once any of them is bought. Its price stands beside the whole prices
/// of the packs it holds, added up, as each pack's row stands beside its own: so that the row shows what it saves, where
/// it showed no full price at all, or, on the web, only its own store price a few cents above.
/// </summary>
internal sealed class CoinsOfferGeneralProductView : OfferProductIAPView
{
    public const string Address = "offers/CoinsGeneralRow";

    internal OverwritePurchasingPriceView? _wholePrice;

    protected override void OnOfferModelSet()
    {
        ShowPurchased(OfferModel?.Record.IsAnyPurchased() == true);
        UpdatePrice();
    }

    protected override void OnUpdatePrices() =>
        _wholePrice?.SetSourceProducts(OfferModel?.Config.Visual.GetComponent<BankPromotionVisual>()?.Items.Select(item => item.SourceProduct) ?? []);

    [Template(Address)]
    private static Node Build()
    {
        // The price's tags stand over its button as in the packs' rows above, so the ribbon that names the row takes the
        // row's other corner, over the edge and clear of the coins.
        var button = OfferKit.RowButton(tone: Tone.Gold);
        var price = button.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        var view = new CoinsOfferGeneralProductView { _priceView = price, _wholePrice = price };
        var ribbon = Kit.Tag("offer.rush.all", Tone.Pink, 190, 64).At(Anchor.UpperLeft, 8, 34);
        return OfferKit.ProductRow<CoinsOfferGeneralProductView, OfferProductIAP>(view, button, ribbon);
    }
}
