/*
 * Defines the notes that the reporter gathers in its scope and adds to later reports.
 */
namespace Gemlace.Platform;

public enum ReportLevel
{
    Info,
    Warning,
    Error,
    Fatal,
}

/// <summary>Something that happened before a report.</summary>
public sealed record Breadcrumb(string? Message, string? Category = null, string? Type = null)
{
    /// <summary>
    /// Taken when the record is created, so it doesn't depend on when a report is sent.
    /// </summary>
    public DateTime Timestamp { get; init; } = Time.UtcNow;

    /// <summary>
    /// Info unless set, as that is the enum's zero value.
    /// </summary>
    public ReportLevel Level { get; init; }

    public IReadOnlyDictionary<string, string>? Data { get; init; }
}
