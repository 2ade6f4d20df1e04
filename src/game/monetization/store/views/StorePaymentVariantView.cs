/*
 * Shows the store's own localized price for a product as the store-payment choice.
 */
namespace Game.Purchasing;

internal sealed class StorePaymentVariantView : PaymentVariantView
{
    public override PaymentType PaymentType => PaymentType.Store;

    public override void Initialize(Product product) => _price.ShowPrice(PurchaseManager.GetLocalizedPrice(product));
}
