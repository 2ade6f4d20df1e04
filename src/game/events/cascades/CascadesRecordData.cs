using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>The event currency's balance, kept in the campaign's record so that it ends with the campaign.</summary>
[JsonPolymorph]
internal sealed class CascadesRecordData : ProfileRecord
{
    [JsonProperty("ItemProfile")]
    public ItemProfile ItemProfile { get; private set; } = new();
}
