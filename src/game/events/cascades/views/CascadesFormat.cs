namespace Game.Cascades;

internal static class CascadesFormat
{
    /// <summary>The time left, as every Cascades place shows it.</summary>
    public static string Countdown(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short, " ");
}
