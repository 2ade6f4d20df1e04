namespace Core;

/// <summary>Answers the engine's requests for atlases of downloadable content. A request waits until a provider can serve it.</summary>
public sealed class SpriteAtlasProvider : SceneSingleton<SpriteAtlasProvider>
{
    private const string LogTag = "[Sprite Atlas Provider]";

    private readonly List<IAtlasProvider> _providers = [];
    private readonly Dictionary<string, List<Action<SpriteAtlas?>>> _requests = [];

    public void Register(IAtlasProvider provider)
    {
        Log.Info($"{LogTag} Provider registered: {provider}");

        // Listed first: a waiter that is served at once may ask for another of its atlases.
        _providers.Add(provider);
        foreach (var atlas in _requests.Keys.Where(provider.CanProvide).ToList())
        {
            if (_requests.Remove(atlas, out var callbacks))
                provider.Provide(atlas, callbacks);
        }
    }

    public void Unregister(string id) => _providers.FindAll(provider => provider.ID == id).ForEach(Unregister);

    public void Unregister(IAtlasProvider provider)
    {
        Log.Info($"{LogTag} Provider unregistered: {provider}");
        _providers.Remove(provider);
    }

    protected override void Initialize() => AtlasRequests.Requested += OnAtlasRequested;

    protected override void OnDestroy() => AtlasRequests.Requested -= OnAtlasRequested;

    private void OnAtlasRequested(string atlas, Action<SpriteAtlas?> callback)
    {
        Log.Info($"{LogTag} Atlas requested: {atlas}");
        if (_providers.Find(candidate => candidate.CanProvide(atlas)) is { } provider)
            provider.Provide(atlas, callback);
        else if (_requests.TryGetValue(atlas, out var waiting))
            waiting.Add(callback);
        else
            _requests[atlas] = [callback];
    }
}
