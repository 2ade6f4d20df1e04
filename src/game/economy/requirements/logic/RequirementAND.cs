using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>Holds when all of its requirements do.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class RequirementAND : IRequirement
{
    [JsonProperty("AND"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> AND { get; init; } = [];
}
