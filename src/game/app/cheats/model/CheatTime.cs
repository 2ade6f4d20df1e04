using System.Globalization;

namespace Core.Cheats;

/// <summary>A saved moment as the cheat pages read it: the local date and time, and how far from now it lies.</summary>
internal static class CheatTime
{
    /// <param name="unset">What a moment that was never stored (zero) reads.</param>
    public static string Moment(long unixSeconds, long now, string unset)
    {
        if (unixSeconds <= 0)
            return unset;

        var date = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(unixSeconds));
        var distance = unixSeconds - now;
        var relative = distance switch
        {
            0 => "now",
            > 0 => $"in {TimeText.Format(distance, TimeFormat.d_h_m_s_short)}",
            _ => $"{TimeText.Format(-distance, TimeFormat.d_h_m_s_short)} ago",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{date:yyyy-MM-dd HH:mm:ss} ({relative})");
    }
}
