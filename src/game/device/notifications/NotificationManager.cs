/*
 * Two flags open the way for the timed passes: _active, set when the permission step ends, and
 * _isTimerActive, set by the STARTED event. LateTick then runs ScheduleByTimer, which cleans up,
 * has Build gather candidates and Place choose among them, and sends each result through
 * ScheduleNotification. The profile and the device's scheduler are changed side by side, in
 * Cleanup and in ScheduleNotification, and must stay in step, because the caps are counted from
 * the profile. Opened notifications come back through HandleNotificationReceived.
 */
using System.Globalization;

namespace Game.Notifications;

/// <summary>
/// Keeps the device's schedule of reminders. Once a minute it cancels what it placed before, asks every producer for
/// its candidates and places them by priority inside the player's local daytime, within the daily caps.
/// </summary>
[Setup(Grant = [SetupID.PushNotifications], Dependency = [SetupID.Profile, SetupID.Analytics, SetupID.GDPR, SetupID.Localization])]
internal sealed partial class NotificationManager(
    IProfileManager profileManager, NotificationSchedulerFactory schedulerFactory, NotificationTracker tracker,
    IEnumerable<INotificationProducer> producers, EventDispatcher dispatcher) : ISetupable, ILateTickable, IDisposable
{
    public const int MAX_COUNT_PER_DAY = 5;
    public const int MAX_COUNT_BY_TYPE_PER_DAY = 3;
    public const long SCHEDULING_INTERVAL = 60;
    public const long SAFE_SCHEDULE_INTERVAL = 120;
    private const long Day = 86400;

    /// <summary>
    /// Seconds since local midnight: 08:00 to 22:00.
    /// </summary>
    public static readonly RangeLong ALLOWED_RANGE_LOCAL = new(28800, 79200);
    /// <summary>
    /// The first and the last hour of the allowed time, 08:00 to 09:00 and 21:00 to 22:00, when
    /// notifications come without sound.
    /// </summary>
    public static readonly RangeLong[] QUIET_RANGES_LOCAL = [new(28800, 32400), new(75600, 79200)];

    private readonly List<string> _receivedNotificationNames = [];
    private readonly IReadOnlyList<INotificationProducer> _producers = [.. producers];
    private INotificationScheduler? _scheduler;
    private bool _active;
    private bool _isTimerActive;
    /// <summary>
    /// The start of the last pass in TimeMachine seconds, or a value set by Schedule(long) to move
    /// the next one.
    /// </summary>
    private long _lastScheduleTime;

    private NotificationProfile Profile => profileManager.Get<NotificationProfile>();

    public async Task<bool> Setup()
    {
        if (_scheduler is null)
        {
            _scheduler = schedulerFactory.Create();
            // Subscribed before Initialize, which may at once raise the intent that opened the
            // game. The null check keeps a repeated Setup from subscribing twice.
            _scheduler.OnNotificationReceived += HandleNotificationReceived;
        }

        _scheduler.Initialize();
        await Register();
        return true;
    }

    /// <summary>Asks for the next pass <paramref name="delay"/> seconds from now.</summary>
    public void Schedule(long delay) => _lastScheduleTime = delay + TimeMachine.NowSeconds() - SCHEDULING_INTERVAL;

    /// <summary>Asks for the permission once per profile, and then lets the passes run.</summary>
    public async Task Register()
    {
        var scheduler = _scheduler!;
        if (!Profile.RegistrationComplete)
        {
            if (!scheduler.IsRegistered() && scheduler.NeedShowRegisterPopup())
            {
                Log.Info("[NotificationManager] Notification try register");
                var granted = await scheduler.Register();
                tracker.TrackRequestPermissionResult(granted);
            }

            // Recorded after a refusal too, so the player is not asked again at each start.
            Profile.CompleteRegistration();
        }

        // Set even without the permission; Schedule() checks IsRegistered itself, so a permission
        // given later takes effect at the next pass.
        _active = true;
    }

    public void LateTick()
    {
        // A phone suspends a game in the background; the schedule it left must stand until the player is back.
        if (Application.IsPaused)
            return;

        if (_active && _isTimerActive && TimeMachine.NowSeconds() >= _lastScheduleTime + SCHEDULING_INTERVAL)
            ScheduleByTimer();
    }

    /// <summary>The placement pass: the candidates that fit, by time.</summary>
    public List<Notification> Build()
    {
        // The lowest number comes first and gets the first choice of times. The sort is stable, so
        // equal priorities keep the order of the producers.
        var candidates = _producers.SelectMany(producer => producer.ProduceNotification()).OrderBy(n => n.Priority).ToList();
        var now = TimeMachine.NowUnixSeconds();
        return Place(candidates, now, TimeUtils.LocalToUnixDelta(), Profile);
    }

    public void Dispose() => OnTerminate();

    public void OnTerminate()
    {
        if (_scheduler is not null)
            _scheduler.OnNotificationReceived -= HandleNotificationReceived;
    }

    /// <summary>Places candidates, already in order of priority, for a device <paramref name="delta"/> seconds ahead of UTC.</summary>
    internal static List<Notification> Place(List<Notification> candidates, long now, long delta, NotificationProfile profile)
    {
        var today = now / Day;
        // Moves local times to UTC: two hours ahead (delta 7200), 08:00 to 22:00 becomes 21600 to
        // 72000, or 06:00 to 20:00 UTC.
        var allowed = new RangeLong(ALLOWED_RANGE_LOCAL.From - delta, ALLOWED_RANGE_LOCAL.To - delta);
        var quiet = QUIET_RANGES_LOCAL.Select(range => new RangeLong(range.From - delta, range.To - delta)).ToArray();
        var shownToday = profile.GetDailyShownCount();
        var accepted = new List<Notification>();

        foreach (var n in candidates)
        {
            if (n.Schedule.From < now + SAFE_SCHEDULE_INTERVAL)
            {
                // Changes the candidate itself, which is why producers must return fresh objects.
                // A start 30 seconds ahead becomes 150 seconds ahead; the end of the window stays.
                n.Schedule.From += SAFE_SCHEDULE_INTERVAL;
                Log.Info($"[Notification] {n.ID}: start moved by {SAFE_SCHEDULE_INTERVAL}s");
            }

            var day = n.Schedule.From / Day;
            // Tries the UTC day of the start, then the next. With delta 0, a window from 80000 to
            // 120000 misses the first day's end at 79200, and gets 28800 + 86400 = 115200, 08:00
            // the next morning.
            var launch = Launch(n.Schedule, allowed, day * Day) ?? Launch(n.Schedule, allowed, (day + 1) * Day);
            if (launch is not { } time)
            {
                Skip(n, ": no intersection ranges");
                continue;
            }

            // Windows that open before 08:00 are all drawn to 08:00 sharp, so this clash is
            // common; the candidate of higher priority, placed earlier, keeps the time.
            if (accepted.Any(other => other.Timestamp == time))
            {
                Skip(n, ": another notification is scheduled for this time");
                continue;
            }

            var launchDay = time / Day;
            var sameDay = accepted.Where(other => other.Timestamp / Day == launchDay).ToList();
            // Those already shown count for today only. With 2 shown and 3 accepted for today the
            // count is 5, and the next candidate for today is skipped, while tomorrow still starts
            // from its own count.
            var count = sameDay.Count + (launchDay == today ? shownToday : 0);
            if (count >= MAX_COUNT_PER_DAY)
            {
                SkipLimit(n, nameof(MAX_COUNT_PER_DAY), MAX_COUNT_PER_DAY, launchDay - today);
                continue;
            }

            var countId = sameDay.Count(other => other.ID == n.ID) + (launchDay == today ? profile.GetDailyShownCount(n.ID) : 0);
            if (countId >= MAX_COUNT_BY_TYPE_PER_DAY)
            {
                SkipLimit(n, nameof(MAX_COUNT_BY_TYPE_PER_DAY), MAX_COUNT_BY_TYPE_PER_DAY, launchDay - today);
                continue;
            }

            n.Timestamp = time;
            n.Interval = time - now;
            // Quiet hours silence a notification and do not move it. With delta 0, 08:30 is 30600,
            // inside 28800 to 32400, so Sound is false and the scheduler uses its silent channel.
            n.Sound = !quiet.Any(range => time >= range.From + launchDay * Day && time <= range.To + launchDay * Day);
            accepted.Add(n);
        }

        // The caps were applied in order of priority; only the result is put in order of time.
        accepted.Sort((a, b) => a.Timestamp.CompareTo(b.Timestamp));
        return accepted;
    }

    /// <summary>
    /// The earliest moment common to both ranges once the allowed one is shifted to its day, or
    /// null. The comparisons are strict, so ranges that merely touch do not count as meeting.
    /// </summary>
    private static long? Launch(RangeLong window, RangeLong allowed, long shift)
    {
        var from = allowed.From + shift;
        var to = allowed.To + shift;
        return window.From < to && from < window.To ? Math.Max(window.From, from) : null;
    }

    private static void Skip(Notification n, string reason) => Log.Info("[Notification] skip for ID=" + n.ID + reason);

    private static void SkipLimit(Notification n, string limit, int value, long day) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Notification] skip for ID={0}: exceeded limit {1}={2}, day = {3}", n.ID, limit, value, day));

    private void ScheduleByTimer()
    {
        if (Constants.Admin)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Notification] Scheduling notifications. Last time scheduled: {0}, diff: {1}",
                _lastScheduleTime, TimeMachine.NowSeconds() - _lastScheduleTime));
        }

        // Stamped before the work, so a pass that throws is tried again after the interval and not
        // on the next frame.
        _lastScheduleTime = TimeMachine.NowSeconds();
        // Stands outside Schedule(), which returns early without the permission, so old entries go
        // even when no new ones may be placed.
        Cleanup();
        Schedule();
        profileManager.Save();
    }

    private void Cleanup()
    {
        // _active is set only after Setup has made the scheduler, which the use of _scheduler!
        // below relies on.
        if (!_active)
            return;

        Profile.Flush();
        _scheduler!.Cleanup();
    }

    private void Schedule()
    {
        if (!_active || !_scheduler!.IsRegistered())
            return;

        Cleanup();
        var built = Build();
        for (var index = 0; index < built.Count; index++)
            ScheduleNotification(index, built[index]);
    }

    /// <summary>
    /// Timestamp and Interval must be set by now: the profile keeps the entry, and the device
    /// counts from Interval.
    /// </summary>
    private void ScheduleNotification(int index, Notification notification)
    {
        Profile.Add(notification);
        _scheduler!.Schedule(index, notification);
        Log.Info($"[Notification] Schedule: {notification.ID} {notification.Timestamp} in {notification.Interval}s");
    }

    private void HandleNotificationReceived(string notificationData)
    {
        var name = string.IsNullOrEmpty(notificationData) ? "notification_received" : notificationData;
        // One open is tracked per name for the life of this manager, since the scheduler can raise
        // the same intent again at each cleanup.
        if (_receivedNotificationNames.Contains(name))
            return;

        _receivedNotificationNames.Add(name);
        tracker.TrackOpen(name);
    }

    // Heard even before the permission step ends: the start of the run comes only once, and the timer waits for it.
    [EventHandler(ApplicationEventSignal.STARTED)]
    private void OnApplicationStarted() => _isTimerActive = true;

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnApplicationResume()
    {
        if (!_active)
            return;

        Log.Info($"[Notification] OnApplicationResume. Scheduler: {_scheduler}, active: {_active}, timer: {_isTimerActive}");
        // Reminders are for a player who is away, so they are cancelled on return; LateTick places
        // new ones when the next pass is due.
        Cleanup();
    }
}
