namespace Core.Profiles;

internal sealed class ConfigCheckerEvent(string type) : Event(type)
{
    /// <summary>The player has turned out to belong to another audience.</summary>
    public const string CONFIG_CHANGED = "ConfigCheckerEvent.CONFIG_CHANGED";
}
