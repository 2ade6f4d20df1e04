namespace Game.Lives;

/// <summary>Owns the lives item in the player's main wallet, and its recharge.</summary>
internal sealed class LivesProvider(LivesConfig? config = null) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => config?.Items ?? [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Unlimited => Items;

    public override IEnumerable<RechargeableConfig> Rechargeables => config?.Rechargeables ?? [];
}
