/*
 * Merges the parameters of the bound sources into one dictionary and answers typed lookups from
 * it. Initialize runs on injection and again early on a restart, and also points the server
 * configuration at the environment named there, if it is a known one.
 */
using System.Globalization;

namespace Core.Startup;

/// <inheritdoc cref="IAutomationEnvironment"/>
internal sealed class AutomationEnvironment(IAutomationEnvironmentParameterizer[] parameterizers, ServerConfig? serverConfig = null)
    : IAutomationEnvironment
{
    private readonly Dictionary<string, string> _parameters = [];

    public string? GetString(string key, string? fallback = null) => _parameters.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Missing or unreadable text gives the fallback; "1" is not a bool, so it does too.
    /// </summary>
    public bool GetBool(string key, bool fallback = false) => bool.TryParse(GetString(key), out var value) ? value : fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Takes in the names it does not know yet; a known value is never replaced.</summary>
    [Inject]
    [EventHandler(ApplicationEventSignal.RESTART, priority: int.MaxValue)]
    public void Initialize()
    {
        foreach (var (name, value) in parameterizers.SelectMany(source => source.GetParameters()))
        {
            // The first source to give a name wins.
            if (_parameters.TryAdd(name, value))
                Log.Info($"[Environment] {name}: {value}");
        }

        // TryParse accepts any number in range, so IsDefined turns away one that matches no
        // member.
        if (Enum.TryParse<ServerEnvironment>(GetString(AutomationParameters.ENVIRONMENT), ignoreCase: true, out var environment)
            && Enum.IsDefined(environment))
            serverConfig?.Set(environment, false);
    }
}
