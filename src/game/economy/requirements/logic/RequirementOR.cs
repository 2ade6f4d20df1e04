using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>Holds when one of its requirements does.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class RequirementOR : IRequirement
{
    [JsonProperty("OR"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> OR { get; init; } = [];
}
