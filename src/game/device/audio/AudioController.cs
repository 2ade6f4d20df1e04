namespace Core.Audio;

/// <summary>Owns the audio sources: one for each music track, and a pool that sound effects borrow from.</summary>
internal sealed class AudioController : Component
{
    private readonly Pool<AudioVoice> _musicPool = new();
    private readonly Pool<AudioVoice> _soundPool = new();

    // By clip, which stays the same object when a track's asset is released and loaded again.
    private readonly Dictionary<AudioClip, AudioVoice> _musicCache = [];
    private readonly Dictionary<AudioClip, List<AudioVoice>> _soundCache = [];

    // The frame in which each sound last started.
    private readonly Dictionary<AudioAsset, int> _alive = [];
    private bool _musicMute;
    private bool _soundMute;

    // The first source of each channel; further ones join it on its node.
    internal required AudioSource _musicAudioSource;
    internal required AudioSource _soundAudioSource;

    public static AudioController Create()
    {
        var root = new Node(nameof(AudioController));
        var controller = root.Add(new AudioController
        {
            _musicAudioSource = AddChannel(root, "Music"),
            _soundAudioSource = AddChannel(root, "Sound"),
        });
        Scene.Keep(root);
        return controller;
    }

    /// <summary>A track that is playing goes on, and one that is fading out comes back.</summary>
    public Task PlayMusic(AudioAsset? asset, float volume, CancellationToken cancellation)
    {
        if (asset?.Clip is not { } clip)
            return Task.CompletedTask;

        if (!_musicCache.TryGetValue(clip, out var voice))
            _musicCache[clip] = voice = Fetch(_musicPool, _musicAudioSource, _musicMute);
        if (!voice.IsPlaying)
            return voice.Play(asset, volume, cancellation);
        return voice.IsFadingOut ? voice.Resume(asset, volume, cancellation) : Task.CompletedTask;
    }

    public Task StopMusic(AudioAsset? asset, float volume, CancellationToken cancellation) =>
        asset?.Clip is { } clip && _musicCache.TryGetValue(clip, out var voice) && !voice.IsFadingOut
            ? voice.Stop(asset, volume, cancellation)
            : Task.CompletedTask;

    /// <summary>Ends when the sound has. One that started in this frame or the last is not started again.</summary>
    public async Task PlaySound(AudioAsset? asset, float volume, CancellationToken cancellation)
    {
        var frame = Time.FrameCount;
        if (asset?.Clip is not { } clip || (_alive.TryGetValue(asset, out var started) && frame - started <= 1))
            return;

        _alive[asset] = frame;
        var voice = Fetch(_soundPool, _soundAudioSource, _soundMute);
        if (!_soundCache.TryGetValue(clip, out var voices))
            _soundCache[clip] = voices = [];
        voices.Add(voice);

        await voice.Play(asset, volume, cancellation);
        var fadeOut = asset.FadeOut.HasFade ? asset.FadeOut.Duration : 0;
        var end = Time.UnscaledElapsed + clip.Length - voice.Source.Position - fadeOut;
        // A cancelled sound is still stopped, with its fade.
        await Wait.Until(() => !voice.IsPlaying || Time.UnscaledElapsed >= end || cancellation.IsCancellationRequested, CancellationToken.None);
        await voice.Stop(asset, volume, cancellation);

        if (_alive.GetValueOrDefault(asset) == frame)
            _alive.Remove(asset);
        voices.Remove(voice);
        _soundPool.Store(voice);
    }

    /// <summary>Stops every copy at once, without a fade.</summary>
    public void StopSound(AudioAsset? asset)
    {
        if (asset?.Clip is { } clip)
            _soundCache.GetValueOrDefault(clip)?.ForEach(voice => voice.StopNow());
    }

    public void SetMusicMute(bool mute)
    {
        _musicMute = mute;
        foreach (var voice in _musicCache.Values)
            voice.Source.Mute = mute;
    }

    public void SetSoundMute(bool mute)
    {
        _soundMute = mute;
        foreach (var voice in _soundCache.Values.SelectMany(voices => voices))
            voice.Source.Mute = mute;
    }

    protected override void Awake()
    {
        _musicPool.Store(new AudioVoice(_musicAudioSource));
        _soundPool.Store(new AudioVoice(_soundAudioSource));
    }

    private static AudioSource AddChannel(Node root, string name)
    {
        var channel = new Node(name);
        channel.SetParent(root);
        return channel.Add(new AudioSource());
    }

    private static AudioVoice Fetch(Pool<AudioVoice> pool, AudioSource first, bool mute)
    {
        var voice = pool.Fetch() ?? new AudioVoice(first.Node.Add(new AudioSource()));
        voice.Source.Mute = mute;
        return voice;
    }
}
