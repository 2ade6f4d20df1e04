/*
 * Turns the state of a session into analytics events. Track reports a step in its life, and
 * TrackPerformance sends device readings once the counted time has crossed a mark. Both read the
 * session's fields at the moment of the call, so SessionManager updates the session first. The one
 * thing written back is PerformanceMarks.
 */
namespace Core.Analytics;

/// <summary>The analytics events of play sessions.</summary>
internal sealed class SessionTracker(Telmark telmark)
{
    private const string PERFORMANCE_EVENT = "performance";

    /// <summary>
    /// Seconds of counted duration, so time without focus brings no mark closer.
    /// </summary>
    private static readonly long[] PERFORMANCE_MARKS = [60, 600, 1200];

    /// <param name="state">What caused it; only the developer's log shows this.</param>
    public void Track(string action, Session session, string state, int? backgroundDuration = null)
    {
        if (Constants.Admin)
        {
            Log.Warning(
                $"[Session] {action} -> {state} id={session.ID}state={session.Status}from={Format(session.From)}" +
                $", till={Format(session.Till)}, live={Format(session.Live)}, duration={Format(session.Duration)}");
        }

        // The action completes the event's name, so "start" is logged as session_start. The
        // background duration is null except on a return from the background.
        telmark.LogEvent($"session_{action}", new Properties
        {
            { "session_id", session.ID },
            { "session_from", session.From },
            { "session_till", session.Till },
            { "duration", session.Duration },
            { "status", session.Status },
            { "background_duration", backgroundDuration },
        });
    }

    /// <summary>Reports the device's health if the session has passed another mark since the last call.</summary>
    public void TrackPerformance(Session session)
    {
        // At 650 seconds two marks are passed. If one was reported before, a single report follows
        // and 2 is stored; a jump from 50 to 650 also gives just one report.
        var marks = PERFORMANCE_MARKS.Count(mark => session.Duration >= mark);
        if (marks <= session.PerformanceMarks)
            return;

        // Stored before the readings are checked, so a device that offers neither is not asked
        // again until the next mark.
        session.PerformanceMarks = marks;
        var (temperature, thermalStatus) = (Device.BatteryTemperature, Device.ThermalStatus);
        if (temperature is null && thermalStatus is null)
            return;

        telmark.LogEvent(PERFORMANCE_EVENT, new Properties
        {
            { "battery_level", Device.BatteryLevel },
            { "battery_status", Device.BatteryStatus },
            { "battery_temperature", temperature },
            { "battery_thermal_status", thermalStatus },
            { "session_duration", session.Duration },
        });
    }

    private static string Format(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short);
}
