/*
 * Times a cold start on a clock that counts from the birth of the process, and reports it as a
 * transaction with tags and measurements. Initialize puts the instance behind StartupAPI, Begin
 * opens the engine's stage, and the game's first StartChild closes that stage and starts the
 * watchdog. Scopes build a tree of stages, while Record keeps finished ones in a separate list.
 * The first of Complete, Fail or the watchdog ends the start, and later changes are ignored.
 * Lists, measurements and the finished flag are written under one lock.
 */
using System.Globalization;
using Gemlace.Platform;

namespace Core.Reporting;

/// <summary>Times the cold start and reports it as one transaction. A restart of the game is not measured.</summary>
internal sealed class StartupTracker : IStartupTracker
{
    private const string UNKNOWN = "unknown";
    private const int WATCHDOG_SECONDS = 180;
    private const string EngineStage = "Engine.SplashAndScene";

    private static readonly RunLocal<StartupTracker> Instance = new(() => new StartupTracker());

    private readonly Lock _sync = new();
    private readonly List<StartupStage> _stages = [];
    private readonly List<StartupStage> _records = [];
    private readonly Dictionary<string, double> _measurements = [];
    /// <summary>
    /// The engine clock at construction. Field initializers run before the constructor body, so the
    /// fallback there can already read it.
    /// </summary>
    private readonly double _engineMilliseconds = EngineMilliseconds;
    private readonly double _originMilliseconds;
    private TraceTransaction? _transaction;
    private IScope? _engineScope;
    private bool _watching;
    private bool _finished;
    private bool _install;
    private string _target = UNKNOWN;

    /// <summary>
    /// Without a process age the engine clock serves as the origin, and the pre-engine time comes
    /// out as 0.
    /// </summary>
    private StartupTracker() => _originMilliseconds = ProcessMilliseconds() ?? _engineMilliseconds;

    public static StartupTracker INSTANCE => Instance.Value;

    public bool Active => !_finished;

    /// <summary>Milliseconds since the process started.</summary>
    public double Elapsed => _originMilliseconds + EngineMilliseconds - _engineMilliseconds;

    /// <summary>The stages recorded after the fact, longest first once the start is over. They are not sent.</summary>
    public IReadOnlyList<StartupStage> Records => _records;

    private static double EngineMilliseconds => Time.RealtimeSinceStartup * 1000;

    private static string BuildKind => !Constants.Release ? "DEV" : Constants.Admin ? "PROD-CHEATS" : "PROD";

    private string ElapsedText => Elapsed.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>Anchors the clock and installs the tracker.</summary>
    public static void Initialize() => StartupAPI.Tracker = INSTANCE;

    /// <summary>Opens the engine's stage, which lasts until the game opens its first.</summary>
    public static void Begin()
    {
        var tracker = INSTANCE;
        StartupJournal.Write("engine_started", EngineStage);
        // The transaction has to come before the scope, or the engine's stage would be timed
        // without a span.
        tracker.EnsureTransaction();
        tracker._engineScope = tracker.OpenScope(null, tracker._transaction, EngineStage);
    }

    public IScope? StartChild(string operation)
    {
        StartupJournal.Write("stage_started", operation);
        if (_finished)
            return null;

        EnsureTransaction();
        // The game's first stage marks the end of the engine's. On later calls the field is null
        // and nothing happens.
        CloseEngineScope();
        if (!_watching)
        {
            // Set once, so one watchdog runs per start. Its 180 seconds count from the game's
            // first stage, not from the process.
            _watching = true;
            Watch().Forget();
        }

        return OpenScope(null, _transaction, operation);
    }

    /// <summary>
    /// A null parent makes a stage of depth 1. A null span still gives a timed stage, only without
    /// a trace. StartupScope calls back here for nested stages.
    /// </summary>
    public IScope OpenScope(StartupStage? parent, TraceSpan? parentSpan, string operation)
    {
        var stage = new StartupStage(operation, Elapsed, parent);
        lock (_sync)
            _stages.Add(stage);
        return new StartupScope(this, stage, parentSpan?.StartChild(operation));
    }

    public void SetTarget(string state) => WhileActive(() => _target = state);

    public void SetInstall(bool install) => WhileActive(() => _install = install);

    public void Record(string stage, double milliseconds)
    {
        // Read before the lock, so that waiting for it does not shift the stage. 200 ms recorded
        // at 3000 gives a stage from 2800 to 3000.
        var now = Elapsed;
        WhileActive(() => _records.Add(new StartupStage(stage, now - milliseconds, now)));
    }

    public void Measure(string key, double value) => WhileActive(() => _measurements[key] = value);

    public void Complete() => Close(SpanStatus.Ok, "ok");

    public void Fail(string reason) => Close(SpanStatus.InternalError, reason);

    private static double? ProcessMilliseconds()
    {
        try
        {
            return PlatformServices.Get<IDevice>().ProcessAge?.TotalMilliseconds;
        }
        catch (Exception exception)
        {
            Log.Warning($"[Startup] android process start time is unavailable: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// "Engine.SplashAndScene" becomes "startup.engine_splashandscene".
    /// </summary>
    private static string KeyOf(StartupStage stage) => "startup." + stage.Name.Replace('.', '_').Replace(' ', '_').ToLowerInvariant();

    /// <summary>
    /// Checks the flag and makes the change under the same lock. Close sets the flag in here too,
    /// so nothing is altered while the report is built.
    /// </summary>
    private void WhileActive(Action change)
    {
        lock (_sync)
        {
            if (!_finished)
                change();
        }
    }

    /// <summary>
    /// While the reporter is off no transaction is made, and the next StartChild tries again.
    /// Stages opened until then have no span.
    /// </summary>
    private void EnsureTransaction()
    {
        if (_transaction is not null)
            return;

        if (!Diagnostics.Reporter.IsEnabled)
        {
            Log.Warning($"[Startup] transaction skipped: {IErrorReporter.Name} is not enabled ({ElapsedText}ms)");
            return;
        }

        _transaction = Diagnostics.Reporter.StartTransaction(StartupAPI.NAME_LOADING, StartupAPI.OPERATION);
        Log.Info($"[Startup] transaction started: operation={_transaction.Operation}, sampled={_transaction.IsSampled}, "
            + $"trace={_transaction.Id:N} ({ElapsedText}ms)");
    }

    private void CloseEngineScope()
    {
        _engineScope?.Dispose();
        _engineScope = null;
    }

    private async Task Watch()
    {
        await Wait.RealSeconds(WATCHDOG_SECONDS);
        if (_finished)
            return;

        StartupJournal.Write("timeout", StartupJournal.DefaultStage);
        Fail("timeout");
    }

    private void Close(SpanStatus status, string result) => WhileActive(() =>
    {
        // Covers a start that ends before the game has opened a stage.
        CloseEngineScope();
        _finished = true;
        var total = Elapsed;
        // Finish ignores a second call, so only stages that are still open take the total as their
        // end.
        _stages.ForEach(stage => stage.Finish(total));
        _records.Sort((left, right) => right.Duration.CompareTo(left.Duration));
        if (_transaction is null)
            return;

        // Set at the end, because SetInstall may come long after the transaction was opened.
        _transaction.Name = _install ? StartupAPI.NAME_INSTALL : StartupAPI.NAME_LOADING;
        AddTags(_transaction.Tags, result);
        AddMeasurements(_transaction.Measurements, total);
        _transaction.Finish(status);
        _transaction = null;
    });

    private void AddTags(Dictionary<string, string> tags, string result)
    {
        tags["Startup.Install"] = _install ? "true" : "false";
        tags["Startup.Target"] = _target;
        tags["Startup.Result"] = result;
        tags["Startup.Build"] = BuildKind;
        if (!string.IsNullOrEmpty(BuildConstants.Commit))
            tags["Startup.Commit"] = BuildConstants.Commit;
    }

    private void AddMeasurements(Dictionary<string, Measurement> measurements, double total)
    {
        measurements["startup.total"] = Measurement.Milliseconds(total);
        // With a process age of 1800 and an engine clock of 500 at construction, this is 1300 and
        // engine_init is 500. When the engine clock reads 2500, Elapsed is 3800.
        measurements["startup.pre_engine"] = Measurement.Milliseconds(_originMilliseconds - _engineMilliseconds);
        measurements["startup.engine_init"] = Measurement.Milliseconds(_engineMilliseconds);
        // Nested stages are left out, as they have a parent that stands for them. If two stages
        // share a key, the one that started later stays.
        foreach (var stage in _stages.Where(stage => stage.Depth == 1).OrderBy(stage => stage.Start))
            measurements[KeyOf(stage)] = Measurement.Milliseconds(stage.Duration);
        // Added last, so a key given to Measure replaces an equal one from above.
        foreach (var (key, value) in _measurements)
            measurements[key] = new Measurement(value);
    }
}
