/*
 * Keeps a journal of the start in progress, so that the next process can report a start that broke
 * off. Initialize rotates the old journal into a report and opens a new one; BeginProcessing then
 * attaches the lifecycle callbacks and sends the report. Events, log exceptions, pauses and
 * flushes add entries until Complete, Restart or quitting stops the attempt. The instance methods
 * work through WhileActive, which holds the lock and drops calls outside an attempt. Before
 * Initialize the other static calls do nothing.
 */
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>
/// Records each attempt to start in the journal, and reports the last process's attempt if it never completed.
/// Any thread may call.
/// </summary>
internal sealed class StartupIncompleteDiagnostics : IStartupJournal, IDisposable
{
    private static readonly RunLocal<StartupIncompleteDiagnostics?> Instance = new();

    /// <summary>
    /// Must be re-entrant, as OnQuit calls Stop while already holding it.
    /// </summary>
    private readonly Lock _sync = new();
    private readonly StartupJournal _journal = new(Path.Combine(Application.DataPath, "Diagnostics", "Startup"));
    private StartupState _state = new();
    private double _started;
    private bool _active;
    private StartupJournalReport? _report;
    /// <summary>
    /// Cancels the sending of the last process's report.
    /// </summary>
    private CancellationTokenSource? _previous;
    private StartupJournalLifecycle? _lifecycleCallbacks;

    /// <summary>
    /// Time since this attempt began, to two decimals: a start at 12.5 and a clock at 15.256 give
    /// 2.76.
    /// </summary>
    private double Timestamp => Math.Round(Time.RealtimeSinceStartup - _started, 2);

    /// <summary>Picks up what the last process left behind, and starts the first attempt.</summary>
    public static void Initialize()
    {
        Instance.Value?.Stop(complete: false);
        var recorder = Instance.Value = new StartupIncompleteDiagnostics();
        // Has to precede Start, which opens the new journal.
        recorder._report = recorder._journal.Rotate();
        recorder.Start();
    }

    /// <summary>Starts what needs the frame loop: the periodic flush, and the sending of the last process's report.</summary>
    public static void BeginProcessing() => Instance.Value?.Run();

    public static void Complete() => Instance.Value?.Stop(complete: true);

    public static void Restart()
    {
        if (Instance.Value is not { } recorder)
            return;

        // Besides closing the attempt, this drops any report still unsent. The Run below therefore
        // sends nothing and only recreates the lifecycle callbacks that Stop destroyed.
        recorder.Stop(complete: false);
        recorder.Start();
        recorder.Run();
    }

    /// <summary>Copies the tags that identify the player into the journal's header, and ignores all others.</summary>
    public static void SetProfileTag(string tag, string value)
    {
        // The user's tag keeps its name, while the version's loses its prefix, to match the fields
        // in HeaderData.
        if (tag == "Game.UserID")
            Instance.Value?.SetHeaderField(tag, value);
        else if (tag == "Game.InstallVersion")
            Instance.Value?.SetHeaderField("InstallVersion", value);
    }

    public void Write(string name, string stage, IReadOnlyDictionary<string, object?>? data = null) => WhileActive(() =>
    {
        var json = StartupState.ToJson(data);
        // Apply updates the state first, and its result decides whether an entry is written.
        // Exceptions and timeouts are flushed at once, as the process may not live until the
        // periodic flush.
        if (_state.Apply(name, stage, json))
            Append(name, json, flush: name is "exception" or "timeout");
    });

    public void SetSession(int sessionId) => SetHeaderField("analytics_session", sessionId);

    public void SetHeader(IReadOnlyDictionary<string, object?> fields) => WhileActive(() =>
    {
        foreach (var field in JObject.FromObject(fields).Properties())
            _journal.SetHeaderField(field.Name, field.Value);
    });

    public void SetPaused(bool paused) => WhileActive(() =>
    {
        _state.IsPaused = paused;
        Append(paused ? "background" : "foreground", _state.Snapshot(), flush: true);
        // Going to the background gives up the old report for good; returning doesn't resume it.
        if (paused)
            CancelPreviousReport();
    });

    public void OnFocusChanged(bool focused) => WhileActive(() => Append(focused ? "focus" : "unfocus", []));

    public void OnQuit() => WhileActive(() =>
    {
        Append("quit", _state.Snapshot(), flush: true);
        // Not complete, so the file stays for the next process to pick up.
        Stop(complete: false);
    });

    public void FlushPending() => WhileActive(() =>
    {
        if (_state.IsPaused)
            return;

        // Adds an entry only when the network differs from the last one seen, not on each flush.
        if (_state.Network != StartupState.CurrentNetwork)
        {
            _state.Network = StartupState.CurrentNetwork;
            Append("network", new JObject { ["state"] = _state.Network });
        }

        _journal.Flush(SnapshotEntry);
    });

    /// <summary>Lets go of the file at the end of the run, and leaves it as it is.</summary>
    public void Dispose() => WhileActive(_journal.Dispose);

    private void Start()
    {
        lock (_sync)
        {
            // The state and the start time are set before the journal opens, because the header
            // entry reads its stage, network and timestamp from them.
            _state = new StartupState();
            _started = Time.RealtimeSinceStartup;
            _active = true;
            _journal.Open(Entry("header", HeaderData()));
            StartupJournal.Current = this;
            Log.Written += OnLogged;
        }
    }

    private void Run() => WhileActive(() =>
    {
        _lifecycleCallbacks ??= StartupJournalLifecycle.Create(this);
        if (_report is not { } report)
            return;

        // Cleared before sending, so that a second Run can't send the same report again.
        _report = null;
        StartupIncompleteSender.Send(report, CancellationUtil.CancelAndRenew(ref _previous)).Forget();
    });

    private void Stop(bool complete) => WhileActive(() =>
    {
        // Must be written while the journal is still open and the attempt active.
        if (complete)
            Append("loading_complete", [], flush: true);

        _active = false;
        StartupJournal.Current = null;
        _journal.Dispose();
        // Only a completed start removes its journal, after Dispose has let go of the file. Any
        // other stop leaves it as evidence.
        if (complete)
            _journal.DeleteCurrent();

        // Pairs with the subscription in Start; without it each restart would log an exception
        // once more.
        Log.Written -= OnLogged;
        _lifecycleCallbacks?.Node.Destroy();
        _lifecycleCallbacks = null;
        CancelPreviousReport();
    });

    // An old journal is reported at most once, whether that worked or not.
    private void CancelPreviousReport()
    {
        CancellationUtil.CancelAndDispose(ref _previous);
        _report = null;
        _journal.DeletePrevious();
    }

    private void OnLogged(LogEntry entry)
    {
        // Entries without an exception are ignored. The journal notes only that one occurred, not
        // its message.
        if (entry.Exception is not null)
            WhileActive(() => Append("engine_exception", new JObject { ["log_type"] = "Exception" }, flush: true));
    }

    private void WhileActive(Action action)
    {
        lock (_sync)
        {
            // Tested inside the lock, so a call racing with Stop either finishes first or is
            // dropped.
            if (_active)
                action();
        }
    }

    private void SetHeaderField(string name, JToken value) => WhileActive(() => _journal.SetHeaderField(name, value));

    private void Append(string name, JObject data, bool flush = false) => _journal.Append(Entry(name, data), flush, SnapshotEntry);

    private JObject Entry(string name, JObject data) =>
        new() { ["timestamp"] = Timestamp, ["event"] = name, ["stage"] = _state.Stage, ["data"] = data };

    private JObject SnapshotEntry() =>
        new() { ["event"] = "snapshot", ["timestamp"] = Timestamp, ["stage"] = _state.Stage, ["data"] = _state.Snapshot() };

    /// <summary>
    /// Null fields are not known yet when the attempt opens; SetSession, SetProfileTag and
    /// SetHeader can fill them in later.
    /// </summary>
    private JObject HeaderData() => new()
    {
        ["process_id"] = Environment.ProcessId,
        ["release"] = Diagnostics.Release,
        ["version"] = Device.Version,
        ["build"] = Device.VersionCode,
        ["platform"] = Device.Platform,
        ["environment"] = Diagnostics.Environment.ToString(),
        ["started_utc"] = Time.UtcNow.ToString("O"),
        ["analytics_session"] = null,
        ["Game.UserID"] = null,
        ["InstallVersion"] = null,
        ["adjust_campaign"] = null,
        ["active_ab_tests"] = null,
        ["config_type"] = null,
        ["network"] = _state.Network,
        ["truncated"] = false,
    };
}
