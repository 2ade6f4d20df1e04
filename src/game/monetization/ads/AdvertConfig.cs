/*
 * Holds the polymorphic placement list read from JSON and finds one by exact ID: the first match
 * wins, and a missing list gives null.
 */
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The placements that a player has.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class AdvertConfig
{
    [JsonProperty, JsonConverter(typeof(JsonConverterPolymorphicList<AdvertPlacementConfig>))]
    public List<AdvertPlacementConfig>? Placements { get; init; }

    public AdvertPlacementConfig? GetPlacement(string id) => Placements?.Find(placement => placement.ID == id);
}
