/*
 * Logs an action with the sound, music and vibration values read at that moment; a missing manager
 * is logged as off.
 */
namespace Game.Settings;

internal sealed class SettingsTracker(Telmark telmark, IAudioManager? audioManager = null, IHapticManager? hapticManager = null)
{
    public void Track(string action, string source) => telmark.LogEvent(action, new OrderedDictionary<string, object?>
    {
        ["popup_type"] = source,
        ["sound_on"] = audioManager?.Sound ?? false,
        ["music_on"] = audioManager?.Music ?? false,
        ["haptic_on"] = hapticManager?.Enabled ?? false,
    });
}
