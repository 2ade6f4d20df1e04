namespace Game.Offers;

/// <summary>The definition of one offer.</summary>
internal class OfferConfig : AssetReferenceDataAsset<OfferReference>
{
    public OfferVisual? Visual { get; init; }
}
