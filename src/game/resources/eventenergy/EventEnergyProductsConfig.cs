/*
 * Holds the two product lists that EventEnergyProductController chooses between; with the defaults
 * the feature is on but both lists are empty, so the restore window has no products to show.
 */
using Newtonsoft.Json;

namespace Game.EventEnergy;

[JsonPolymorph]
internal sealed class EventEnergyProductsConfig : RemoteConfig<EventEnergyProductsConfig>
{
    public bool Enabled { get; init; } = true;

    /// <summary>While one of these offers runs, the extended products replace the regular ones.</summary>
    public IReadOnlyList<string> TargetOfferIDs { get; init; } = ["EventEnergyOffer_1_1"];

    [JsonProperty("RegularProducts"), JsonConverter(typeof(JsonConverterPolymorphicList<EventEnergyProduct>))]
    public List<EventEnergyProduct> RegularProducts { get; init; } = [];

    [JsonProperty("ExtendedProducts"), JsonConverter(typeof(JsonConverterPolymorphicList<EventEnergyProduct>))]
    public List<EventEnergyProduct> ExtendedProducts { get; init; } = [];
}
