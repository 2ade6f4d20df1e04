namespace Game.Offers;

/// <summary>Keeps the score in the offer's record, so that it ends with the offer.</summary>
internal sealed class GoldProgressOfferItemProvider(GoldProgressOfferConfig config, GoldProgressOfferData data) : AbstractItemProvider
{
    public override ItemProfile Profile => data.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.ScoreConfigs.Select(score => score.ScoreReference).Distinct();

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
