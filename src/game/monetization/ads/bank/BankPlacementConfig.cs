/*
 * Describes the bank item in JSON: how it looks, what it pays and its priority. AdvertController
 * instantiates the PlacementType given here and passes it this object, so that type must accept a
 * BankPlacementConfig.
 */
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The bank's free item.</summary>
[JsonPolymorph]
internal sealed class BankPlacementConfig : AdvertPlacementConfig
{
    [JsonProperty("Title")]
    public string? Title { get; init; }

    [JsonProperty("Icon"), JsonConverter(typeof(JsonConverterAssetReference))]
    public AssetReference? Icon { get; init; }

    /// <summary>The template of its entry in the bank's list.</summary>
    [JsonProperty("View"), JsonConverter(typeof(JsonConverterAssetReference))]
    public AssetReference? View { get; init; }

    /// <summary>
    /// Without this key in the JSON, the instance made here stays in place.
    /// </summary>
    [JsonProperty("Reward", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Reward Reward { get; init; } = new();

    [JsonProperty("Priority")]
    public int Priority { get; init; }

    public override Type PlacementType => typeof(BankPlacement);

    public override AdvertType AdvertType => AdvertType.Rewarded;
}
