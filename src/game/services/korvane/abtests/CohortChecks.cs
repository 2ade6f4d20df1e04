namespace Core.Korvane;

/// <summary>The check behind the looks that change in one cohort of a test.</summary>
internal static class CohortChecks
{
    /// <summary>
    /// Whether the player is in the cohort of a test whose id contains the fragment. An empty fragment or cohort names no
    /// test, and without the manifest's keeper nobody is in one.
    /// </summary>
    public static bool IsInCohort(this KorvaneManager? korvane, string testIDFragment, string cohort) =>
        testIDFragment.Length > 0 && cohort.Length > 0 && korvane?.IsMatchCohort(testIDFragment, cohort) == true;
}
