using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The interstitial that interrupts a long level.</summary>
[JsonPolymorph]
internal sealed class AdBreakPlacementConfig : AdvertPlacementConfig
{
    /// <summary>Seconds of active play between two breaks.</summary>
    [JsonProperty]
    public int ActivePlayInterval { get; init; } = 45;

    public override Type PlacementType => typeof(InterstitialPlacement);

    public override AdvertType AdvertType => AdvertType.Interstitial;
}
