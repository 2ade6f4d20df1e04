namespace Core.Requirements;

/// <summary>The player's global level.</summary>
[JsonPolymorph]
internal sealed class RequirementCoreLevel : Requirement<int>;

/// <summary>Whether the global level is one of a list. Only a data asset can give the list.</summary>
[JsonPolymorph]
internal sealed class RequirementCoreLevels : Requirement<bool>
{
    public IReadOnlyList<int>? Levels { get; init; }
}

/// <summary>The global level counted from an offset. Only a data asset can give the offset.</summary>
[JsonPolymorph]
internal sealed class RequirementCoreModuloLevel : Requirement<int>
{
    public int LevelOffset { get; init; }
}

[JsonPolymorph]
internal sealed class RequirementCoreWinStreak : Requirement<int>;

[JsonPolymorph]
internal sealed class RequirementCoreLoseStreak : Requirement<int>;

[JsonPolymorph]
internal sealed class RequirementTotalLevelsCompleted : Requirement<int>;
