/*
 * Takes the place of the analytics service by keeping logged events in a list and the settings in
 * plain properties. Only the instance id goes through a state file; the rest lasts as long as the
 * object. Both queries answer a frame later, so callers have to await them as they would a real
 * service.
 */
namespace Gemlace.Platform;

/// <summary>Remembers the events of this run. Nothing leaves the machine.</summary>
public sealed class AnalyticsStandIn : IAnalyticsSdk
{
    private readonly StateFile<State> _state = new("analytics");

    public AnalyticsStandIn() => _state.SaveBehind();

    public bool CollectionEnabled { get; set; }

    public string? UserId { get; set; }

    public AnalyticsConsent? Consent { get; set; }

    public List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> Logged { get; } = [];

    public async Task<AnalyticsAvailability> CheckDependencies()
    {
        await Wait.NextFrame();
        return AnalyticsAvailability.Available;
    }

    public async Task<string?> GetInstanceId()
    {
        await Wait.NextFrame();
        return _state.Value.InstanceId;
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) => Logged.Add((name, parameters));

    private sealed class State
    {
        /// <summary>
        /// The initializer draws an id of 32 hex digits for a state that has none stored.
        /// </summary>
        public string InstanceId { get; set; } = Guid.NewGuid().ToString("N");
    }
}
