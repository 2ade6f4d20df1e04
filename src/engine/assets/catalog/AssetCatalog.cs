namespace Gemlace.Engine;

/// <summary>An unchanging map from keys to locations. What is loaded from it belongs to the run, not to the catalogue.</summary>
public sealed class AssetCatalog
{
    private static readonly Lazy<AssetCatalog> BuiltInCell = new(BuildBuiltIn);

    private readonly Dictionary<string, List<AssetLocation>> _byKey = [];
    private readonly Dictionary<string, List<AssetLocation>> _byLocalKey = [];

    internal AssetCatalog(string id, IReadOnlyList<AssetLocation> locations)
    {
        Id = id;
        Locations = locations;
        foreach (var location in locations)
        {
            location.Catalog = this;
            Enter(_byKey, [location.PrimaryKey, location.AssetId, .. location.Aliases], location);
            Enter(_byLocalKey, location.LocalKeys, location);
        }
    }

    /// <summary>The assets folder and the program's templates.</summary>
    public static AssetCatalog BuiltIn => BuiltInCell.Value;

    public string Id { get; }

    public IReadOnlyCollection<string> Keys => _byKey.Keys;

    public IReadOnlyList<AssetLocation> Locations { get; }

    /// <summary>
    /// Starts building the built-in catalogue on a worker thread, so that a program can open its window meanwhile. Whoever
    /// asks for the catalogue before it is done waits for it, and is given any failure of the build.
    /// </summary>
    public static void PrepareBuiltIn() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        try
        {
            _ = BuiltInCell.Value;
        }
        catch (Exception)
        {
            // Kept by the cell, and thrown again on the loop at the first request.
        }
    });

    public static AssetCatalog FromFolder(string folder) => new(folder, AssetFolder.Index(folder, []));

    /// <summary>Reads a catalogue of bundles, as <see cref="BundlePacker"/> writes it.</summary>
    /// <exception cref="AssetException">The text is not such a catalogue.</exception>
    public static AssetCatalog Parse(string json) => CatalogDocument.Parse(json).ToCatalog();

    /// <summary>Reads a catalogue file in the background. It is not searched until <see cref="Assets.AddCatalog"/>.</summary>
    public static async Task<AssetCatalog> ReadAsync(string path) => Parse(await Background.Run(() => File.ReadAllText(path)));

    public bool Contains(AssetKey key) => _byKey.ContainsKey(key.ToString());

    /// <summary>The key's locations that hold an asset of the kind, or of any kind; empty when there are none.</summary>
    public IReadOnlyList<AssetLocation> Locate(AssetKey key, Type? kind = null)
    {
        var wanted = key.Part is null ? kind : typeof(IAssetParts);
        return _byKey.GetValueOrDefault(key.Main)?.FindAll(location => location.Is(wanted)) ?? [];
    }

    public override string ToString() => Id;

    internal AssetLocation? LocateFirst(string key, Type kind) => First(_byKey, key, kind);

    internal AssetLocation? LocateFromWithin(string key, Type kind) => First(_byLocalKey, key, kind);

    internal IEnumerable<string> FindClashes() =>
        Locations.GroupBy(location => location.PrimaryKey)
            .Concat(Locations.DistinctBy(location => location.PrimaryKey).GroupBy(location => location.AssetId))
            .Where(group => group.Count() > 1)
            .Select(group => $"{string.Join(" and ", group)} share the key '{group.Key}'.")
            .Concat(Locations.Where(location => !AssetIds.IsId(location.AssetId))
                .Select(location => $"{location}: the id '{location.AssetId}' is not 32 hexadecimal digits."));

    // The program is searched for templates on one thread while the folder is walked on others.
    private static AssetCatalog BuildBuiltIn()
    {
        var templates = Task.Run(() => TemplateScanner.Scan().ToArray());
        var files = AssetFolder.Index(AssetFolder.Root, AssetFolder.SourceFolders);
        return new AssetCatalog("built-in", [.. files, .. templates.GetAwaiter().GetResult()]);
    }

    private static AssetLocation? First(Dictionary<string, List<AssetLocation>> map, string key, Type kind) =>
        map.GetValueOrDefault(key)?.Find(location => location.Is(kind));

    private static void Enter(Dictionary<string, List<AssetLocation>> map, IReadOnlyList<string> keys, AssetLocation location)
    {
        foreach (var key in keys)
        {
            if (!map.TryGetValue(key, out var locations))
                map[key] = [location];
            else if (locations[^1] != location)
                locations.Add(location);
        }
    }
}
