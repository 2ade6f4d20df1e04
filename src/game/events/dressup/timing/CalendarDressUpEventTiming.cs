namespace Game.DressUp;

/// <summary>The event ends with the campaign that brings it.</summary>
[JsonPolymorph]
internal sealed class CalendarDressUpEventTiming : DressUpEventTiming
{
    public override Type TimerType => typeof(CalendarDressUpEventTimer);
}
