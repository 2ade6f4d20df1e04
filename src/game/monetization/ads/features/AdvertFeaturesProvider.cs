/*
 * Serves each ad load in two steps. GetBidFloor collects the features, holds them in _pending
 * under the advert type and unit, and returns the developer's override, the server's prediction,
 * or null for no floor. GetPayload later takes the features out for analytics. It must be called
 * after each load, even when its JSON isn't wanted, or the next GetBidFloor for that unit finds
 * the old entry and returns null. A failed collection or request is logged and gives null.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>Collects the features of each load, asks the server for a bid floor by them, and keeps them for the load's analytics.</summary>
internal sealed partial class AdvertFeaturesProvider(
    ServerConfig serverConfig,
    IProfileManager profileManager,
    AdvertFeaturesSettings settings,
    IRemoteConfigRepository repository,
    IReadOnlyList<IAdvertFeaturesCollector> collectors) : IAdvertFeaturesProvider, IDisposable
{
    private const int TimeoutSeconds = 30;

    private static readonly JsonSerializerSettings SERIALIZATION_SETTINGS = new() { Culture = CultureInfo.InvariantCulture };

    /// <summary>
    /// Holds at most one set per type and unit; GetBidFloor adds it, and GetPayload or Dispose
    /// removes it.
    /// </summary>
    private readonly ConcurrentDictionary<(AdvertType, string), OrderedDictionary<string, object?>> _pending = new();

    public async Task<double?> GetBidFloor(AdvertType type, string? unitID, CancellationToken token)
    {
        if (type is not (AdvertType.Rewarded or AdvertType.Interstitial))
            return None($"Unsupported advert type: {type}");
        if (string.IsNullOrEmpty(unitID))
            return None("Ad unit ID is required");

        OrderedDictionary<string, object?> features;
        try
        {
            // One collector that throws costs the whole set, and nothing is left pending.
            features = Collect();
        }
        catch (Exception exception)
        {
            return None($"Collect failed for {type}, {unitID}: {exception.Message}");
        }

        // Stored before the checks below, so that a load without a floor still has features for
        // its analytics.
        if (!_pending.TryAdd((type, unitID), features))
            return None($"Features request is already pending for {type}, {unitID}");
        // A unit outside the list is an ordinary case, so there is no warning. A null list counts
        // as empty.
        if (settings.Config.BidFloorAdUnitIds?.Contains(unitID) != true)
            return null;

        if (BidFloorOverrideEnabled)
        {
            Warn("using BidFloorOverride from cheats");
            return BidFloorOverride;
        }

        return settings.Config.UseServerBidFloor ? await RequestBidFloor(features, token) : None("ServerBidFloor is turned off in config");
    }

    public string? GetPayload(AdvertType type, string? unitID)
    {
        // The entry is removed before the config switch is read, so the unit is freed for its next
        // load even when the features aren't sent.
        if (unitID is null || !_pending.TryRemove((type, unitID), out var features) || !settings.Config.SendFeaturesToTelmark)
            return null;

        try
        {
            return Serialize(features);
        }
        catch (Exception exception)
        {
            Warn($"Serialize failed for {type}, {unitID}: {exception.Message}");
            return null;
        }
    }

    public OrderedDictionary<string, object?> Collect()
    {
        // The collectors share this dictionary, so a later one that writes the same key replaces
        // the earlier value.
        var features = new OrderedDictionary<string, object?>();
        foreach (var collector in collectors)
            collector.Collect(features);
        return features;
    }

    public void Dispose() => _pending.Clear();

    private static string Serialize(object value) => Json.Serialize(value, Formatting.None, SERIALIZATION_SETTINGS);

    private static void Warn(string message) => Log.Warning($"[AdvertFeatures] {message}");

    private static double? None(string reason)
    {
        Warn(reason);
        return null;
    }

    /// <summary>
    /// Only a finite CPM above 0 is passed on, so 2.5 is returned as it is, while 0, a negative
    /// number or NaN gives null.
    /// </summary>
    private static double? ReadBidFloor(string text) =>
        JsonConvert.DeserializeObject<BidFloorResponse>(text, SERIALIZATION_SETTINGS)?.Result?.PredictedCpm switch
        {
            null => None("Bid floor response has no result.predictedCpm"),
            > 0 and < double.PositiveInfinity and var cpm => cpm,
            _ => None("Bid floor response has an invalid result.predictedCpm"),
        };

    private async Task<double?> RequestBidFloor(OrderedDictionary<string, object?> features, CancellationToken token)
    {
        var (address, user) = (serverConfig.Get(Server.BidFloor), profileManager.UserID);
        if (string.IsNullOrWhiteSpace(address) || string.IsNullOrEmpty(user))
            return None("Bid floor URL or user ID is missing");

        try
        {
            var response = await new Request($"{address}/predictions/bid-floor?userId={Uri.EscapeDataString(user)}")
                .Method("POST")
                .ContentType("application/json")
                .Data(Serialize(new { parameters = features }))
                .Timeout(TimeoutSeconds)
                .Execute()
                .WithCancellation(token);
            return response.IsSuccess ? ReadBidFloor(response.Text) : None($"Bid floor request failed ({response.StatusCode}): {response.Error}");
        }
        catch (OperationCanceledException)
        {
            // A cancelled load is no failure, so it isn't logged. Its features stay pending until
            // GetPayload takes them.
            return null;
        }
        catch (Exception exception)
        {
            return None($"Bid floor request failed: {exception.Message}");
        }
    }

    /// <summary>
    /// Refreshes the settings in place, so the next call reads the new config.
    /// </summary>
    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(repository);
}
