namespace Core.Startup;

/// <summary>A source of automation parameters.</summary>
internal interface IAutomationEnvironmentParameterizer
{
    IReadOnlyDictionary<string, string> GetParameters();
}
