namespace Game.Offers;

/// <summary>A fixed time from production, after which the campaign is over too.</summary>
[JsonPolymorph]
internal sealed class TimeLimitedOfferTiming : DurationOfferTiming, IContentOfferTiming
{
    public bool AutoComplete => true;

    public override Type TimerType => typeof(TimeLimitedOfferTimer);
}
