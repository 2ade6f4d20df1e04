namespace Game.Offers;

/// <summary>Until the local midnight.</summary>
[JsonPolymorph]
internal sealed class DailyOfferTiming : OfferTiming
{
    public override Type TimerType => typeof(DailyOfferTimer);
}
