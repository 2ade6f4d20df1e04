namespace Game.DressUp;

/// <summary>Ends with the campaign; its lock is the campaign's usage flag, so the campaign stays while the event is in use.</summary>
internal sealed class CalendarDressUpEventTimer(DressUpEventController controller, DressUpEventConfig config, DressUpEventRecord record, IDressUpLiveopsParams? parameters)
    : DressUpEventTimer(controller, config, record, parameters)
{
    public override long Countdown => Expired ? 0 : Params?.Countdown ?? 0;

    public override bool IsExpired => Expired || Params?.IsExpired != false;

    public override bool Mutex
    {
        get => Params is { } campaign && campaign.Mutex.HasFlag(ContentMutex.Usage);
        set
        {
            if (Params is { } campaign)
                campaign.Mutex = value ? campaign.Mutex | ContentMutex.Usage : campaign.Mutex & ~ContentMutex.Usage;
        }
    }
}
