/*
 * Presents one product of an offer as a bank item, reading its state from the offer at each
 * access.
 */
using Game.Offers;
using Game.Purchasing;

namespace Game.Bank;

internal sealed class BankItemModelOffer(OfferModel offerModel, BankOfferProduct item, OfferProduct offerProduct)
    : BankItemModel<BankOfferProduct>(item), IBankItemModelProduct, IBankItemMutexModel
{
    public OfferModel OfferModel => offerModel;

    public OfferProduct OfferProduct => offerProduct;

    /// <summary>
    /// Null when the offer's product is not an IOfferProductIAP; SaleValue is then 0.
    /// </summary>
    public Product? Product => (offerProduct as IOfferProductIAP)?.Product;

    public bool IsPurchased => offerModel.IsProductPurchased(offerProduct);

    public override int SaleValue => Product?.Discount ?? 0;

    public override Reward Reward => offerProduct.Reward;

    /// <summary>
    /// A fulfilled offer hides its items; before that, a bought product stays only with
    /// ShowOnPurchased.
    /// </summary>
    public override bool IsActive() => !offerModel.IsFulfill && (Item.ShowOnPurchased || !IsPurchased);

    public void SetMutex(bool value) => offerModel.Mutex = value;
}
