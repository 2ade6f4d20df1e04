/*
 * Compares each test in a newly published manifest with the player's stored record, and logs an
 * event for what has changed. The record is updated along with the event, which keeps the next
 * manifest from repeating it. Concluded tests are also acknowledged through KorvaneManager.
 */
namespace Core.Korvane;

/// <summary>Reports each step of the player's A/B tests once. For the cohort, ask <see cref="KorvaneManager.IsMatchCohort"/>.</summary>
internal sealed class ABTestManager(KorvaneManager korvane, IProfileManager profileManager, Telmark telmark)
{
    public const string ABTestCohortChangeEvent = "abtest_cohort_change";

    [EventHandler(ProfileEventSignal.LOADED)]
    private void OnProfileLoaded() => profileManager.Get<ABTestProfile>().Clean();

    [EventHandler(ManifestEventSignal.UPDATE)]
    private void Update()
    {
        foreach (var test in korvane.Manifest.GetABTests())
            Follow(test);
    }

    private void Follow(ABTest test)
    {
        // A test met for the first time gets a record with its present cohort, so no change is
        // logged for it. A later move from "A" to "B" is logged once, with "B" as the cohort.
        var record = profileManager.Get<ABTestProfile>().Fetch(test.ID, test.Cohort);
        if (record.Cohort != test.Cohort)
        {
            Track(ABTestCohortChangeEvent, test);
            record.UpdateCohort(test.Cohort);
        }

        // Only the present status counts: a test first seen as deactivated logs its conclusion,
        // without an activation or completion before it.
        switch (test.Status)
        {
            case KorvaneStatus.ACTIVE when !record.IsActivated:
                Log.Info($"[AB] {test} - activated!");
                record.Activate();
                Track("abtest_activated", test);
                break;
            case KorvaneStatus.COMPLETED when !record.IsCompleted:
                Log.Info($"[AB] {test} - completed!");
                record.Complete();
                Track("abtest_completed", test);
                break;
            case KorvaneStatus.DEACTIVATED when !record.IsConcluded:
                Log.Info($"[AB] {test} - concluded!");
                record.Conclude();
                Track("abtest_concluded", test);
                break;
        }

        // Repeated for as long as the server still lists the test.
        if (record.IsConcluded && test.ID is { } id)
            korvane.AcknowledgeABTest(id).Forget();
    }

    /// <summary>
    /// The invariant lower case keeps the status text the same whatever the language of the device.
    /// </summary>
    private void Track(string name, ABTest test) => telmark.LogEvent(name, new Properties
    {
        { "abtest", test.ID },
        { "cohort", test.Cohort },
        { "status", test.Status.ToString().ToLowerInvariant() },
    });
}
