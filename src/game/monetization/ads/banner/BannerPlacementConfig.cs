/*
 * Ties banner settings to the BannerPlacement type and the Banner advert type; the background
 * stays white when the JSON names no colour.
 */
using Newtonsoft.Json;

namespace Core.Advert;

[JsonPolymorph]
internal sealed class BannerPlacementConfig : AdvertPlacementConfig
{
    [JsonProperty("Background", DefaultValueHandling = DefaultValueHandling.Include), JsonConverter(typeof(JsonConverterColor))]
    public Color Background { get; init; } = Color.White;

    public override Type PlacementType => typeof(BannerPlacement);

    public override AdvertType AdvertType => AdvertType.Banner;
}
