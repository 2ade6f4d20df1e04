namespace Game.Notifications;

/// <summary>A reminder that a feature would like to post, with the window of times it may fire in, in Unix seconds.</summary>
internal sealed class Notification
{
    public string ID = "";
    public int Priority;
    public RangeLong Schedule = new();
    public long Timestamp;
    public long Interval;
    public bool IsRepeatable;
    public TimeSpan RepeatInterval;
    public string Title = "";
    public string Text = "";
    public bool Sound = true;

    /// <summary>A notification of the template for an event <paramref name="secondsAhead"/> from now.</summary>
    public static Notification From(NotificationData data, long secondsAhead, long? range = null) =>
        Ahead(data.ID, data.Priority, secondsAhead + data.Delay, range ?? data.Range, data.Title, data.Text, data.Sound);

    /// <summary>A notification that may fire from <paramref name="secondsAhead"/> from now for <paramref name="range"/> seconds.</summary>
    public static Notification Ahead(string id, int priority, long secondsAhead, long range, string title, string text, bool sound = true)
    {
        var start = TimeMachine.NowUnixSeconds() + secondsAhead;
        return new Notification
        {
            ID = id,
            Priority = priority,
            Schedule = new RangeLong(start, start + range),
            Title = title,
            Text = text,
            Sound = sound,
        };
    }
}
