using Game.CoreKernel.Gemlace.Configs;

namespace Game.CoreKernel.Gemlace;

/// <summary>Plays the board's sounds by kind.</summary>
internal sealed class GemlaceAudioManager(IAudioManager audioManager, Configs.AudioConfig audioConfig)
{
    public void Play(SoundType type)
    {
        if (audioConfig.TryGetSound(type, out var sound))
            audioManager.PlaySound(sound);
    }
}
