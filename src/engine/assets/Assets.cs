namespace Gemlace.Engine;

/// <summary>
/// The way to every asset. Catalogues are searched in order for a key and a kind of asset, and one key gives one
/// shared object. The built-in catalogue, which holds the assets folder and the program's templates, needs no set-up.
/// </summary>
public static class Assets
{
    public const string LogTag = "[Assets]";

    public static IReadOnlyList<AssetCatalog> Catalogs => Store.Catalogs;

    /// <summary>How many handles are out; it grows when somebody forgets to release.</summary>
    public static int HandleCount => Store.Handles.Count;

    /// <summary>Rewrites where a bundle is fetched from, just before it is.</summary>
    public static Func<AssetLocation, string>? LocationTransform
    {
        get => Store.LocationTransform;
        set => Store.LocationTransform = value;
    }

    /// <summary>Gives the address to connect to for a bundle's URL, or fails like a refused connection. Called on the loop.</summary>
    public static Func<Uri, Task<Uri>> ResolveAddress
    {
        get => Store.ResolveAddress;
        set => Store.ResolveAddress = value;
    }

    private static AssetStore Store => AssetStore.Current;

    /// <summary>Builds the built-in catalogue now rather than at the first request.</summary>
    public static void Initialize() => _ = Catalogs.Count;

    /// <summary>Loads at once and keeps the asset for the rest of the run.</summary>
    /// <exception cref="AssetException">It is missing or malformed.</exception>
    public static T Get<T>(AssetKey key) where T : class => (T)Store.Get(key, typeof(T));

    /// <inheritdoc cref="Get{T}(AssetKey)"/>
    public static T Get<T>(AssetLocation location) where T : class => (T)Store.Pin(location);

    /// <summary>Like <see cref="Get{T}(AssetKey)"/>, but null when no catalogue has the key.</summary>
    public static T? Find<T>(AssetKey key) where T : class => Exists<T>(key) ? Get<T>(key) : null;

    /// <summary>Every asset of a kind outside downloadable bundles, in order of address.</summary>
    public static IReadOnlyList<T> All<T>(string addressPrefix = "") where T : class =>
        [.. LocateAll<T>(addressPrefix).Select(Get<T>)];

    /// <summary>
    /// Loads on a worker, while the loop does other work, assets that the loop will soon ask for: it takes what is
    /// ready, and waits only for one being read at that moment. What fails is left for the loop to meet and report.
    /// </summary>
    /// <param name="load">Asks for the assets as the loop would. It must touch nothing else that the loop uses.</param>
    public static void LoadAhead(Action load)
    {
        var run = Engine.Run.Current;
        Background.Ahead(() =>
        {
            try
            {
                // A test that has moved on to its next run wants nothing of this one.
                if (Engine.Run.Current == run)
                    load();
            }
            catch (Exception)
            {
                // The loop meets the same fault when it asks, and reports it there.
            }

            return true;
        });
    }

    /// <summary>The one asset of its class.</summary>
    public static T Single<T>() where T : class
    {
        var locations = LocateAll<T>();
        return locations.Count == 1
            ? Get<T>(locations[0])
            : throw new AssetException($"There must be one {typeof(T).Name} asset, but there are {locations.Count}.");
    }

    public static bool Exists<T>(AssetKey key) where T : class => Store.Locate(key, typeof(T)) is not null;

    public static AssetLocation? Locate<T>(AssetKey key) where T : class => Store.Locate(key, typeof(T));

    /// <summary>What <see cref="All{T}"/> would load.</summary>
    public static IReadOnlyList<AssetLocation> LocateAll<T>(string addressPrefix = "") where T : class =>
    [
        .. Store.SearchOrder().SelectMany(catalog => catalog.Locations)
            .Where(location => location.Dependencies.Count == 0 && location.Is(typeof(T)))
            .Where(location => location.PrimaryKey.StartsWith(addressPrefix, StringComparison.Ordinal))
            .DistinctBy(location => location.PrimaryKey)
            .OrderBy(location => location.PrimaryKey, StringComparer.Ordinal),
    ];

    /// <summary>The id behind an address, for a reference that is to be compared or saved.</summary>
    public static string IdOf(AssetKey key) => Store.Require(key, typeof(object)).AssetId;

    /// <summary>Done at once when the asset is loaded already, else at the next update or when its bundles have arrived.</summary>
    public static AssetHandle<T> LoadAsync<T>(AssetKey key) where T : class => Store.Load<T>(key);

    /// <inheritdoc cref="LoadAsync{T}(AssetKey)"/>
    public static AssetHandle<T> LoadAsync<T>(AssetLocation location) where T : class => Store.Load<T>(location);

    /// <summary>Fetches bundles, from the cache where it has them, with one progress figure; the handle keeps them open.</summary>
    public static AssetHandle<IReadOnlyList<AssetBundle>> LoadBundlesAsync(IEnumerable<AssetLocation> bundles) =>
        Store.LoadBundles([.. bundles]);

    /// <summary>Releases one handle that holds the asset, for an owner who was given the asset without its handle.</summary>
    public static void ReleaseAsset(object asset) => Store.Handles.FirstOrDefault(handle => handle.Result == asset)?.Release();

    /// <summary>Builds a template under a parent, or as a root of the scene. The handle lives and dies with the instance.</summary>
    public static AssetHandle<Node> InstantiateAsync(AssetKey key, Node? parent = null, bool inWorldSpace = false) =>
        Store.Instantiate(key, template => template.Instantiate(parent, inWorldSpace));

    /// <summary>Builds a template whose components sleep until the caller, having injected it, switches it on.</summary>
    public static AssetHandle<Node> InstantiateInactiveAsync(AssetKey key, Node? parent = null) =>
        Store.Instantiate(key, template => template.InstantiateInactive(parent));

    /// <summary>Builds a template at a world position and rotation.</summary>
    public static AssetHandle<Node> InstantiateAsync(AssetKey key, Vector2 position, float rotation, Node? parent = null) =>
        Store.Instantiate(key, template => template.Instantiate(position, rotation, parent));

    /// <summary>Destroys an instance, which also releases the handle it came with.</summary>
    public static void ReleaseInstance(Node? instance) => instance?.Destroy();

    /// <summary>Appends a catalogue to the search order.</summary>
    public static void AddCatalog(AssetCatalog catalog) => Store.AddCatalog(catalog, first: false);

    /// <summary>Takes a catalogue out of the search. Assets of it that handles still hold stay usable.</summary>
    public static void RemoveCatalog(AssetCatalog catalog) => Store.Remove(catalog);

    /// <summary>Files a ready object under an address for this run, ahead of all catalogues: for tools and tests.</summary>
    public static T Provide<T>(string address, T asset, string? id = null) where T : class
    {
        var location = new AssetLocation(address, address, asset.GetType(), id) { Create = _ => asset };
        (asset as DataAsset)?.Identify(location);
        Store.AddCatalog(new AssetCatalog(address, [location]), first: true);
        return asset;
    }
}
