namespace Game.Players;

/// <summary>The player's public identity.</summary>
internal sealed class PlayerManager
{
    private readonly List<IAvatarsProvider> _avatarsProviders = [];
    private readonly List<IFramesProvider> _framesProviders = [];

    public IReadOnlyList<IAvatarsProvider> AvatarsProviders => _avatarsProviders;

    public IReadOnlyList<IFramesProvider> FramesProviders => _framesProviders;

    /// <summary>Dispatch <see cref="PlayerEvent.UPDATE"/> afterwards.</summary>
    public void RegisterAvatarsProvider(IAvatarsProvider provider) => _avatarsProviders.Add(provider);

    /// <inheritdoc cref="RegisterAvatarsProvider"/>
    public void RegisterFramesProvider(IFramesProvider provider) => _framesProviders.Add(provider);

    public void UnregisterAvatarsProvider(IAvatarsProvider provider) => _avatarsProviders.Remove(provider);

    public void UnregisterFramesProvider(IFramesProvider provider) => _framesProviders.Remove(provider);
}
