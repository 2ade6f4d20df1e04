namespace Game.Offers;

/// <summary>The timer of an offer that has no timing.</summary>
internal sealed class DummyTimer(OfferConfig config, OfferRecord record, OfferParams offerParams) : OfferTimer(config, record, offerParams)
{
    public override long Countdown => -1;

    public override bool IsExpired => false;

    public override long DoFulfill(OfferStatus status) => Now;
}
