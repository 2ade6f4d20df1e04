using Newtonsoft.Json;

namespace Core.Rewards;

/// <summary>How an entry is shown on the reward screen.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal class RewardView
{
    /// <summary>The entry's own template, if it has one.</summary>
    [JsonProperty("Reference")]
    public PrefabReference? Reference { get; init; }

    /// <summary>Credited, but not shown.</summary>
    [JsonProperty("Hidden")]
    public bool Hidden { get; init; }

    /// <summary>Shown apart from the rest, and larger.</summary>
    [JsonProperty("Special")]
    public bool Special { get; init; }

    public RewardView Clone() => new()
    {
        Reference = Reference is null ? null : new PrefabReference(Reference.AssetId),
        Hidden = Hidden,
        Special = Special,
    };
}
