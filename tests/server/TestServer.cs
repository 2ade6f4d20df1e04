using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

/// <summary>A server with an empty schedule, its own folders and a still clock, and a client that speaks like the game.</summary>
internal sealed class TestServer : TimeProvider, IDisposable
{
    /// <summary>What the server takes for the level designer's key, as the developer build is given it.</summary>
    public const string DesignerKey = "d351637e4d351637e4d351637e4d351637e4d351637e4d351637e4d351637e4";

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    // The keys that this client registered, as a device keeps them.
    private readonly Dictionary<string, string> _keys = [];
    private readonly bool _forDeveloperBuild;

    /// <param name="forDeveloperBuild">Whether the server runs for the developer build, as the game's own does then.</param>
    public TestServer(bool forDeveloperBuild = false)
    {
        _forDeveloperBuild = forDeveloperBuild;
        Server = Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("gemlace-server").FullName;

    public GameServer Server { get; private set; }

    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public List<Exception> Errors { get; } = [];

    public override DateTimeOffset GetUtcNow() => Now;

    public void Restart()
    {
        Server.DisposeAsync().AsTask().Wait();
        Server = Start();
    }

    public void Write(string path, string text)
    {
        var file = Path.Combine(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public (int Status, string Text) Send(string method, string path, HttpContent? content = null, params (string Name, string Value)[] headers)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Server.Address, path)) { Content = content };
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using var response = _http.SendAsync(request).GetAwaiter().GetResult();
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().Result);
    }

    public (int Status, string Text) Korvane(string path, string fields = "") =>
        As("ann", "POST", $"/korvane{path}?environment=production", $$"""{ "user_id": "ann" {{fields}} }""");

    /// <summary>
    /// Sends a call about a player as their device does: a document if there is one, signed with the key that it
    /// registers for the player first.
    /// </summary>
    public (int Status, string Text) As(string userId, string method, string address, string? json = null, params (string Name, string Value)[] headers)
    {
        if (!_keys.TryGetValue(userId, out var key))
            _keys[userId] = key = Register(userId);
        return SignedWith(key, method, address, json, headers);
    }

    /// <summary>Sends a call signed with the given key, a document if there is one.</summary>
    public (int Status, string Text) SignedWith(string key, string method, string address, string? json = null, params (string Name, string Value)[] headers)
    {
        var (path, query) = address.IndexOf('?') is >= 0 and var cut ? (address[..cut], address[(cut + 1)..]) : (address, "");
        var pairs = query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .Select(halves => (Uri.UnescapeDataString(halves[0]), Uri.UnescapeDataString(halves.ElementAtOrDefault(1) ?? "")));
        return Send(method, address, json is null ? null : Json(json), [.. SignatureOf(key, method, path, pairs, json ?? ""), .. headers]);
    }

    public JsonNode Manifest(string fields = "") => JsonNode.Parse(Korvane("/manifest", fields).Text)!;

    /// <summary>
    /// Sends parameters in the query and a zipped body if there is a body, else as a form. With a key, signs the call as
    /// the device that registered it.
    /// </summary>
    /// <param name="at">When the device signs it; by default now.</param>
    /// <param name="nonce">By default a fresh one.</param>
    public (int Status, string Text) Signed(
        string method, string path, string parameters, string? body = null, string? key = null, DateTimeOffset? at = null, string? nonce = null)
    {
        var values = string.Concat(parameters.Split('&').Select(pair => pair.Split('=').Last()));
        var signed = $"{parameters}&s={Signatures.OfRequest('4', values + body)}";
        var pairs = signed.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).Select(halves => (halves[0], halves[1]));
        var owner = key is null ? [] : SignatureOf(key, method, path, pairs, body ?? "", at, nonce);
        if (body is null)
            return method == "GET" ? Send(method, $"{path}?{signed}", null, owner) : Send(method, path, Form(signed), owner);

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(body));
        var content = new ByteArrayContent(packed.ToArray()) { Headers = { ContentEncoding = { "gzip" }, ContentType = new("application/json") } };
        return Send(method, $"{path}?{signed}", content, owner);
    }

    /// <summary>The headers with which a device signs a call: its signature, the time, by default now, and a fresh nonce.</summary>
    public (string Name, string Value)[] SignatureOf(
        string key, string method, string path, IEnumerable<(string Name, string Value)> pairs, string body, DateTimeOffset? at = null, string? nonce = null)
    {
        var time = (at ?? Now).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        nonce ??= Guid.NewGuid().ToString("N");
        return [(PlayerKeys.Header, PlayerKeys.Sign(key, method, path, pairs, time, nonce, body)), (PlayerKeys.TimeHeader, time), (PlayerKeys.NonceHeader, nonce)];
    }

    /// <summary>Signs in to an account of a network as its stand-in does, and answers the token it is given.</summary>
    public (int Status, string Text) SignIn(string network, string account, string secret) =>
        Send("POST", $"/signin/{network}/token", Form($"account={account}&secret={secret}"));

    public string TokenOf(string network, string account, string secret = Secret)
    {
        var (status, text) = SignIn(network, account, secret);
        Assert.Equal(200, status);
        return (string)JsonNode.Parse(text)!["token"]!;
    }

    /// <summary>The secret that accounts are signed in to with, unless a test says otherwise.</summary>
    public const string Secret = "5ec7e75ec7e75ec7e75ec7e75ec7e75ec7e75ec7e75ec7e75ec7e75ec7e75ec7";

    /// <summary>Registers a key for the player as a device does the first time, and answers it.</summary>
    public string Register(string stateId, char digit = 'a')
    {
        var key = new string(digit, 64);
        Assert.Equal(200, Signed("POST", "/tolmund/states/key", $"key={key}&stateID={stateId}").Status);
        return key;
    }

    public static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    public static StringContent Form(string text) => new(text, Encoding.UTF8, "application/x-www-form-urlencoded");

    public void Dispose()
    {
        _http.Dispose();
        Server.DisposeAsync().AsTask().Wait();
        Directory.Delete(Folder, recursive: true);
    }

    private GameServer Start() => GameServer.StartAsync(new ServerOptions
    {
        StateFolder = Path.Combine(Folder, "state"),
        ContentFolder = Folder,
        CdnFolder = Path.Combine(Folder, "cdn"),
        Clock = this,
        ForDeveloperBuild = _forDeveloperBuild,
        DesignerKey = DesignerKey,
        OnError = Errors.Add,
    }).Result;
}
