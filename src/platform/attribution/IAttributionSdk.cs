/*
 * Describes the attribution service to the game. Calls return nothing: the outcome of Start and
 * Track comes through the delivery events, and the ids through the callback passed in.
 */
namespace Gemlace.Platform;

public enum AttributionEnvironment { Sandbox, Production }

public sealed record AttributionOptions(string AppToken, AttributionEnvironment Environment, bool VerboseLog);

/// <summary>The service that tells which advertising brought the player. Its callbacks may come on any thread.</summary>
[StandIn(typeof(AttributionStandIn))]
public interface IAttributionSdk
{
    event Action<AttributionResult?>? AttributionChanged;

    event Action<DeliveryResult>? SessionDelivered;

    event Action<DeliveryResult>? EventDelivered;

    /// <summary>
    /// Carries only the link, apart from the attribution itself, so a listener that needs both must
    /// subscribe to both events.
    /// </summary>
    event Action<string>? DeferredDeepLink;

    int TrackingAuthorizationStatus { get; }

    void Start(AttributionOptions options);

    void SetGlobalParameter(string key, string value);

    void Track(string token, IReadOnlyDictionary<string, string> parameters);

    /// <summary>
    /// The answer may be null, so callers need a path for a device without an id.
    /// </summary>
    void GetInstallId(Action<string?> answer);

    void GetAdvertisingId(Action<string?> answer);
}
