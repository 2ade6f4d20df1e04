/*
 * Connects the reporting settings to the error reporter. Configure has to run first: it stores the
 * options that Apply writes to, installs the hooks, and picks the saved record or else the shipped
 * one. UpdateConfig later swaps the record through the same Apply and keeps the saved copy in
 * step. Each error event passes BeforeSend, which counts it against the limit, tags it with
 * readings and runs the registered processors.
 */
using System.Globalization;
using Gemlace.Platform;

namespace Core.Reporting;

/// <summary>Sets the error reporter up, and sees every report before it is sent.</summary>
internal sealed class ErrorReportingOptionsConfiguration : DataAsset
{
    private const int MB = 1048576;
    private const float LowestSampleRate = 0.1f;
    private const string LogTag = $"[{IErrorReporter.Name}]";

    private readonly List<(string Id, Action<ErrorEvent> Process)> _processors = [];
    private List<ErrorReportingConfig> _configs = [];
    private int _breadcrumbMessageLimit = 512;
    private ErrorReportingConfig? _config;
    private ReporterOptions _options = new();
    /// <summary>
    /// Error events seen so far, dropped ones included; it is not reset when the record changes.
    /// </summary>
    private int _count;
    private long _startupGametime;
    private long _startupRealtime;

    /// <summary>The key under which remote configuration holds the record for this build.</summary>
    public string ConfigID => ErrorReportingConfig.IDFor(Diagnostics.Environment);

    /// <summary>
    /// Falls back to a newly made default when no shipped record matches the environment.
    /// </summary>
    private ErrorReportingConfig ShippedConfig =>
        _configs.Find(config => config.Environment == Diagnostics.Environment)
        ?? ErrorReportingConfig.CreateDefault(Diagnostics.Environment);

    public void Configure(ReporterOptions options)
    {
        // Stored before Apply runs, which would otherwise write to the placeholder options.
        _options = options;
        _startupGametime = TimeMachine.NowSeconds();
        _startupRealtime = TimeMachine.NowSeconds(timelapse: false);

        options.Release = Diagnostics.Release;
        options.Environment = Diagnostics.Environment.ToString();
        options.BeforeSend = BeforeSend;
        options.BeforeSendTransaction = BeforeSendTransaction;
        options.BeforeBreadcrumb = Constants.Admin ? ShortenBreadcrumb : null;
        // Reads the record on each call, so a rate that arrives later takes effect without setting
        // the sampler again.
        options.TracesSampler = operation => operation == StartupAPI.OPERATION ? _config?.StartupTracesSampleRate : null;
        options.AutoStartupTraces = false;
        options.AutoSceneLoadTraces = false;

        // A saved remote record wins over the shipped one, so the last remote settings already
        // hold before new ones arrive.
        Apply(ErrorReportingConfig.CreatePersist(Diagnostics.Environment) ?? ShippedConfig);
        Diagnostics.Reporter.ConfigureScope(scope => scope.UserId = Device.UserID);
    }

    /// <summary>Takes a remote record; null goes back to the shipped one.</summary>
    public void UpdateConfig(ErrorReportingConfig? config)
    {
        if (config is null)
        {
            // A shipped record is already in use, so there is nothing to go back from.
            if (_config is not null && _configs.Contains(_config))
                return;

            Apply(ShippedConfig);
            // Without this the next launch would pick up the withdrawn record again.
            ErrorReportingConfig.DeletePersist();
        }
        else if (config.Environment == Diagnostics.Environment && config.Hash != _config?.Hash)
        {
            // Reached only for a record of this environment whose hash differs from the current
            // one, so a repeated update costs no write.
            Apply(config);
            ErrorReportingConfig.Persist(config);
        }
    }

    /// <summary>A processor may add to every error event. Of two with one id, the first stays.</summary>
    public void AddProcessor(string id, Action<ErrorEvent> processor)
    {
        if (!_processors.Exists(known => known.Id == id))
            _processors.Add((id, processor));
    }

    public void RemoveProcessor(string id) => _processors.RemoveAll(known => known.Id == id);

    private static TraceTransaction BeforeSendTransaction(TraceTransaction transaction)
    {
        if (transaction.Operation == StartupAPI.OPERATION)
        {
            Log.Info($"{LogTag} transaction sending: name={transaction.Name}, sampled={transaction.IsSampled}, "
                + $"spans={transaction.SpanCount}, breadcrumbs={transaction.Breadcrumbs.Count}, "
                + $"breadcrumbsChars={transaction.Breadcrumbs.Sum(crumb => crumb.Message?.Length ?? 0)}");
        }

        return transaction;
    }

    private void Apply(ErrorReportingConfig config)
    {
        _config = config;
        _options.CaptureInEditor = config.CaptureInEditor;
        // A rate below 0.1 is passed on as null: 0.05 and 0 both become null, while 0.1 is kept.
        _options.SampleRate = config.SampleRate >= LowestSampleRate ? config.SampleRate : null;
        _options.TracesSampleRate = config.TracesSampleRate;
        _options.MaxBreadcrumbs = config.MaxBreadcrumbs;
        Log.Info($"{LogTag} config applied: environment={config.Environment}, release={_options.Release}, "
            + $"sampleRate={config.SampleRate}, tracesSampleRate={config.TracesSampleRate}, "
            + $"startupTracesSampleRate={config.StartupTracesSampleRate}");
    }

    private ErrorEvent? BeforeSend(ErrorEvent errorEvent)
    {
        // With a limit of 10, events 1 to 9 pass and the tenth and later ones are dropped; a limit
        // of 0 drops all. The increment is atomic, so events from several threads each get their
        // own number.
        if (Interlocked.Increment(ref _count) >= _config?.EventLimit)
        {
            Log.Warning($"{LogTag} Log limit is reached!");
            return null;
        }

        foreach (var (tag, value) in Readings())
            errorEvent.Tags[tag] = value.ToString(CultureInfo.InvariantCulture);
        // Loops over a copy, so a processor may add or remove processors meanwhile. They run after
        // the readings and can overwrite those tags.
        foreach (var (_, process) in _processors.ToArray())
            Log.Guard(() => process(errorEvent));
        return errorEvent;
    }

    private (string Tag, long Value)[] Readings()
    {
        var heap = GC.GetGCMemoryInfo();
        var reserved = Environment.WorkingSet;
        // Kept at zero or above, as the heap size could exceed the committed bytes. With a working
        // set of 300 MB, 80 committed and 60 in the heap, 20 are unused and 280 count as
        // allocated.
        var unused = Math.Max(0, heap.TotalCommittedBytes - heap.HeapSizeBytes);
        return
        [
            ("Game.Startup.Gametime", TimeMachine.NowSeconds() - _startupGametime),
            ("Game.Startup.Realtime", TimeMachine.NowSeconds(timelapse: false) - _startupRealtime),
            ("Game.Memory.TotalAllocated", (reserved - unused) / MB),
            ("Game.Memory.Reserved", reserved / MB),
            ("Game.Memory.ReservedUnused", unused / MB),
            ("Game.Memory.ManagedHeapSize", heap.TotalCommittedBytes / MB),
            ("Game.Memory.ManagedHeapUsed", GC.GetTotalMemory(forceFullCollection: false) / MB),
        ];
    }

    /// <summary>
    /// With a limit of 512, a message of 600 characters keeps its first 512 and gains " ...(+88
    /// chars)", so the result is a little over the limit. A limit below 1 turns shortening off.
    /// </summary>
    private Breadcrumb ShortenBreadcrumb(Breadcrumb breadcrumb)
    {
        var limit = _breadcrumbMessageLimit;
        return limit >= 1 && breadcrumb.Message is { } message && message.Length > limit
            ? breadcrumb with { Message = $"{message[..limit]} ...(+{message.Length - limit} chars)" }
            : breadcrumb;
    }
}
