namespace Core.Axon;

/// <summary>Reports events to the ad network.</summary>
internal interface IAxonTracker
{
    /// <summary>The SDK has finished initialising.</summary>
    bool IsReady { get; }

    /// <summary>May be called from any thread.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, string>? parameters);

    void ProcessDeepLink(string? url);
}
