/*
 * Flattens the lists held by the configs into one sequence for each way of holding an item. The
 * sequences are lazy: each read walks the configs again in their order, and duplicates are kept.
 */
namespace Core.Items;

/// <summary>Owns the items of every <see cref="ItemConfig"/>, in the player's main wallet.</summary>
internal sealed class ItemProvider(IReadOnlyList<ItemConfig> configs) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => configs.SelectMany(config => config.Items);

    /// <summary>
    /// Any item may be held as a count, while the kinds below cover just what the configs list for
    /// them.
    /// </summary>
    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Unlimited => configs.SelectMany(config => config.Unlimiteds);

    public override IEnumerable<ItemReference> Permanent => configs.SelectMany(config => config.Permanents);

    public override IEnumerable<RechargeableConfig> Rechargeables => configs.SelectMany(config => config.Rechargeables);
}
