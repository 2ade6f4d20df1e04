namespace Core.Audio;

internal interface IAudioManager
{
    bool Music { get; set; }

    bool Sound { get; set; }

    /// <summary>Silences both channels without touching the player's switches.</summary>
    bool Mute { get; set; }

    void PlayMusic();

    void StopMusic();

    void PlayMusic(AudioReference? reference, CancellationToken cancellation = default);

    void StopMusic(AudioReference? reference, CancellationToken cancellation = default);

    void PlaySound(AudioReference? reference, CancellationToken cancellation = default);

    void StopSound(AudioReference? reference, CancellationToken cancellation = default);
}
