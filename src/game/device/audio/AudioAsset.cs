namespace Core.Audio;

/// <summary>A sound and how it is played.</summary>
internal sealed class AudioAsset : AssetReferenceDataAsset<AudioReference>
{
    private AudioClip? _audioClip;
    private float _volume = 1;
    private RangeFloat _pitch = new(1, 1);
    private bool _loop;

    public AudioClip? AudioClip => _audioClip;

    public float Volume => _volume;

    public RangeFloat Pitch => _pitch;

    public bool Loop => _loop;
}
