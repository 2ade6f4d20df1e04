/*
 * Starts the attribution SDK, forwards game events to it and copies its network, campaign and ids
 * into the profile, Device and Telmark. Setup calls Start, which subscribes to the SDK; the
 * callbacks only put work on _commands, and LateTick runs it. Ids are requested after a delay
 * following a start or restart, and again after an attribution or a session. Track sends nothing
 * until Start has succeeded.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Gemlace.Platform;

namespace Core.Attribution;

/// <summary>The bridge to the attribution SDK. Its callbacks are queued and handled on the frame loop, one a frame.</summary>
[Setup(Grant = [SetupID.Adjust], Dependency = [SetupID.Profile, SetupID.GDPR])]
internal sealed partial class AdjustManager(
    EventDispatcher dispatcher, AdjustSettings settings, IProfileManager profileManager, IAttributionSdk sdk, Telmark telmark)
    : IAdjustManager, ISetupable, ILateTickable
{
    /// <summary>
    /// Seconds from a start or restart to the request for ids.
    /// </summary>
    private const double UPDATE_DELAY = 10;

    /// <summary>
    /// Concurrent, so that SDK callbacks may enqueue from a thread other than the frame loop's.
    /// </summary>
    private readonly ConcurrentQueue<Action> _commands = new();
    /// <summary>
    /// Maps event names to the platform's tokens. Filled in Start; Track sends a name without a
    /// token as it stands.
    /// </summary>
    private Dictionary<string, string>? _eventTokens;

    public bool Available { get; private set; }

    private AdjustProfile Profile => profileManager.Get<AdjustProfile>();

    /// <summary>
    /// A repeated call after success returns true without a second Start, which would subscribe the
    /// callbacks twice. After a failure the next call tries again.
    /// </summary>
    public Task<bool> Setup() => Task.FromResult(Available || Start());

    public void LateTick()
    {
        if (_commands.TryDequeue(out var command))
            command();
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (!Available || !settings.EventExists(eventName))
            return;

        // The invariant culture keeps 1.5 as "1.5" on devices that write a decimal comma. Null
        // values become empty strings.
        var texts = parameters?.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "");
        sdk.Track(_eventTokens?.GetValueOrDefault(eventName) ?? eventName, texts ?? []);
    }

    private bool Start()
    {
        Log.Info($"[Adjust] Initialize: AdjustID: {Profile.AdjustID}; AdvertID: {Profile.AdvertID}");
        Device.AdjustID = Profile.AdjustID;
        Device.AdvertID = Profile.AdvertID;
        // Fails before anything is subscribed, so Available stays false, Track drops its events
        // and a later Setup can try again.
        if (!settings.TryGet(Device.Platform, out var appToken, out _eventTokens))
        {
            Log.Warning($"[Adjust] Not implemented for current platform: {Device.Platform}");
            return false;
        }

        // Production needs Release set with both Debug and Admin off; any other mix goes to the
        // sandbox, with verbose logging.
        var sandbox = Constants.Debug || Constants.Admin || !Constants.Release;
        var environment = sandbox ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
        Log.Info($"[Adjust] Environment: {environment}");

        // Handlers and global parameters are in place before sdk.Start, so a callback raised
        // during the start is not missed.
        sdk.AttributionChanged += result => _commands.Enqueue(() => OnAttribution(result));
        sdk.SessionDelivered += result => _commands.Enqueue(() => OnSession(result));
        if (Constants.Debug)
        {
            sdk.DeferredDeepLink += link => _commands.Enqueue(() => Log.Info($"[Adjust] Deeplink URL: {link}"));
            sdk.EventDelivered += result => _commands.Enqueue(() => OnEvent(result));
        }

        sdk.SetGlobalParameter("app_user_id", profileManager.UserID);
        sdk.SetGlobalParameter("app_version", Device.Version);
        sdk.Start(new AttributionOptions(appToken, environment, VerboseLog: sandbox));
        Available = true;
        DelayedUpdate().Forget();
        return true;
    }

    /// <summary>The profile now in use came from another device, and so did its ids.</summary>
    [EventHandler(ApplicationEventSignal.RESTART)]
    private void Restart()
    {
        // With no old id to compare against, RequestID takes the next non-blank answer as new and
        // stores it in this profile. The ids are cleared even when the SDK is not running.
        Profile.AdjustID = null;
        Profile.AdvertID = null;
        if (!Available)
            return;

        // Start set this for the previous user, so it has to be replaced.
        sdk.SetGlobalParameter("app_user_id", profileManager.UserID);
        DelayedUpdate().Forget();
    }

    private async Task DelayedUpdate()
    {
        await Wait.Seconds(UPDATE_DELAY);
        // Queued rather than called, so the requests run from LateTick like the other commands.
        _commands.Enqueue(UpdateIDs);
    }

    private void OnAttribution(AttributionResult? result)
    {
        Log.Info(result is null ? "[Adjust] Attribution changed with empty result" : $"[Adjust] Attribution changed\n{result.Info()}");
        // Null or blank values get fixed names, so a null result is stored as "Organic" and
        // "None".
        Profile.Network = string.IsNullOrWhiteSpace(result?.Network) ? "Organic" : result.Network;
        Profile.Campaign = string.IsNullOrWhiteSpace(result?.Campaign) ? "None" : result.Campaign;
        // Dispatched after the profile is written, so listeners that read it find the new values.
        dispatcher.Dispatch(new AdjustEvent(AdjustEvent.ATTRIBUTION_CHANGED));

        telmark.SetProperty("client_network", Profile.Network);
        telmark.SetProperty("client_campaign", Profile.Campaign);
        if (result is not null)
        {
            telmark.LogEvent("adjust", new Properties
            {
                ["adgroup"] = result.AdGroup,
                ["network"] = result.Network,
                ["campaign"] = result.Campaign,
                ["creative"] = result.Creative,
                ["cost_type"] = result.CostType,
                ["cost_amount"] = result.CostAmount,
                ["cost_currency"] = result.CostCurrency,
                ["tracker_name"] = result.TrackerName,
                ["tracker_token"] = result.TrackerToken,
            });
        }

        UpdateIDs();
    }

    private void OnSession(DeliveryResult result)
    {
        Log.Warning(result.Success ? $"[Adjust] Session Success\n{result.Info()}" : $"[Adjust] Session Failure\n{result.Info()}");
        UpdateIDs();
    }

    private static void OnEvent(DeliveryResult result)
    {
        if (result.Success)
            Log.Info($"[Adjust] Event Success\n{result.Info()}");
        else
            Log.Warning($"[Adjust] Event Failure\n{result.Info()}");
    }

    private void UpdateIDs()
    {
        // The old id is read now for the comparison; the last argument writes an accepted id to
        // both the profile and Device.
        RequestID(sdk.GetInstallId, Profile.AdjustID, "Adjust ID", "adjust_id", id => Profile.AdjustID = Device.AdjustID = id);
        if (Device.Mobile)
            RequestID(sdk.GetAdvertisingId, Profile.AdvertID, "Advert ID", "advert_id", id => Profile.AdvertID = Device.AdvertID = id);

        if (Device.Ios)
            ReportAppTracking(sdk.TrackingAuthorizationStatus);
    }

    /// <summary>
    /// Asks the SDK for one id and stores it only if it is new. With an old id "A", an answer of
    /// "A" or a blank is ignored, while "B" is queued for Accept. Queuing matters because the SDK
    /// may answer later and on another thread.
    /// </summary>
    private void RequestID(Action<Action<string?>> request, string? oldID, string label, string property, Action<string> store)
    {
        try
        {
            request(newID =>
            {
                if (!string.IsNullOrWhiteSpace(newID) && newID != oldID)
                    _commands.Enqueue(() => Accept(newID));
            });
        }
        catch (Exception exception)
        {
            // A request that throws is only logged, so the steps after it in UpdateIDs still run.
            Log.Warning(exception.Message);
        }

        void Accept(string newID)
        {
            telmark.SetProperty(property, newID);
            Log.Info($"[Adjust] Update {label}: {oldID} -> {newID}");
            store(newID);
        }
    }

    /// <summary>
    /// Reports the ids held at this moment. Answers to the requests just made pass through the
    /// queue and are stored in a later frame.
    /// </summary>
    private void ReportAppTracking(int status)
    {
        telmark.SetProperty("tracking", status);
        telmark.LogEvent("app_tracking", new Properties
        {
            ["tracking"] = status,
            ["vendor_id"] = Device.VendorID,
            ["adjust_id"] = Device.AdjustID,
            ["advert_id"] = Device.AdvertID,
        });
    }
}
