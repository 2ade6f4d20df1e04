using Game.Energy;

namespace Game.Pending;

/// <summary>Offers no way to refill.</summary>
internal sealed class PendingEnergyRestoreManager : IEnergyRestoreManager
{
    public Task TryRestoreEnergyAsync(string placement, string source) => Task.CompletedTask;
}
