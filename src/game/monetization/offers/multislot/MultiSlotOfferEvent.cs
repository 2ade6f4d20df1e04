namespace Game.Offers;

internal sealed class MultiSlotOfferEvent(string type, OfferModel offer) : Event(type)
{
    /// <summary>The sequence has moved on by one product.</summary>
    public const string PROCESS = "MultiSlotOfferEvent.PROCESS";

    public OfferModel Offer => offer;
}
