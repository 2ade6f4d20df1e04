namespace Core.Requirements;

/// <summary>The class name of the current game state, such as "MetaState".</summary>
[JsonPolymorph]
internal sealed class RequirementGameState : Requirement<string>;
