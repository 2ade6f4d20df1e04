/*
 * Turns text files into a packed campaign that a test server can offer to the game. With and
 * WithConfig write the sources into a temporary folder and return the fixture for chaining, Pack
 * bundles whatever is there, and Serve packs, then adds the CDN folder and the schedule entry.
 * Writing and packing again after Serve replaces the contents at the same paths without touching
 * the schedule.
 */
using Gemlace.Server;

namespace Gemlace.Journeys.Content;

/// <summary>A campaign that a journey writes, packs and serves.</summary>
internal sealed class CampaignFixture(string layer, string type, string bundleId) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gemlace-campaign-").FullName;

    public string CatalogPath => Path.Combine(_folder, "cdn", CdnPath, BundlePacker.CatalogFileName);

    /// <summary>
    /// A layer other than LCLoader.Layer counts as extended, here and in Serve.
    /// </summary>
    private string Root => layer == LCLoader.Layer ? LCLoader.Folder : ECLoader.Folder;

    private string CdnPath => $"{Root}/{type}/{bundleId}";

    public CampaignFixture With(string path, string text)
    {
        var file = Path.Combine(_folder, "source", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public CampaignFixture WithConfig(string json) => With($"Configs/{type}Config.json", json);

    public void Pack() => BundlePacker.Pack(Path.Combine(_folder, "source"), Path.GetDirectoryName(CatalogPath)!, new PackOptions(
        bundleId, ContentLoader.AddressPrefix(Root, type, bundleId), $"{ContentLoader.CdnPlaceholder(layer)}/{CdnPath}/"));

    /// <summary>Puts it on the CDN and, under its bundle id, on the schedule.</summary>
    public void Serve(GameServer server)
    {
        Pack();
        server.Get<CdnService>().AddFolder(Path.Combine(_folder, "cdn"));
        var section = layer == LCLoader.Layer ? server.Schedule.Loadable : server.Schedule.Extended;
        section.Put(new ScheduledCampaign { Id = bundleId, Type = type, BundleId = bundleId });
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
