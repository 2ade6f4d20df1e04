namespace Core.Requirements;

/// <summary>The campaign that brought the player: equal ignoring case, or with MOD containing the text.</summary>
[JsonPolymorph]
internal sealed class RequirementAdjustCampaign : Requirement<string>;

/// <summary>The campaign matches a regular expression, or with NE does not.</summary>
[JsonPolymorph]
internal sealed class RequirementAdjustCampaignPattern : Requirement<string>;

/// <summary>The network that brought the player: exactly equal, or with MOD containing the lower-case text.</summary>
[JsonPolymorph]
internal sealed class RequirementAdjustNetwork : Requirement<string>;
