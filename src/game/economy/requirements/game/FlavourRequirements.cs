namespace Core.Requirements;

[JsonPolymorph]
internal sealed class RequirementIsAndroid : Requirement<bool>;

[JsonPolymorph]
internal sealed class RequirementIsAdroas : Requirement<bool>;

[JsonPolymorph]
internal sealed class RequirementIsAdroas3 : Requirement<bool>;

/// <summary>The first incentivised flavour only, not the third or the fourth.</summary>
[JsonPolymorph]
internal sealed class RequirementIsIncent : Requirement<bool>;

[JsonPolymorph]
internal sealed class RequirementIsIncent3 : Requirement<bool>;

[JsonPolymorph]
internal sealed class RequirementIsIncent4 : Requirement<bool>;

[JsonPolymorph]
internal sealed class RequirementIsPuzzlePlay : Requirement<bool>;

/// <summary>Still read from configurations, but nothing checks it: it never holds.</summary>
[JsonPolymorph]
internal sealed class RequirementIncentBuild : Requirement<bool>;
