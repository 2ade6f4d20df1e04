/*
 * Describes one panel as JSON data. BannerOfferInjector filters these by prefab, placement and
 * requirements, then wraps each one that passes in a BannerOfferInjection.
 */
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>One panel of a banner offer.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class BannerOfferData
{
    [JsonProperty("RootId")]
    public string RootId { get; init; } = "";

    [JsonProperty("AdPlacementID")]
    public string? AdPlacementID { get; init; }

    /// <summary>What the offer's window is told opened it.</summary>
    [JsonProperty("Source")]
    public string Source { get; init; } = "";

    [JsonProperty("Prefab")]
    public PrefabReference? Prefab { get; init; }

    /// <summary>
    /// Checked only when the panel is injected, so a requirement that stops holding later doesn't
    /// remove it.
    /// </summary>
    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];
}
