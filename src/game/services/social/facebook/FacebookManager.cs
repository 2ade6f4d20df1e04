/*
 * Starts the Facebook SDK once consent is settled and ties its login to the saved profile. Setup
 * ends only after OnInitialized has dealt with a login kept from an earlier run. A normal login
 * goes through LoadUserProfile, which asks for the account's details, and a limited one through
 * LimitedLoginGetProfile, which takes them from the SDK. Both store the account in the profile and
 * end in DispatchLogin; Logout undoes this.
 */
using Core.Consent;
using Core.Social;
using Newtonsoft.Json;

namespace Core.Facebook;

/// <summary>Links the player's Facebook account to the profile, so that the cloud save can find it on another device.</summary>
[Setup(Grant = [SetupID.Facebook], Dependency = [SetupID.Profile, SetupID.GDPR])]
internal sealed class FacebookManager(EventDispatcher dispatcher, IProfileManager profileManager, IConsentProvider consentProvider)
    : IFacebookManager, ISetupable
{
    // Nothing asks for the limited login; it runs only for a saved account that was linked that way.
    private readonly bool _isLimitedLogin = false;

    /// <summary>
    /// Used by the limited login alone, whose result arrives in LimitedLoginGetProfile without
    /// arguments. There is one pair, so a newer limited login replaces the callbacks of an earlier
    /// one.
    /// </summary>
    private Action? _onSuccess;
    private Action<string>? _onFailure;

    public static string AppID => SDK.AppID;

    public static string Token => SDK.Token;

    private static IFacebookSDK SDK => FacebookSDK.INSTANCE;

    private FacebookProfile Profile => profileManager.Get<FacebookProfile>();

    public async Task<bool> Setup()
    {
        // The SDK must not start before the consent service is ready.
        await consentProvider.WaitInitialized();
        var done = new CompletionSource<bool>();
        Log.Info("[Facebook] Initialize!");
        SDK.Initialize(null, () => OnInitialized(() => done.TrySetResult(true)), () =>
        {
            Log.Info("[Facebook] Initialization failure!");
            // A failed start also gives true, so the game goes on without Facebook.
            done.TrySetResult(true);
        });
        return await done.NewWaiter();
    }

    /// <summary>
    /// An SDK login alone is not a link: the profile must also be connected. When both hold,
    /// success is reported without a request; when only the SDK is logged in, the account is loaded
    /// and linked with no new login.
    /// </summary>
    public void Login(Action? onSuccess, Action<string>? onFailure)
    {
        if (SDK.IsLoggedIn)
        {
            Log.Info("[Facebook] Login: skipped - already logged in!");
            if (Profile.Connected)
                onSuccess.RunOnMainThread().Forget();
            else if (_isLimitedLogin)
                LimitedLogin(onSuccess, onFailure);
            else
                LoadUserProfile(onSuccess, onFailure);
            return;
        }

        if (_isLimitedLogin)
        {
            Log.Info("[Facebook] Login: is limited");
            LimitedLogin(onSuccess, onFailure);
            return;
        }

        // The SDK's success only opens the session; onSuccess waits until the account has been
        // loaded and linked.
        SDK.Login(() => LoadUserProfile(onSuccess, onFailure), error => onFailure?.Invoke(error));
    }

    [EventHandler(ApplicationEventSignal.CLEANUP)]
    public void Logout()
    {
        // The profile is unlinked before the signals go out, so listeners see the new state. The
        // signals are sent even if no account was linked.
        Profile.Disconnect();
        DiagnosticsAPI.SetTag("FacebookID", "Unknown");
        // The session is closed only when the SDK has started and holds one, since cleanup can
        // come without either.
        if (SDK.IsInitialized && SDK.IsLoggedIn)
            SDK.Logout();
        dispatcher.Dispatch(new SignalEvent(FacebookEvent.LOGOUT));
        dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGOUT));
    }

    public void Track(string @event, IReadOnlyDictionary<string, object> parameters) => SDK.Track(@event, parameters);

    public void TrackPurchase(float price, string currency, string productID, string transactionID) =>
        SDK.TrackPurchase(price, currency, productID, transactionID);

    /// <summary>
    /// Each path has to reach complete, or Setup would never end: at once with no login, through
    /// _onSuccess for a limited one, and on success or failure of the request for a normal one.
    /// </summary>
    private void OnInitialized(Action complete)
    {
        Log.Info("[Facebook] Initialization success!");
        FacebookProperties.UserID = profileManager.UserID;
        if (!SDK.IsLoggedIn)
        {
            complete();
            return;
        }

        // The service kept the login of an earlier run: link the account again without asking.
        Log.Info("[Facebook] Login: skipped - already logged in!");
        if (_isLimitedLogin || Profile.LimitedLogin)
        {
            Log.Info("[Facebook] Login: skipped - LimitedLogin!");
            // LimitedLoginGetProfile reports through this field, so it must be set before the
            // call.
            _onSuccess = complete;
            LimitedLoginGetProfile();
        }
        else
        {
            Log.Info("[Facebook] Login: skipped - LoadUserProfile!");
            // A failed request, for instance with no network, must not hold up the start.
            LoadUserProfile(complete, _ => complete());
        }

        // The Graph answer may still be on its way; until then the tag shows the account saved in
        // the profile, and LoadUserProfile sets it again.
        SetReportedID();
    }

    /// <summary>
    /// The account is stored first, then onSuccess runs, and the login signals come last. The
    /// limited login sends its signals before its callback, so callers should not rely on either
    /// order.
    /// </summary>
    private void LoadUserProfile(Action? onSuccess, Action<string>? onFailure) => SDK.API(
        "me", new Dictionary<string, string> { ["fields"] = "id,first_name,last_name,email" },
        response =>
        {
            Log.Info($"[Facebook] API: Load user profile: {response}");
            if (Read(response) is not { } user)
            {
                // The start must go on even when the answer cannot be read.
                onFailure?.Invoke("Unreadable profile");
                return;
            }

            Profile.Connect(user.Id, user.FirstName, user.LastName, user.Email, isLimitedLogin: false);
            SetReportedID();
            onSuccess?.Invoke();
            DispatchLogin();
        },
        error => onFailure?.Invoke(error));

    /// <summary>
    /// Expects _onSuccess to have been set by OnInitialized or LimitedLogin.
    /// </summary>
    private void LimitedLoginGetProfile()
    {
        if (SDK.CurrentProfile is { } account)
        {
            Log.Info($"[Facebook] Logged in! ID: {account.Id}, Name: {account.Name}");
            // A limited login has the full name only where the first name would go.
            Profile.Connect(account.Id, account.Name, account.LastName, account.Email, isLimitedLogin: true);
        }
        else
        {
            Log.Info("[Facebook] Profile is null, check result.AuthenticationToken");
        }

        DispatchLogin();
        _onSuccess?.Invoke();
    }

    private void LimitedLogin(Action? onSuccess, Action<string>? onFailure)
    {
        (_onSuccess, _onFailure) = (onSuccess, onFailure);
        Log.Info("[Facebook] Limited login: retrieving profile from Facebook SDK");
        try
        {
            SDK.LimitedLogin(() =>
            {
                if (SDK.IsLoggedIn)
                    LimitedLoginGetProfile();
            }, error =>
            {
                Log.Info($"[Facebook] Login failed: {error}");
                _onFailure?.Invoke(error);
            });
        }
        catch (Exception exception)
        {
            Log.Info($"[Facebook] Limited login failed: {exception.Message}");
            // An exception from the call itself reaches the caller in the same way as an error
            // that the SDK reports.
            _onFailure?.Invoke(exception.Message);
        }
    }

    /// <summary>
    /// Facebook's own signal goes first and the general one follows, as in Logout.
    /// </summary>
    private void DispatchLogin()
    {
        dispatcher.Dispatch(new SignalEvent(FacebookEvent.LOGIN));
        dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN));
    }

    /// <summary>
    /// An id counts only while connected; an unlinked profile, or a linked one without an id, is
    /// reported as "Unknown".
    /// </summary>
    private void SetReportedID() => DiagnosticsAPI.SetTag("FacebookID", Profile.Connected ? Profile.ID ?? "Unknown" : "Unknown");

    /// <summary>
    /// Null both for malformed JSON, which is logged, and for the JSON literal null; the caller
    /// treats the two alike.
    /// </summary>
    private static GraphUser? Read(string response)
    {
        try
        {
            return JsonConvert.DeserializeObject<GraphUser>(response);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[Facebook] Graph answer could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The JSON names match the fields that LoadUserProfile asks for, so a new one must be added in
    /// both places. A field missing from the answer is null.
    /// </summary>
    private sealed record GraphUser(
        [property: JsonProperty("id")] string? Id,
        [property: JsonProperty("first_name")] string? FirstName,
        [property: JsonProperty("last_name")] string? LastName,
        [property: JsonProperty("email")] string? Email);
}
