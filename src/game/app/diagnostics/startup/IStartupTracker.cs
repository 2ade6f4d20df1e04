namespace Core.Reporting;

/// <summary>Measures one cold start, from the start of the process to the first screen.</summary>
internal interface IStartupTracker
{
    bool Active { get; }

    /// <summary>Opens a top-level stage; null once the start has been measured.</summary>
    IScope? StartChild(string operation);

    /// <summary>Names the first game state entered.</summary>
    void SetTarget(string state);

    /// <summary>Tells whether this start creates the player's first profile.</summary>
    void SetInstall(bool install);

    /// <summary>Notes a stage that has just ended.</summary>
    void Record(string stage, double milliseconds);

    void Measure(string key, double value);

    void Complete();

    void Fail(string reason);
}
