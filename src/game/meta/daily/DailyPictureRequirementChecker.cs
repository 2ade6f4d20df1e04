/*
 * Ties a requirement type to the profile: the measured value is IsActive, read anew whenever the
 * rule runs.
 */
namespace Game.DailyPicture;

[JsonPolymorph]
internal sealed class RequirementDailyPictureActive : Requirement<bool>;

internal sealed class DailyPictureRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    protected override void DefineRules() => Measure<RequirementDailyPictureActive>(_ => profileManager.Get<DailyPictureProfile>().IsActive);
}
