namespace Core.Axon;

/// <summary>Reports events to the ad network.</summary>
internal interface IAxonTracker
{
    void Track(string eventName, IReadOnlyDictionary<string, string> parameters);
}
