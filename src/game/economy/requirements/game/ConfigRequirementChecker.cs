/*
 * Answers boolean requirements from Device and the profile manager, comparing each answer with the
 * operand, so EQ with an operand of false holds when the query returns false.
 */
namespace Core.Requirements;

/// <summary>The platform, and the flavour of the game that the install was attributed to.</summary>
internal sealed class ConfigRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        Measure<RequirementIsAdroas>(_ => profileManager.IsAdroas());
        Measure<RequirementIsAndroid>(_ => Device.Android);
        Measure<RequirementIsAdroas3>(_ => profileManager.IsAdroas3());
        // This class is measured by IsIncent2, although its own name carries no number.
        Measure<RequirementIsIncent>(_ => profileManager.IsIncent2());
        Measure<RequirementIsIncent3>(_ => profileManager.IsIncent3());
        Measure<RequirementIsIncent4>(_ => profileManager.IsIncent4());
        Measure<RequirementIsPuzzlePlay>(_ => profileManager.IsPuzzlePlay());
    }
}
