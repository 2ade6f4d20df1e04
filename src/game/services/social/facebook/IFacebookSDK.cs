/*
 * Sets the contract that FacebookMobile fulfils and FacebookSDK hands out, where logins and
 * queries answer through a success or a failure callback instead of a return value.
 */
namespace Core.Facebook;

/// <summary>The calls that the game makes of the Facebook service.</summary>
internal interface IFacebookSDK
{
    string AppID { get; }

    string Token { get; }

    bool IsLoggedIn { get; }

    bool IsInitialized { get; }

    Gemlace.Platform.FacebookAccount? CurrentProfile { get; }

    /// <summary>
    /// In FacebookMobile, onStartup runs before onSuccess, and not at all in the editor or after a
    /// failed start.
    /// </summary>
    void Initialize(Action? onStartup, Action onSuccess, Action onFailure);

    void Login(Action onSuccess, Action<string> onFailure);

    void LimitedLogin(Action onSuccess, Action<string> onFailure);

    void Logout();

    void API(string edge, IReadOnlyDictionary<string, string> parameters, Action<string> onSuccess, Action<string> onFailure);

    void SetTracking(bool enabled);

    void Track(string @event, IReadOnlyDictionary<string, object> parameters);

    void TrackPurchase(float price, string currency, string productID, string transactionID);
}
