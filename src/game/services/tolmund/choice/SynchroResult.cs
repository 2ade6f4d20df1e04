namespace Core.Tolmund;

/// <summary>Which profile the player has picked.</summary>
internal enum SynchroResult
{
    Unknown,
    Device,
    Server,
}
