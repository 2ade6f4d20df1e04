namespace Core.Social;

/// <summary>The types of the signals about social accounts.</summary>
internal static class SocialEvent
{
    /// <summary>The login window has started a login; <see cref="LOGIN_SUCCESS"/> or <see cref="LOGIN_FAIL"/> follows.</summary>
    public const string LOGIN_BEGIN = "SocialEvent.LOGIN_BEGIN";

    public const string LOGIN_SUCCESS = "SocialEvent.LOGIN_SUCCESS";
    public const string LOGIN_FAIL = "SocialEvent.LOGIN_FAIL";

    /// <summary>An account has been linked to the profile.</summary>
    public const string LOGIN = "SocialEvent.LOGIN";

    public const string LOGOUT = "SocialEvent.LOGOUT";
}
