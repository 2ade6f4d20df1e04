/*
 * Makes a requirement stand for a whole trick, by running the requirements in that trick's config
 * through Checker. A requirement without a trick throws.
 */
namespace Game.Tricks;

internal sealed class TrickAvailableRequirementChecker : RequirementCheckerBase
{
    protected override void DefineRules() => Define<RequirementTrickAvailable>(IsAvailable, it => IsAvailable(it), _ => true);

    private bool IsAvailable(RequirementTrickAvailable requirement)
    {
        var trick = requirement.Trick ?? throw new InvalidOperationException("RequirementTrickAvailable has no trick config assigned");
        return Checker.Check(trick.Data.Requirements);
    }
}
