namespace Core.Audio;

internal interface IAudioManager
{
    bool Music { get; set; }

    bool Sound { get; set; }

    /// <summary>Silences both channels without touching the player's switches.</summary>
    bool Mute { get; set; }

    /// <summary>Adds a configuration that outlives state changes, until it is unregistered, and loads its sounds.</summary>
    Task Register(string key, IAudioConfig config, CancellationToken cancellation = default);

    void Unregister(string key);

    /// <summary>Puts configurations in use until the game state ends. A key is an asset reference or an address.</summary>
    Task LoadConfigs(IEnumerable<object> keys, CancellationToken cancellation = default);

    /// <summary>Releases what no configuration in use needs, and loads what they do.</summary>
    Task LoadAssets(CancellationToken cancellation = default);

    /// <summary>Plays the music of every configuration in use.</summary>
    void PlayMusic();

    /// <summary>Stops the music of every configuration.</summary>
    void StopMusic();

    void PlayMusic(AudioReference? reference, CancellationToken cancellation = default);

    void StopMusic(AudioReference? reference, CancellationToken cancellation = default);

    void PlaySound(AudioReference? reference, CancellationToken cancellation = default);

    void StopSound(AudioReference? reference, CancellationToken cancellation = default);
}
