namespace Gemlace.Engine;

/// <summary>
/// Late binding of downloadable art. Loading "Gems[red]" when no catalogue has the key "Gems" asks the game for the
/// atlas of that name, and waits until it is handed over.
/// </summary>
public static class AtlasRequests
{
    private static readonly RunLocal<Action<string, Action<SpriteAtlas?>>?> Listeners = new();

    /// <summary>Gives the atlas's name and the callback that takes the atlas, or null if it could not be loaded.</summary>
    public static event Action<string, Action<SpriteAtlas?>> Requested
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    internal static bool HasListener => Listeners.Value is not null;

    internal static async Task<SpriteAtlas> Request(string name)
    {
        var answer = new CompletionSource<SpriteAtlas?>();
        Listeners.Value?.Invoke(name, atlas => answer.TrySetResult(atlas));
        return await answer.NewWaiter() ?? throw new AssetException($"The atlas '{name}' could not be loaded.");
    }
}
