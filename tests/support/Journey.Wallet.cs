namespace Gemlace.Testing;

// The player's wallet, read and set directly rather than through the screens that show it.
internal sealed partial class Journey
{
    public int Balance(ItemReference item) => Get<ItemManager>().Get<ConsumablePack>(item).Amount;

    public int Coins() => Balance(CommonItems.Coin);

    public void SetBalance(ItemReference item, int amount) => Get<ItemManager>()
        .Apply(new Transaction(TransactionType.Game, new ConsumablePack(item, amount - Balance(item)), TransactionSource.ADMIN));
}
