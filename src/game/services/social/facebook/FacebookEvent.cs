namespace Core.Facebook;

/// <summary>The signals of the Facebook account. Each is followed by its <see cref="Social.SocialEvent"/>.</summary>
internal static class FacebookEvent
{
    public const string LOGIN = "FacebookEvent.LOGIN";
    public const string LOGOUT = "FacebookEvent.LOGOUT";
}
