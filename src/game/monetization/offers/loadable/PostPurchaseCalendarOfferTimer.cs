/*
 * Times an offer from the campaign's start until there is a purchase, and from that purchase
 * afterwards. The end is worked out anew on each read, so a purchase moves it at once.
 */
namespace Game.Offers;

internal sealed class PostPurchaseCalendarOfferTimer(OfferConfig config, OfferRecord record, PostPurchaseLoadableOfferParams offerParams)
    : CalendarOfferTimer(config, record, offerParams)
{
    public override long Countdown => Math.Max(End - Now, 0);

    public override bool IsExpired => Countdown == 0;

    private PostPurchaseCalendarOfferTiming Timing => Config.Timing as PostPurchaseCalendarOfferTiming ?? new();

    private long PurchaseTime => offerParams.PurchaseTimestampGetter();

    /// <summary>
    /// With both durations at 7 days, a purchase on day 5 moves the end from day 7 to day 12.
    /// </summary>
    private long End => PurchaseTime < 1
        ? Campaign.Distribution.MainFrom + Timing.DurationDays * TimeMachine.DAY_IN_S
        : PurchaseTime + Timing.ExtraDurationDays * TimeMachine.DAY_IN_S;

    public override long DoFulfill(OfferStatus status) => status == OfferStatus.Timeout && PurchaseTime >= 1
        ? PurchaseTime + Timing.DurationDays * TimeMachine.DAY_IN_S
        : base.DoFulfill(status);
}
