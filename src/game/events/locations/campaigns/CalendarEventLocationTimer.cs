namespace Game.EventLocations;

/// <summary>
/// Ends with the campaign. While a level or a purchase of the location is under way the campaign is marked in use, so it
/// neither times out nor goes before that ends.
/// </summary>
internal sealed class CalendarEventLocationTimer(AbstractEventLocationController controller) : EventLocationTimer(controller)
{
    private LoadableEventLocationParams? Campaign => Params as LoadableEventLocationParams;

    public override long Countdown => Campaign?.Countdown ?? 0;

    public override bool IsExpired => Expired || Campaign?.Model.IsOver != false;

    public override bool Mutex
    {
        get => Campaign?.IsInUse ?? false;
        set
        {
            if (Campaign is { } campaign)
                campaign.IsInUse = value;
        }
    }
}
