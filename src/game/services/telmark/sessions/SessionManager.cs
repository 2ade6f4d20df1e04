/*
 * Keeps the sessions oldest first, the last being the current one, and moves it along as
 * application signals arrive. Setup loads the saved list, marks sessions left open as unclosed,
 * starts a new one and launches the loop that refreshes its duration. Losing focus or quitting
 * closes the session; regaining focus reopens or replaces it, depending on the time away. Pause
 * and resume only measure time in the background. FLUSH clears _active, and the sessions then stay
 * untouched until Setup runs again.
 */
namespace Core.Analytics;

/// <summary>Divides the player's time into sessions. One lasts while the game has focus, and survives five minutes without.</summary>
[Setup(Grant = [SetupID.Session], Dependency = [SetupID.Profile])]
internal sealed partial class SessionManager(Telmark telmark, IProfileManager profileManager) : ISetupable
{
    private const long RESTART_DELAY_SECONDS = 300;
    private const int LIMIT = 100;
    private const string SESSION_FILE = "Sessions.json";
    private const double KeepAliveSeconds = 60;

    private static readonly RunLocal<long> CurrentStart = new(() => Now);

    private readonly SessionTracker _tracker = new(telmark);

    private List<Session> _sessions = [];
    private bool _active;
    private bool _isKeptAlive;
    private bool _hasReportedFailure;

    // When the game went to the background, by the real clock.
    private long? _backgroundTimestamp;

    /// <summary>When the current session began, in Unix seconds.</summary>
    public static long SessionTimestamp => CurrentStart.Value;

    private static long Now => TimeMachine.NowUnixSeconds();

    private Session? Latest => _sessions.Count > 0 ? _sessions[^1] : null;

    public Task<bool> Setup()
    {
        // On a restart, the signal has already closed one session and opened the next.
        if (_active)
            return Task.FromResult(true);

        _sessions = LoadSessions();
        _active = true;
        _backgroundTimestamp = null;
        // The id that StartSession is about to give, set early so that it is in place when the
        // close events below are tracked. After a last id of 41 it is 42; with no saved sessions
        // it is 1.
        telmark.SetParameter("session_id", SessionID + 1);
        telmark.SetParameter("session_version", Device.Version);
        telmark.SetParameter("session_platform", Device.Platform);

        foreach (var session in _sessions.Where(session => session.IsOpen))
        {
            // Till becomes the moment of this startup, but Duration stays as last counted, since
            // nobody knows how much of the gap was played.
            session.Till = Now;
            session.Status = Session.UNCLOSED;
            _tracker.Track("close", session, "Setup");
        }

        StartSession();
        // The loop has no end, so a second Setup on this instance must not start another beside
        // it.
        if (!_isKeptAlive)
            KeepAlive().Forget();
        return Task.FromResult(true);
    }

    /// <summary>Brings the open session's duration up to now.</summary>
    public void Refresh()
    {
        // A closed session is left alone, so time without focus is not added to its duration.
        if (!_active || Latest is not { IsOpen: true } session)
            return;

        session.CountUpTo(Now);
        _tracker.Track("alive", session, "KeepAlive");
        _tracker.TrackPerformance(session);
        // Comes after both calls, so that the file holds the new duration and any mark that
        // TrackPerformance has raised.
        Persist();
    }

    public void RecordGameResult(bool win)
    {
        if (!_active || Latest is not { } session)
            return;

        if (win)
            session.GamesWon++;
        else
            session.GamesLost++;
        Persist();
    }

    /// <summary>
    /// A missing state gives an empty list, and null entries are dropped, so the rest of the class
    /// can rely on real sessions.
    /// </summary>
    private static List<Session> LoadSessions() => [.. (Persistence.LoadState<List<Session?>>(SESSION_FILE) ?? []).OfType<Session>()];

    private async Task KeepAlive()
    {
        _isKeptAlive = true;
        while (true)
        {
            await Wait.Seconds(KeepAliveSeconds);
            // Refresh checks _active itself, so the loop may keep running while sessions are
            // switched off.
            Refresh();
        }
    }

    private void StartSession()
    {
        if (!_active)
            return;

        CountSessionOfToday();
        CurrentStart.Value = PeriodExtensions.SessionTimestamp = Now;
        // Live starts at the same moment as From, so the first counting covers the time since the
        // start.
        var session = new Session(SessionID + 1) { From = Now, Live = Now };
        _sessions.Add(session);

        _tracker.Track("start", session, "StartSession");
        telmark.SetParameter("session_id", session.ID);
        StartupJournal.SetSession(session.ID);
        Persist();
    }

    // Quitting follows the loss of focus, often much later, and that time was not played.
    [EventHandler(ApplicationEventSignal.UNFOCUS)]
    [EventHandler(ApplicationEventSignal.QUIT)]
    private void CrownSession()
    {
        if (_active && Latest is { IsOpen: true } session)
        {
            session.CountUpTo(Now);
            // CountUpTo has just moved Live to now, so the end and the counted time refer to the
            // same moment.
            session.Till = session.Live;
            session.Status = Session.CLOSED;
            _tracker.Track("close", session, "CrownSession");
        }

        Persist();
    }

    [EventHandler(ApplicationEventSignal.FOCUS)]
    private void ResumeSession()
    {
        if (!_active)
            return;

        // For a session closed at 1000, focus at 1300 reopens it, while focus at 1301 starts a new
        // one.
        if (Latest is not { } session || Now - session.Till > RESTART_DELAY_SECONDS)
        {
            ReplaceSession();
            return;
        }

        // Moving Live forward leaves the time away out of the duration at the next counting.
        session.Live = Now;
        session.Till = 0;
        session.Status = Session.OPEN;
        _tracker.Track("start", session, "ResumeSession");
        Persist();
    }

    [EventHandler(ApplicationEventSignal.PAUSE)]
    private void OnApplicationPause()
    {
        // A repeated pause keeps the first timestamp, so the whole stretch in the background is
        // measured.
        if (!_active || _backgroundTimestamp is not null || Latest is not { } session)
            return;

        _backgroundTimestamp = TimeMachine.NowUnixSeconds(timelapse: false);
        _tracker.Track("to_background", session, "OnApplicationPause");
    }

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnApplicationResume()
    {
        if (!_active || _backgroundTimestamp is not { } since)
            return;

        _backgroundTimestamp = null;
        if (Latest is not { } session)
            return;

        session.BackgroundResumeCount++;
        // Both ends are read with timelapse off, or the difference would mix two clocks. Leaving
        // at 5000 and returning at 5090 gives 90; a clock set back gives 0, and the upper bound
        // keeps the cast from overflowing.
        var away = (int)Math.Clamp(TimeMachine.NowUnixSeconds(timelapse: false) - since, 0, int.MaxValue);
        _tracker.Track("resume_background", session, "OnApplicationResume", away);
        Persist();
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    private void ReplaceSession()
    {
        // The order matters: CrownSession closes the latest session, which after StartSession
        // would be the new one.
        CrownSession();
        StartSession();
    }

    [EventHandler(ApplicationEventSignal.CLEANUP)]
    private void Cleanup()
    {
        if (!_active)
            return;

        // With the list empty, the next session to start gets id 1 again.
        _sessions.Clear();
        _backgroundTimestamp = null;
        Persistence.Delete(SESSION_FILE);
        ForgetDailyCounts();
    }

    [EventHandler(ApplicationEventSignal.FLUSH)]
    private void Deactivate()
    {
        // This also stops Persist, so later signals no longer write the file.
        _active = false;
        _backgroundTimestamp = null;
    }

    private void Persist()
    {
        if (!_active)
            return;

        try
        {
            // Drops the oldest beyond the limit, from memory as well as from the file: of 101
            // sessions one goes, of 40 none.
            _sessions.RemoveRange(0, Math.Max(0, _sessions.Count - LIMIT));
            Persistence.Save(SESSION_FILE, Json.Serialize(_sessions));
        }
        catch (Exception exception)
        {
            Log.Error($"[Session] Persist Exception ({exception.GetType()}) - {exception.Message}");
            // Each failure logs its message, but only the first logs the full exception, as saving
            // is tried again at least every minute during play.
            if (!_hasReportedFailure)
                Log.Exception(exception);
            _hasReportedFailure = true;
        }
    }
}
