namespace Core;

/// <summary>A source of sprite atlases, such as a downloaded campaign.</summary>
public interface IAtlasProvider
{
    string ID { get; }

    bool CanProvide(string? atlas);

    /// <summary>Loads the atlas and hands it over; the callback gets null if the load fails.</summary>
    void Provide(string atlas, Action<SpriteAtlas?> callback);

    /// <summary>Loads the atlas once for all the callbacks.</summary>
    void Provide(string atlas, IReadOnlyList<Action<SpriteAtlas?>?> callbacks);
}
