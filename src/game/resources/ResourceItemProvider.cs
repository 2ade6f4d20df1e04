namespace Game;

/// <summary>Owns the items of one play resource's configuration, in the player's main wallet, and their recharge.</summary>
internal abstract class ResourceItemProvider(AbstractItemConfigSettings? config) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => config?.Items ?? [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Unlimited => Items;

    public override IEnumerable<RechargeableConfig> Rechargeables => config?.Rechargeables ?? [];
}
