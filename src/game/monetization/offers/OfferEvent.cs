namespace Game.Offers;

internal sealed class OfferEvent(string type, OfferModel offer) : Event(type)
{
    public const string PRODUCE = "OfferEvent.PRODUCE";

    /// <summary>The offer has been bought out.</summary>
    public const string FULFILL = "OfferEvent.FULFILL";
    public const string SUCCESS = "OfferEvent.SUCCESS";
    public const string DESTROY = "OfferEvent.DESTROY";

    public OfferModel Offer => offer;
}
