namespace Game.DressUp;

/// <summary>Whether a free dress-up event is running.</summary>
[JsonPolymorph]
internal sealed class RequirementDressUpEventAnyActive : Requirement<bool>;
