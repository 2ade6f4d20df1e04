using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Gemlace.Server;

/// <summary>A request, read whole. Asking it for something that it lacks refuses the request with a 4xx.</summary>
public sealed class Call
{
    /// <summary>What a route takes unless it says otherwise, unzipped: far more than any of the game's requests but a save.</summary>
    public const int UsualLargestBody = 256 * 1024;

    /// <summary>What any route may take: a whole profile, with room to grow.</summary>
    public const int LargestBody = 4 * 1024 * 1024;

    private readonly Dictionary<string, string?> _route;
    private readonly Dictionary<string, string> _headers;

    private Call(HttpRequest request, string content)
    {
        var isForm = !Door.IsJson(request.ContentType);
        Method = request.Method;
        var local = request.HttpContext.Connection;
        Origin = $"{request.Scheme}://{new System.Net.IPEndPoint(local.LocalIpAddress ?? System.Net.IPAddress.Loopback, local.LocalPort)}";
        Path = request.Path.Value ?? "";
        Body = isForm ? "" : content;

        // The game leaves a query's values unencoded, so '+' stands for a space only in a form.
        Parameters = [.. Pairs(request.QueryString.Value?.TrimStart('?') ?? ""), .. Pairs(isForm ? content.Replace('+', ' ') : "")];
        _route = request.RouteValues.ToDictionary(pair => pair.Key, pair => pair.Value as string);
        _headers = request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase);
    }

    public string Method { get; }

    /// <summary>The server's own address as this request reached it, such as "http://127.0.0.1:8790".</summary>
    public string Origin { get; }

    public string Path { get; }

    /// <summary>Those of the query, then those of a form, in the order sent.</summary>
    public IReadOnlyList<(string Name, string Value)> Parameters { get; }

    /// <summary>Unzipped. Empty for a form.</summary>
    public string Body { get; }

    /// <summary>A value of the route's pattern, else a parameter, else null.</summary>
    public string? this[string name] => _route.GetValueOrDefault(name) ?? Parameters.FirstOrDefault(pair => pair.Name == name).Value;

    public string? Header(string name) => _headers.GetValueOrDefault(name);

    /// <summary>The player whose device was found to have signed this call, once its signature has been taken.</summary>
    internal string? SignedBy { get; set; }

    public string Require(string name) =>
        this[name] is { Length: > 0 } value ? value : throw new BadHttpRequestException($"\"{name}\" is missing.");

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>; one out of range is refused with 400.</summary>
    public long RequireNumber(string name, long least = long.MinValue, long most = long.MaxValue) =>
        long.TryParse(Require(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number >= least && number <= most ? number : throw new BadHttpRequestException($"\"{name}\" is out of range.")
            : throw new BadHttpRequestException($"\"{name}\" is not a whole number.");

    /// <summary>A constructor parameter without a default must be present, and only a nullable one may be null.</summary>
    public T Json<T>() => ServerJson.ReadRequest<T>(Body);

    /// <param name="unsigned">Parameters that the game writes into the address itself, which its signature does not cover.</param>
    public void RequireSignature(params string[] unsigned)
    {
        var values = Parameters.Where(pair => pair.Name != "s" && !unsigned.Contains(pair.Name)).Select(pair => pair.Value);
        if (this["s"] is not [var salt, ..] signature || signature != Signatures.OfRequest(salt, string.Concat(values), Body))
            throw new BadHttpRequestException("Wrong signature.", StatusCodes.Status403Forbidden);
    }

    internal static async Task<Call> Read(HttpRequest request, int largestBody)
    {
        await using var unzipped = request.Headers.ContentEncoding == "gzip"
            ? new GZipStream(request.Body, CompressionMode.Decompress, leaveOpen: true)
            : null;
        using var content = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            while (await (unzipped ?? request.Body).ReadAsync(chunk) is > 0 and var count)
            {
                content.Write(chunk, 0, count);
                if (content.Length > largestBody)
                    throw new BadHttpRequestException("The body is too large.", StatusCodes.Status413PayloadTooLarge);
            }
        }
        catch (InvalidDataException)
        {
            throw new BadHttpRequestException("The body is not gzip.");
        }

        // Any page may post plain text without asking first: only a declared document is read as one, and forms as fields.
        if (content.Length > 0 && !Door.IsAcceptedBody(request.ContentType))
            throw new BadHttpRequestException("Only JSON and forms are accepted.", StatusCodes.Status415UnsupportedMediaType);

        return new Call(request, Encoding.UTF8.GetString(content.GetBuffer(), 0, (int)content.Length));
    }

    private static IEnumerable<(string, string)> Pairs(string text) =>
        from pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries)
        let halves = pair.Split('=', 2)
        select (Uri.UnescapeDataString(halves[0]), Uri.UnescapeDataString(halves.ElementAtOrDefault(1) ?? ""));
}
