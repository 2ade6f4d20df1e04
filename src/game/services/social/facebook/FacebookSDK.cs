namespace Core.Facebook;

/// <summary>The one adapter of the Facebook service in this run.</summary>
internal static class FacebookSDK
{
    private static readonly RunLocal<IFacebookSDK> Instance = new(() => new FacebookMobile());

    public static IFacebookSDK INSTANCE => Instance.Value;
}
