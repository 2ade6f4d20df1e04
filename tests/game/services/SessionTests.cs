/*
 * Checks how sessions are counted, timed and reported, and how deferred events outlive the
 * process. The virtual clock supplies the time, After lets some of it pass and sends an
 * application signal, and Launch replaces the services while the files stay. The clock and the
 * recorder live through all launches of a test, so the recorded events cover the whole of it. Each
 * test calls Setup itself, since the moment of that call is part of what is checked.
 */
namespace Game.Tests;

public sealed class SessionTests : IDisposable
{
    private readonly VirtualClock _clock = new();
    private readonly Run _run;
    private readonly RecordingTelmark _telmark = new();

    private Container _container = null!;

    public SessionTests()
    {
        _run = Run.Begin(new RunOptions { Clock = _clock });
        Launch();
    }

    /// <summary>
    /// Resolved anew at each use, because Launch replaces the container and a kept manager would
    /// belong to the disposed one.
    /// </summary>
    private SessionManager Sessions => _container.Resolve<SessionManager>();

    private DeferredAnalyticsManager Deferred => _container.Resolve<DeferredAnalyticsManager>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// An absence of 300 seconds still continues session 1, which then lasts 40 + 10 = 50 seconds.
    /// One second more starts session 2, with only the 10 seconds since the return.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 50)]
    [InlineData(301, 2, 10)]
    public void AShortAbsenceReopensTheSessionAndIsNotCounted(int away, int id, long duration)
    {
        Sessions.Setup();
        After(40, ApplicationEventSignal.UNFOCUS);
        After(away, ApplicationEventSignal.FOCUS);
        _clock.Advance(TimeSpan.FromSeconds(10));

        Assert.Equal((id, id, duration), (Sessions.SessionID, Sessions.DailySessionCount, Sessions.SessionDuration));
        Assert.Equal(["session_start", "session_close", "session_start"], _telmark.Names);
    }

    [Fact]
    public void QuittingLongAfterLosingFocusAddsNoTime()
    {
        var start = TimeMachine.NowUnixSeconds();
        Sessions.Setup();
        After(40, ApplicationEventSignal.UNFOCUS);
        After(5000, ApplicationEventSignal.QUIT);

        // The figures are read after a new launch, so they come from what was saved: the session
        // ended when focus was lost at 40 seconds, not at the quit.
        Launch();
        Sessions.Setup();

        Assert.Equal(40, Sessions.GetUptime(start, duration: true));
        Assert.Equal(start + 40, Sessions.PreviousSessionEndTimestamp);
    }

    [Fact]
    public void ARestartCountsOneNewSessionAndKeepsOneHeartbeat()
    {
        Sessions.Setup();
        After(5, ApplicationEventSignal.RESTART);
        Sessions.Setup();
        // The clock jumps ten minutes without a frame, and then frames run for 121 seconds. A
        // second heartbeat left over from before the restart would show as further `session_alive`
        // entries.
        _clock.Advance(TimeSpan.FromMinutes(10));
        Loop.StepSeconds(121);

        // Two marks passed at once give one report.
        Assert.Equal(
            ["session_start", "session_close", "session_start", "session_alive", "performance", "session_alive"],
            _telmark.Names);
    }

    [Fact]
    public void ASessionLeftByACrashDoesNotCountTowardsLaterUptime()
    {
        Sessions.Setup();
        _clock.Advance(TimeSpan.FromSeconds(500));
        // The refresh is the last thing the session does; launching again without any signal plays
        // the crash.
        Sessions.Refresh();
        Launch();
        Sessions.Setup();

        _clock.Advance(TimeSpan.FromSeconds(20));
        Sessions.Refresh();

        // Asked about the last 10 seconds, it gives the whole 20 of the running session, and none
        // of the 500 before the crash.
        Assert.Equal(20, Sessions.GetUptime(TimeMachine.NowUnixSeconds() - 10, duration: true));
    }

    [Fact]
    public void ADeferredEventIsLoggedOnceEvenIfFocusComesBeforeSetup()
    {
        Deferred.Setup();
        var properties = new Properties { { "level", 7 } };
        Deferred.StoreEvent("abandoned", properties);
        Deferred.CancelEvent(Deferred.StoreEvent("finished", null));
        // Changed after storing, to show that the event keeps the value it was stored with, 7.
        properties["level"] = 8;
        After(0, ApplicationEventSignal.UNFOCUS);

        Launch();
        After(0, ApplicationEventSignal.FOCUS);
        Deferred.Setup();
        // A further launch would log the event a second time if it had stayed in the file.
        Launch();
        Deferred.Setup();

        var (name, logged) = Assert.Single(_telmark.Events);
        Assert.Equal(("abandoned", "7"), (name, logged!["level"]));
    }

    [Fact]
    public void AGarbledFileOfDeferredEventsIsReportedAndItsEventsLeftOut()
    {
        var log = new LogRecorder();
        // The text breaks off inside a name. It has to be in place before Setup.
        File.WriteAllText(Path.Combine(Persistence.PATH, "DeferredAnalytics.json"), "[{ \"name\": \"aband");

        Deferred.Setup();

        Assert.Empty(_telmark.Events);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("DeferredAnalytics.json"));
    }

    // A new set of services over the same files, as after a kill.
    private void Launch()
    {
        // The first call comes from the constructor, when the field is still null in spite of its
        // declaration.
        _container?.Dispose();
        _container = RootContainer.Instance.CreateSubContainer();
        var profiles = new ProfileManager(_container.Resolve<EventDispatcher>(), new Lazy<IConfigChecker>());
        profiles.Initialize(new Profile("ann"));
        _container.BindInstance<IProfileManager>(profiles);
        _container.BindInstance<Telmark>(_telmark);
        _container.Bind<SessionManager>().Eager();
        _container.Bind<DeferredAnalyticsManager>().Eager();
        // Comes last, when the profiles and the recorder are bound for the services to find.
        _container.Start();
    }

    /// <summary>
    /// The clock moves before the signal is sent, so the seconds count from the previous step and
    /// the signal is handled at the later time.
    /// </summary>
    private void After(int seconds, string signal)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        _container.Resolve<EventDispatcher>().Dispatch(new SignalEvent(signal));
    }
}
