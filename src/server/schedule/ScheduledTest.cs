namespace Gemlace.Server;

/// <summary>An A/B test.</summary>
public sealed record ScheduledTest : ScheduleEntry
{
    /// <summary>Where every player is, until the developer tools move them.</summary>
    public required string Cohort { get; init; }

    public IReadOnlyList<string> Cohorts { get; init; } = ["A", "B"];

    public ScheduleStatus Status { get; init; }
}
