namespace Game.Offers;

/// <summary>Shows the campaign's countdown. It never expires by itself: the campaign's end ends the offer.</summary>
internal class CalendarOfferTimer(OfferConfig config, OfferRecord record, LoadableOfferParams offerParams)
    : OfferTimer(config, record, offerParams)
{
    public override long Countdown => offerParams.Countdown;

    public override bool IsExpired => false;

    public override bool Mutex
    {
        get => offerParams.IsInUse;
        set => offerParams.IsInUse = value;
    }

    protected ILCModel Campaign => offerParams.LCModel;

    public override long DoFulfill(OfferStatus status) => status == OfferStatus.Timeout ? Campaign.Distribution.MainTill : Now;
}
