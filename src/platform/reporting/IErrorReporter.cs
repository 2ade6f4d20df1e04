namespace Gemlace.Platform;

/// <summary>The crash and error reporting service. Once initialised it also reports logged errors. Any thread may call.</summary>
[StandIn(typeof(ErrorReporterStandIn))]
public interface IErrorReporter
{
    /// <summary>What logs and preferences call the service.</summary>
    const string Name = "Reporter";

    /// <summary>The folder of the data folder in which it keeps its reports.</summary>
    const string Folder = "Reports";

    bool IsEnabled { get; }

    /// <summary>The options stay live: a later change applies to later reports.</summary>
    void Initialize(Action<ReporterOptions> configure);

    TraceTransaction StartTransaction(string name, string operation, string? description = null);

    /// <summary>Changes what rides on every later report.</summary>
    void ConfigureScope(Action<ReportScope> configure);

    void AddBreadcrumb(Breadcrumb breadcrumb);

    /// <summary>Returns the event's id, or the empty id when it was dropped.</summary>
    /// <param name="configure">Changes a copy of the scope, for this event alone.</param>
    Guid CaptureEvent(ErrorEvent errorEvent, Action<ReportScope>? configure = null);

    /// <summary>A note that is attached to the report of a native crash.</summary>
    void SetCrashMetadata(string key, string value);

    /// <summary>Aborts the process, to try crash reporting out.</summary>
    void ForceCrash();
}
