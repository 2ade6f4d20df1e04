/*
 * Shows the sound, music and vibration switches and keeps them in step with the audio and haptic
 * managers, which hold the real settings; no copy is kept here. Build makes the nodes and hooks
 * the clicks, but the switches have no state until the owner calls UpdateView. Each click flips
 * the manager's value, and Changed then logs it and redraws the switches.
 */
namespace Game.Settings;

/// <summary>The switches for sound, music and vibration.</summary>
internal sealed class SettingsHandles : Component
{
    internal required StateViewContainer _soundContainer;
    internal required StateViewContainer _musicContainer;
    internal required StateViewContainer _hapticContainer;
    internal required Node _hapticRow;

    [Inject] private IAudioManager _audioManager = null!;
    [Inject] private IHapticManager _hapticManager = null!;
    [Inject] private SettingsTracker _tracker = null!;

    /// <summary>Names the screen for analytics.</summary>
    public required string Source { get; init; }

    public static SettingsHandles Build(string source)
    {
        var (sound, music, haptic) = (Kit.Switch("Sound"), Kit.Switch("Music"), Kit.Switch("Vibration"));
        var hapticRow = Row(Icons.Vibration, "settings.haptic", haptic);
        var rows = Kit.Column(20, Row(Icons.Sound, "settings.sound", sound), Row(Icons.Music, "settings.music", music), hapticRow);

        var handles = rows.Add(new SettingsHandles
        {
            Source = source, _soundContainer = sound, _musicContainer = music, _hapticContainer = haptic, _hapticRow = hapticRow,
        });
        // The handlers are instance methods, so the component must exist before the clicks can be
        // hooked.
        sound.Node.Require<Button>().Clicked += handles.OnSoundToggle;
        music.Node.Require<Button>().Clicked += handles.OnMusicToggle;
        haptic.Node.Require<Button>().Clicked += handles.OnHapticToggle;
        return handles;

        static Node Row(Sprite icon, string text, Node toggle) => Kit.Well(DialogFrame.ContentWidth, 160).With(
            Kit.Card(Tone.Neutral, 116, 108, 36).With(Kit.Icon(icon, 84)).At(Anchor.MiddleLeft, 26, 6),
            Kit.Body(text, 76).Aligned(Anchor.MiddleLeft).Stretch(176, 0, 280, 0),
            toggle.At(Anchor.MiddleRight, -30));
    }

    /// <summary>
    /// Reads the managers afresh, so it also picks up changes made elsewhere. The vibration row is
    /// hidden where haptics are unavailable.
    /// </summary>
    public void UpdateView()
    {
        _soundContainer.State = StateOf(_audioManager.Sound);
        _musicContainer.State = StateOf(_audioManager.Music);
        _hapticContainer.State = StateOf(_hapticManager.Enabled);
        _hapticRow.SetActive(_hapticManager.IsAvailable);
    }

    public void Track(string action) => _tracker.Track(action, Source);

    public void OnSoundToggle()
    {
        _audioManager.Sound = !_audioManager.Sound;
        Changed("settings_sound");
    }

    public void OnMusicToggle()
    {
        _audioManager.Music = !_audioManager.Music;
        Changed("settings_music");
    }

    public void OnHapticToggle()
    {
        _hapticManager.Enabled = !_hapticManager.Enabled;
        // Played after the flip, so the manager already holds the new value when it gets the
        // request.
        _hapticManager.Play(HapticType.Success);
        Changed("settings_haptic");
    }

    private static string StateOf(bool isOn) => isOn ? "On" : "Off";

    private void Changed(string action)
    {
        // The tracker reads the managers as it logs, so the event carries the value after the
        // flip: turning sound off logs sound_on as false.
        Track(action);
        UpdateView();
    }
}
