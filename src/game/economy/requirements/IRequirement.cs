namespace Core.Requirements;

/// <summary>
/// A condition on the player's state, evaluated by the <see cref="RequirementChecker"/>. A list means "all of them".
/// </summary>
internal interface IRequirement;
