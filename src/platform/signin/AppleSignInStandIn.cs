namespace Gemlace.Platform;

/// <summary>
/// Signs in one made-up Apple account after the player agrees on a sheet. It remembers the account and whether it is
/// still authorised, as Apple would, and only on a device that reports itself as Apple's.
/// </summary>
public sealed class AppleSignInStandIn : IAppleSignIn, IAppleAuthManager
{
    private const int CanceledCode = 1001;
    private const int UnknownCode = 1000;

    private readonly StateFile<State> _state = new("apple");
    private readonly Queue<Action> _answers = [];

    private Action<string>? _revoked;

    // A state kept from before accounts had tokens gets one now, and keeps it from then on.
    public AppleSignInStandIn() => _state.Save();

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

    public string? IdentityToken => _state.Value.SignedIn && Credential == AppleCredentialState.Authorized ? _state.Value.Token : null;

    /// <summary>While set, Apple cannot be reached.</summary>
    public bool Fails { get; set; }

    public IAppleAuthManager? Create() => PlatformServices.Get<IDevice>().Platform == DevicePlatform.Ios ? this : null;

    public void QuickLogin(Action<AppleIdCredential> success, Action<AppleError> failure) => Answer(() =>
    {
        if (!Fails && _state.Value.SignedIn && Credential == AppleCredentialState.Authorized)
            success(new AppleIdCredential(User));
        else
            failure(new AppleError(UnknownCode, "No credentials", "No saved sign-in was found."));
    });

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
            if (agreed)
            {
                _state.Value.SignedIn = true;
                _state.Value.Credential = AppleCredentialState.Authorized;
                _state.Save();
            }

            Answer(() =>
            {
                if (agreed)
                    success(new AppleIdCredential(User));
                else
                    failure(new AppleError(CanceledCode, "Canceled", "The user canceled the sign-in."));
            });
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

        // The account's, like its id: a state file from before tokens were given makes one when it is read.
        public string Token { get; set; } = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));

        public bool SignedIn { get; set; }

        public AppleCredentialState Credential { get; set; } = AppleCredentialState.NotFound;
    }
}
