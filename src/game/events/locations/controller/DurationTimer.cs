namespace Game.EventLocations;

/// <summary>Ends a location a set time after its start; without a duration it never ends by itself.</summary>
internal sealed class DurationTimer(AbstractEventLocationController controller) : EventLocationTimer(controller)
{
    public DurationTiming? Timing => Config.Timing as DurationTiming;

    public long Duration => Timing?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.StartTimestamp + Duration - TimeMachine.NowUnixSeconds(true));

    public override bool IsExpired => Expired || (Duration >= 1 && Countdown == 0);
}
