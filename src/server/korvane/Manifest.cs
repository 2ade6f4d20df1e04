using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>What one player is told. Every section is always sent, since the game keeps its old copy of one that is left out.</summary>
internal sealed record Manifest(
    List<Manifest.Campaign> Campaigns,
    List<Manifest.Campaign> ExtendedCampaigns,
    List<Manifest.Test> Abtests,
    JsonObject Parameters,
    IReadOnlyList<string> CdnList)
{
    public sealed record Campaign(
        string Id, string Type, string BundleId, int Generation, int Version,
        string AbsoluteUrl, string RelativeUrl, ScheduleStatus Status, Distribution Distribution);

    public sealed record Distribution(string Type, long From, long MainPhaseFrom, long MainPhaseTill, long Till);

    public sealed record Test(string Id, string Cohort, IReadOnlyList<string> Cohorts, ScheduleStatus Status);
}
