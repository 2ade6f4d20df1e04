/*
 * Appends events to a list in call order and keeps user properties and parameters in two separate
 * bags. Active is only a flag here: events are still recorded after Switch turns it off.
 */
namespace Gemlace.Testing;

/// <summary>Analytics for tests without a server: it only remembers what it was told.</summary>
internal sealed class RecordingTelmark : Telmark
{
    public List<(string Name, Properties? Properties)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(logged => logged.Name);

    public Properties UserProperties { get; } = [];

    public Properties Parameters { get; } = [];

    public bool Active { get; private set; } = true;

    public bool VerboseLogs { get; private set; }

    public bool Switch() => Active = !Active;

    public bool Verbose() => VerboseLogs = !VerboseLogs;

    public void SetProperty(string property, object? value) => UserProperties.Merge(property, value);

    public void SetProperties(Properties properties) => UserProperties.Merge(properties);

    public void SetParameter(string parameter, object? value)
    {
        // Removing first lets a repeated name take the new value.
        Parameters.Remove(parameter);
        Parameters.Add(parameter, value);
    }

    public void SetParameters(Properties parameters) => Parameters.Merge(parameters);

    /// <summary>
    /// Stores a clone, detached from the caller's own collection; null stays null.
    /// </summary>
    public void LogEvent(string @event, Properties? properties = null) => Events.Add((@event, properties?.Clone()));

    /// <summary>
    /// Ignores both arguments; events, parameters and flags survive.
    /// </summary>
    public void Reinit(string userID, string userSeed) => UserProperties.Clear();
}
