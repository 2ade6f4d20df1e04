namespace Game.Offers;

/// <summary>Keeps the savings in the offer's record instead of the player's wallet.</summary>
internal sealed class PiggyBankItemProvider(PiggyBankOfferConfig config, PiggyBankOfferData data) : AbstractItemProvider
{
    public override ItemProfile Profile => data.ItemProfile;

    public override IEnumerable<ItemReference> Items => [config.ItemReference];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
