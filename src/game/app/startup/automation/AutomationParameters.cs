namespace Core.Startup;

/// <summary>The names that <see cref="IAutomationEnvironment"/> is asked for.</summary>
internal static class AutomationParameters
{
    public const string ENVIRONMENT = "environment";
    public const string KORVANE_ENVIRONMENT = "korvane_environment";
    public const string NO_ADS = "no_ads";
    public const string NO_LIVEOPS = "no_liveops";
}
