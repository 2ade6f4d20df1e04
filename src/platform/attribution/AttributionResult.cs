/*
 * Carries one attribution as data compared by value: network and campaign must be passed, though
 * either may be null, and the other details stay null unless an initializer sets them.
 */
namespace Gemlace.Platform;

/// <summary>Where an install came from.</summary>
public sealed record AttributionResult(string? Network, string? Campaign)
{
    public string? AdGroup { get; init; }

    public string? Creative { get; init; }

    public string? ClickLabel { get; init; }

    public string? TrackerName { get; init; }

    public string? TrackerToken { get; init; }

    public string? CostType { get; init; }

    public double? CostAmount { get; init; }

    public string? CostCurrency { get; init; }
}
