/*
 * Writes the steps of a manifest load to the start-up journal. KorvaneManager.Load reports the
 * request and then its answer, failure or exception, and Process reports each manifest it
 * publishes, the stored one included.
 */
namespace Core.Korvane;

/// <summary>What the start-up journal hears about the manifest.</summary>
internal static class ManifestJournal
{
    private const string Stage = "Korvane.Manifest";
    private const int MostCohorts = 32;

    public static void Requested() => StartupJournal.Write("manifest_requested", Stage);

    public static void Received() => StartupJournal.Write("manifest_received", Stage);

    public static void Failed(int httpStatus) => Write("manifest_failed", new() { ["http_status"] = httpStatus });

    public static void Threw(Exception exception) => StartupJournal.LogException(Stage, exception, interrupted: false);

    public static void Published(Manifest manifest, bool fromNetwork)
    {
        if (!StartupJournal.Active)
            return;

        // Filled through the indexer, so a repeated id keeps its last cohort instead of throwing.
        // Tests without an id are left out.
        var activeTests = new Dictionary<string, string?>();
        foreach (var test in manifest.GetABTests())
        {
            if (test is { Status: KorvaneStatus.ACTIVE, ID.Length: > 0 })
                activeTests[test.ID] = test.Cohort;
        }

        StartupJournal.SetHeader(new Dictionary<string, object?> { ["active_ab_tests"] = activeTests });
        Write("manifest_loaded", new()
        {
            ["source"] = fromNetwork ? "network" : "persisted",
            ["extended_campaigns"] = manifest.ExtendedCampaigns?.Count ?? 0,
            ["loadable_campaigns"] = manifest.LoadableCampaigns?.Count ?? 0,
        });
        // Covers tests of any status but stops at 32: of 40 tests, the last 8 get no entry, though
        // the active ones among them are still in the header.
        foreach (var test in manifest.GetABTests().Take(MostCohorts))
            Write("ab_cohort", new() { ["id"] = test.ID, ["cohort"] = test.Cohort });
    }

    private static void Write(string name, Dictionary<string, object?> data) => StartupJournal.Write(name, Stage, data);
}
