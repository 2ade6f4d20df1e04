namespace Game.DressUp;

/// <summary>Ends a set time after the event's start; without a duration it never ends by itself.</summary>
internal sealed class DurationTimer(DressUpEventController controller, DressUpEventConfig config, DressUpEventRecord record, IDressUpLiveopsParams? parameters)
    : DressUpEventTimer(controller, config, record, parameters)
{
    public DurationDressUpEventTiming? Timing => Config.Timing as DurationDressUpEventTiming;

    public long Duration => Timing?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(Record.StartTimestamp + Duration - TimeMachine.NowUnixSeconds(true), 0);

    public override bool IsExpired => Expired || (Duration >= 1 && Countdown == 0);
}
