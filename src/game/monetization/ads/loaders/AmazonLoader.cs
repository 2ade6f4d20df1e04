/*
 * Starts header bidding, the Google ad network and mediation on mobile, in that order. Only
 * mediation can hold up the set-up: with consent already given the method returns at once and a
 * background task merely logs the outcome, without it the method waits for the SDK's initialized
 * event. The network's start is not awaited either way, and its result goes only to the log.
 */
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>Starts all three ad SDKs. A player who has consented before is not kept waiting for them.</summary>
[Setup(Grant = [SetupID.Consent, SetupID.Advert], Dependency = [SetupID.Audio, SetupID.Profile])]
internal sealed class AmazonLoader(
    IMediationSdk sdk,
    IHeaderBidding bidding,
    IAdNetworkSdk network,
    AdvertSdkSettings settings,
    IProfileManager profileManager,
    IAudioManager? audioManager = null) : AdSdkLoader(sdk, settings, profileManager, audioManager)
{
    /// <summary>
    /// Limits only how long ObserveInitialization watches before it logs a warning; the wait of a
    /// player without consent has no such limit.
    /// </summary>
    private const int PatienceSeconds = 5;

    protected override async Task<bool> InitializeMobile()
    {
        StartBidding();
        ConfigureSdk();
        // An async method runs up to its first await before it returns, so the network's
        // Initialize is called before StartSdk, though it may finish later.
        InitializeGoogleMobileAdsBeforeMediation(Application.ExitToken).Forget();
        StartSdk();
        if (HasUserConsent())
        {
            Log.Info($"{Tag} SDK has user consent, the initialization continues in the background");
            // Setup reports true here before the SDK is ready; code that needs it ready has to
            // await WaitInitialized.
            ObserveInitialization().Forget();
            return true;
        }

        Log.Info($"{Tag} SDK has no user consent");
        await WaitInitialized();
        Log.Info($"{Tag} SDK Initialize done, the consent is now set");
        SetUserConsent();
        return true;
    }

    private void StartBidding()
    {
        var id = GetAmazonAdsId();
        Log.Info($"[AmazonSDK] SDK Initialize with id {id} is admin {Constants.Admin}");
        bidding.Initialize(id);
        bidding.IsTestMode = bidding.IsLogging = Constants.Admin;
        Log.Info($"[Advert] Amazon ads is test mode enabled {bidding.IsTestMode}!");
    }

    /// <summary>
    /// The Android id also serves any platform that is neither iOS nor Android, with a warning.
    /// </summary>
    private string GetAmazonAdsId()
    {
        if (Device.Ios)
            return Settings.IosAmazonAdsId;

        if (!Device.Android)
            Log.Warning($"Platform is not supported for Amazon Ads use {Settings.AndroidAmazonAdsId} id by default");
        return Settings.AndroidAmazonAdsId;
    }

    /// <summary>
    /// Changes no state: after a timeout the SDK goes on initializing, and WaitInitialized can
    /// still complete.
    /// </summary>
    private async Task ObserveInitialization()
    {
        // Two clocks: the real time measures the duration for the log, the elapsed time sets the
        // deadline.
        var (started, deadline) = (Time.RealtimeSinceStartup, Time.Elapsed + PatienceSeconds);
        var initialization = WaitInitialized();
        await Wait.Until(() => initialization.IsCompleted || Time.Elapsed >= deadline);
        if (initialization.IsCompleted)
            Log.Info($"{Tag} SDK Initialize done. ({(int)((Time.RealtimeSinceStartup - started) * 1000)}ms)");
        else
            Log.Warning($"{Tag} SDK Initialization timed out after {PatienceSeconds} seconds.");
    }

    private async Task InitializeGoogleMobileAdsBeforeMediation(CancellationToken token)
    {
        Log.Info("[GoogleMobileAds] SDK Initialize, before the mediation SDK");
        IReadOnlyDictionary<string, AdapterStatus>? adapters;
        using (StartupAPI.StartChild("Ads.GoogleMobileAds.Initialize"))
            adapters = await network.Initialize().WithCancellation(token);

        // Null counts as a failure and ends here. An empty dictionary counts as initialized and
        // gives only a warning.
        if (adapters is null)
        {
            Log.Error("[GoogleMobileAds] SDK initialization failed.");
            return;
        }

        Log.Info("[GoogleMobileAds] SDK initialized.");
        if (adapters.Count == 0)
            Log.Warning("[GoogleMobileAds] No adapter statuses returned.");
        foreach (var (name, status) in adapters)
            Log.Info($"[GoogleMobileAds] Adapter={name}, State={status.State}, Latency={status.LatencyMs}ms, Description={status.Description}");
    }
}
