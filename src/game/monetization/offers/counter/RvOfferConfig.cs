namespace Game.Offers;

/// <summary>An offer whose products unlock at counts of watched ads.</summary>
internal sealed class RvOfferConfig : OfferConfig
{
    public required AdvertPlacementConfig Placement { get; init; }

    public override Type ModelType => typeof(RvOfferModel);
}
