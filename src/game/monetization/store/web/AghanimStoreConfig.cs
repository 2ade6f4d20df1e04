using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>Who is offered web checkout, through which provider, and what they gain by it. An empty list lets everybody in.</summary>
[JsonPolymorph]
internal sealed class AghanimStoreConfig : RemoteConfig<AghanimStoreConfig>
{
    /// <summary>The item of the bonus. Only the shipped configuration has it.</summary>
    internal ItemReference? _defaultConvertRewardItem;

    [JsonProperty("AghanimRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> AghanimRequirements { get; init; } = [];

    [JsonProperty("AppChargeRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> AppChargeRequirements { get; init; } = [];

    [JsonProperty("PriceDiscountPercent", DefaultValueHandling = DefaultValueHandling.Include)]
    public int PriceDiscountPercent { get; init; } = 5;

    [JsonProperty("FirstPriceDiscountPercent", DefaultValueHandling = DefaultValueHandling.Include)]
    public int FirstPriceDiscountPercent { get; init; } = 10;

    /// <summary>In US dollars.</summary>
    [JsonProperty("MinimalPriceToUse")]
    public float MinimalPriceToUse { get; init; }

    [JsonProperty("DefaultProductImageUrl")]
    public string? DefaultProductImageUrl { get; init; }

    /// <summary>The bonus for each started US dollar.</summary>
    [JsonProperty("DefaultConvertRewardsRate", DefaultValueHandling = DefaultValueHandling.Include)]
    public int DefaultConvertRewardsRate { get; init; } = 50;
}
