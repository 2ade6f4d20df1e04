using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Core;

/// <summary>An HTTP request, built in a chain of calls. A failed attempt is repeated on the host's next mirror.</summary>
public sealed class Request(Uri uri)
{
    // The services that check the signature take the same digits of the digest.
    private const int SignatureOffset = 7;
    private const int SignatureLength = 4;

    // How far the services take a call's signed time from their own clock, either way.
    private const long SignedTimeWindowSeconds = 300;
    private const int ResignsAtMost = 3;

    private static readonly RunLocal<Dictionary<string, DomainSet>> MIRRORS = new(() => []);

    // How far each host's clock, as its last answer told it, runs ahead of this device's calendar, in seconds.
    private static readonly RunLocal<Dictionary<string, long>> CLOCK_SHIFTS = new(() => []);

    private readonly Uri _uri = uri;
    private readonly DomainSet? _domains = MIRRORS.Value.GetValueOrDefault(uri.Host);
    private string _method = "GET";
    private string _contentType = "text/plain";
    private IDictionary<string, string>? _headers;
    private IDictionary<string, string>? _parameters;
    // UTF-8, as it is sent before any compression.
    private ReadOnlyMemory<byte>? _body;
    private byte[]? _form;
    private string? _playerKey;
    private bool _gzip;
    private int _reattempts = 3;
    private int _timeout;
    private Action<float>? _progress;
    private long _signedAt;

    public Request(string uri) : this(new Uri(uri, UriKind.Absolute))
    {
    }

    /// <summary>Whether whoever logs this request may show its body. The request's own log lines never do.</summary>
    public bool IsBodyLoggable { get; private set; } = true;

    public static void Setup(string domain, IEnumerable<string> mirrors) => MIRRORS.Value[domain] = new DomainSet(mirrors);

    /// <summary>Methods other than GET, POST and DELETE send neither parameters nor a body.</summary>
    public Request Method(string method) => With(() => _method = method);

    public Request Header(string name, string value) => With(() => (_headers ??= new Dictionary<string, string>())[name] = value);

    public Request Headers(IDictionary<string, string>? map) => With(() => _headers = map);

    /// <summary>Parameters set one by one are sent, and signed, sorted by name.</summary>
    public Request Parameter(string name, string value) =>
        With(() => (_form, (_parameters ??= new SortedDictionary<string, string>(StringComparer.InvariantCulture))[name]) = (null, value));

    /// <summary>The map is sent, and signed, in its own order.</summary>
    public Request Parameters(IDictionary<string, string>? map) => With(() => (_form, _parameters) = (null, map));

    public Request Data(string? text)
    {
        // Spelled out: a null array would become an empty body, not none.
        if (text is null)
            _body = null;
        else
            _body = Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>A body already in UTF-8, sent as it is rather than copied: a profile is large. It must not change.</summary>
    public Request Data(ReadOnlyMemory<byte> utf8) => With(() => _body = utf8);

    public Request ContentType(string text) => With(() => _contentType = text);

    public Request Gzip() => With(() => _gzip = true);

    public Request LogRequestBody(bool flag) => With(() => IsBodyLoggable = flag);

    public Request OnProgress(Action<float>? callback) => With(() => _progress = callback);

    /// <summary>The number of attempts in all.</summary>
    public Request Reattempts(int count) => With(() => _reattempts = count);

    /// <summary>For each attempt; 0 means none.</summary>
    public Request Timeout(int seconds) => With(() => _timeout = seconds);

    /// <summary>
    /// Has the request carry "X-Player-Signature": a keyed hash of its method, path, named parameters, time, nonce and
    /// body, which tells the services that the call comes from the device that owns the player's id. The time and the
    /// nonce go in "X-Player-Timestamp" and "X-Player-Nonce", new for each attempt, so that no call is taken twice.
    /// </summary>
    public Request SignedBy(string key) => With(() => _playerKey = key);

    /// <summary>Call it last: it covers the parameters and the body as they are now.</summary>
    public Request Sign()
    {
        var digit = Rng.Range(0, 10);
        var digest = Hash.Compute(digit + string.Concat(_parameters?.Select(pair => pair.Value) ?? []), _body is { } body ? body.Span : default);
        return Parameter("s", digit + digest.Substring(SignatureOffset, SignatureLength));
    }

    /// <summary>Never throws for a failed transfer: look at the response. A queued request waits while many others run.</summary>
    public async Task<Response> Execute(bool queue = false)
    {
        for (var attempt = 1; ; attempt++)
        {
            var response = await Attempt(queue);
            if (response.IsSuccess)
                return response;

            _domains?.Next();
            if (attempt >= _reattempts)
                return response;
        }
    }

    private async Task<Response> Attempt(bool queue)
    {
        var target = _domains is null ? _uri : new UriBuilder(_uri) { Host = _domains.Get() }.Uri;
        using var message = CreateMessage(target);
        var response = await WebTransfer.Send(message, _timeout, queue, _progress);
        if (response.ServerTime is { } serverTime)
        {
            var wasOff = Math.Abs(serverTime - _signedAt) > SignedTimeWindowSeconds;
            CLOCK_SHIFTS.Value[target.Authority] = serverTime - TimeMachine.TotalUnixSeconds(Time.UtcNow);

            // The device's calendar may be set wrong, or the call may have waited long in the queue: a call that its
            // server refused for that goes again, signed by the server's clock, a few times at most.
            for (var again = 0; _playerKey is not null && !response.IsSuccess && wasOff && again < ResignsAtMost; again++)
            {
                using var message2 = CreateMessage(target);
                response = await WebTransfer.Send(message2, _timeout, queue, _progress);
                if (response.ServerTime is not { } answeredAt)
                    break;

                wasOff = Math.Abs(answeredAt - _signedAt) > SignedTimeWindowSeconds;
                CLOCK_SHIFTS.Value[target.Authority] = answeredAt - TimeMachine.TotalUnixSeconds(Time.UtcNow);
            }
        }

        if (!response.IsSuccess && response.Error != Response.NoInternet)
        {
            var text = $"Request failed: {_method} {target.GetLeftPart(UriPartial.Path)}. {response.Error}";
            Log.Exception(new HttpRequestException(text, new HttpRequestException(response.Error)));
        }

        return response;
    }

    private HttpRequestMessage CreateMessage(Uri target)
    {
        var message = new HttpRequestMessage(new HttpMethod(_method), target);
        var mayHaveBody = _method is "POST" or "DELETE";

        if (_parameters is not null && (_method == "GET" || (mayHaveBody && _body is not null)))
            message.RequestUri = target.Query(_parameters);

        // .NET sends "Content-Type" only with content, so a GET gets some that is empty.
        if (_method == "GET")
            message.Content = CreateContent(ReadOnlyMemory<byte>.Empty, _contentType, gzip: false);
        else if (mayHaveBody && _body is { } body)
            message.Content = CreateContent(body, _contentType, _gzip);
        else if (mayHaveBody && _parameters is not null)
            message.Content = CreateContent(Form(_parameters), "application/x-www-form-urlencoded", _gzip);

        if (_playerKey is not null)
        {
            _signedAt = TimeMachine.TotalUnixSeconds(Time.UtcNow) + CLOCK_SHIFTS.Value.GetValueOrDefault(target.Authority);
            var time = _signedAt.ToString(CultureInfo.InvariantCulture);
            var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            message.Headers.TryAddWithoutValidation("X-Player-Signature", PlayerSignature(_playerKey, message, mayHaveBody, time, nonce));
            message.Headers.TryAddWithoutValidation("X-Player-Timestamp", time);
            message.Headers.TryAddWithoutValidation("X-Player-Nonce", nonce);
        }

        foreach (var (name, value) in _headers ?? new Dictionary<string, string>())
        {
            if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content?.Headers.Contains(name) == false)
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    // The text that the services sign in turn: the query's pairs as sent, then a form's, each name and value escaped so
    // that no other split of the same characters gives the same text; then the time, the nonce and the body.
    private string PlayerSignature(string key, HttpRequestMessage message, bool mayHaveBody, string time, string nonce)
    {
        var uri = message.RequestUri!;
        var query = uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .Select(halves => (Uri.UnescapeDataString(halves[0]), Uri.UnescapeDataString(halves.ElementAtOrDefault(1) ?? "")));
        var pairs = string.Join('&', query.Select(pair => $"{Uri.EscapeDataString(pair.Item1)}={Uri.EscapeDataString(pair.Item2)}"));
        using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(key));
        hash.AppendData(Encoding.UTF8.GetBytes($"{_method} {Uri.UnescapeDataString(uri.AbsolutePath)}\n{pairs}"));
        // A form's pairs follow the query's, escaped as the form itself is sent: its body is the rest of that text.
        if (mayHaveBody && _body is null && _parameters is { Count: > 0 } parameters)
        {
            if (pairs.Length > 0)
                hash.AppendData("&"u8);
            hash.AppendData(Form(parameters).Span);
        }

        hash.AppendData(Encoding.UTF8.GetBytes($"\n{time}\n{nonce}\n"));
        if (mayHaveBody && _body is { } body)
            hash.AppendData(body.Span);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    // Made once for all the attempts and their signatures: an analytics batch sends hundreds of kilobytes this way, and
    // each escaping of it made several large blocks for the collector.
    private ReadOnlyMemory<byte> Form(IDictionary<string, string> parameters) => _form ??= Encoding.UTF8.GetBytes(EncodeForm(parameters));

    private static string EncodeForm(IDictionary<string, string> parameters)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in parameters)
        {
            if (text.Length > 0)
                text.Append('&');
            text.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        }

        return text.ToString();
    }

    // The body itself is sent, or its compressed copy: each attempt makes a message of its own, and none changes it.
    private static HttpContent CreateContent(ReadOnlyMemory<byte> bytes, string type, bool gzip)
    {
        HttpContent content = gzip ? Compress(bytes.Span) : new ReadOnlyMemoryContent(bytes);
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        if (gzip)
            content.Headers.ContentEncoding.Add("gzip");
        return content;
    }

    private static ByteArrayContent Compress(ReadOnlySpan<byte> bytes)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(bytes);
        return new ByteArrayContent(packed.GetBuffer(), 0, (int)packed.Length);
    }

    private Request With(Action change)
    {
        change();
        return this;
    }
}
