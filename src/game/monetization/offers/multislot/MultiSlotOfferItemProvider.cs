namespace Game.Offers;

/// <summary>Keeps the token's balance in the offer's record, so that each instance starts from nothing.</summary>
internal sealed class MultiSlotOfferItemProvider(MultiSlotOfferConfig config, MultiOfferData record) : AbstractItemProvider
{
    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.Items;

    public override IEnumerable<ItemReference> Consumable => config.Items;

    public override IEnumerable<ItemReference> Untracked => config.Items;
}
