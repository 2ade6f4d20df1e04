namespace Core.Facebook;

/// <summary>The user id that the Facebook service puts on the app events it logs.</summary>
internal static class FacebookProperties
{
    public static string? UserID
    {
        get => FacebookSDK.INSTANCE is FacebookMobile mobile ? mobile.InternalUserID : null;
        set
        {
            if (FacebookSDK.INSTANCE is FacebookMobile mobile)
                mobile.InternalUserID = value;
        }
    }
}
