/*
 * Plays the attribution service: it records what it is given and reports each session and event as
 * delivered. Answers and events are posted to the loop instead of being raised inside the call, so
 * callers must not expect them on return. The install and advertising ids come from a state file,
 * while tracked events and global parameters stay in memory. Attribute is the way to make it
 * report a campaign.
 */
namespace Gemlace.Platform;

/// <summary>Knows of no campaign until it is told of one. Nothing leaves the machine.</summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    private readonly StateFile<State> _state = new("attribution");

    public AttributionStandIn() => _state.SaveBehind();

    public event Action<AttributionResult?>? AttributionChanged;

    public event Action<DeliveryResult>? SessionDelivered;

    public event Action<DeliveryResult>? EventDelivered;

    public event Action<string>? DeferredDeepLink;

    public int TrackingAuthorizationStatus { get; set; }

    public AttributionOptions? Options { get; private set; }

    public Dictionary<string, string> GlobalParameters { get; } = [];

    public List<(string Token, IReadOnlyDictionary<string, string> Parameters)> Tracked { get; } = [];

    public void Start(AttributionOptions options)
    {
        Options = options;
        // The handlers are looked up when the posted action runs, so one added just after Start is
        // still told.
        Loop.Post(() => SessionDelivered?.Invoke(Deliver()));
    }

    public void SetGlobalParameter(string key, string value) => GlobalParameters[key] = value;

    public void Track(string token, IReadOnlyDictionary<string, string> parameters)
    {
        Tracked.Add((token, parameters));
        // The token tells the handler which event was delivered; a session's result leaves it
        // null.
        Loop.Post(() => EventDelivered?.Invoke(Deliver() with { EventToken = token }));
    }

    public void GetInstallId(Action<string?> answer) => Loop.Post(() => answer(_state.Value.InstallId));

    public void GetAdvertisingId(Action<string?> answer) => Loop.Post(() => answer(_state.Value.AdvertisingId));

    /// <summary>Acts as if the service had just traced the install.</summary>
    public void Attribute(AttributionResult? result, string? deepLink = null) => Loop.Post(() =>
    {
        // The attribution is announced before the link, so a link handler can already count on it.
        AttributionChanged?.Invoke(result);
        if (deepLink is not null)
            DeferredDeepLink?.Invoke(deepLink);
    });

    /// <summary>
    /// Called when the result is handed out, so the timestamp is the time of delivery, not of the
    /// request.
    /// </summary>
    private DeliveryResult Deliver() =>
        new(true, _state.Value.InstallId, "Tracked", Time.UtcNow, WillRetry: false);

    private sealed class State
    {
        public string InstallId { get; set; } = Guid.NewGuid().ToString("N");

        public string AdvertisingId { get; set; } = Guid.NewGuid().ToString();
    }
}
