namespace Game.EventLocations;

/// <summary>Whether some event location is running.</summary>
[JsonPolymorph]
internal sealed class RequirementEventLocationAnyActive : Requirement<bool>;
