namespace Core.Audio;

/// <summary>A sound and how it is played.</summary>
internal sealed class AudioAsset : AssetReferenceDataAsset<AudioReference>
{
    private AudioClip? _audioClip;
    private float _volume = 1;
    private RangeFloat _pitch = new(1, 1);
    private bool _loop;
    private FadeSettings _fadeIn = FadeSettings.Create(0, 1, 0);
    private FadeSettings _fadeOut = FadeSettings.Create(1, 0, 0);

    public AudioClip? Clip => _audioClip;

    public float Volume => _volume;

    /// <summary>A pitch is drawn from it at every start.</summary>
    public RangeFloat Pitch => _pitch;

    public bool Loop => _loop;

    public FadeSettings FadeIn => _fadeIn;

    public FadeSettings FadeOut => _fadeOut;

    /// <summary>The clip with the default settings.</summary>
    public static AudioAsset Of(AudioClip clip) => new() { _audioClip = clip, AssetName = clip.Name };
}
