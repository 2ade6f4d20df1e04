/*
 * Offers the items of one campaign's configuration and keeps their ownership in that campaign's
 * saved record, so both arguments must belong to the same campaign.
 */
namespace Game.ExtendedRewards;

/// <summary>Owns a campaign's avatars and frames, in the wallet of its record.</summary>
internal sealed class ExtendedRewardsItemProvider(RewardsConfig config, ExtendedRewardsRecord record) : AbstractItemProvider
{
    public string CampaignID => record.ID;

    public RewardsConfig Config => config;

    public override ItemProfile Profile => record.ItemProfile;

    /// <summary>
    /// Union drops duplicates, so an item listed as both avatar and frame comes once.
    /// </summary>
    public override IEnumerable<ItemReference> Items => config.Avatars.Union(config.Frames);

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Unlimited => Items;

    public override IEnumerable<ItemReference> Permanent => Items;
}
