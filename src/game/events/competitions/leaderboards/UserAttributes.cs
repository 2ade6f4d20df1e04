using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>A player's standing among all players, for one who is not listed on the global board itself.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class UserAttributes
{
    [JsonProperty("user_global_score")] public int GlobalScore { get; set; }

    [JsonProperty("user_global_place")] public int GlobalPlace { get; set; }
}
