using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The interstitial that interrupts a long level.</summary>
[JsonPolymorph]
internal sealed class AdBreakPlacementConfig : InterstitialPlacementConfig
{
    /// <summary>The seconds of active play between two breaks.</summary>
    [JsonProperty("ActivePlayInterval", DefaultValueHandling = DefaultValueHandling.Include)]
    public int ActivePlayInterval { get; init; } = 45;
}
