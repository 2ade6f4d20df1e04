namespace Core.Tolmund;

/// <summary>The choice between the device's profile and another that the server holds.</summary>
/// <param name="SynchroService">Through what the server found its profile, such as a social network.</param>
/// <param name="Timestamp">When the server's profile was saved, in Unix seconds.</param>
internal sealed record Synchro(string? SynchroID, string? SynchroService, Profile DeviceProfile, Profile ServerProfile, long? Timestamp)
{
    /// <summary>
    /// Whether the server's profile can be taken. One from a newer game has been read only in part, so it never can,
    /// not even when that newer game has also touched the device's profile.
    /// </summary>
    public bool IsSynchroAllowed =>
        ServerProfile.CurrentVersion == DeviceProfile.CurrentVersion
        && ServerProfile.CurrentVersion <= Version.Parse(Device.Version)
        && ServerProfile.SaveID >= 0;
}
