/*
 * Passes the game's login, query and event calls to the platform's sign-in service and folds its
 * answers into callbacks. Both logins share one permission list and end in Answer, which wants a
 * user id as well as the login flag before it reports success. Events and purchases are dropped
 * silently until the service says it is initialized, so Initialize has to succeed before tracking
 * has any effect.
 */
using Gemlace.Platform;

namespace Core.Facebook;

/// <summary>Speaks to the Facebook service, and turns its login answers into success or an error text.</summary>
internal sealed class FacebookMobile : IFacebookSDK
{
    // Both kinds of login ask for these two alone: the game reads no friends list.
    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    private readonly IFacebookSignIn _sdk = PlatformServices.Get<IFacebookSignIn>();

    public string AppID => _sdk.AppId;

    public string Token => _sdk.ClientToken;

    public bool IsLoggedIn => _sdk.IsLoggedIn;

    public bool IsInitialized => _sdk.IsInitialized;

    public FacebookAccount? CurrentProfile => _sdk.CurrentProfile;

    public string? InternalUserID
    {
        get => _sdk.AppEventsUserId;
        set => _sdk.AppEventsUserId = value;
    }

    public void Initialize(Action? onStartup, Action onSuccess, Action onFailure) => _sdk.Initialize(
        // The game stands still while a screen of the service covers it.
        hidden => Time.Scale = hidden ? 0 : 1,
        initialized =>
        {
            // This comes before the check for success, so automatic event logging is off on a
            // mobile device even when the start failed.
            if (Device.Mobile)
                _sdk.AutoLogAppEvents = false;
            if (!initialized)
            {
                onFailure();
                return;
            }

            // The editor skips onStartup but still gets onSuccess; elsewhere onStartup runs first.
            if (!Device.Editor)
                onStartup?.Invoke();
            onSuccess();
        });

    public void Login(Action onSuccess, Action<string> onFailure) =>
        _sdk.Login(ReadPermissions, limited: false, result => Answer(result, "", onSuccess, onFailure));

    public void LimitedLogin(Action onSuccess, Action<string> onFailure) =>
        _sdk.Login(ReadPermissions, limited: true, result => Answer(result, "Limited login", onSuccess, onFailure));

    public void Logout()
    {
        Log.Info("[FacebookSDK] Logout");
        _sdk.Logout();
    }

    public void API(string edge, IReadOnlyDictionary<string, string> parameters, Action<string> onSuccess, Action<string> onFailure)
    {
        // The edge "me" with one parameter, fields = id, gives "me?fields=id".
        var query = edge + "?" + string.Join("&", parameters.Select(parameter => $"{parameter.Key}={parameter.Value}"));
        _sdk.Get(query, (result, error) =>
        {
            // Success needs both a missing error and a result. When both are null, the caller gets
            // "Empty answer".
            if (error is null && result is not null)
                onSuccess(result);
            else
                onFailure(error ?? "Empty answer");
        });
    }

    public void SetTracking(bool enabled) => _sdk.AdvertiserTracking = enabled;

    public void Track(string @event, IReadOnlyDictionary<string, object> parameters)
    {
        if (IsInitialized)
            _sdk.LogAppEvent(@event, null, parameters);
    }

    public void TrackPurchase(float price, string currency, string productID, string transactionID)
    {
        if (IsInitialized)
            _sdk.LogPurchase(price, currency, new Dictionary<string, object>
            {
                ["client_manual"] = true, ["product_id"] = productID, ["transaction_id"] = transactionID,
            });
    }

    private void Answer(FacebookLoginResult result, string kind, Action onSuccess, Action<string> onFailure)
    {
        var what = kind.Length == 0 ? "Login" : kind;
        if (result.LoggedIn)
        {
            // A login without a user id cannot be linked to anything, so the service is signed out
            // again before the failure is told; otherwise IsLoggedIn could stay true after a
            // failed login.
            if (string.IsNullOrWhiteSpace(result.UserId))
            {
                _sdk.Logout();
                onFailure("Facebook user ID is null or empty");
                return;
            }

            Log.Info($"[FacebookSDK] {what} success - User ID: {result.UserId}");
            onSuccess();
            return;
        }

        if (result.Cancelled)
            Log.Info($"[FacebookSDK] {what} cancelled: {result.Error}");
        else
            Log.Warning($"[FacebookSDK] {what} failure: {result.Error}");
        // A cancelled login ends here too and differs only in its log level. A null error becomes
        // an empty text, so the callback gets a string in either case.
        onFailure(result.Error ?? "");
    }
}
