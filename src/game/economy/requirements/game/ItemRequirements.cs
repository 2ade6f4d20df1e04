using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>Whether the player's holdings cover all of the packs.</summary>
[JsonPolymorph]
internal sealed class RequirementItemCheck : Requirement<bool>
{
    [JsonProperty("Packs"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public IReadOnlyList<IPack> Packs { get; init; } = [];
}

/// <summary>Whether some provider owns the item now.</summary>
[JsonPolymorph]
internal sealed class RequirementItemRegistered : Requirement<bool>
{
    [JsonProperty("ItemAssetGUID")]
    public string ItemAssetGUID { get; init; } = "";
}
