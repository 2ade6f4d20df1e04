using Newtonsoft.Json;

namespace Game.Purchasing;

internal enum CurrencyOrder
{
    Start,
    End,
}

/// <summary>How the prices of one currency are written.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class PriceRule
{
    [JsonProperty("Code")]
    public string? Code { get; init; }

    [JsonProperty("CurrencyOrder")]
    public CurrencyOrder CurrencyOrder { get; init; }

    [JsonProperty("Space")]
    public bool Space { get; init; }

    /// <summary>Empty keeps the store's own symbol.</summary>
    [JsonProperty("CurrencyOverride")]
    public string? CurrencyOverride { get; init; }
}
