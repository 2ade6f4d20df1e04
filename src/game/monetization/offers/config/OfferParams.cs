namespace Game.Offers;

/// <summary>What the feature that registers an offer hands to its controller, model and timer.</summary>
internal class OfferParams
{
    public static readonly OfferParams DEFAULT = new();
}
