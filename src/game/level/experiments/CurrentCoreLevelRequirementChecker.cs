namespace Game.Gameplay;

/// <summary>The level being played is a paid level of the saga.</summary>
[JsonPolymorph]
internal sealed class RequirementCurrentCoreLevelPaid : Requirement<bool>;

/// <summary>The level being played is a bonus level of the saga.</summary>
[JsonPolymorph]
internal sealed class RequirementCurrentCoreLevelBonus : Requirement<bool>;

[RequirementChecker(typeof(CoreState))]
internal sealed class CurrentCoreLevelRequirementChecker(GameplayManager? gameplay = null) : RequirementCheckerBase
{
    public bool IsCurrentCoreLevelPaid() => gameplay?.LevelInfo is GalleryLevelConfig { Paid: true };

    public bool IsCurrentCoreLevelBonus() => gameplay?.LevelInfo is GalleryLevelConfig { Bonus: true };

    protected override void DefineRules()
    {
        Measure<RequirementCurrentCoreLevelPaid>(_ => IsCurrentCoreLevelPaid());
        Measure<RequirementCurrentCoreLevelBonus>(_ => IsCurrentCoreLevelBonus());
    }
}
