/*
 * Holds the service's user reply, set once through the constructor, whose parameters Json.NET
 * matches to the JSON names; LevelServer's access checks read Role.
 */
using Newtonsoft.Json;

namespace Game.LevelEditor;

internal sealed class UserData(string? displayName, string? givenName, string? surname, string? email, string? role) : IUser
{
    [JsonProperty("displayName")] public string? DisplayName { get; } = displayName;

    [JsonProperty("givenName")] public string? GivenName { get; } = givenName;

    [JsonProperty("surname")] public string? Surname { get; } = surname;

    [JsonProperty("email")] public string? Email { get; } = email;

    [JsonProperty("role")] public string? Role { get; } = role;
}
