namespace Game.EventLocations;

/// <summary>Never ends, even when told to.</summary>
internal sealed class ExtendedEventLocationTimer(AbstractEventLocationController controller) : EventLocationTimer(controller)
{
    public override long Countdown => -1;

    public override bool IsExpired => false;
}
