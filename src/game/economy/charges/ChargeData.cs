using Newtonsoft.Json;

namespace Core.Charges;

[JsonObject(MemberSerialization.OptIn)]
internal abstract class ChargeData
{
    /// <summary>The id of the item.</summary>
    [JsonProperty("itemGuid")]
    public string? GUID { get; init; }

    /// <summary>The class of the <see cref="IChargeProcessor"/> that handles this kind.</summary>
    public abstract Type Type { get; }
}
