/*
 * Measures RequirementLeague by the profile's current league, read whenever the rule is evaluated.
 */
namespace Game.Leagues;

internal sealed class LeaguesRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    protected override void DefineRules() => Measure<RequirementLeague>(_ => profileManager.Get<LeaguesProfile>().CurrentLeague);
}
