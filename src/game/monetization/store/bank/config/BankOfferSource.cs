using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>A kind of offer that may open over the bank, and for which of the bank's sources.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BankOfferSource
{
    /// <summary>The class name of the offer's model.</summary>
    [JsonProperty("OfferType")]
    public string? OfferType { get; init; }

    /// <summary>Empty stands for every source.</summary>
    [JsonProperty("Include", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<string?> Include { get; init; } = [];

    [JsonProperty("Exclude", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<string?> Exclude { get; init; } = [];

    public bool Match(string? value) => (Include.Count == 0 || Include.Contains(value)) && !Exclude.Contains(value);
}
