namespace Core.Startup;

/// <summary>
/// The parameters with which test automation steers a developer build. The player's build binds none: ask
/// optionally.
/// </summary>
internal interface IAutomationEnvironment
{
    string? GetString(string key, string? fallback = null);

    bool GetBool(string key, bool fallback = false);

    int GetInt(string key, int fallback = 0);
}
