/*
 * Wraps one requirement, read from JSON by its concrete kind, whose verdict LogicChecker asks of
 * the registry and inverts.
 */
using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>Holds when its requirement does not.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class RequirementNOT : IRequirement
{
    [JsonProperty("NOT"), JsonConverter(typeof(JsonConverterPolymorphic<IRequirement>))]
    public IRequirement? NOT { get; init; }
}
