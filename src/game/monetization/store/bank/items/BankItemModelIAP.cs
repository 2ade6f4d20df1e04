/*
 * Takes the reward and the discount from the product that the item itself describes, which
 * BankProcessorProduct has found present.
 */
using Game.Purchasing;

namespace Game.Bank;

internal sealed class BankItemModelIAP(BankItemIAP item, Product product) : BankItemModel<BankItemIAP>(item), IBankItemModelProduct
{
    public Product Product => product;

    public override int SaleValue => product.Discount;

    public override Reward Reward => product.Reward;
}
