/*
 * A segment that can offer several products, read from JSON into a private field. The list is
 * empty when the JSON names none.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class PluralProductOfferSegment : OfferSegment
{
    [JsonProperty("Products", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<OfferProduct>))]
    private List<OfferProduct> _products = [];

    public override IReadOnlyList<OfferProduct> Products => _products;
}
