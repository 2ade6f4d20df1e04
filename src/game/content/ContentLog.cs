namespace Game.Content;

internal static class ContentLog
{
    /// <summary>The real time since the start, for log lines.</summary>
    public static string Timestamp
    {
        get
        {
            var time = TimeSpan.FromSeconds(Time.RealtimeSinceStartup);
            return $"{(int)time.TotalMinutes:00}:{time.Seconds:00}.{time.Milliseconds:000}";
        }
    }
}
