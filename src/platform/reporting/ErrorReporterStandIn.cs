using System.Collections.Concurrent;

namespace Gemlace.Platform;

/// <summary>
/// Samples and filters reports as the real service would, then writes them to a local folder. A transaction is written
/// on a worker, as the real service sends it, so that the frame which ends a trace, the start's among them, does not
/// wait for its text and the disk; what an error or a crash says is written before the call returns.
/// </summary>
public sealed class ErrorReporterStandIn : IErrorReporter, IDisposable
{
    // A hook that logs an error must not have that error reported in turn.
    private readonly ThreadLocal<bool> _isInHook = new();
    private readonly ConcurrentDictionary<string, string> _crashMetadata = new();
    private readonly ConcurrentQueue<IReport> _sent = new();
    private readonly ReportScope _scope = new();
    private readonly ReportFolder _folder = new();
    private readonly Lock _writingLock = new();
    private Task _writing = Task.CompletedTask;
    private bool _isInitialized;

    public bool IsEnabled => _isInitialized && !IsDown;

    /// <summary>While set, the service acts as if it had failed to start.</summary>
    public bool IsDown { get; set; }

    public ReporterOptions Options { get; } = new();

    /// <summary>What this run has sent.</summary>
    public IReadOnlyCollection<IReport> Sent => _sent;

    /// <summary>What ends the process after a forced crash has been reported.</summary>
    public Action Abort { get; set; } = () => Environment.FailFast("A crash was forced.");

    public void Initialize(Action<ReporterOptions> configure)
    {
        if (_isInitialized)
            return;

        configure(Options);
        _isInitialized = true;
        Log.Written += OnLogged;
    }

    public TraceTransaction StartTransaction(string name, string operation, string? description = null) => new(name, operation, Send)
    {
        Description = description,
        IsSampled = IsEnabled ? Draw(Options.TracesSampler?.Invoke(operation) ?? Options.TracesSampleRate) : null,
    };

    public void ConfigureScope(Action<ReportScope> configure)
    {
        lock (_scope)
            configure(_scope);
    }

    public void AddBreadcrumb(Breadcrumb breadcrumb)
    {
        if (!IsEnabled || Filter(breadcrumb, Options.BeforeBreadcrumb) is not { } kept)
            return;

        lock (_scope)
        {
            _scope.Breadcrumbs.Add(kept);
            _scope.Breadcrumbs.RemoveRange(0, Math.Max(0, _scope.Breadcrumbs.Count - Math.Max(0, Options.MaxBreadcrumbs)));
        }
    }

    public Guid CaptureEvent(ErrorEvent errorEvent, Action<ReportScope>? configure = null)
    {
        if (!IsEnabled || !Draw(Options.SampleRate ?? 1))
            return Guid.Empty;

        ApplyScope(errorEvent, configure);
        if (Filter(errorEvent, Options.BeforeSend) is not { } kept)
            return Guid.Empty;

        Deliver("event", kept);
        return kept.Id;
    }

    /// <summary>Waits until every transaction sent has been written.</summary>
    public void Flush()
    {
        Task writing;
        lock (_writingLock)
            writing = _writing;

        // Only at the end of a run, or where a test reads the folder: the writes take milliseconds.
#pragma warning disable RS0030
        writing.Wait();
#pragma warning restore RS0030
    }

    public void Dispose() => Flush();

    public void SetCrashMetadata(string key, string value) => _crashMetadata[key] = value;

    public void ForceCrash()
    {
        var crash = new ErrorEvent { Message = "Abort", Level = ReportLevel.Fatal, Contexts = { ["metadata"] = _crashMetadata } };
        ApplyScope(crash);
        Deliver("crash", crash);
        Abort();
    }

    // Not the run's own source: whether something is reported must not change how the game plays.
#pragma warning disable RS0030
    private static bool Draw(double rate) => Random.Shared.NextDouble() < rate;
#pragma warning restore RS0030

    private void OnLogged(LogEntry entry)
    {
        if (_isInHook.Value)
            return;

        var level = entry.Level switch
        {
            LogLevel.Info => ReportLevel.Info,
            LogLevel.Warning => ReportLevel.Warning,
            _ => ReportLevel.Error,
        };
        if (level == ReportLevel.Error)
            CaptureEvent(new ErrorEvent { Message = entry.Message, Exception = entry.Exception?.ToString() });
        AddBreadcrumb(new Breadcrumb(entry.Message, "log") { Level = level });
    }

    private void Send(TraceTransaction transaction)
    {
        if (!IsEnabled || transaction.IsSampled != true)
            return;

        ApplyScope(transaction);
        if (Filter(transaction, Options.BeforeSendTransaction) is { } kept)
            Deliver("transaction", kept);
    }

    private void ApplyScope(IReport report, Action<ReportScope>? configure = null)
    {
        ReportScope scope;
        lock (_scope)
            scope = _scope.Copy();
        configure?.Invoke(scope);

        report.Release ??= Options.Release;
        report.Environment ??= Options.Environment;
        report.UserId ??= scope.UserId;
        report.Breadcrumbs.AddRange(scope.Breadcrumbs);
        foreach (var (tag, value) in scope.Tags)
            report.Tags.TryAdd(tag, value);
    }

    private T? Filter<T>(T item, Func<T, T?>? hook) where T : class
    {
        var wasInHook = _isInHook.Value;
        _isInHook.Value = true;
        try
        {
            return hook is null ? item : hook(item);
        }
        finally
        {
            _isInHook.Value = wasInHook;
        }
    }

    private void Deliver(string kind, IReport report)
    {
        _sent.Enqueue(report);
        if (report is TraceTransaction transaction)
            WriteBehind(ReportFolder.Place(kind, report), transaction.Snapshot());
        else
            _folder.Write(kind, report);
    }

    // One at a time and in the order sent.
    private void WriteBehind(string path, IReport report)
    {
        lock (_writingLock)
            _writing = _writing.ContinueWith(_ => Log.Guard(() => _folder.WriteAt(path, report)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
