namespace Gemlace.Server;

/// <summary>What the manifest service remembers of a player.</summary>
public sealed record KorvanePlayer
{
    public HashSet<string> AcknowledgedCampaigns { get; init; } = [];

    public HashSet<string> AcknowledgedTests { get; init; } = [];

    /// <summary>The cohort, by test.</summary>
    public Dictionary<string, string> EnforcedCohorts { get; init; } = [];

    internal string CohortIn(ScheduledTest test) => EnforcedCohorts.GetValueOrDefault(test.Id, test.Cohort);
}
