namespace Core.Attribution;

/// <summary>Reports events to the attribution service.</summary>
internal interface IAdjustManager
{
    void Track(string eventName, IReadOnlyDictionary<string, object?>? parameters = null);
}
