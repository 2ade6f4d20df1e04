namespace Gemlace.Platform;

public sealed record AdapterStatus(string State, int LatencyMs, string Description);

/// <summary>The SDK of the one ad network that must be started before the mediation SDK.</summary>
[StandIn(typeof(AdNetworkStandIn))]
public interface IAdNetworkSdk
{
    /// <summary>Ends with the status of each adapter by name, or with null when the start failed.</summary>
    Task<IReadOnlyDictionary<string, AdapterStatus>?> Initialize();
}
