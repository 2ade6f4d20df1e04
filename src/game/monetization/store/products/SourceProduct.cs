using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>A full price to show beside a reduced one.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class SourceProduct(string id, float usd) : IProduct
{
    [JsonConstructor]
    public SourceProduct() : this("", 0)
    {
    }

    [JsonProperty("ID")]
    public string ID { get; private set; } = id;

    [JsonProperty("USD")]
    public float USD { get; private set; } = usd;
}
