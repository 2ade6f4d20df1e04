namespace Game.Offers;

/// <summary>As long as the campaign.</summary>
[JsonPolymorph]
internal class CalendarOfferTiming : OfferTiming, IContentOfferTiming
{
    public bool AutoComplete => true;

    public override Type TimerType => typeof(CalendarOfferTimer);
}
