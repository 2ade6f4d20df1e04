using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>A lid that opens once enough cells of one colour are finished outside it.</summary>
[JsonPolymorph]
internal sealed class BlockedAreaCompleteColorModeConfig : LevelModeConfig
{
    /// <summary>Bounds of the share of the first segment that the lid covers.</summary>
    [JsonProperty("MinRatio")]
    public float MinRatio { get; init; }

    [JsonProperty("MaxRatio")]
    public float MaxRatio { get; init; }

    /// <summary>The share of a colour's open cells that must be finished.</summary>
    [JsonProperty("RequirementRatio")]
    public float RequirementRatio { get; init; }

    /// <summary>The least requirement that lets a colour be drawn at random.</summary>
    [JsonProperty("MinRequirement")]
    public int MinRequirement { get; init; }

    [JsonProperty("MaxRequirement")]
    public int MaxRequirement { get; init; }

    public override Type ModeType => typeof(BlockedAreaCompleteColorMode);

    public override Type CoreFeatureType => typeof(BlockedAreaCompleteColorFeature);
}
