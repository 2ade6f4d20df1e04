namespace Game.Energy;

/// <summary>Offers no way to refill event energy.</summary>
internal sealed class EventEnergyRestoreManager
{
    public Task<(EventEnergyRestoreResult Result, string? Payload)> TryRestoreEnergyAsync(string source) =>
        Task.FromResult<(EventEnergyRestoreResult, string?)>((EventEnergyRestoreResult.Cancel, null));
}
