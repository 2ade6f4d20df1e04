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
    public static Notification From(NotificationData data, long secondsAhead, long? range = null)
    {
        var start = TimeMachine.NowUnixSeconds() + secondsAhead + data.Delay;
        return new Notification
        {
            ID = data.ID,
            Priority = data.Priority,
            Schedule = new RangeLong(start, start + (range ?? data.Range)),
            Title = data.Title,
            Text = data.Text,
            Sound = data.Sound,
        };
    }
}
