namespace Gemlace.Platform;

/// <summary>
/// The desktop's notification tray. Posting is allowed. A notification falls due on the run's clock and is posted, to
/// the log, only while the window is in the background, as a phone shows none over the app; what is still pending
/// when the game closes never fires.
/// </summary>
public sealed class LocalNotificationsStandIn : ILocalNotifications
{
    private const double PollSeconds = 1;

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<LocalNotification> _scheduled = [];
    private readonly List<LocalNotification> _displayed = [];
    private bool _watching;

    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;

    /// <summary>What the player answers when asked, and how many seconds they take.</summary>
    public NotificationPermission Answer { get; set; } = NotificationPermission.Allowed;

    public double AnswerAfterSeconds { get; set; }

    /// <summary>Set it before the game starts to launch the game from a notification.</summary>
    public string? LastIntent { get; set; }

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>What is in the tray.</summary>
    public IReadOnlyList<LocalNotification> Displayed => _displayed;

    public event Action<string>? Received;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public async Task<NotificationPermission> RequestPermission(string permission)
    {
        Permission = NotificationPermission.RequestPending;
        await Wait.NextFrame();
        await Wait.RealSeconds(AnswerAfterSeconds);
        return Permission = Answer;
    }

    public void Send(LocalNotification notification)
    {
        if (!_channels.ContainsKey(notification.ChannelId))
            Log.Warning($"[Notifications] no channel {notification.ChannelId} for {notification.IntentData}");

        _scheduled.Add(notification);
        if (!_watching)
        {
            _watching = true;
            Watch().Forget();
        }
    }

    public void CancelAllScheduled() => _scheduled.Clear();

    public void CancelAllDisplayed() => _displayed.Clear();

    /// <summary>Posts whatever is due now, if the window is in the background.</summary>
    public void PostDue()
    {
        if (Application.IsFocused && !Application.IsPaused)
            return;

        var now = Time.UtcNow;
        foreach (var due in _scheduled.Where(notification => notification.FireTime <= now).ToList())
        {
            _scheduled.Remove(due);
            if (due.RepeatInterval > TimeSpan.Zero)
                _scheduled.Add(due with { FireTime = due.FireTime + due.RepeatInterval });

            _displayed.Add(due);
            Log.Info($"[Notifications] {due.Title}: {due.Text}");
            Received?.Invoke(due.IntentData);
        }
    }

    private async Task Watch()
    {
        var token = Application.ExitToken;
        while (!token.IsCancellationRequested)
        {
            await Wait.RealSeconds(PollSeconds, token);
            PostDue();
        }
    }
}
