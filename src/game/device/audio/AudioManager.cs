/*
 * Turns audio references into playback: the library finds and loads them, and the controller
 * plays, stops and mutes them on separate music and sound channels. Setup must run first, because
 * until it supplies the controller, play and stop requests do nothing and the switches only store
 * their values. Configurations marked global outlast Clear, while the others go out of use with
 * the game state. Playing is fire and forget, so callers learn neither when it ends nor whether it
 * failed.
 */
namespace Core.Audio;

/// <summary>Keeps the player's sound switches, and plays music and sounds by reference.</summary>
[Setup(Grant = [SetupID.Audio], Dependency = [SetupID.Profile])]
internal sealed class AudioManager(IProfileManager? profileManager = null) : IAudioManager, ISetupable, IGameStateContainer
{
    private const float Volume = 1;
    private const string MetaStateName = "MetaState";

    private readonly AudioLibrary _library = new();
    private bool _music;
    private bool _sound;
    private bool _mute;
    private bool _restoreMusicOnMetaEnterAfterRestart;

    // Null until the set-up: before the switches are known, nothing may be heard.
    private AudioController? _controller;

    public bool Music
    {
        get => _music;
        set
        {
            // The record's setter hands back the value it was given, so the field equals it either
            // way; with no record the choice lives only in this field.
            _music = Record?.SetMusic(value) ?? value;
            _controller?.SetMusicMute(!value);
        }
    }

    public bool Sound
    {
        get => _sound;
        set
        {
            _sound = Record?.SetSound(value) ?? value;
            _controller?.SetSoundMute(!value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            // The mute is combined with the switches and leaves them unchanged, so lifting it
            // restores the player's choice: with Music off, false || !false still keeps the music
            // channel muted.
            _controller?.SetMusicMute(value || !_music);
            _controller?.SetSoundMute(value || !_sound);
        }
    }

    private AudioProfile? Record => profileManager?.Get<AudioProfile>();

    public Task<bool> Setup()
    {
        // The controller comes first, so that the two assignments below also pass their switches
        // on to it through the setters. With no profile record both start switched on.
        _controller = Scene.Find<AudioController>() ?? AudioController.Create();
        Music = Record?.Music ?? true;
        Sound = Record?.Sound ?? true;
        return Task.FromResult(true);
    }

    public Task Register(string key, IAudioConfig config, CancellationToken cancellation = default) =>
        _library.Register(key, config, cancellation);

    public void Unregister(string key) => _library.Unregister(key);

    public Task LoadConfigs(IEnumerable<object> keys, CancellationToken cancellation = default) =>
        Task.WhenAll(keys.Select(key => _library.LoadConfig(key, cancellation)));

    public Task LoadAssets(CancellationToken cancellation = default) => _library.LoadAssets(cancellation);

    /// <summary>The game state ends, and with it the configurations that it loaded.</summary>
    public void Clear()
    {
        // This only marks them as out of use; releasing their assets is left to the next
        // LoadAssets.
        foreach (var config in _library.Configs.Where(config => !config.Global))
            config.Active = false;
    }

    public void PlayMusic()
    {
        foreach (var music in _library.Configs.Where(config => config.Active).SelectMany(config => config.Musics))
            PlayMusic(music);
    }

    public void StopMusic()
    {
        // Inactive configurations count too, since music started before Clear may still be
        // sounding.
        foreach (var music in _library.Configs.SelectMany(config => config.Musics))
            StopMusic(music);
    }

    public void PlayMusic(AudioReference? reference, CancellationToken cancellation = default) =>
        PlayMusicAsync(reference, cancellation).Forget();

    public void StopMusic(AudioReference? reference, CancellationToken cancellation = default) =>
        _controller?.StopMusic(_library.FindLoaded(reference), Volume, cancellation).Forget();

    public void PlaySound(AudioReference? reference, CancellationToken cancellation = default) =>
        PlaySoundAsync(reference, cancellation).Forget();

    public void StopSound(AudioReference? reference, CancellationToken cancellation = default) =>
        _controller?.StopSound(_library.FindLoaded(reference));

    private async Task PlayMusicAsync(AudioReference? reference, CancellationToken cancellation)
    {
        if (_controller is not null)
            await _controller.PlayMusic(await _library.LoadAudio(reference, cancellation), Volume, cancellation);
    }

    private async Task PlaySoundAsync(AudioReference? reference, CancellationToken cancellation)
    {
        if (_controller is not null)
            await _controller.PlaySound(await _library.LoadAudio(reference, cancellation), Volume, cancellation);
    }

    // Other systems silence an app in the background by themselves.
    [EventHandler(ApplicationEventSignal.FOCUS)]
    [EventHandler(ApplicationEventSignal.UNFOCUS)]
    private void OnApplicationFocus()
    {
        if (Device.WindowsUniversal && _controller is not null)
            Mute = !Application.IsFocused;
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    private void OnApplicationRestart() => _restoreMusicOnMetaEnterAfterRestart = true;

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(Type? currState)
    {
        // The restart flag outlasts changes to other states or to null, and is cleared before
        // playing, so a restart brings the music back at most once.
        if (!_restoreMusicOnMetaEnterAfterRestart || currState?.Name != MetaStateName)
            return;

        _restoreMusicOnMetaEnterAfterRestart = false;
        PlayMusic();
    }
}
