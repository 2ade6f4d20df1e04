namespace Game.Offers;

internal sealed class GoldProgressOfferEvent(string type, GoldProgressOfferModel offer) : Event(type)
{
    /// <summary>The score has changed, or a stage was claimed.</summary>
    public const string UPDATED = "GoldProgressOfferEvent.UPDATED";

    public GoldProgressOfferModel Offer => offer;
}
