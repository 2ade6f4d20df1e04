namespace Game.Flasks;

internal static class FlasksFormat
{
    /// <summary>The time left, as every Flasks place shows it.</summary>
    public static string Countdown(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short, " ");
}
