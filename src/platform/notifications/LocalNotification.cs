namespace Gemlace.Platform;

/// <summary>One notification to post at a time, in UTC.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string ChannelId, string IntentData)
{
    public string SmallIcon { get; init; } = "small";

    public string LargeIcon { get; init; } = "large";

    /// <summary>Zero for none.</summary>
    public TimeSpan RepeatInterval { get; init; }
}
