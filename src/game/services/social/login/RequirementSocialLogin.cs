namespace Game.Socials;

/// <summary>A social login is under way, or has just ended: the game may have been left for the login's own screens.</summary>
[JsonPolymorph]
internal sealed class RequirementSocialLogin : Requirement<bool>;
