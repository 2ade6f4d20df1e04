using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>Never holds: switches off whatever its list gates.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class RequirementDISABLED : IRequirement
{
    public string Parameter => "DISABLED";
}
