namespace Core.Analytics;

/// <summary>One stretch of play. Times are Unix seconds.</summary>
internal sealed class Session(int id)
{
    public const string OPEN = "open";
    public const string CLOSED = "closed";

    /// <summary>The game ended without closing it.</summary>
    public const string UNCLOSED = "unclosed";

    public int ID { get; } = id;

    public long From { get; set; }

    /// <summary>The moment up to which <see cref="Duration"/> is counted.</summary>
    public long Live { get; set; }

    /// <summary>0 while it is open.</summary>
    public long Till { get; set; }

    public long Duration { get; set; }

    public string Status { get; set; } = OPEN;

    /// <summary>How many of the durations at which the device's health is reported have been passed.</summary>
    public int PerformanceMarks { get; set; }

    public int BackgroundResumeCount { get; set; }

    public int GamesWon { get; set; }

    public int GamesLost { get; set; }

    internal bool IsOpen => Status == OPEN;

    /// <summary>The seconds since the last counting. None if the clock has been set back.</summary>
    public long Uncounted(long now) => Math.Max(0, now - Math.Max(Live, From));

    public void CountUpTo(long now)
    {
        Duration += Uncounted(now);
        Live = now;
    }
}
