/*
 * Answers each lookup with no placement, while registering or unregistering throws, so callers may
 * only look placements up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Pending;

/// <summary>Knows no placement, so no ad is ever offered.</summary>
internal sealed class PendingAdvertManager : IAdvertManager
{
    public void Register(IAdvertPlacement placement) => throw new NotSupportedException("Ads are not available.");

    public void Unregister(IAdvertPlacement placement) => throw new NotSupportedException("Ads are not available.");

    /// <summary>
    /// Forwards to the generic overload with the interface as T, so both lookups share one answer.
    /// </summary>
    public bool TryGetPlacement(string? placementID, [NotNullWhen(true)] out IAdvertPlacement? placement) =>
        TryGetPlacement<IAdvertPlacement>(placementID, out placement);

    public bool TryGetPlacement<T>(string? placementID, [NotNullWhen(true)] out T? placement) where T : class
    {
        placement = null;
        return false;
    }
}
