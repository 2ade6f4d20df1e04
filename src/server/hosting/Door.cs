using System.Net;

namespace Gemlace.Server;

/// <summary>
/// Keeps the server to the programs of this machine that address it as such. Listening on loopback is not enough on its
/// own: a web page open in the player's browser can post to a loopback port, and a name that the page's site resolves
/// to 127.0.0.1 would carry its own <c>Host</c>. So a request must name a loopback host, must not come from another
/// site's page, and may carry only the kinds of body that the game and the payment page send.
/// </summary>
internal static class Door
{
    /// <summary>What the game sends, what a form of the payment page sends, and nothing that a page could pass off as either.</summary>
    public static bool IsAcceptedBody(string? contentType) => MediaType(contentType) is "application/json" or "application/x-www-form-urlencoded";

    /// <summary>Whether a body of this type is read as a document rather than as form fields.</summary>
    public static bool IsJson(string? contentType) => MediaType(contentType) == "application/json";

    public static async Task Guard(HttpContext context, RequestDelegate next)
    {
        if (Refusal(context.Request, context.Connection.LocalPort) is { } reason)
        {
            await Results.Text(reason, statusCode: StatusCodes.Status403Forbidden).ExecuteAsync(context);
            return;
        }

        await next(context);
    }

    internal static string? Refusal(HttpRequest request, int port)
    {
        if (!IsLoopback(request.Host.Host))
            return "This server answers only requests addressed to this machine.";

        // A browser names the page that made a request; only our own pages, such as the payment page, may.
        var origin = request.Headers.Origin.ToString();
        if (origin.Length > 0 && !IsOwn(origin, port))
            return "Requests from other sites are refused.";
        if (request.Headers["Sec-Fetch-Site"].ToString() is "cross-site" or "same-site")
            return "Requests from other sites are refused.";
        return null;
    }

    private static bool IsOwn(string origin, int port) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri.Host) && uri.Port == port;

    private static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    private static string MediaType(string? contentType) =>
        (contentType ?? "").Split(';', 2)[0].Trim().ToLowerInvariant();
}
