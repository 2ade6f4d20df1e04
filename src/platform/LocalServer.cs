namespace Gemlace.Platform;

/// <summary>
/// Where this run's server listens. Its port is known only at run time, so content names hosts under
/// <see cref="Domain"/>, and each request to one of them is sent here instead.
/// </summary>
public static class LocalServer
{
    /// <summary>Reserved never to resolve, so an address that escapes the rewrite still reaches nobody.</summary>
    public const string Domain = "gemlace.invalid";

    /// <summary>The header in which support's calls carry <see cref="SupportKey"/>.</summary>
    public const string SupportKeyHeader = "X-Support-Key";

    private static readonly RunLocal<Task<Uri>?> Address = new();
    private static readonly RunLocal<HashSet<string>> Down = new(() => []);
    private static readonly RunLocal<string?> Support = new();
    private static readonly RunLocal<string?> Designer = new();

    /// <summary>Hosts that act dead, to try out mirrors and outages.</summary>
    public static ISet<string> DownHosts => Down.Value;

    /// <summary>
    /// What the developer build's cheats send for support's calls, such as forgetting anyone's e-mail address; null
    /// where the server's key is not known to this run, as in a release build or with a server that runs on its own.
    /// </summary>
    public static string? SupportKey
    {
        get => Support.Value;
        set => Support.Value = value;
    }

    public static void Use(Uri address) => Use(Task.FromResult(address));

    /// <summary>
    /// The key that the server was told is the level designer's, if this run has it: the developer build signs its calls
    /// to the level service with it, and is given the designer's role there. Without it the editor may only read.
    /// </summary>
    public static string? DesignerKey
    {
        get => Designer.Value;
        set => Designer.Value = value;
    }

    /// <summary>For a server that is still starting. The task must end without the frame loop's help.</summary>
    public static void Use(Task<Uri> address) => Address.Value = address;

    /// <summary>
    /// The address that a person can open for the given one, as when it is copied for another browser: the local server's
    /// own for one of the pages it serves under a name of its hosts, once the server has started, and any other address
    /// as it is. An address it serves no page for is left as it reads, rather than made into one that opens on nothing.
    /// </summary>
    public static string Reachable(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsOurs(uri) || DownHosts.Contains(uri.Host)
            || !IsPage(uri.AbsolutePath)
            || Address.Value is not { IsCompletedSuccessfully: true } address)
            return url;

#pragma warning disable RS0030
        var server = address.Result;
#pragma warning restore RS0030
        return new UriBuilder(uri) { Scheme = server.Scheme, Host = server.Host, Port = server.Port }.Uri.AbsoluteUri;
    }

    // Where the server keeps the pages that the game opens in a browser, and the game's page in the store, which the
    // update letter and window send the player to.
    private const string PagesPath = "/static/";
    private const string StorePath = "/store";

    private static bool IsPage(string path) =>
        path.StartsWith(PagesPath, StringComparison.Ordinal) || path == StorePath;

    private static bool IsOurs(Uri uri) => uri.Host == Domain || uri.Host.EndsWith("." + Domain, StringComparison.Ordinal);

    /// <summary>
    /// The address to connect to for the given one. Call it on the loop and await it anywhere; it fails like a refused
    /// connection when there is no server.
    /// </summary>
    public static async Task<Uri> Resolve(Uri uri)
    {
        if (!IsOurs(uri))
            return uri;
        if (Address.Value is not { } address || DownHosts.Contains(uri.Host))
            throw new HttpRequestException(HttpRequestError.ConnectionError, "Cannot connect to destination host");

        // The request's worker awaits this, so it must not come back through the loop, which may be waiting for it.
#pragma warning disable RS0030
        var server = await address.ConfigureAwait(false);
#pragma warning restore RS0030
        return new UriBuilder(uri) { Scheme = server.Scheme, Host = server.Host, Port = server.Port }.Uri;
    }
}
