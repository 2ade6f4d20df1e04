/*
 * Carries one error to the reporter; Id and Timestamp are fixed when it is created, not when it is
 * sent.
 */
namespace Gemlace.Platform;

public sealed class ErrorEvent : IReport
{
    public Guid Id { get; } = Guid.NewGuid();

    public DateTime Timestamp { get; } = Time.UtcNow;

    public required string Message { get; init; }

    public ReportLevel Level { get; init; } = ReportLevel.Error;

    /// <summary>The text of the exception, with its stack trace.</summary>
    public string? Exception { get; init; }

    public string? Logger { get; init; }

    public string? Platform { get; init; }

    /// <summary>
    /// When still null at capture, it is filled from the reporter's options; a value set before is
    /// kept.
    /// </summary>
    public string? Release { get; set; }

    public string? Environment { get; set; }

    public string? UserId { get; set; }

    /// <summary>Events with equal fingerprints are grouped.</summary>
    public IReadOnlyList<string> Fingerprint { get; init; } = [];

    /// <summary>
    /// A tag set here wins: the scope's tag is added only where the key is missing.
    /// </summary>
    public Dictionary<string, string> Tags { get; } = [];

    public Dictionary<string, object?> Contexts { get; } = [];

    public List<Breadcrumb> Breadcrumbs { get; } = [];
}
