/*
 * Takes price and reward straight from the item; SaleValue stays 0.
 */
namespace Game.Bank;

internal sealed class BankItemModelReward(BankItemReward item) : BankItemModel<BankItemReward>(item)
{
    public ConsumablePack Price => Item.Price;

    public override Reward Reward => Item.Reward;
}
