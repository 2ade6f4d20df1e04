namespace Core.Profiles;

/// <summary>Describes the player to the servers. A record that implements it is asked by the profile.</summary>
internal interface IProfileParameterProvider
{
    IEnumerable<KeyValuePair<string, object?>> Parameters { get; }
}
