namespace Core.Tolmund;

internal static class TolmundEventSignal
{
    /// <summary>The server has accepted the device's profile.</summary>
    public const string SYNCED = "TolmundEventSignal.SYNCED";
}
