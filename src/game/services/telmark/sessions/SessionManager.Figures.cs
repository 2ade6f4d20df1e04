/*
 * Derives session figures on request from the in-memory list of sessions, and keeps two daily
 * counters, sessions and game starts, in the profile's storage. Each counter is a date and a count
 * under separate keys, and the count holds only while the stored date matches the day asked about.
 * StartSession raises the session counter, RecordGameStart the other, and Cleanup deletes both.
 */
using System.Globalization;

namespace Core.Analytics;

// What other features ask about sessions. Without a session every figure is 0.
internal sealed partial class SessionManager
{
    private const string DAILY_SESSION_DATE_KEY = "Analytics.SessionDaily.Date";
    private const string DAILY_SESSION_COUNT_KEY = "Analytics.SessionDaily.Count";
    private const string DAILY_GAME_START_DATE_KEY = "Analytics.GameStartsDaily.Date";
    private const string DAILY_GAME_START_COUNT_KEY = "Analytics.GameStartsDaily.Count";

    public int SessionID => Latest?.ID ?? 0;

    public int SessionBackgroundResumeCount => Latest?.BackgroundResumeCount ?? 0;

    public int SessionGamesWon => Latest?.GamesWon ?? 0;

    public int SessionGamesLost => Latest?.GamesLost ?? 0;

    /// <summary>In seconds, up to now.</summary>
    public long SessionDuration =>
        _active && Latest is { } session ? session.Duration + (session.IsOpen ? session.Uncounted(Now) : 0) : 0;

    /// <summary>
    /// Takes at least two sessions, otherwise 0. The one before the last has ended by the time
    /// another is added, so its Till is set.
    /// </summary>
    public long PreviousSessionEndTimestamp => _sessions is [.., var previous, _] ? previous.Till : 0;

    public int DailySessionCount => GetDailySessionCount(TimeMachine.Today());

    public int DailyGameStartsCount => GetDailyGameStartsCount(TimeMachine.Today());

    private StorageProfile Storage => profileManager.Get<StorageProfile>();

    /// <param name="day">A local date.</param>
    public int GetDailySessionCount(DateTime day)
    {
        // Session starts are kept in Unix seconds, so the local midnight goes through UTC before
        // the two are compared.
        var midnight = TimeMachine.TotalUnixSeconds(TimeMachine.ToUtc(day.Date));
        return StoredCount(DAILY_SESSION_DATE_KEY, DAILY_SESSION_COUNT_KEY, day) ?? _sessions.Count(session => session.From >= midnight);
    }

    /// <param name="day">A local date.</param>
    public int GetDailyGameStartsCount(DateTime day) => StoredCount(DAILY_GAME_START_DATE_KEY, DAILY_GAME_START_COUNT_KEY, day) ?? 0;

    public void RecordGameStart()
    {
        if (_active)
            StoreCount(DAILY_GAME_START_DATE_KEY, DAILY_GAME_START_COUNT_KEY, DailyGameStartsCount + 1);
    }

    /// <summary>The seconds played since a Unix time.</summary>
    /// <param name="duration">Adds up the whole counted durations of the sessions since then: call <see cref="Refresh"/> first.</param>
    public long GetUptime(long startTimestamp, bool duration)
    {
        var sessions = _active ? _sessions.FindAll(session => HasRunSince(session, startTimestamp)) : [];
        // Say the start is 1000, the first session ran from 900 to 1100 with 200 seconds counted,
        // one between has 50, and the open last one has 30 plus 10 uncounted. With duration that
        // gives 200 + 50 + 30 = 280, without it 100 + 50 + 40 = 190.
        return sessions switch
        {
            [] => 0,
            [var only] => duration ? only.Duration : Now - startTimestamp,
            [var first, .. var between, var last] =>
                (duration ? Math.Max(0, first.Duration) : first.Till - startTimestamp)
                + between.Sum(session => Math.Max(0, session.Duration))
                + last.Duration + (duration ? 0 : last.Uncounted(Now)),
        };
    }

    // A session that a crash left unclosed has ended too, or it would count towards every later moment.
    private static bool HasRunSince(Session session, long timestamp) => session.IsOpen || session.Till > timestamp;

    /// <summary>
    /// The invariant culture keeps the stored text comparable when the device's language or
    /// calendar changes.
    /// </summary>
    private static string DateText(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null means that nothing is stored for that day, which is not the same as a count of 0: it
    /// lets each caller choose its own fallback.
    /// </summary>
    private int? StoredCount(string dateKey, string countKey, DateTime day) =>
        Storage.GetString(dateKey) == DateText(day) ? Math.Max(0, Storage.GetInt(countKey)) : null;

    /// <summary>
    /// Stamps the count with today's date, so the count passed in has to be today's.
    /// </summary>
    private void StoreCount(string dateKey, string countKey, int count)
    {
        Storage.Set(dateKey, DateText(TimeMachine.Today()));
        Storage.Set(countKey, count);
    }

    /// <summary>
    /// Has to run before the new session joins the list. On a new day the count falls back to the
    /// list, which would already include that session and give 2 instead of 1.
    /// </summary>
    private void CountSessionOfToday() => StoreCount(DAILY_SESSION_DATE_KEY, DAILY_SESSION_COUNT_KEY, DailySessionCount + 1);

    private void ForgetDailyCounts()
    {
        string[] keys = [DAILY_SESSION_DATE_KEY, DAILY_SESSION_COUNT_KEY, DAILY_GAME_START_DATE_KEY, DAILY_GAME_START_COUNT_KEY];
        foreach (var key in keys)
            Storage.DeleteKey(key);
    }
}
