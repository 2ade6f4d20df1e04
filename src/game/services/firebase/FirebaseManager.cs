/*
 * Connects the analytics SDK to the rest of the game. Setup configures the SDK, subscribes to
 * consent and revenue events, then waits a limited time for the dependency check. Success of that
 * check sets _initialized, which opens Track and starts the report of the instance id to Telmark.
 */
using Core.Axon;
using Core.Consent;
using Gemlace.Platform;

namespace Core.Firebase;

/// <summary>Passes the player's consent, ad revenue and marketing events to the outside analytics service.</summary>
[Setup(Grant = [SetupID.Firebase], Dependency = [SetupID.GDPR, SetupID.Profile])]
internal sealed class FirebaseManager(
    IAnalyticsSdk sdk, IMediationSdk mediation, Telmark telmark, IProfileManager profileManager, IConsentProvider consentProvider,
    FirebaseSettings settings) : IFirebaseManager, ISetupable
{
    private const double TIMEOUT = 5;

    private bool _subscribed;
    private bool _initialized;

    public async Task<bool> Setup()
    {
        Log.Guard(Configure);
        // A repeated Setup still configures again, to refresh the user id and consent, but skips a
        // check that has already succeeded.
        if (_initialized)
            return true;

        var check = CheckDependencies();
        check.Forget();
        // Begun at 12 seconds, the wait ends at 17 at the latest. The check is not cancelled and
        // can still set _initialized afterwards.
        var deadline = Time.Elapsed + TIMEOUT;
        await Wait.Until(() => check.IsCompleted || Time.Elapsed >= deadline);
        if (!check.IsCompleted)
            Log.Warning("[Firebase] SDK Initialization timed out after 5 seconds.");

        // True even after a timeout or a failed check, so analytics does not hold up startup.
        return true;
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object?>? properties = null)
    {
        if (!_initialized || !settings.EventSupported(eventName))
            return;

        // Other types are left out, null included: an int 5 is dropped while 5L is kept.
        var parameters = properties?.Where(pair => pair.Value is string or double or long);
        sdk.LogEvent(eventName, parameters?.ToDictionary(pair => pair.Key, pair => pair.Value!));
    }

    private void Configure()
    {
        sdk.CollectionEnabled = true;
        sdk.UserId = profileManager.UserID;

        // A restart sets up again, and must not double the revenue.
        if (!_subscribed)
        {
            _subscribed = true;
            consentProvider.OnConsentUpdate += UpdateConsent;
            mediation.Interstitial.RevenuePaid += OnRevenuePaid;
            mediation.Rewarded.RevenuePaid += OnRevenuePaid;
            mediation.Banner.RevenuePaid += OnRevenuePaid;
        }

        // Applies the answers already known, since the event reports only later changes.
        UpdateConsent();
    }

    private async Task CheckDependencies()
    {
        var status = await sdk.CheckDependencies();
        if (status != AnalyticsAvailability.Available)
        {
            // _initialized stays false, so Track drops its events until a later Setup checks
            // successfully.
            Log.Exception(new InvalidOperationException($"[Firebase] Could not resolve all Firebase dependencies: {status}"));
            return;
        }

        _initialized = true;
        ReportInstanceID().Forget();
    }

    private async Task ReportInstanceID()
    {
        // A null or empty id sets no property.
        if (await sdk.GetInstanceId() is { Length: > 0 } id)
            telmark.SetProperty("firebase_id", id);
    }

    private void UpdateConsent()
    {
        // All three flags must be answered. While any is null, the SDK's consent is left as it
        // was.
        if (consentProvider is { GoogleAllowAdStorage: { } storage, GoogleAllowAdUserData: { } data, GoogleAllowAdPersonalization: { } ads })
            sdk.Consent = new AnalyticsConsent(AnalyticsStorage: true, storage, data, ads);
    }

    /// <summary>
    /// Logged for interstitial, rewarded and banner ads alike, without the event filter that Track
    /// applies.
    /// </summary>
    private void OnRevenuePaid(string unit, AdInfo info) => sdk.LogEvent("ad_impression", new Dictionary<string, object>
    {
        ["ad_platform"] = "AppLovin",
        ["ad_source"] = info.Network,
        ["ad_unit_name"] = unit,
        ["ad_format"] = info.Format,
        ["value"] = info.Revenue,
        ["currency"] = AxonTracking.USD,
    });
}
