/*
 * Keeps configurations by key and shares one loaded asset among all that list it. Register and
 * LoadConfig activate a configuration, which records it as a user of its references. Unregister
 * only clears the Active flag: the release waits for LoadAssets, which drops assets without an
 * active user, then inactive configurations, and loads what the others list.
 */
namespace Core.Audio;

/// <summary>The audio configurations in use, and the assets they keep loaded.</summary>
internal sealed class AudioLibrary
{
    /// <summary>
    /// The handle is null for a configuration given to Register, which the library did not load and
    /// does not release.
    /// </summary>
    private readonly Dictionary<object, (AssetHandle? Handle, IAudioConfig Config)> _handleData = [];
    private readonly Dictionary<AudioReference, LoadedAudio> _assets = [];
    private readonly Dictionary<AudioReference, HashSet<IAudioConfig>> _usages = [];

    public IEnumerable<IAudioConfig> Configs => _handleData.Values.Select(entry => entry.Config);

    public Task Register(string key, IAudioConfig config, CancellationToken cancellation)
    {
        if (_handleData.TryAdd(key, (null, config)))
        {
            config.Global = true;
            Activate(config);
        }

        return LoadAll(config.Assets, cancellation);
    }

    public void Unregister(string key)
    {
        if (_handleData.TryGetValue(key, out var entry))
            entry.Config.Active = false;
    }

    public async Task<IAudioConfig> LoadConfig(object key, CancellationToken cancellation)
    {
        if (!_handleData.ContainsKey(key))
        {
            var handle = Assets.LoadAsync<AudioConfig>(key is AssetReference reference ? reference : (AssetKey)key.ToString());
            var isKept = false;
            try
            {
                // Another call may store the same key during the wait. TryAdd then fails, this
                // call releases its own handle and the stored configuration is used. A failed or
                // cancelled load also leaves isKept false, so its handle is released before the
                // exception leaves.
                isKept = _handleData.TryAdd(key, (handle, await handle.ToTask(cancellation)));
            }
            finally
            {
                if (!isKept)
                    handle.Release();
            }
        }

        var config = _handleData[key].Config;
        Activate(config);
        return config;
    }

    public Task LoadAssets(CancellationToken cancellation)
    {
        UnloadAssets();
        UnloadConfigs();
        // Configs is read after the inactive entries have gone, so their assets are not requested
        // again.
        return LoadAll(Configs.SelectMany(config => config.Assets), cancellation);
    }

    /// <summary>One that no configuration lists stays loaded for the rest of the run.</summary>
    public async Task<AudioAsset?> LoadAudio(AudioReference? reference, CancellationToken cancellation)
    {
        if (reference is null || !reference.IsLoadKeyValid())
            return null;

        // A failed load is released and requested anew, so one failure does not block later calls.
        if (!_assets.TryGetValue(reference, out var audio) || audio.Handle.Failure is not null)
        {
            audio?.Handle.Release();
            _assets[reference] = audio = new LoadedAudio(reference);
        }

        // The entry is in _assets before the wait, so concurrent calls share one load, and a
        // cancelled wait leaves it there for the next caller.
        if (!audio.Handle.IsDone)
            await audio.Handle.Completion.WithCancellation(cancellation);
        if (audio.Handle.Failure is { } failure)
            throw failure;
        audio.Asset?.Clip?.Prepare();
        return audio.Asset;
    }

    public AudioAsset? FindLoaded(AudioReference? reference) => reference is null ? null : _assets.GetValueOrDefault(reference)?.Asset;

    private Task LoadAll(IEnumerable<AudioReference> references, CancellationToken cancellation) =>
        Task.WhenAll(references.ToList().Select(reference => LoadAudio(reference, cancellation)));

    private void Activate(IAudioConfig config)
    {
        config.Active = true;
        foreach (var reference in config.Assets)
        {
            if (!_usages.TryGetValue(reference, out var users))
                _usages[reference] = users = [];
            users.Add(config);
        }
    }

    private void UnloadAssets()
    {
        // With users A and B, a reference stays while either is active and goes once both are
        // inactive. The copy allows removal inside the loop.
        foreach (var (reference, _) in _usages.Where(usage => !usage.Value.Any(config => config.Active)).ToList())
        {
            _usages.Remove(reference);
            if (_assets.Remove(reference, out var audio))
                audio.Handle.Release();
        }
    }

    private void UnloadConfigs()
    {
        foreach (var (key, (handle, config)) in _handleData.Where(entry => !entry.Value.Config.Active).ToList())
        {
            _handleData.Remove(key);
            // A reference that another configuration still uses keeps its set, so this one has to
            // leave it. The list is read before the release because the configuration is itself
            // the handle's asset.
            foreach (var reference in config.Assets)
                _usages.GetValueOrDefault(reference)?.Remove(config);
            handle?.Release();
        }
    }

    /// <summary>
    /// The reference may lead to a bare clip or to an AudioAsset. A bare clip is wrapped once and
    /// the wrapper kept, so callers share one object, by which AudioController remembers a sound's
    /// last start.
    /// </summary>
    private sealed class LoadedAudio(AudioReference reference)
    {
        public AssetHandle Handle { get; } =
            Assets.Exists<AudioClip>(reference) ? Assets.LoadAsync<AudioClip>(reference) : Assets.LoadAsync<AudioAsset>(reference);

        /// <summary>Null until it has loaded.</summary>
        public AudioAsset? Asset => field ??= Handle.Result is AudioClip clip ? AudioAsset.Of(clip) : Handle.Result as AudioAsset;
    }
}
