/*
 * A segment with at most one product, which it wraps in a list; without a product the list is
 * empty.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class SingleProductOfferSegment : OfferSegment
{
    [JsonProperty("Product"), JsonConverter(typeof(JsonConverterPolymorphic<OfferProduct>))]
    private OfferProduct? _product = null;

    public override IReadOnlyList<OfferProduct> Products => _product is null ? [] : [_product];
}
