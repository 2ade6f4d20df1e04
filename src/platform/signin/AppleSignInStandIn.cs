namespace Gemlace.Platform;

/// <summary>
/// Signs in one made-up Apple account after the player agrees on a sheet. It remembers the account and whether it is
/// still authorised, as Apple would, and only on a device that reports itself as Apple's. Each sign-in, and each quick
/// one of a later run, gets the account's identity token from the network, played by the local server.
/// </summary>
public sealed class AppleSignInStandIn : IAppleSignIn, IAppleAuthManager
{
    private const int CanceledCode = 1001;
    private const int UnknownCode = 1000;
    private const string Network = "apple";

    private readonly StateFile<State> _state = new("apple");
    private readonly Queue<Action> _answers = [];

    private Action<string>? _revoked;

    // A state kept from before accounts had secrets gets one now, and keeps it from then on.
    public AppleSignInStandIn() => _state.SaveBehind();

    /// <summary>The account's state as Apple knows it.</summary>
    public AppleCredentialState Credential
    {
        get => _state.Value.Credential;
        set
        {
            _state.Value.Credential = value;
            _state.Save();
            if (value == AppleCredentialState.Revoked)
                _answers.Enqueue(() => _revoked?.Invoke("The user stopped using Apple ID with this app."));
        }
    }

    public string User => _state.Value.User;

    public string? IdentityToken => _state.Value.SignedIn && Credential == AppleCredentialState.Authorized ? _state.Value.SignInToken : null;

    /// <summary>While set, Apple cannot be reached.</summary>
    public bool Fails { get; set; }

    public IAppleAuthManager? Create() => PlatformServices.Get<IDevice>().Platform == DevicePlatform.Ios ? this : null;

    public void QuickLogin(Action<AppleIdCredential> success, Action<AppleError> failure)
    {
        if (!Fails && _state.Value.SignedIn && Credential == AppleCredentialState.Authorized)
            SignIn(() => success(new AppleIdCredential(User)), failure, keepsLast: true);
        else
            Answer(() => failure(new AppleError(UnknownCode, "No credentials", "No saved sign-in was found.")));
    }

    public void LoginWithAppleId(AppleLoginOptions options, Action<AppleIdCredential> success, Action<AppleError> failure)
    {
        if (Fails)
        {
            Answer(() => failure(new AppleError(UnknownCode, "Not reachable", "Apple could not be reached.")));
            return;
        }

        Node? sheet = null;
        sheet = SystemSheet.Open("Apple sign-in", SystemSheet.Card(
            SystemSheet.Text(StandInTexts.Get("signin.apple.title"), 84).Node,
            SystemSheet.Text(StandInTexts.Get("signin.apple.request"), 56).Node,
            SystemSheet.Button(StandInTexts.Get("signin.apple.continue"), SystemSheet.Ink, () => Close(true)).Node,
            SystemSheet.Button(StandInTexts.Get("signin.cancel"), SystemSheet.Quiet, () => Close(false)).Node,
            SystemSheet.Text(StandInTexts.Get("signin.note"), 44, TextStyle.Flat(SystemSheet.Quiet)).Node),
            onBack: () => Close(false));

        void Close(bool agreed)
        {
            sheet!.Destroy();
            if (!agreed)
            {
                Answer(() => failure(new AppleError(CanceledCode, "Canceled", "The user canceled the sign-in.")));
                return;
            }

            SignIn(() =>
            {
                _state.Value.SignedIn = true;
                _state.Value.Credential = AppleCredentialState.Authorized;
                _state.Save();
                success(new AppleIdCredential(User));
            }, failure, keepsLast: false);
        }
    }

    // The answer waits for the token. Without a new one the sign-in fails as if Apple could not be reached, unless it
    // renews a sign-in of an earlier run, which goes on with the token it had.
    private void SignIn(Action signedIn, Action<AppleError> failure, bool keepsLast)
    {
        Take().Forget();

        async Task Take()
        {
            var token = await SignInServer.SignIn(Network, User, _state.Value.Secret);
            if (token is not null)
                _state.Change(state => state.SignInToken = token);
            Answer(token is null && !(keepsLast && _state.Value.SignInToken is not null) ? () => failure(new AppleError(UnknownCode, "Not reachable", "Apple could not be reached.")) : signedIn);
        }
    }

    public void GetCredentialState(string user, Action<AppleCredentialState> success, Action<AppleError> failure) => Answer(() =>
    {
        if (Fails)
            failure(new AppleError(UnknownCode, "Not reachable", "Apple could not be reached."));
        else
            success(user == User && _state.Value.SignedIn ? Credential : AppleCredentialState.NotFound);
    });

    public void SetCredentialsRevokedCallback(Action<string>? revoked) => _revoked = revoked;

    public void Update()
    {
        while (_answers.TryDequeue(out var answer))
            answer();
    }

    private void Answer(Action answer) => _answers.Enqueue(answer);

    private sealed class State
    {
        public string User { get; set; } = $"001{Guid.NewGuid():N}"[..24];

        // The account's, like its id: a state file from before accounts had secrets makes one when it is read.
        public string Secret { get; set; } = SignInServer.NewSecret();

        /// <summary>The one the network gave this device's last sign-in.</summary>
        public string? SignInToken { get; set; }

        public bool SignedIn { get; set; }

        public AppleCredentialState Credential { get; set; } = AppleCredentialState.NotFound;
    }
}
