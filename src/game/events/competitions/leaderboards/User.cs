using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>Who stands on a board: avatar and frame are the ids of their items, empty for no picture.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class User
{
    [JsonProperty("nickname")] public string? Nickname { get; set; }

    [JsonProperty("avatar")] public string? Avatar { get; set; }

    [JsonProperty("frame")] public string? Frame { get; set; }
}
