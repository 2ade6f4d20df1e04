/*
 * Keeps the two copies of the Apple link in step with what Apple's service answers. A profile load
 * or restart leads to RestoreConnection, which tries a silent login or checks the stored account,
 * while Login asks the player. Each of these requests wraps its answers with Request, so that late
 * ones are dropped. HandleConnect and HandleDisconnect are where the link changes and where its
 * signals are sent.
 */
using Core.Social;
using Gemlace.Platform;

namespace Core.AppleSignIn;

/// <summary>
/// Links the player's Apple account, restores the link when a profile loads and drops it when Apple no longer knows it.
/// The link lives both in the preferences, which outlast a restored profile, and in the profile, which travels.
/// </summary>
[Setup(Dependency = [SetupID.GDPR, SetupID.Profile, SetupID.PushNotifications])]
internal sealed class AppleSignInManager(EventDispatcher dispatcher, IProfileManager profileManager) : ISetupable, ITickable
{
    private const string PREFS_ID_KEY = "Apple.ID";
    /// <summary>
    /// Set to 1 once the silent login has been answered or the player has logged out; from then on
    /// it is not tried again.
    /// </summary>
    private const string QUICK_LOGIN_PLAYER_PREFS_KEY = "Apple.QuickLoginChecked";

    /// <summary>
    /// Null where the platform has no Apple sign-in: Login then reports false at once, and nothing
    /// is restored.
    /// </summary>
    private readonly IAppleAuthManager? _appleAuthManager = PlatformServices.Get<IAppleSignIn>().Create();

    /// <summary>
    /// Identifies the latest request. If a login holds 4 and a logout raises this to 5, the login's
    /// answer no longer matches and is ignored.
    /// </summary>
    private int _requestVersion;

    /// <summary>
    /// Both copies must agree: with "A" in the preferences and "B" in the profile, the account does
    /// not count as connected.
    /// </summary>
    public bool IsConnected => !string.IsNullOrEmpty(ID) && Profile.Connected && Profile.ID == ID;

    private string? ID
    {
        get => Preferences.HasKey(PREFS_ID_KEY) ? Preferences.GetString(PREFS_ID_KEY) : null;
        set
        {
            if (value is null)
                Preferences.DeleteKey(PREFS_ID_KEY);
            else
                Preferences.SetString(PREFS_ID_KEY, value);
        }
    }

    private AppleSignInProfile Profile => profileManager.Get<AppleSignInProfile>();

    public Task<bool> Setup()
    {
        _appleAuthManager?.SetCredentialsRevokedCallback(reason =>
        {
            Log.Info($"[AppleSignInManager] Apple credentials revoked: '{reason}'");
            HandleDisconnect();
        });
        return Task.FromResult(true);
    }

    public void Tick() => _appleAuthManager?.Update();

    [EventHandler(ProfileEventSignal.LOADED)]
    [EventHandler(ApplicationEventSignal.RESTART, priority: -2000)]
    public void OnProfileChanged()
    {
        // Raised first, so that no answer meant for the earlier profile can link its account to
        // this one.
        _requestVersion++;
        if (_appleAuthManager is not null)
            RestoreConnection();
    }

    /// <summary>
    /// The callback gets the result once the service answers. A request that was overtaken by
    /// another, a logout or a profile load never calls back, so callers must not wait on it without
    /// end.
    /// </summary>
    public void Login(string source, Action<bool>? callback)
    {
        if (_appleAuthManager is null)
        {
            Info("_appleAuthManager == null");
            callback?.Invoke(false);
            return;
        }

        var current = Request();
        var loginArgs = AppleLoginOptions.None;
        _appleAuthManager.LoginWithAppleId(loginArgs, credential => current(() =>
        {
            Info($"Success loginArgs = {loginArgs}, credential = {credential}");
            if (credential.User is { Length: > 0 } user)
            {
                HandleConnect(user, source);
                callback?.Invoke(IsConnected);
                return;
            }

            Warn("Can't cast user id");
            // A failed login also drops a link that existed before. This raises the request
            // version, but the callback still runs, because the version was checked before the
            // answer started.
            HandleDisconnect();
            callback?.Invoke(false);
        }), error => current(() =>
        {
            Warn($"Error while trying to get credential state: '{error.Code}', '{error.Description}'");
            HandleDisconnect();
            callback?.Invoke(false);
        }));
    }

    public void Logout()
    {
        // Without this, the next start could silently sign the player in again after a deliberate
        // logout.
        Preferences.SetInt(QUICK_LOGIN_PLAYER_PREFS_KEY, 1);
        HandleDisconnect();
    }

    private void RestoreConnection()
    {
        if (Preferences.GetInt(QUICK_LOGIN_PLAYER_PREFS_KEY) == 1)
        {
            CheckCredential();
            return;
        }

        // The silent login is tried once an install; later starts only check the stored account.
        QuickLogin(loggedIn =>
        {
            // Set for success and failure alike. An answer that was dropped does not get here, so
            // the silent login is tried again at the next load.
            Preferences.SetInt(QUICK_LOGIN_PLAYER_PREFS_KEY, 1);
            if (!loggedIn)
                CheckCredential();
        });
    }

    /// <summary>
    /// Needs a manager, which OnProfileChanged has checked. Unlike Login, a failure here leaves the
    /// link alone and only reports false; the caller then checks the stored account.
    /// </summary>
    private void QuickLogin(Action<bool> callback)
    {
        var current = Request();
        _appleAuthManager!.QuickLogin(credential => current(() =>
        {
            if (credential.User is not { Length: > 0 } user)
            {
                Warn("Can't cast user id");
                callback(false);
                return;
            }

            HandleConnect(user, "startup");
            callback(true);
        }), error => current(() =>
        {
            Warn($"Error while trying to perform QuickLogin: '{error.Code}', '{error.FailureReason}', {error.Description}");
            callback(false);
        }));
    }

    private void CheckCredential()
    {
        // The preferences come first. The profile's id serves only while connected, because an
        // unlinked profile keeps its last one: "A" with Connected false means there is nothing to
        // check.
        var id = !string.IsNullOrEmpty(ID) ? ID : Profile.Connected ? Profile.ID : null;
        if (string.IsNullOrEmpty(id))
            return;

        var current = Request();
        _appleAuthManager!.GetCredentialState(id, state => current(() =>
        {
            switch (state)
            {
                case AppleCredentialState.Revoked or AppleCredentialState.NotFound:
                    HandleDisconnect();
                    break;
                case AppleCredentialState.Authorized:
                    // Writes the id to both copies, which repairs the link when only one of them
                    // had it.
                    HandleConnect(id, "restore");
                    break;
                case AppleCredentialState.Transferred:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(state));
            }
        }), error => current(() =>
        {
            // A check that fails is treated like a revoked account: the link is dropped.
            Warn($"Error while trying to get credential state: '{error.Code}', '{error.FailureReason}', {error.Description}");
            HandleDisconnect();
        }));
    }

    private void HandleConnect(string id, string source)
    {
        Info($"HandleConnect. ID = {ID}, id = {id}");
        // Nothing to do when both copies already hold this id, so a confirmed account does not
        // send LOGIN again at each start.
        if (string.IsNullOrEmpty(id) || (ID == id && Profile.Connected && Profile.ID == id))
            return;

        Info($"HandleConnect ID: '{id}', source: '{source}'");
        // Both copies are written before the signal, so its listeners already find IsConnected
        // true.
        ID = id;
        Profile.Connect(id);
        dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGIN));
    }

    private void HandleDisconnect()
    {
        // Raised even when nothing is linked, so that a login still under way cannot link the
        // account after a logout.
        _requestVersion++;
        Info($"HandleDisconnect. IsConnected = {IsConnected}");
        // Either copy is enough to go on: a leftover id or a connected profile still has to be
        // cleared.
        if (string.IsNullOrEmpty(ID) && !Profile.Connected)
            return;

        ID = null;
        Profile.Disconnect();
        dispatcher.Dispatch(new SignalEvent(SocialEvent.LOGOUT));
    }

    /// <summary>Starts a request: its answer is dropped when another request, a logout or a profile load came since.</summary>
    private Action<Action> Request()
    {
        var version = ++_requestVersion;
        var profile = Profile;
        return answer =>
        {
            // The object is compared as well, in case the profile was replaced before the version
            // was raised.
            if (version == _requestVersion && ReferenceEquals(profile, Profile))
                answer();
        };
    }

    private static void Info(string message) => Log.Info($"[AppleSignInManager] {message}");

    private static void Warn(string message) => Log.Warning($"[AppleSignInManager] {message}");
}
