/*
 * Converts a catalogue between JSON and the locations that the engine searches. BundlePacker
 * builds a document and writes it with ToJson; AssetCatalog.Parse goes the other way, through
 * Parse and then ToCatalog. Parse rejects missing names, paths and addresses, and ToCatalog relies
 * on that when it uses them unchecked.
 */
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>The "catalog.json" of downloadable content.</summary>
/// <param name="Id">Also the label under which all its assets are found.</param>
internal sealed record CatalogDocument(string Id, IReadOnlyList<CatalogDocument.BundleEntry> Bundles)
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Formatting = Formatting.Indented,
    };

    public static CatalogDocument Parse(string json)
    {
        try
        {
            var document = JsonConvert.DeserializeObject<CatalogDocument>(json, Settings);
            return document is { Id: not null, Bundles: not null } && document.Bundles.All(IsWhole)
                ? document
                : throw new AssetException("The catalogue is incomplete.");
        }
        catch (JsonException exception)
        {
            throw new AssetException($"The catalogue is malformed: {exception.Message}", exception);
        }
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Settings);

    public AssetCatalog ToCatalog()
    {
        // A list gives each bundle one location object that the assets share; a lazy query would
        // make new ones on each pass. With bundles A, B and C, an asset in B needs B, A, C, its
        // own first.
        var bundles = Bundles.Select(ToLocation).ToList();
        var locations = new List<AssetLocation>();
        foreach (var (entry, bundle) in Bundles.Zip(bundles))
        {
            // An asset may refer to any other of its catalogue, so it needs all the bundles.
            AssetLocation[] needed = [bundle, .. bundles.Where(other => other != bundle)];
            // The store is looked up inside the lambda, so it is the one current when the asset is
            // read.
            locations.AddRange(entry.Assets.Select(source =>
                source.ToLocation(source.Address!, _ => AssetStore.Current.OpenBundle(bundle).Read(source.Path), needed, Id)));
        }

        return new AssetCatalog(Id, locations);
    }

    private static bool IsWhole(BundleEntry? bundle) =>
        bundle is { Name: not null, Hash: not null, Location: not null, Assets: not null }
        && bundle.Assets.All(asset => asset is { Path: not null, Address: not null });

    /// <summary>
    /// The first argument is what follows the last slash: "packs/a.bundle" gives "a.bundle".
    /// Without a slash the index is -1, so the whole location is kept.
    /// </summary>
    private static AssetLocation ToLocation(BundleEntry entry) =>
        new(entry.Location[(entry.Location.LastIndexOf('/') + 1)..], entry.Location, typeof(AssetBundle))
        {
            Bundle = new BundleInfo(entry.Name, entry.Hash, entry.Size),
            UnloadsWhenUnused = true,
        };

    internal sealed record BundleEntry(string Name, string Hash, long Size, string Location, IReadOnlyList<AssetSource> Assets);
}
