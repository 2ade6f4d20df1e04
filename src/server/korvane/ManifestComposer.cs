/*
 * Builds a player's manifest in two passes over the schedule. The first settles which cohort the
 * player has in each test open to them, judging test audiences by enforced cohorts alone. The
 * second checks the audiences of tests, campaigns and parameter sets against that finished map, so
 * the map must be complete before anything is filtered with it.
 */
using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>Picks from the schedule what applies to one player at one moment.</summary>
internal static class ManifestComposer
{
    private const string Origin = "http://cdn.gemlace.invalid/cdn";

    /// <param name="countChanges">How often the catalogue at a path has changed, which raises its version.</param>
    public static Manifest Compose(
        Schedule schedule, Func<string, int> countChanges, KorvanePlayer player, JsonObject? playerParameters, long now)
    {
        var allTests = schedule.Tests.All();

        // The game, too, counts nobody into a hidden or concluded test.
        var cohorts = allTests
            .Where(test => test.Status is not (ScheduleStatus.HIDDEN or ScheduleStatus.DEACTIVATED))
            .Where(test => test.Audience?.Includes(playerParameters, player.EnforcedCohorts) != false)
            .ToDictionary(test => test.Id, player.CohortIn);

        // An acknowledged test drops out of this list only; its cohort stays in the map, so
        // content aimed at that cohort still applies.
        var tests = allTests.Where(Applies).Where(test => !player.AcknowledgedTests.Contains(test.Id));
        return new Manifest(
            Campaigns(schedule.Loadable, "LoadableContent"),
            Campaigns(schedule.Extended, "ExtendedContent"),
            [.. tests.Select(test => Describe(test, player))],
            Merge(schedule.Parameters.All().Where(Applies)),
            schedule.CdnList);

        // An entry without an audience yields null, which is not false, so it applies to everyone.
        bool Applies(ScheduleEntry entry) => entry.Audience?.Includes(playerParameters, cohorts) != false;

        // Acknowledgement is matched on the run's id, so acknowledging one run does not hide
        // another with a different id.
        List<Manifest.Campaign> Campaigns(ScheduleSection<ScheduledCampaign> section, string root) =>
        [
            .. from campaign in section.All().Where(Applies)
               from run in campaign.RunsAt(now)
               where !player.AcknowledgedCampaigns.Contains(run.Id)
               select Describe(campaign, run, root, countChanges),
        ];
    }

    public static Manifest.Test Describe(ScheduledTest test, KorvanePlayer player) =>
        new(test.Id, player.CohortIn(test), test.Cohorts, test.Status);

    private static Manifest.Campaign Describe(ScheduledCampaign campaign, CampaignRun run, string root, Func<string, int> countChanges)
    {
        var path = $"/{root}/{campaign.Type}/{campaign.BundleId}/catalog.json";
        // A scheduled version 3 whose catalogue has changed twice is sent as 5.
        var version = campaign.Version + countChanges(path);
        var kind = campaign.Days is null ? "permanent" : "timed";
        return new Manifest.Campaign(
            run.Id, campaign.Type, campaign.BundleId, campaign.Generation, version, Origin + path, path, campaign.Status,
            new Manifest.Distribution(kind, run.From, run.MainPhaseFrom, run.MainPhaseTill, run.Till));
    }

    private static JsonObject Merge(IEnumerable<ParameterSet> sets)
    {
        var merged = new JsonObject();
        // False sorts before true, so sets with an audience are written last and override general
        // ones; the sort is stable, so among equals the later set wins. Values are cloned because
        // a JsonNode can have only one parent.
        foreach (var (key, value) in sets.OrderBy(set => set.Audience is not null).SelectMany(set => set.Values))
            merged[key] = value?.DeepClone();
        return merged;
    }
}
