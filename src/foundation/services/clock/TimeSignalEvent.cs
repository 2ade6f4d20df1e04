namespace Core;

public static class TimeSignalEvent
{
    /// <summary>The developer's time offset has changed: timers should look at the clock again.</summary>
    public const string TIMELAPSE = "TimeSignalEvent.TIMELAPSE";
}
