/*
 * Holds a list of products and finds them by id. Of copies what it is given, while Get compares
 * ids by exact case and gives the first match, or null when there is none.
 */
using Newtonsoft.Json;

namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class ProductConfig : RemoteConfig<ProductConfig>
{
    [JsonProperty("Products", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<Product> _products = [];

    public IReadOnlyList<Product> Products => _products;

    public static ProductConfig Of(IEnumerable<Product> products) => new() { _products = [.. products] };

    public Product? Get(string? productID) => _products.Find(product => product.ID == productID);
}
