/*
 * Rewrites the locations of asset bundles and answers questions about the loaded catalogues. The
 * Remap methods fill two tables, held in one run-local cell, and Transform applies them to each
 * location it is given. The factory that builds those tables also hooks Transform and the local
 * server's resolver into Assets. The lookups work on locations as the catalogues hold them, before
 * any rewriting, and the trace methods turn the same data into text for debugging.
 */
using System.Text;
using Gemlace.Platform;
using System.Globalization;

namespace Core;

public enum AssetCatalogPlayMode
{
    Fast,
    Virtual,
    Packed,
    Runtime,
}

/// <summary>Points bundle locations at the current content servers, and looks keys up across the catalogues.</summary>
public static class AssetCatalogToolkit
{
    private static readonly RunLocal<Tables> Cell = new(() =>
    {
        // The hooks are set together with the tables, so code that bypasses the cell does not
        // install them.
        Assets.LocationTransform = Transform;
        Assets.ResolveAddress = LocalServer.Resolve;
        return new Tables();
    });

    /// <summary>
    /// Fixed: no setting or table is consulted.
    /// </summary>
    public static AssetCatalogPlayMode PlayMode => AssetCatalogPlayMode.Runtime;

    /// <summary>Replaces a token in the location of every bundle that has no override.</summary>
    public static void Remap(string token, string value) => Cell.Value.MAPPING[token] = value;

    /// <summary>Overrides one bundle, named by the whole of its location.</summary>
    public static void Remap(string id, string placeholder, string address) => Cell.Value.OVERRIDES[id] = (placeholder, address);

    public static string Transform(AssetLocation location)
    {
        var id = location.InternalId;
        if (location.ResourceType != typeof(AssetBundle))
            return id;

        // An override is looked up by the untouched id and shuts out the general mapping.
        // Otherwise the tokens are replaced one after another, so a value may itself contain a
        // token that was added later.
        id = Cell.Value.OVERRIDES.TryGetValue(id, out var own)
            ? id.Replace(own.Placeholder, own.Address)
            : Cell.Value.MAPPING.Aggregate(id, (text, entry) => text.Replace(entry.Key, entry.Value));
        // Tested after the replacement, because the scheme may come from a replaced token.
        // Backslashes in other ids, such as local paths, stay as they are.
        var isUrl = id.StartsWith("http://", StringComparison.Ordinal) || id.StartsWith("https://", StringComparison.Ordinal);
        return isUrl ? id.Replace('\\', '/') : id;
    }

    /// <summary>The locations in the first catalogue that knows the key; null when none does.</summary>
    public static IReadOnlyList<AssetLocation>? Locate<T>(AssetKey key) =>
        Assets.Catalogs.Select(catalog => catalog.Locate(key, typeof(T))).FirstOrDefault(locations => locations.Count > 0);

    /// <summary>The remote bundles that the keys need, in whichever catalogues they are found.</summary>
    public static List<AssetLocation> LocateDependencies(params IEnumerable<AssetKey> keys) =>
        LocateDependencies(keys.SelectMany(key => Assets.Catalogs.SelectMany(catalog => catalog.Locate(key))));

    /// <summary>The remote bundles that the locations need, each once.</summary>
    public static List<AssetLocation> LocateDependencies(IEnumerable<AssetLocation>? locations) =>
        [.. (locations ?? []).SelectMany(location => location.Dependencies).Where(IsRemote).Distinct()];

    public static void Release(AssetHandle? handle) => handle?.Release();

    public static bool Contains(AssetKey key) => Assets.Catalogs.Any(catalog => catalog.Contains(key));

    /// <summary>Every key of every catalogue; empty unless debugging is on.</summary>
    public static string TraceResourceLocatorsDetailed()
    {
        // Leaves before walking the catalogues, as the full listing grows with every key and
        // location.
        if (!Constants.Debug)
            return "";

        var builder = new StringBuilder("Trace Locators Detailed\n");
        foreach (var catalog in Assets.Catalogs)
        {
            builder.Append(CultureInfo.InvariantCulture, $"{catalog.Id}: {catalog.Keys.Count} locations\n");
            foreach (var key in catalog.Keys)
            {
                builder.Append(CultureInfo.InvariantCulture, $"-key: {key}");
                foreach (var location in catalog.Locate(key))
                    TraceResourceLocation("--", builder, location);
            }
        }

        return builder.ToString();
    }

    /// <summary>Logs where a key is found, if debugging is on.</summary>
    public static void TraceResourceLocators(string source, string guid)
    {
        if (!Constants.Debug)
            return;

        Log.Guard(() =>
        {
            var builder = new StringBuilder($"Trace Locators: {source}\n");
            foreach (var catalog in Assets.Catalogs)
            {
                var locations = catalog.Locate(guid);
                builder.Append(CultureInfo.InvariantCulture, $"{catalog.Id}: {catalog.Keys.Count} locations, ref: {locations.Count > 0}\n");
                foreach (var location in locations)
                    TraceResourceLocation("-", builder, location);
            }

            Log.Info(builder.ToString());
        });
    }

    /// <summary>
    /// Writes one line for the location and then, depth first, one for each dependency, with a dash
    /// more per level: "-" leads to "--". A shared dependency is printed again under each parent,
    /// and a cycle would never end.
    /// </summary>
    public static void TraceResourceLocation(string spacer, StringBuilder builder, AssetLocation? location)
    {
        if (location is null)
        {
            builder.Append(CultureInfo.InvariantCulture, $"{spacer}null\n");
            return;
        }

        builder.Append(CultureInfo.InvariantCulture, $"{spacer}{location.InternalId}: {location.PrimaryKey} - dependencies: {location.Dependencies.Count > 0}\n");
        foreach (var dependency in location.Dependencies)
            TraceResourceLocation(spacer + "-", builder, dependency);
    }

    /// <summary>
    /// Judges the raw id: it is remote if it has a scheme or contains a mapped token. "{host}/a"
    /// therefore counts only once "{host}" has been mapped, and overrides play no part.
    /// </summary>
    private static bool IsRemote(AssetLocation location) =>
        location.InternalId.Contains("://") || Cell.Value.MAPPING.Keys.Any(location.InternalId.Contains);

    private sealed class Tables
    {
        /// <summary>
        /// Ordered because Transform applies the entries in turn; mapping a token again changes its
        /// value but keeps its place. A token must not be empty, since string.Replace throws on
        /// one.
        /// </summary>
        public readonly System.Collections.Generic.OrderedDictionary<string, string> MAPPING = [];
        public readonly Dictionary<string, (string Placeholder, string Address)> OVERRIDES = [];
    }
}
