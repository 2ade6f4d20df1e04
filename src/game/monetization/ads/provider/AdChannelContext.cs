/*
 * Passes state and reports between the channels and the rest of the ad code. Channels read the
 * SDK, settings and permissions here, and send load events and revenue back through the Report
 * methods. AmazonAdvertProvider forwards its own load events to LoadStarted and LoadEnded.
 */
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>The services and the state that the provider's three channels share.</summary>
internal sealed class AdChannelContext(
    IMediationSdk sdk,
    IHeaderBidding bidding,
    AdvertSdkSettings settings,
    AndroidAnrAdvertMarker marker,
    AdvertRepository repository,
    AdvertTracker tracker,
    IReadOnlyList<IAdvertTracker> networkTrackers,
    IAdvertLoadChecker? loadChecker = null,
    IAdvertFeaturesProvider? features = null,
    IGameStateHolder? stateHolder = null,
    IAutomationEnvironment? environment = null)
{
    public event AdvertLoadHandler? LoadStarted;

    public event AdvertLoadHandler? LoadEnded;

    public IMediationSdk Sdk => sdk;

    public IHeaderBidding Bidding => bidding;

    public AdvertSdkSettings Settings => settings;

    public AndroidAnrAdvertMarker Marker => marker;

    public IAdvertFeaturesProvider? Features => features;

    /// <summary>
    /// Two separate slots, so an attached banner doesn't occupy the place of a full-screen ad.
    /// </summary>
    public PlacementSlot FullScreenSlot { get; } = new("placement");

    public PlacementSlot BannerSlot { get; } = new("banner");

    /// <summary>Review ids by creative id.</summary>
    public Dictionary<string, string> ReviewIds { get; } = [];

    /// <summary>
    /// Without an environment the comparison is null != true, so the SDK alone decides. With the
    /// flag set this stays false even after the SDK has started, which turns off whatever asks it
    /// first.
    /// </summary>
    public bool IsInitialized => environment?.GetBool(AdvertRepository.NoAdsFlag) != true && sdk.IsInitialized;

    public bool IsAmazonAdsEnabled => repository.Config is { AmazonAdsEnabled: true };

    public string? CurrentGameStateName => stateHolder?.CurrState?.Name;

    /// <summary>
    /// With no checker supplied, each format may load.
    /// </summary>
    public bool MayLoad(AdvertType type) => loadChecker?.CheckLoad(type) ?? true;

    public void ReportLoadStarted(AdvertData data) => LoadStarted?.Invoke(data);

    public void ReportLoadEnded(AdvertData data) => LoadEnded?.Invoke(data);

    public void ReportRevenue(AdvertData data, string? segment, string placement)
    {
        foreach (var networkTracker in networkTrackers)
            networkTracker.Track(data);
        tracker.Track("advert_placement_revenue_paid", data.Type, segment, placement, data.UnitID, data.UnitName, data);
    }
}
