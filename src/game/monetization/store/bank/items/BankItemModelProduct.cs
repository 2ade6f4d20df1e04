/*
 * Pairs an item with the product that its ProductID names; BankProcessorProduct looks that up and
 * makes no model without it.
 */
using Game.Purchasing;

namespace Game.Bank;

internal sealed class BankItemModelProduct(BankItemProduct item, Product product)
    : BankItemModel<BankItemProduct>(item), IBankItemModelProduct
{
    public Product Product => product;

    public override int SaleValue => product.Discount;

    public override Reward Reward => product.Reward;
}
