namespace Game.Cascades;

/// <summary>Holds while some Cascades event is unlocked, started and not over: other features may put it in their conditions.</summary>
[JsonPolymorph]
internal sealed class RequirementCascadesAnyActive : Requirement<bool>, IRequirementCascades;
