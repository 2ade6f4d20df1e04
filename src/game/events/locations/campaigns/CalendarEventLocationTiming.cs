namespace Game.EventLocations;

/// <summary>A run as long as the campaign that brings the location.</summary>
internal sealed class CalendarEventLocationTiming : EventLocationTiming
{
    public override Type TimerType => typeof(CalendarEventLocationTimer);
}
