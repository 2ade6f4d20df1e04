using Newtonsoft.Json;

namespace Game.Score;

/// <summary>The saved state of one score configuration. The score itself is the balance of the score item.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class ScoreRecord(string id) : ProfileRecord
{
    [JsonProperty("ID")]
    public string ID { get; private set; } = id;
}
