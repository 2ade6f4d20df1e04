/*
 * Holds an offer's segments in order and links each to its neighbours. The links are not part of
 * the JSON, so Link rebuilds them after reading and in the config's own serialising hooks.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>Which products are offered to which players. The first segment whose requirements hold is taken.</summary>
[JsonPolymorph]
internal class OfferBalance : RemoteConfig<OfferBalance>
{
    [JsonProperty("Segmentation", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<OfferSegment>))]
    public IReadOnlyList<OfferSegment> Segmentation { get; init; } = [];

    protected override void OnSerialize() => Link();

    protected override void OnDeserialize() => Link();

    [OnDeserialized]
    private void OnReadFromJson(StreamingContext context) => Link();

    private void Link()
    {
        foreach (var (index, segment) in Segmentation.Index())
        {
            // ElementAtOrDefault gives null outside the list, so the first segment has no previous
            // one and the last no next. Of three, the middle one gets segments 0 and 2. Null
            // entries are skipped.
            segment?.PrevSegment = Segmentation.ElementAtOrDefault(index - 1);
            segment?.NextSegment = Segmentation.ElementAtOrDefault(index + 1);
        }
    }
}
