/*
 * Builds property sets for ad events and logs them through telmark. The Track overloads cover bare
 * events, loads, a placement's ads and its offers; the last two share Describe, and those that
 * carry AdvertData share AddAd. Two signals go elsewhere: ready rewarded offers to axon and
 * watched rewarded ads to the adjust manager. The only state that changes between calls is
 * _offers, which OfferShown and OfferTaken keep so that one offer is not reported repeatedly.
 */
using Core.Attribution;
using Core.Axon;

namespace Core.Advert;

/// <summary>Turns ad activity into analytics.</summary>
internal sealed class AdvertTracker(Telmark telmark, IAxonTracker? axon = null, IAdjustManager? adjustManager = null)
{
    public const string LOAD = "advert_load";
    public const string LOAD_SUCCESS = "advert_load_success";
    public const string LOAD_FAILURE = "advert_load_failure";

    /// <summary>
    /// Placements whose ready rewarded offer has been reported. Add returns false for one already
    /// here, which is what stops a repeat.
    /// </summary>
    private readonly HashSet<string> _offers = [];

    [Inject(Optional = true)] private IAdvertFeaturesProvider? _featuresProvider = null;

    public void Track(string eventName) => telmark.LogEvent(eventName);

    /// <summary>An event of a load.</summary>
    public void Track(string eventName, AdvertData data)
    {
        var properties = new Properties
        {
            { "ad_type", Lower(data.Type) },
            { "ad_unit_id", data.UnitID },
            { "ad_unit", data.UnitName },
            { "ad_placement", data.Placement },
        };
        AddAd(properties, data);
        // Other event names passed to this overload get only the properties above.
        if (eventName is LOAD or LOAD_SUCCESS or LOAD_FAILURE)
            properties.Add("timezone_offset", TimeFeaturesCollector.TimezoneOffset);

        if (eventName is LOAD_SUCCESS or LOAD_FAILURE)
        {
            var loaded = eventName == LOAD_SUCCESS;
            // A failure carries its error code as the status, or null when there is no error.
            properties.Add("medra_status", loaded ? "loaded" : (object?)data.Error?.Code);
            // Null on failure, not zero, so a failed load cannot be read as an ad worth nothing.
            properties.Add("medra_revenue", loaded ? data.Revenue : (object?)null);
            // The property is left out altogether when there is no provider or its payload is null
            // or empty.
            if (_featuresProvider?.GetPayload(data.Type, data.UnitID) is { Length: > 0 } payload)
                properties.Add("payload", (object)payload);
        }

        telmark.LogEvent(eventName, properties);
    }

    /// <summary>An event of a placement's ad.</summary>
    public void Track(string eventName, AdvertType type, string? segment, string? placement, string? unitID, string? unitName, AdvertData data)
    {
        var properties = Describe(type, segment, placement, unitID, unitName);
        AddAd(properties, data);
        // Zero counts as no watch time, and the property is then absent.
        if (data.Watchtime != 0)
            properties.Add("watchtime", data.Watchtime);
        telmark.LogEvent(eventName, properties);
    }

    /// <summary>An event of a placement's offer.</summary>
    public void Track(string eventName, AdvertType type, string? segment, string? placement, string? unitID, string? unitName, AdvertStatus status)
    {
        var properties = Describe(type, segment, placement, unitID, unitName);
        properties.Add("ad_status", status);
        telmark.LogEvent(eventName, properties);
    }

    /// <summary>
    /// AdvertRepository.Refresh calls this when the selected configuration's ID changes.
    /// </summary>
    public void SetSegment(string segment) => telmark.SetParameter("global_ad_segment", segment);

    /// <summary>Tells the ad network of a ready rewarded offer, once until it is taken or stops being ready.</summary>
    public void OfferShown(AdvertType type, string placement, string segment, AdvertStatus status)
    {
        // For one rewarded placement, the statuses Ready, Ready, Offline, Ready give two reports:
        // the second Ready is already in the set, and Offline removes it so that the last one
        // counts anew.
        if (type != AdvertType.Rewarded || status != AdvertStatus.Ready)
            _offers.Remove(placement);
        else if (_offers.Add(placement))
            axon.RewardedOfferShown(placement, segment, Lower(status));
    }

    /// <summary>
    /// Forgetting the placement lets its next ready offer be reported, even if the status never
    /// left Ready.
    /// </summary>
    public void OfferTaken(string placement) => _offers.Remove(placement);

    [EventHandler(AdvertEvent.SUCCESS)]
    private void OnAdvertSuccess(AdvertEvent advert)
    {
        // A success whose Count is false, or one of another format, is not passed on.
        if (advert is { AdvertType: AdvertType.Rewarded, Count: true })
            adjustManager?.Track("ad_rv_watched");
    }

    private static Properties Describe(AdvertType type, object? segment, object? placement, object? unitID, object? unitName) => new()
    {
        { "ad_type", Lower(type) },
        { "ad_segment", segment },
        { "ad_placement", placement },
        { "ad_unit_id", unitID },
        { "ad_unit", unitName },
    };

    private static void AddAd(Properties properties, AdvertData data)
    {
        properties.Add("ad_network", data.Network);
        properties.Add("ad_creative", data.Creative);
        properties.Add("ad_review_creative_id", data.ReviewCreativeId);
        properties.Add("ad_status", data.Status);
        properties.Add("ad_result", data.Result);
    }

    private static string Lower(Enum value) => value.ToString().ToLowerInvariant();
}
