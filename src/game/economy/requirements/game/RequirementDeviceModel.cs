namespace Core.Requirements;

/// <summary>Holds on the listed device models, whatever its operator.</summary>
[JsonPolymorph]
internal sealed class RequirementDeviceModel : Requirement<List<string>>
{
}
