using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>A lid that opens once a marked area elsewhere on the board is finished.</summary>
[JsonPolymorph]
internal sealed class BlockedAreaCompleteAreaModeConfig : LevelModeConfig
{
    /// <summary>Bounds of the share of the first segment that the lid covers.</summary>
    [JsonProperty("MinRatio")]
    public float MinRatio { get; init; }

    [JsonProperty("MaxRatio")]
    public float MaxRatio { get; init; }

    /// <summary>Bounds of the share of the first segment that the marked area covers.</summary>
    [JsonProperty("MinTargetRatio")]
    public float MinTargetRatio { get; init; }

    [JsonProperty("MaxTargetRatio")]
    public float MaxTargetRatio { get; init; }

    public override Type ModeType => typeof(BlockedAreaCompleteAreaMode);

    public override Type CoreFeatureType => typeof(BlockedAreaCompleteAreaFeature);
}
