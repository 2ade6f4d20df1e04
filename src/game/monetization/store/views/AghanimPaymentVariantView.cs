/*
 * Fills the web card of the payment window from two sources: price, bonus and discount come from
 * the web store, the full price from the platform store.
 */
namespace Game.Purchasing;

internal sealed class AghanimPaymentVariantView : PaymentVariantView
{
    internal required LocalizationModule _sourcePrice;
    internal required LocalizationModule _discount;
    internal required Label _bonus;

    [Inject] private AghanimStoreController _web = null!;

    public override PaymentType PaymentType => PaymentType.PaymentLink;

    public override void Initialize(Product product)
    {
        _price.ShowPrice(_web.GetPrice(product));
        // Shown struck out, so the web price reads as a cut from it.
        _sourcePrice.ShowPrice(PurchaseManager.GetLocalizedPrice(product));
        _bonus.Text = $"+{_web.GetBonusForPurchase(product)}";
        _discount.UpdateParameters(_web.GetPriceDiscountPercent());
    }
}
