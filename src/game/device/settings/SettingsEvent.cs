namespace Game.Settings;

/// <summary>The settings window comes or goes, or asks to end the level.</summary>
internal sealed class SettingsEvent(string type) : Event(type)
{
    public const string SHOW = "SettingsEvent.SHOW";
    public const string HIDE = "SettingsEvent.HIDE";
    public const string EXIT = "SettingsEvent.EXIT";
    public const string RETRY = "SettingsEvent.RETRY";
}
