using Game.Purchasing;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A product on sale, with the full price to show beside its own.</summary>
[JsonPolymorph]
internal sealed class OfferProductOverwriteIAP : OfferProductIAP
{
    [JsonProperty("SourceProduct")]
    public SourceProduct? SourceProduct { get; init; }

    public bool IsSourceEmpty => string.IsNullOrEmpty(SourceProduct?.ID);
}
