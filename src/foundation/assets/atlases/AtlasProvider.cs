/*
 * Narrows a list of asset keys to its atlases, finds one by file name, and loads it for one or
 * more waiting callbacks.
 */
namespace Core;

/// <summary>Serves the atlases among a list of asset keys, by file name.</summary>
public sealed class AtlasProvider(string id, IEnumerable<string> locations) : IAtlasProvider
{
    public const string ATLAS_EXTENSION = ".spriteatlas";

    /// <summary>
    /// A lazy query, run again on each lookup, so later changes to the source list are seen.
    /// </summary>
    private readonly IEnumerable<string> _locations = locations
        .Where(key => key.EndsWith(ATLAS_EXTENSION, StringComparison.Ordinal))
        .Select(key => key[..^ATLAS_EXTENSION.Length]);

    public string ID => id;

    /// <summary>
    /// The slash forces a whole file name: "gems" finds "ui/gems" but not "ui/biggems". The first
    /// match wins.
    /// </summary>
    public string? GetLocation(string atlas) => _locations.FirstOrDefault(key => key.EndsWith($"/{atlas}", StringComparison.Ordinal));

    public bool CanProvide(string? atlas) => !string.IsNullOrEmpty(atlas) && GetLocation(atlas) is not null;

    public void Provide(string atlas, Action<SpriteAtlas?> callback) => Provide(atlas, [callback]);

    public void Provide(string atlas, IReadOnlyList<Action<SpriteAtlas?>?> callbacks)
    {
        // An unknown atlas calls no callback, so ask CanProvide first.
        if (GetLocation(atlas) is { } location)
            Load(location + ATLAS_EXTENSION, callbacks).Forget();
    }

    public override string ToString() => ID;

    private static async Task Load(string key, IReadOnlyList<Action<SpriteAtlas?>?> callbacks)
    {
        using var handle = Assets.LoadAsync<SpriteAtlas>(key);
        await handle.Completion;
        // A failure is logged, and the callbacks still run.
        if (handle.Failure is { } failure)
            Log.Exception(failure);

        foreach (var callback in callbacks)
            callback?.Invoke(handle.Result);
    }
}
