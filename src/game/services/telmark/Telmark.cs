namespace Core.Analytics;

/// <summary>The game's analytics. What is logged before start-up is kept and sent afterwards.</summary>
internal interface Telmark
{
    /// <summary>Whether events and properties are accepted.</summary>
    bool Active { get; }

    /// <summary>Whether a developer build logs a line for each event.</summary>
    bool VerboseLogs { get; }

    /// <summary>Toggles <see cref="Active"/> and answers the new value.</summary>
    bool Switch();

    /// <summary>Toggles <see cref="VerboseLogs"/> and answers the new value.</summary>
    bool Verbose();

    /// <summary>Sends a fact about the user.</summary>
    void SetProperty(string property, object? value);

    void SetProperties(Properties properties);

    /// <summary>Sets a value that rides on every later event; null removes it.</summary>
    void SetParameter(string parameter, object? value);

    void SetParameters(Properties parameters);

    void LogEvent(string @event, Properties? properties = null);

    /// <summary>Goes on as another user. What the old one has not sent yet still goes out under their id.</summary>
    void Reinit(string userID, string userSeed);
}
