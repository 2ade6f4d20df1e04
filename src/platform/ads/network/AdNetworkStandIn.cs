/*
 * Answers on the next frame with one ready adapter, or with null while Fails is set.
 */
namespace Gemlace.Platform;

public sealed class AdNetworkStandIn : IAdNetworkSdk
{
    public bool Fails { get; set; }

    public async Task<IReadOnlyDictionary<string, AdapterStatus>?> Initialize()
    {
        await Wait.NextFrame();
        return Fails ? null : new Dictionary<string, AdapterStatus> { ["House"] = new("Ready", 16, "House ads") };
    }
}
