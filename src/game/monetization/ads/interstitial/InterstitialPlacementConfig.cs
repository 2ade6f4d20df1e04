using Newtonsoft.Json;

namespace Core.Advert;

[JsonPolymorph]
internal class InterstitialPlacementConfig : AdvertPlacementConfig
{
    /// <summary>Paid after the ad, and listed on the screen before it.</summary>
    [JsonProperty("Reward")]
    public Reward? Reward { get; init; }

    /// <summary>The template of the screen that announces the ad; without one the ad comes at once.</summary>
    [JsonProperty("InterstitialScreen"), JsonConverter(typeof(JsonConverterAssetReference))]
    public AssetReference? InterstitialScreen { get; init; }

    /// <summary>The seconds for which that screen stays.</summary>
    [JsonProperty("InterstitialTimeout", DefaultValueHandling = DefaultValueHandling.Include)]
    public int InterstitialTimeout { get; init; } = 3;

    /// <summary>The seconds of quiet after any purchase activity.</summary>
    [JsonProperty("PaymentTimeout", DefaultValueHandling = DefaultValueHandling.Include)]
    public int PaymentTimeout { get; init; } = 60;

    /// <summary>The seconds of quiet after the session's start.</summary>
    [JsonProperty("StartupTimeout", DefaultValueHandling = DefaultValueHandling.Include)]
    public int StartupTimeout { get; init; } = 60;

    [JsonProperty("Triggers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<TriggerData> Triggers { get; init; } = [];

    /// <summary>The first of these that can be shown follows the ad.</summary>
    [JsonProperty("Offers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<InterstitialOffer> Offers { get; init; } = [];

    public override Type PlacementType => typeof(InterstitialPlacement);

    public override AdvertType AdvertType => AdvertType.Interstitial;
}
