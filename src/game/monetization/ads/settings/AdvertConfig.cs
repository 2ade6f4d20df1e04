using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The ad units and placements of one audience.</summary>
internal sealed class AdvertConfig : RemoteConfig<AdvertConfig>
{
    /// <summary>Also the ad segment in analytics.</summary>
    [JsonProperty("ID")]
    public string ID { get; init; } = "";

    [JsonProperty("RewardedAdUnit")]
    public AdUnit RewardedAdUnit { get; init; }

    [JsonProperty("SecondaryRewardedAdUnit")]
    public AdUnit SecondaryRewardedAdUnit { get; init; }

    /// <summary>The unit whose price floor is predicted.</summary>
    [JsonProperty("MlRewardedAdUnit")]
    public AdUnit MlRewardedAdUnit { get; init; }

    [JsonProperty("InterstitialAdUnit")]
    public AdUnit InterstitialAdUnit { get; init; }

    [JsonProperty("SecondaryInterstitialAdUnit")]
    public AdUnit SecondaryInterstitialAdUnit { get; init; }

    [JsonProperty("MlInterstitialAdUnit")]
    public AdUnit MlInterstitialAdUnit { get; init; }

    [JsonProperty("BannerAdUnit")]
    public AdUnit BannerAdUnit { get; init; }

    /// <summary>Whom the configuration is for. The one without any is the default.</summary>
    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    [JsonProperty("Placements"), JsonConverter(typeof(JsonConverterPolymorphicList<AdvertPlacementConfig>))]
    public IReadOnlyList<AdvertPlacementConfig>? Placements { get; init; }

    /// <summary>Whether banners are loaded at all.</summary>
    [JsonProperty("BannerRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> BannerRequirements { get; init; } = [];

    /// <summary>Whether interstitials are loaded at all.</summary>
    [JsonProperty("InterstitialRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> InterstitialRequirements { get; init; } = [];

    /// <summary>Whether loads are preceded by a header bid.</summary>
    public bool AmazonAdsEnabled => Device.Mobile || Device.WindowsUniversal;

    public AdUnit GetAdUnit(AdvertType type) => type switch
    {
        AdvertType.Rewarded => RewardedAdUnit,
        AdvertType.Interstitial => InterstitialAdUnit,
        AdvertType.Banner => BannerAdUnit,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown advert type"),
    };

    /// <summary>False for a unit that repeats the primary one.</summary>
    public bool TryGetSecondaryAdUnit(AdvertType type, out AdUnit unit)
    {
        unit = Choose(type, SecondaryRewardedAdUnit, SecondaryInterstitialAdUnit);
        return unit.IsConfigured && unit.ID != GetAdUnit(type).ID;
    }

    /// <summary>False for a unit that repeats either of the other two.</summary>
    public bool TryGetMlAdUnit(AdvertType type, out AdUnit unit)
    {
        unit = Choose(type, MlRewardedAdUnit, MlInterstitialAdUnit);
        return unit.IsConfigured && unit.ID != GetAdUnit(type).ID && !(TryGetSecondaryAdUnit(type, out var second) && second.ID == unit.ID);
    }

    /// <summary>The distinct, configured units of a format: primary, secondary, ML.</summary>
    public IEnumerable<AdUnit> GetAdUnits(AdvertType type)
    {
        if (GetAdUnit(type) is { IsConfigured: true } primary)
            yield return primary;
        if (TryGetSecondaryAdUnit(type, out var second))
            yield return second;
        if (TryGetMlAdUnit(type, out var third))
            yield return third;
    }

    public AdvertPlacementConfig? GetPlacement(string id) => Placements?.FirstOrDefault(placement => placement.ID == id);

    private static AdUnit Choose(AdvertType type, AdUnit rewarded, AdUnit interstitial) => type switch
    {
        AdvertType.Rewarded => rewarded,
        AdvertType.Interstitial => interstitial,
        _ => default,
    };
}
