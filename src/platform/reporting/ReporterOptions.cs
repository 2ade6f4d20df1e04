namespace Gemlace.Platform;

public sealed class ReporterOptions
{
    public string? Release { get; set; }

    public string? Environment { get; set; }

    public bool CaptureInEditor { get; set; }

    /// <summary>The share of error events that is sent; all of them when unset.</summary>
    public float? SampleRate { get; set; }

    public double TracesSampleRate { get; set; }

    public int MaxBreadcrumbs { get; set; } = 100;

    /// <summary>Whether the service times the start of the app by itself.</summary>
    public bool AutoStartupTraces { get; set; } = true;

    /// <summary>Whether the service times scene loads by itself.</summary>
    public bool AutoSceneLoadTraces { get; set; } = true;

    /// <summary>The sample rate for a transaction's operation; null leaves it to <see cref="TracesSampleRate"/>.</summary>
    public Func<string, double?>? TracesSampler { get; set; }

    /// <summary>Returning null drops the event.</summary>
    public Func<ErrorEvent, ErrorEvent?>? BeforeSend { get; set; }

    public Func<TraceTransaction, TraceTransaction?>? BeforeSendTransaction { get; set; }

    public Func<Breadcrumb, Breadcrumb?>? BeforeBreadcrumb { get; set; }
}
