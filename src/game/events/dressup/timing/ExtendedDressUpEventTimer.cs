namespace Game.DressUp;

/// <summary>The timer of a long-running event: no end, and no expiry even when forced.</summary>
internal sealed class ExtendedDressUpEventTimer(DressUpEventController controller, DressUpEventConfig config, DressUpEventRecord record, IDressUpLiveopsParams? parameters)
    : DressUpEventTimer(controller, config, record, parameters)
{
    public override long Countdown => -1;

    public override bool IsExpired => false;
}
