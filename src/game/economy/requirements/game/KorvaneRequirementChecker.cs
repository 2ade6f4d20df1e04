/*
 * Checks remote switches and A/B tests, with both services resolved only when a rule first needs
 * them.
 */
namespace Core.Requirements;

/// <summary>Remote switches and A/B tests.</summary>
internal sealed class KorvaneRequirementChecker(Lazy<IRemoteConfigRepository> remoteConfig, Lazy<KorvaneManager> korvaneManager)
    : RequirementCheckerBase
{
    private IEnumerable<ABTest> Tests => korvaneManager.Value.Manifest.GetABTests();

    protected override void DefineRules()
    {
        Measure<RequirementKorvaneBool>(it => remoteConfig.Value.Get(it.Key, false));
        // Id and status must match on the same test, so the verdict is built here and passed to
        // Equality: NE holds when no test has the pair, an empty manifest included.
        Define<RequirementKorvaneAbTest>(
            it => RequirementExtensions.Equality(it.Operator, Tests.Any(test => test.ID == it.Value && test.Status == it.Status)),
            _ => string.Join(", ", Tests.Select(test => $"{test.ID}:{test.Status}")),
            it => $"{it.Value}:{it.Status}");
        // IsMatchCohort gives the verdict; the list of tests only feeds EvalCurrent.
        Define<RequirementKorvaneAbTestCohort>(
            it => RequirementExtensions.Equality(it.Operator, korvaneManager.Value.IsMatchCohort(it.Value, it.Cohort)),
            _ => string.Join(", ", Tests.Select(test => $"{test.ID}:{test.Cohort}:{test.Status}")),
            it => $"{it.Value}:{it.Cohort}");
    }
}
