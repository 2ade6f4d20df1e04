using Newtonsoft.Json;

namespace Gemlace.Platform;

/// <summary>
/// Logs in one made-up account after the player agrees on a sheet of its own. Like the real service it keeps the login
/// across restarts until the game logs out, and it gets the account's token from the network, played by the local
/// server, at each login and each start.
/// </summary>
public sealed class FacebookSignInStandIn : IFacebookSignIn
{
    private static readonly Color FacebookBlue = Color.Hex(0x1877f2);

    private readonly StateFile<State> _state = new("facebook");

    private Action<bool>? _gameHidden;

    private const string Network = "facebook";

    // A state kept from before accounts had secrets gets one now, and keeps it from then on.
    public FacebookSignInStandIn() => _state.SaveBehind();

    public string AppId => "1460000000000001";

    public string ClientToken => "desktop-stand-in";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _state.Value.LoggedIn;

    public FacebookAccount? CurrentProfile => IsLoggedIn ? Account : null;

    public string? AccessToken => IsLoggedIn ? _state.Value.Token : null;

    public string? AppEventsUserId { get; set; }

    public bool AutoLogAppEvents { get; set; } = true;

    public bool AdvertiserTracking { get; set; }

    /// <summary>The account that a login gives.</summary>
    public FacebookAccount Account
    {
        get => _state.Value.Account;
        set => _state.Change(state => state.Account = value);
    }

    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> AppEvents { get; } = [];

    // A login kept from an earlier run signs in again, since the network may no longer know the token it had.
    public void Initialize(Action<bool> gameHidden, Action<bool> answer)
    {
        _gameHidden = gameHidden;
        Start().Forget();

        async Task Start()
        {
            if (IsLoggedIn)
                await TakeToken();
            Loop.Post(() =>
            {
                IsInitialized = true;
                answer(true);
            });
        }
    }

    public void Login(IReadOnlyList<string> permissions, bool limited, Action<FacebookLoginResult> answer) => Ask(answer);

    public void Logout() => _state.Change(state => (state.LoggedIn, state.Token) = (false, null));

    public void Get(string query, Action<string?, string?> answer) => Loop.Post(() =>
    {
        if (!IsLoggedIn)
            answer(null, "An active access token must be used to query information about the current user.");
        else if (query.StartsWith("me", StringComparison.Ordinal))
            answer(JsonConvert.SerializeObject(new Dictionary<string, string?>
            {
                ["id"] = Account.Id, ["first_name"] = Account.FirstName, ["last_name"] = Account.LastName, ["email"] = Account.Email,
            }, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }), null);
        else
            answer(null, $"Unknown path components: {query}");
    });

    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object> parameters) =>
        AppEvents.Add((name, parameters));

    public void LogPurchase(float price, string currency, IReadOnlyDictionary<string, object> parameters) =>
        AppEvents.Add(("fb_mobile_purchase", new Dictionary<string, object>(parameters) { ["price"] = price, ["currency"] = currency }));

    private void Ask(Action<FacebookLoginResult> answer)
    {
        _gameHidden?.Invoke(true);
        Node? sheet = null;
        sheet = SystemSheet.Open("Facebook login", SystemSheet.Card(
            SystemSheet.Text(StandInTexts.Get("signin.facebook.title"), 84),
            SystemSheet.Text(StandInTexts.Get("signin.facebook.request"), 56),
            SystemSheet.Button(StandInTexts.Get("signin.facebook.continue", Account.FirstName), FacebookBlue, () => Grant().Forget()),
            SystemSheet.Button(StandInTexts.Get("signin.cancel"), SystemSheet.Quiet,
                () => Close(new FacebookLoginResult(false, true, null, "User cancelled login"))),
            SystemSheet.Text(StandInTexts.Get("signin.note"), 44, TextStyle.Flat(SystemSheet.Quiet))),
            onBack: () => Close(new FacebookLoginResult(false, true, null, "User cancelled login")));

        void Close(FacebookLoginResult result)
        {
            sheet!.Destroy();
            _gameHidden?.Invoke(false);
            answer(result);
        }

        async Task Grant()
        {
            if (!await TakeToken())
            {
                Close(new FacebookLoginResult(false, false, null, "Facebook could not be reached."));
                return;
            }

            _state.Change(state => state.LoggedIn = true);
            Close(new FacebookLoginResult(true, false, Account.Id, null));
        }
    }

    private async Task<bool> TakeToken()
    {
        if (await SignInServer.SignIn(Network, Account.Id, Account.Secret) is not { } token)
            return false;
        _state.Change(state => state.Token = token);
        return true;
    }

    private sealed class State
    {
        public bool LoggedIn { get; set; }

        // A new account is a new person, whatever the run's seed: two devices of one seed must not share one.
#pragma warning disable RS0030
        public FacebookAccount Account { get; set; } = new($"10{Random.Shared.NextInt64(1_000_000_000, 9_999_999_999)}", "Robin", "Gemlace", "robin@example.invalid");
#pragma warning restore RS0030

        /// <summary>The one the network gave this device's last sign-in.</summary>
        public string? Token { get; set; }
    }
}
