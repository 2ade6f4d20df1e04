using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>What every replay mode is configured with. The concrete class picks the mode and its board feature.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class LevelModeConfig
{
    /// <summary>Keys the mode's saved record and its texts.</summary>
    [JsonProperty("Id")]
    public string Id { get; init; } = "";

    [JsonProperty("AnalyticsId")]
    public string AnalyticsId { get; init; } = "";

    /// <summary>The balance of replay currency at which the mode opens; zero makes it free.</summary>
    [JsonProperty("UnlockCost")]
    public int UnlockCost { get; init; }

    /// <summary>A <see cref="LevelMode"/>, built from this configuration and the mode's record.</summary>
    public abstract Type ModeType { get; }

    /// <summary>The board feature of the mode's levels, built from this configuration.</summary>
    public abstract Type CoreFeatureType { get; }
}
