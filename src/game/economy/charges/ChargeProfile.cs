using Newtonsoft.Json;

namespace Core.Charges;

[JsonPolymorph]
internal sealed class ChargeProfile : ProfileRecord
{
    [JsonProperty("Charges", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<string> _charges = [];

    /// <summary>The charges that have been carried out, until the server confirms that it won't send them again.</summary>
    public IReadOnlyList<string> Charges => _charges;

    public void Add(string id)
    {
        _charges.Add(id);
        SetDirty();
    }

    public void Remove(string id)
    {
        _charges.Remove(id);
        SetDirty();
    }
}
