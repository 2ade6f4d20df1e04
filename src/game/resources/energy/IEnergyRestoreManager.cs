namespace Game.Energy;

/// <summary>Offers the player the ways to refill energy.</summary>
internal interface IEnergyRestoreManager
{
    /// <summary>Ends when the player has refilled or given up: look at the balance afterwards.</summary>
    Task TryRestoreEnergyAsync(string placement, string source);
}
