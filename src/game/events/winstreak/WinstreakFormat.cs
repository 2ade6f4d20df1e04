namespace Game.Winstreak;

/// <summary>How the win streak writes its times.</summary>
internal static class WinstreakFormat
{
    public static string Countdown(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short, " ");
}
