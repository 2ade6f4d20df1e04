namespace Game.Tricks;

/// <summary>The tricks in the order of their buttons, and how a player gets one that has run out.</summary>
internal sealed class TricksConfig : DataAsset
{
    public IReadOnlyList<TrickConfig?> TrickConfigs { get; init; } = [];

    /// <summary>While these hold, the restore window replaces the direct purchases. An empty list switches it off.</summary>
    public IReadOnlyList<IRequirement> RestoreWindowRequirements { get; init; } = [];

    /// <summary>While these hold, the restore window also sells for coins.</summary>
    public IReadOnlyList<IRequirement> RestoreForCoinsRequirements { get; init; } = [];

    public List<TrickConfig> GetTricks(RequirementChecker checker) =>
        [.. TrickConfigs.OfType<TrickConfig>().Where(trick => checker.Check(trick.Data.Requirements))];

    public bool IsRestoreWindowEnabled(RequirementChecker checker) =>
        !RestoreWindowRequirements.IsNullOrEmpty() && checker.Check(RestoreWindowRequirements);

    public bool IsRestoreForCoinsEnabled(RequirementChecker checker) => checker.Check(RestoreForCoinsRequirements);
}
