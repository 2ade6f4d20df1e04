namespace Gemlace.Server;

/// <summary>A player's profile as the server keeps it.</summary>
/// <param name="SaveId">Rises with every accepted push.</param>
/// <param name="Data">The profile's JSON.</param>
public sealed record CloudSave(string StateId, string VendorId, long SaveId, string Data, DateTimeOffset Date)
{
    /// <summary>The save id that the last push came with: the device still has it if the reply was lost.</summary>
    public long PushedSaveId { get; init; }

    /// <summary>The profile's random seed, which tells two profiles with one user id apart.</summary>
    public string? Seed { get; init; }

    /// <summary>The social accounts of the last push, such as "facebookID", by parameter name.</summary>
    public Dictionary<string, string> Accounts { get; init; } = [];
}
