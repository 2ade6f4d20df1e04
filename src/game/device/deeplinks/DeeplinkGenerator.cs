using System.Text.RegularExpressions;

namespace Game.Deeplinks;

/// <summary>Builds and recognises the game's links: its own scheme, or a web link, with the command after "/in?".</summary>
internal static partial class DeeplinkGenerator
{
    public const string SCHEME = "vq";
    public const string ROUTE = "in";

    public static string Generate(string source) => SCHEME + "://" + ROUTE + "?" + SaltedBase64.Encode(source);

    /// <summary>The link of a command, its class named first.</summary>
    public static string Generate(IDeeplinkCommand command) => Generate(DeeplinkFactory.Write(command));

    public static bool CheckCustomUrlScheme(string url) => CustomScheme().IsMatch(url);

    public static bool CheckUniversalLink(string url) => UniversalLink().IsMatch(url);

    public static bool Check(string url) => CheckCustomUrlScheme(url) || CheckUniversalLink(url);

    public static string CleanupQuery(string query) => query.IndexOf('&', StringComparison.Ordinal) is var cut and >= 0 ? query[..cut] : query;

    [GeneratedRegex(@"^([a-zA-Z0-9\-\.]+)://in\?([A-Za-z0-9+/=_-]+)$", RegexOptions.IgnoreCase)]
    private static partial Regex CustomScheme();

    [GeneratedRegex(@"^https://[a-zA-Z0-9\-\.]+/in\?[A-Za-z0-9+/=_-]+(&[A-Za-z0-9_-]+=[^&]*)*$", RegexOptions.IgnoreCase)]
    private static partial Regex UniversalLink();
}
