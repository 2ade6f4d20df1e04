namespace Gemlace.Platform;

/// <summary>The account that a Facebook login gives access to.</summary>
public sealed record FacebookAccount(string Id, string FirstName, string LastName, string? Email)
{
    public string Name => $"{FirstName} {LastName}";

    /// <summary>What the account's owner signs in with on every device, as with a password.</summary>
    public string Secret { get; init; } = SignInServer.NewSecret();
}

/// <summary>How a login ended. A cancelled one is no failure of the service.</summary>
public sealed record FacebookLoginResult(bool LoggedIn, bool Cancelled, string? UserId, string? Error);

/// <summary>
/// Facebook's login and Graph service. Answers come on a later frame. While it shows a screen of its own it says that
/// the game is hidden, so that the game can pause.
/// </summary>
[StandIn(typeof(FacebookSignInStandIn))]
public interface IFacebookSignIn
{
    string AppId { get; }

    string ClientToken { get; }

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The account of a limited login, which needs no Graph call.</summary>
    FacebookAccount? CurrentProfile { get; }

    /// <summary>The logged-in account's access token, which proves the login to the game's servers; null when logged out.</summary>
    string? AccessToken { get; }

    /// <summary>The player's id on the app events that the service logs.</summary>
    string? AppEventsUserId { get; set; }

    bool AutoLogAppEvents { get; set; }

    bool AdvertiserTracking { get; set; }

    /// <param name="gameHidden">Told true when a screen of the service covers the game, and false when it goes.</param>
    /// <param name="answer">Told whether the service is ready.</param>
    void Initialize(Action<bool> gameHidden, Action<bool> answer);

    void Login(IReadOnlyList<string> permissions, bool limited, Action<FacebookLoginResult> answer);

    void Logout();

    /// <summary>A Graph request such as "me?fields=id". The answer is the raw reply, or an error.</summary>
    void Get(string query, Action<string?, string?> answer);

    void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object> parameters);
}
