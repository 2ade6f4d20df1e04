/*
 * Holds the currency rules and finds one by its code. Case is ignored, so "usd" finds the rule for
 * "USD", and the first match wins when a code is listed twice.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class PriceFormatterConfig : RemoteConfig<PriceFormatterConfig>
{
    // The key is the one that the server sends.
    [JsonProperty("AghanimStoreSettings", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<PriceRule> Rules { get; init; } = [];

    public bool TryGetRule(string code, [NotNullWhen(true)] out PriceRule? rule) =>
        (rule = Rules.Find(each => string.Equals(each.Code, code, StringComparison.OrdinalIgnoreCase))) is not null;
}
