using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>The players that an entry is for: those who match everything named here. Case is ignored.</summary>
public sealed record Audience
{
    /// <summary>Values of the "parameters" that the game sends with its request.</summary>
    public JsonObject Parameters { get; init; } = [];

    /// <summary>The cohort, by test.</summary>
    public Dictionary<string, string> Cohorts { get; init; } = [];

    internal bool Includes(JsonObject? playerParameters, IReadOnlyDictionary<string, string> playerCohorts) =>
        Parameters.All(wanted => Same(wanted.Value?.ToString(), playerParameters?[wanted.Key]?.ToString()))
        && Cohorts.All(wanted => Same(wanted.Value, playerCohorts.GetValueOrDefault(wanted.Key)));

    private static bool Same(string? wanted, string? actual) => string.Equals(wanted, actual, StringComparison.OrdinalIgnoreCase);
}
