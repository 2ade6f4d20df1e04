/*
 * Joins the initial items of all the configurations into one free transaction, so they are
 * credited by a single Apply.
 */
namespace Core.Items;

/// <summary>Credits a new player's starting items.</summary>
internal sealed class ItemInitializer(ItemManager itemManager, IReadOnlyList<ItemConfig> configs) : IProfileInitializer
{
    public void Initialize() =>
        itemManager.Apply(
            new Transaction(TransactionType.Free, configs.SelectMany(config => config.InitialItems), TransactionSource.INITIAL));
}
