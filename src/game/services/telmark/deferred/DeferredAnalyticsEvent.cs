using Newtonsoft.Json;

namespace Core.Analytics;

internal sealed class DeferredAnalyticsEvent(string eventName, Properties? properties) : IDeferredAnalyticsEvent
{
    [JsonProperty("eventName")]
    public string EventName { get; } = eventName;

    [JsonProperty("properties")]
    public Properties? Properties { get; } = properties;
}
