/*
 * Supplies the measured values that the rate-us requirements are checked against, taken from the
 * prompt history and the player's level.
 */
namespace Game.RateUs;

internal sealed class RateUsRequirements(IProfileManager profileManager, IProgressionManager progressionManager) : RequirementCheckerBase
{
    private RateUsProfile Profile => profileManager.Get<RateUsProfile>();

    protected override void DefineRules()
    {
        Measure<RequirementRateUsCNT>(requirement => Profile.GetPlaceCount(requirement.Period));
        // With no prompt yet, the last time counts as 0, so the result is the whole Unix time, far
        // beyond any ordinary timeout.
        Measure<RequirementRateUsTimeout>(_ => TimeMachine.NowUnixSeconds() - (Profile.Shows.Count > 0 ? Profile.Shows[^1] : 0));
        // Never below zero: a level of 12 after a prompt at 15 gives 0, and 20 gives 5.
        Measure<RequirementRateUsLevelsSinceLastShowCNT>(_ => Math.Max(0, progressionManager.GlobalLevelID - Profile.LastShownLevel));
    }
}
