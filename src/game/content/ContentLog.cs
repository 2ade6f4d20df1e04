namespace Game.ExportedContent;

/// <summary>The log lines of content managers, models and loaders, each tagged with its layer and the time.</summary>
internal static class ContentLog
{
    /// <summary>The real time since the start.</summary>
    public static string Timestamp
    {
        get
        {
            var time = TimeSpan.FromSeconds(Time.RealtimeSinceStartup);
            return $"{(int)time.TotalMinutes:00}:{time.Seconds:00}.{time.Milliseconds:000}";
        }
    }

    public static void Info(string layer, string message) => Log.Info($"[{layer}] [{Timestamp}] {message}");

    public static void Warning(string layer, string message) => Log.Warning($"[{layer}] [{Timestamp}] {message}");
}
