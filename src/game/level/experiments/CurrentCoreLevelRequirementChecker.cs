namespace Game.Gameplay;

/// <summary>The level being played is a paid level of the saga.</summary>
[JsonPolymorph]
internal sealed class RequirementCurrentCoreLevelPaid : Requirement<bool>;

/// <summary>The level being played is a bonus level of the saga.</summary>
[JsonPolymorph]
internal sealed class RequirementCurrentCoreLevelBonus : Requirement<bool>;

/// <summary>
/// The level being played is one of the saga that the player has not won yet: neither a replay of a won level, in the
/// gallery or in one of its modes, nor an event's level.
/// </summary>
[JsonPolymorph]
internal sealed class RequirementCurrentCoreLevelAhead : Requirement<bool>;

[RequirementChecker(typeof(CoreState))]
internal sealed class CurrentCoreLevelRequirementChecker(GameplayManager? gameplay = null) : RequirementCheckerBase
{
    public bool IsCurrentCoreLevelPaid() => gameplay?.LevelInfo is GalleryLevelConfig { Paid: true };

    public bool IsCurrentCoreLevelBonus() => gameplay?.LevelInfo is GalleryLevelConfig { Bonus: true };

    public bool IsCurrentCoreLevelAhead() =>
        gameplay is { LevelInfo: GalleryLevelConfig { LevelGroup: LevelGroup.Core }, GameParams.ProgressionManager: not Game.Replay.LevelMode, IsWonBefore: false };

    protected override void DefineRules()
    {
        Measure<RequirementCurrentCoreLevelPaid>(_ => IsCurrentCoreLevelPaid());
        Measure<RequirementCurrentCoreLevelBonus>(_ => IsCurrentCoreLevelBonus());
        Measure<RequirementCurrentCoreLevelAhead>(_ => IsCurrentCoreLevelAhead());
    }
}
