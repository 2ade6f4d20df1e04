namespace Module.Game.EmailCollection.Requirements;

/// <summary>Where the player is, as the ad consent flow sees it: "Unknown", "Gdpr" or "Other".</summary>
[JsonPolymorph]
internal sealed class RequirementGDPR : Requirement<string>;
