using Core.Fly;

namespace Game.Trophies;

/// <summary>How the trophies of one kind, regular or premium, fly to the room's home.</summary>
internal sealed class TrophyProjectile : ProjectileEntry
{
    private readonly bool _isPremium;
    private readonly TrophiesConfig? _itemConfig;

    // Read at each call, so that the lists are always those of the configuration in use.
    public override bool Check(string key) =>
        _itemConfig is not null && (_isPremium ? _itemConfig.PremiumItems : _itemConfig.RegularItems).Any(trophy => trophy.Item.AssetId == key);
}
