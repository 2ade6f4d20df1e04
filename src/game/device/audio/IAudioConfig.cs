namespace Core.Audio;

/// <summary>The music and sounds that a game state or a campaign wants loaded.</summary>
internal interface IAudioConfig
{
    /// <summary>It was registered by key, and survives state changes.</summary>
    bool Global { get; set; }

    /// <summary>Only an active configuration keeps its assets loaded and has its music played.</summary>
    bool Active { get; set; }

    IEnumerable<AudioReference> Assets { get; }

    IEnumerable<AudioReference> Musics { get; }

    IEnumerable<AudioReference> Sounds { get; }
}
