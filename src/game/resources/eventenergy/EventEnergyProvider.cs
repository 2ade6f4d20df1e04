namespace Game.EventEnergy;

/// <summary>Owns the event energy item in the player's main wallet, and its recharge.</summary>
internal sealed class EventEnergyProvider(EventEnergyConfig? config = null) : AbstractItemProvider
{
    public override ItemProfile Profile => ProfileManager.Get<ItemProfile>();

    public override IEnumerable<ItemReference> Items => config?.Items ?? [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Unlimited => Items;

    public override IEnumerable<RechargeableConfig> Rechargeables => config?.Rechargeables ?? [];
}
