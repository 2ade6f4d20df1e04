namespace Game.Offers;

internal sealed class DailyOfferTimer(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferTimer(config, record, offerParams)
{
    public override long Countdown => TimeMachine.ClosestMidnightSeconds() - TimeMachine.NowSeconds();

    public override bool IsExpired => TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(Record.ProduceTimestamp)).Date < TimeMachine.Today();

    // A pause between offers counts from this: one that was taken waits for tomorrow, one that was missed does not wait.
    public override long DoFulfill(OfferStatus status)
    {
        Log.Info($"DailyOfferTimer.DoFulfill: {status}");
        return status is OfferStatus.Timeout or OfferStatus.Failure ? 0 : TimeMachine.TotalUnixSeconds(TimeMachine.ClosestMidnight());
    }
}
