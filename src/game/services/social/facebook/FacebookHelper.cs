namespace Core.Facebook;

/// <summary>Opens Facebook pages in the Facebook app where it is installed.</summary>
internal static class FacebookHelper
{
    public const string DEFAULT_URL = "https://www.facebook.com/";
    public const string DEFAULT_APP_URL = "fb://profile/";

    private const string AppPackage = "com.facebook.orca";

    public static bool IsAppInstalled() => NativeOpenURL.Check(AppPackage);

    public static string GetUrl(string url) => IsAppInstalled() ? url.Replace(DEFAULT_URL, DEFAULT_APP_URL, StringComparison.Ordinal) : url;
}
