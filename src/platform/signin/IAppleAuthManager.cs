namespace Gemlace.Platform;

public enum AppleCredentialState { Revoked, Authorized, NotFound, Transferred }

/// <summary>What the player shares at sign-in. The game asks for neither name nor e-mail.</summary>
[Flags]
public enum AppleLoginOptions { None = 0, IncludeFullName = 1, IncludeEmail = 2 }

public sealed record AppleIdCredential(string? User);

public sealed record AppleError(int Code, string FailureReason, string Description);

/// <summary>
/// Sign in with Apple. It exists only on Apple's devices. Its answers wait until <see cref="Update"/> is called on a
/// frame, so they always come on the frame loop.
/// </summary>
public interface IAppleAuthManager
{
    void QuickLogin(Action<AppleIdCredential> success, Action<AppleError> failure);

    void LoginWithAppleId(AppleLoginOptions options, Action<AppleIdCredential> success, Action<AppleError> failure);

    void GetCredentialState(string user, Action<AppleCredentialState> success, Action<AppleError> failure);

    void SetCredentialsRevokedCallback(Action<string>? revoked);

    /// <summary>
    /// The signed-in account's identity token, which proves the sign-in to the game's servers; null while the account is
    /// not signed in and authorised.
    /// </summary>
    string? IdentityToken { get; }

    void Update();
}

/// <summary>Makes the sign-in where the device has one.</summary>
[StandIn(typeof(AppleSignInStandIn))]
public interface IAppleSignIn
{
    /// <summary>Null where the device is not Apple's.</summary>
    IAppleAuthManager? Create();
}
