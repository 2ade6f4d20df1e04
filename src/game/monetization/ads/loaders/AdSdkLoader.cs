/*
 * Holds the set-up shared by the ad loaders and passes consent between the game and the mediation
 * SDK. Setup picks the way by device, and on mobile the subclass decides what to start and whether
 * to wait. The SDK's initialized event refreshes the consent statuses and then completes the one
 * source behind WaitInitialized. SDK callbacks go through OnLoop, so that the state here changes
 * on the loop thread.
 */
using Core.Consent;
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>Starts the mediation SDK, and is the game's bridge to the consent that the SDK keeps.</summary>
internal abstract class AdSdkLoader(IMediationSdk sdk, AdvertSdkSettings settings, IProfileManager profileManager, IAudioManager? audioManager)
    : ISetupable, IConsentProvider
{
    protected const string Tag = "[MediationSdk]";

    private readonly CompletionSource<bool> _initialization = new();
    private bool _isSubscribed;

    public event Action? OnConsentUpdate;

    public bool AppTracking => false;

    /// <summary>
    /// This and the next two stay null until the SDK has an answer for all four purposes that
    /// UpdateConsentStatuses reads.
    /// </summary>
    public bool? GoogleAllowAdStorage { get; private set; }

    public bool? GoogleAllowAdUserData { get; private set; }

    public bool? GoogleAllowAdPersonalization { get; private set; }

    protected AdvertSdkSettings Settings => settings;

    public Task<bool> Setup()
    {
        if (Device.WindowsUniversal || Device.WebGL)
        {
            // No SDK is started on these platforms, so the source is completed here; otherwise
            // whoever waits on it would hang.
            _initialization.TrySetResult(true);
            return WaitInitialized();
        }

        Log.Info($"{Tag} SDK Initialize");
        return Device.Mobile ? InitializeMobile() : InitializeEditor();
    }

    public Task<bool> WaitInitialized() => _initialization.NewWaiter();

    public bool IsConsentRequired() => sdk.Consent.IsConsentRegion;

    public virtual bool HasUserConsent() => sdk.Consent.HasUserConsent;

    public void SetUserConsent() => sdk.Consent.HasUserConsent = true;

    public void UnsetUserConsent() => sdk.Consent.HasUserConsent = false;

    public Task<bool> ShowConsent(CompletionSource<bool> completion)
    {
        sdk.Consent.ShowFlow(error => OnLoop(() =>
        {
            UpdateConsentStatuses();
            if (error is null)
                Log.Info($"{Tag} Consent Flow: success!");
            else
                Log.Error($"{Tag} Consent Flow: failure - [{error.Code}] {error.Message}");
            // An error completes the flow with false and does not throw. The statuses are
            // refreshed before this, so the waiter sees the new ones.
            completion.TrySetResult(error is null);
        }));
        return completion.NewWaiter();
    }

    protected abstract Task<bool> InitializeMobile();

    /// <summary>
    /// Subclasses call this before StartSdk, so that the SDK has its user id and parameters when it
    /// initializes.
    /// </summary>
    protected void ConfigureSdk()
    {
        sdk.UserId = profileManager.UserID;
        sdk.SetExtraParameter("initialization_delay_ms", "1");
        sdk.SetExtraParameter("eifc", settings.EifcToken);
        sdk.DoNotSell = false;
        sdk.VerboseLogging = Constants.Admin;
        // Muted if either mute is on or sound is off. Without an audio manager neither pattern
        // matches, and ads keep their sound.
        sdk.IsMuted = audioManager is { Mute: true } or { Sound: false };
    }

    protected void StartSdk()
    {
        // A restart of the game runs the set-up again.
        if (!_isSubscribed)
            sdk.Initialized += () => OnLoop(OnSdkInitialized);
        _isSubscribed = true;
        sdk.Initialize(GetEmptyAdUnits());
    }

    /// <summary>
    /// The ids come from preferences as one string with commas: "a,b" gives two ids, and nothing
    /// saved gives null, not an empty array.
    /// </summary>
    private static string[]? GetEmptyAdUnits() =>
        Preferences.GetString(AdvertRepository.KEY) is { Length: > 0 } ids ? ids.Split(',') : null;

    private static void OnLoop(Action action)
    {
        // Runs at once when already on the loop thread, so the action's effects are there when
        // this returns; otherwise it is queued.
        if (Loop.IsLoopThread)
            action();
        else
            Loop.Post(action);
    }

    /// <summary>The desktop's way: the mediation SDK alone, with no settings.</summary>
    private Task<bool> InitializeEditor()
    {
        StartSdk();
        return WaitInitialized();
    }

    private void OnSdkInitialized()
    {
        Log.Info($"{Tag} SDK Initialized. Has User Consent: {sdk.Consent.HasUserConsent}");
        UpdateConsentStatuses();
        // Comes after the statuses, so that they are up to date for whoever waited. A repeated
        // event changes nothing, as only the first result is kept.
        _initialization.TrySetResult(true);
    }

    private void UpdateConsentStatuses()
    {
        var consent = sdk.Consent;
        // The pattern matches only if all four answers are non-null. One missing answer leaves the
        // earlier statuses as they are and raises no event.
        if ((consent.GetPurposeConsent(1), consent.GetPurposeConsent(3), consent.GetPurposeConsent(4), consent.GetPurposeConsent(7))
            is not (bool storage, bool profiling, bool personalAds, bool measurement))
            return;

        GoogleAllowAdStorage = storage;
        // With storage granted and measurement refused, ad storage is true but ad user data is
        // false.
        GoogleAllowAdUserData = storage && measurement;
        GoogleAllowAdPersonalization = profiling && personalAds;
        Log.Guard(OnConsentUpdate);
        Log.Info($"{Tag} TCF Consent statuses: raw values 1={storage}, 3={profiling}, 4={personalAds}, 7={measurement}. "
            + $"allowAdStorage={GoogleAllowAdStorage}, allowAdUserData={GoogleAllowAdUserData}, allowAdPersonalization={GoogleAllowAdPersonalization}");
    }
}
