using Game.Bank;
using Game.Purchasing;

namespace Game.Offers;

/// <summary>
/// A pack of the coins offer's window. Its price is struck out beside the sale's where the bank shows the same pack
/// with the whole price, so that the window and the bank's card say the same about what the sale saves.
/// </summary>
internal sealed class CoinsOfferProductView : OfferProductIAPView
{
    public const string Address = "offers/CoinsRow";

    internal OverwritePurchasingPriceView? _wholePrice;

    protected override void OnUpdatePrices() => _wholePrice?.SetSourceProduct(WholePrice());

    protected override void OnOfferModelSet()
    {
        base.OnOfferModelSet();
        UpdatePrice();
    }

    private SourceProduct? WholePrice()
    {
        if (OfferModel?.Config.Visual.GetComponent<BankPromotionVisual>() is not { } promotion || Model is null)
            return null;

        var baseID = OfferProduct.GetBaseID(Model.ID);
        return promotion.Items.FirstOrDefault(item => OfferProduct.GetBaseID(item.ProductID) == baseID)?.SourceProduct;
    }

    [Template(Address)]
    private static Node Build()
    {
        var button = OfferKit.RowButton(tone: Tone.Gold);
        // The struck full price stands over the button, as the row's "Both in one" does, clear of the sale's price.
        var price = button.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        var view = new CoinsOfferProductView { _priceView = price, _wholePrice = price };
        return OfferKit.ProductRow<CoinsOfferProductView, OfferProductIAP>(view, button);
    }
}
