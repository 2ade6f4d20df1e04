/*
 * Once the base has initialised, shows the product's discount and gives the price view the source
 * product before initialising it with the product actually sold. Both views are optional.
 */
using Game.Purchasing;

namespace Game.Offers;

/// <summary>A product on sale, with its full price struck out.</summary>
internal sealed class OfferProductIAPOverwriteView : OfferProductView<OfferProductOverwriteIAP>
{
    internal OfferSaleView? _sale;
    internal OverwritePurchasingPriceView? _priceView;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        _sale?.Show(Model.Product.Discount);
        _priceView?.SetSourceProduct(Model.SourceProduct);
        _priceView?.Initialize(Model.Product);
    }
}
