using Newtonsoft.Json;

namespace Game.Museum;

/// <summary>The income of tips that completed rooms raise.</summary>
[JsonPolymorph]
internal sealed class MuseumTipsRecord : ProfileRecord
{
    [JsonProperty("Amount")] public float Amount { get; set => Set(ref field, value); }

    /// <summary>Tips an hour.</summary>
    [JsonProperty("Rate")] public float Rate { get; set => Set(ref field, value); }

    [JsonProperty("Cap")] public int Cap { get; set => Set(ref field, value); }

    /// <summary>Unix seconds up to which the income has been added.</summary>
    [JsonProperty("Timestamp")] public long Timestamp { get; set => Set(ref field, value); }

    [JsonProperty("LastClaimTimestamp")] public long LastClaimTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("Unlocked")] public bool Unlocked { get; set => Set(ref field, value); }
}
