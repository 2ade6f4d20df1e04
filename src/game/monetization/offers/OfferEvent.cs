namespace Game.Offers;

internal sealed class OfferEvent(string type, OfferModel offer) : Event(type)
{
    /// <summary>A new or restored offer has begun to run.</summary>
    public const string PRODUCE = "OfferEvent.PRODUCE";

    /// <summary>One of its products has been bought, and the reward is stored.</summary>
    public const string SUCCESS = "OfferEvent.SUCCESS";

    /// <summary>It has a final status, whichever that is.</summary>
    public const string FULFILL = "OfferEvent.FULFILL";
    public const string DISPOSE = "OfferEvent.DISPOSE";

    /// <summary>It was stopped without a final status.</summary>
    public const string DESTROY = "OfferEvent.DESTROY";

    public OfferModel Offer => offer;
}
