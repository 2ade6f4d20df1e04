/*
 * Turns keys into locations and locations into loaded objects, with one entry per location for the
 * object, its download and its count of claims. Get imports on the spot and pins the entry. The
 * asynchronous loads run through Start, which returns a handle: Acquire claims the entry, fetches
 * the bundles that the asset depends on, waits for the update phase and imports. Releasing the
 * handle gives back the claims made for it.
 */
namespace Gemlace.Engine;

/// <summary>
/// What a run has loaded, and how many handles hold each piece. The loop may be joined by a worker that loads ahead
/// what the loop will soon ask for: one lock covers the entries, the search order and each import with all that it
/// loads in turn, so that an asset is made once and no thread sees one half read.
/// </summary>
internal sealed class AssetStore
{
    private static readonly RunLocal<AssetStore> Cell = new(() => new AssetStore());

    private readonly Dictionary<AssetLocation, Entry> _entries = [];
    private readonly Lock _lock = new();

    public static AssetStore Current => Cell.Value;

    /// <summary>The search order. Change it only through the store, which a worker may be searching.</summary>
    public List<AssetCatalog> Catalogs { get; } = [AssetCatalog.BuiltIn];

    public HashSet<AssetHandle> Handles { get; } = [];

    public Func<AssetLocation, string>? LocationTransform { get; set; }

    public Func<Uri, Task<Uri>> ResolveAddress { get; set; } = Task.FromResult;

    /// <summary>The catalogue of the asset that asks is searched first, whether it has been added or not.</summary>
    public AssetLocation? Locate(AssetKey key, Type type, AssetCatalog? home = null)
    {
        var main = key.Main;
        // A key such as "icons[star]" is searched as "icons" among assets that have parts; whether
        // the part is of the wanted type shows only in Select.
        var kind = key.Part is null ? type : typeof(IAssetParts);
        var found = home?.LocateFromWithin(main, kind);
        lock (_lock)
        {
            // Runs only while nothing is found, so a hit in the home catalogue skips it and the
            // earliest catalogue wins.
            for (var i = 0; found is null && i < Catalogs.Count; i++)
                found = Catalogs[i].LocateFirst(main, kind);
        }

        return found;
    }

    /// <summary>The catalogues in their order as they stand now.</summary>
    public AssetCatalog[] SearchOrder()
    {
        lock (_lock)
            return [.. Catalogs];
    }

    /// <summary>Puts a catalogue into the search: first, or last unless it is there already.</summary>
    public void AddCatalog(AssetCatalog catalog, bool first)
    {
        lock (_lock)
        {
            if (first)
                Catalogs.Insert(0, catalog);
            else if (!Catalogs.Contains(catalog))
                Catalogs.Add(catalog);
        }
    }

    public AssetLocation Require(AssetKey key, Type type, AssetCatalog? home = null)
    {
        if (Locate(key, type, home) is { } location)
            return location;

        // The second search, without the part and for any type, only words the error: it tells a
        // key of the wrong kind from an unknown one.
        throw new AssetException(Locate(key.Main, typeof(object), home) is { } other
            ? $"'{key}' is a {other.ResourceType.Name} ({other.InternalId}), not a {type.Name}."
            : $"No {type.Name} has the key '{key}'.");
    }

    public object Get(AssetKey key, Type type, AssetCatalog? home = null) => Select(Pin(Require(key, type, home)), key.Part, type);

    public object Pin(AssetLocation location)
    {
        // The thread that holds the lock can enter it again, so an import may ask for further
        // assets from inside this one.
        lock (_lock)
        {
            var entry = EntryOf(location);
            entry.IsPinned = true;
            return Import(location, entry);
        }
    }

    /// <summary>Makes an object known before its members are read, so that assets can refer to each other in a circle.</summary>
    public void Publish(AssetLocation location, object asset)
    {
        // A nested request for the same location then finds this object in Import and takes it,
        // instead of creating it again without end.
        lock (_lock)
            EntryOf(location).Asset = asset;
    }

    public void Remove(AssetCatalog catalog)
    {
        lock (_lock)
        {
            Catalogs.Remove(catalog);
            foreach (var location in catalog.Locations)
            {
                // Claimed entries stay, so that their holders' releases still count down. A pin
                // does not keep an entry here.
                if (_entries.TryGetValue(location, out var entry) && entry.Claims == 0)
                    _entries.Remove(location);
            }
        }
    }

    public AssetHandle<T> Load<T>(AssetKey key) where T : class => Start<T>(async handle =>
    {
        // True for a part of something that no catalogue knows by that address. A listener may
        // then supply the atlas, and no entry is claimed for it.
        var isLateAtlas = key.Part is not null && !AssetIds.IsId(key.Main) && Locate(key, typeof(T)) is null;
        var asset = isLateAtlas && AtlasRequests.HasListener
            ? await AtlasRequests.Request(key.Main)
            : await Acquire(Require(key, typeof(T)), handle);
        return (T)Select(asset, key.Part, typeof(T));
    });

    public AssetHandle<T> Load<T>(AssetLocation location) where T : class =>
        Start<T>(async handle => (T)await Acquire(location, handle));

    public AssetHandle<IReadOnlyList<AssetBundle>> LoadBundles(IReadOnlyList<AssetLocation> bundles) =>
        Start<IReadOnlyList<AssetBundle>>(async handle => await AcquireBundles(bundles, handle));

    public AssetHandle<Node> Instantiate(AssetKey key, Func<Template, Node> instantiate) => Start<Node>(async handle =>
    {
        var instance = instantiate((Template)await Acquire(Require(key, typeof(Template)), handle));
        // Release and destruction set each other off. The circle ends because the handle is
        // already invalid when this runs, and a second Release returns at once.
        handle.OnRelease(() => instance.OrNull()?.Destroy());
        instance.DestroyToken.Register(handle.Release);
        return instance;
    });

    /// <summary>A bundle that is open, or can be opened from the cache without waiting.</summary>
    public AssetBundle OpenBundle(AssetLocation location)
    {
        lock (_lock)
        {
            // A bundle opened from the cache here is returned without being stored in an entry.
            return _entries.GetValueOrDefault(location)?.Asset as AssetBundle
                ?? BundleCache.Open(location.Bundle!)
                ?? throw new AssetException($"The bundle '{location.PrimaryKey}' has not been downloaded.");
        }
    }

    private static AssetHandle<T> Start<T>(Func<AssetHandle, Task<T>> load) where T : class
    {
        var handle = new AssetHandle<T>();
        // Runs up to the first real wait before returning, so an asset that is already loaded
        // gives a finished handle. Whatever the load throws, even before that wait, ends up in the
        // handle.
        Finish().Forget();
        return handle;

        async Task Finish()
        {
            try
            {
                handle.Succeed(await load(handle));
            }
            catch (Exception exception)
            {
                handle.Fail(exception);
            }
        }
    }

    private static object Select(object asset, string? part, Type type)
    {
        if (part is null)
            return asset;

        var found = ((IAssetParts)asset).FindPart(part);
        return type.IsInstanceOfType(found) ? found : throw new AssetException($"'{asset}' has no {type.Name} named '{part}'.");
    }

    private async Task<object> Acquire(AssetLocation location, AssetHandle handle)
    {
        // Claimed before any wait, so that another handle's release cannot drop the entry in the
        // meantime.
        var entry = Claim(location, handle);
        lock (_lock)
        {
            if (entry.Asset is { } loaded)
                return loaded;
        }

        if (location.Dependencies.Count > 0)
            await AcquireBundles(location.Dependencies, handle);
        await Wait.Phase(LoopPhase.Update);
        // Released during the wait: the claim has been given back, so nothing is imported. The
        // handle is already done and ignores this exception.
        if (!handle.IsValid)
            throw new OperationCanceledException();

        lock (_lock)
            return Import(location, entry);
    }

    private async Task<AssetBundle[]> AcquireBundles(IReadOnlyList<AssetLocation> locations, AssetHandle handle)
    {
        // The list matters: a lazy query would claim the bundles again each time it was
        // enumerated.
        var entries = locations.Select(location => Claim(location, handle)).ToList();
        var downloads = locations.Zip(entries, Download).ToList();
        // At least 1, to avoid dividing by zero. With bundles of 30 and 70 bytes, of which 20 and
        // 30 have arrived, progress is 50 / 100 = 0.5.
        var totalBytes = Math.Max(1, downloads.Sum(download => download.TotalBytes));
        handle.MeasureProgress = () => (float)downloads.Sum(download => download.ReceivedBytes) / totalBytes;

        var bundles = await Task.WhenAll(downloads.Select(download => download.Result));
        lock (_lock)
        {
            for (var i = 0; i < bundles.Length; i++)
                entries[i].Asset = bundles[i];
        }

        return bundles;
    }

    private BundleDownload Download(AssetLocation location, Entry entry)
    {
        // Claims on one entry share its download; only a failed one is replaced, which lets a
        // later load try again.
        if (entry.Download is null or { HasFailed: true })
        {
            var bundle = location.Bundle ?? throw new AssetException($"'{location.PrimaryKey}' is not a bundle.");
            entry.Download = new BundleDownload(bundle, LocationTransform?.Invoke(location) ?? location.InternalId);
        }

        return entry.Download;
    }

    private Entry Claim(AssetLocation location, AssetHandle handle)
    {
        Entry entry;
        lock (_lock)
        {
            entry = EntryOf(location);
            entry.Claims++;
        }

        // Each call adds one release step: a handle on an asset with two bundles to fetch gives
        // back three claims.
        handle.OnRelease(() =>
        {
            lock (_lock)
            {
                if (--entry.Claims == 0 && !entry.IsPinned && location.UnloadsWhenUnused)
                    _entries.Remove(location);
            }
        });
        return entry;
    }

    // Under the lock.
    private Entry EntryOf(AssetLocation location)
    {
        if (!_entries.TryGetValue(location, out var entry))
            _entries[location] = entry = new Entry();
        return entry;
    }

    // Under the lock.
    private static object Import(AssetLocation location, Entry entry)
    {
        try
        {
            // Whoever waited for the lock while another imported the asset gets that same object.
            return entry.Asset ??= location.Create(location);
        }
        catch (Exception exception)
        {
            // Clears what Publish may have stored, so that a half-read object is not handed out
            // and the next request starts afresh.
            entry.Asset = null;
            // Passed on as it is; otherwise each asset in a chain of references would wrap the
            // message once more.
            if (exception is AssetException)
                throw;
            throw new AssetException($"{location.InternalId}: {exception.Message}", exception);
        }
    }

    private sealed class Entry
    {
        public object? Asset;
        public BundleDownload? Download;
        public int Claims;
        /// <summary>
        /// Set by Pin and never cleared; it keeps the entry when the last claim goes.
        /// </summary>
        public bool IsPinned;
    }
}
