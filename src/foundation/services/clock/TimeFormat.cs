namespace Core;

public enum TimeFormat
{
    /// <summary>01:02:03:04</summary>
    dd_hh_mm_ss,

    /// <summary>The largest unit and the one after it: 1 d 2 h.</summary>
    d_h_m_s_short,

    /// <summary>A Unix time as a sortable local date and time.</summary>
    u,

    /// <summary>A Unix time as a local date and time, in the player's culture.</summary>
    g,

    /// <summary>1d 02:03:04</summary>
    interval,

    /// <summary>62:05</summary>
    timer_mm_ss,

    /// <summary>The largest unit and all after it: 1 h 0 m 5 s.</summary>
    d_h_m_s_full,
}
