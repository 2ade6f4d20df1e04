namespace Game.Offers;

internal class DurationTimer(OfferConfig config, OfferRecord record, OfferParams offerParams) : OfferTimer(config, record, offerParams)
{
    public DurationOfferTiming? Timing => Config.Timing as DurationOfferTiming;

    public long Duration => Timing?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(End - Now, 0);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    private long End => Record.ProduceTimestamp + Duration;

    // The expiry may be noticed days later, and pauses between offers count from when it happened.
    public override long DoFulfill(OfferStatus status) => status == OfferStatus.Timeout && Duration >= 1 ? End : Now;
}
