/*
 * Runs a table of the server's routes through generated bad calls. The constructor stores one of
 * each thing that the rows refer to, and a theory takes one row at a time. BadCalls derives faulty
 * variants of the row, Send fills in, signs and sends each, and a dump of the database before and
 * after shows whether anything was kept. Then the unchanged call must succeed, and for callers
 * with a key its repetition with the same nonce must fail. A separate test compares the table with
 * the routes that the server has registered.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;

namespace Gemlace.Server.Tests;

/// <summary>
/// Every door of the server, tried as an outsider would: each route is sent the classes of bad input that apply to it,
/// and must answer 4xx without storing anything; then the call as the game makes it must still be taken, and once only.
/// A route that has no row here fails the first test, so that a new one is held to the same doors.
/// </summary>
public sealed class HostileCallerTests : IDisposable
{
    private const string Ann = "ann";
    private const string Bob = "bob";
    private const string Save = "saveID=0&stateID=ann&vendorID=phone";
    private const string Levels = LevelService.BasePath;

    private static readonly string Profile = ProfileText.Encode("""{"UserID":"ann","UserSeed":"seed"}""");
    /// <summary>
    /// Embeds Profile, and the Doors table below uses this and the other documents. Static fields
    /// are initialised in the order they are written, so a document moved below its user would
    /// still be null when it is read.
    /// </summary>
    private static readonly string Snapshot = $$"""{"name":"mine","version":"1.0","environment":"QA","data":"{{Profile}}","tags":[]}""";
    private static readonly string Score =
        """{"environment":"production","tournament":"leagues_202603020000","user":{"id":"ann","nickname":"Ann"},"data":{"board":5},"matchmaking":{"league":1}}""";
    private static readonly string Leave = """{"userId":"ann","environment":"production"}""";
    private static readonly string Grant = """{"userId":"ann","itemGuid":"gems","count":5}""";
    private static readonly string Order = """{"priceDetails":{"price":199,"currency":"USD"},"offer":{"sku":"gems.small","name":"Gems"}}""";

    /// <summary>One route as the game calls it, and which of its values are ids, names or numbers.</summary>
    public sealed record Door(
        string Method, string Pattern, Caller Caller, string Path, string Query = "", string? Json = null,
        string[]? Names = null, string[]? Numbers = null, int Answer = 200, string? Raw = null)
    {
        /// <summary>
        /// This text is the key by which the route test matches a row to a registered endpoint, so
        /// it must stay method, space, pattern. It replaces the text that a record would print by
        /// default, with all its members.
        /// </summary>
        public override string ToString() => $"{Method} {Pattern}";
    }

    /// <summary>
    /// Decides two things for a row: what Send adds to the call (the "s" value for Device and
    /// Player, a key's signature for Player, PlayerKeyOnly and Designer, the support header for
    /// Support) and which wrong signers BadCalls tries. A new value has to be considered in Signer,
    /// Send, BadCalls and the replay check.
    /// </summary>
    public enum Caller
    {
        /// <summary>Anyone: a page, a link, the catalogue.</summary>
        Anyone,

        /// <summary>A device, with the old check value alone.</summary>
        Device,

        /// <summary>The player's device, with the old check value and its key.</summary>
        Player,

        /// <summary>The player's device with its key alone.</summary>
        PlayerKeyOnly,

        /// <summary>The developer build, with the designer's key.</summary>
        Designer,

        /// <summary>A support tool, with the support key.</summary>
        Support,
    }

    // Each case runs on a server of its own, where Ann has a key, a cloud save, a snapshot, a charge and a checkout.
    public static readonly TheoryData<Door> Doors =
    [
        new Door("POST", "/tolmund/states/key", Caller.Device, "/tolmund/states/key", "key=" + new string('c', 64) + "&stateID=carl", Names: ["stateID", "key"]),
        new Door("POST", "/tolmund/sync", Caller.Player, "/tolmund/sync", "saveID=1&stateID=ann&vendorID=phone", Names: ["stateID"], Numbers: ["saveID"], Raw: Profile),
        new Door("DELETE", "/tolmund/sync", Caller.Device, "/tolmund/sync", "vendorID=phone"),
        new Door("POST", "/tolmund/archived/states", Caller.Player, "/tolmund/archived/states", "stateID=ann&vendorID=phone", Names: ["stateID"]),
        new Door("GET", "/tolmund/states/search/ids", Caller.Player, "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", Names: ["stateID"]),
        new Door("DELETE", "/tolmund/states/state/ids", Caller.Player, "/tolmund/states/state/ids", "stateID=ann&vendorID=phone", Names: ["stateID"]),
        new Door("GET", "/tolmund/states/synchro/extras", Caller.Device, "/tolmund/states/synchro/extras", "vendorID=phone"),
        new Door("DELETE", "/tolmund/states/synchro/extras", Caller.Device, "/tolmund/states/synchro/extras", "vendorID=phone", Answer: 404),
        new Door("POST", "/tolmund/vendors/{id}/{action}", Caller.Player, "/tolmund/vendors/phone/disable", "stateID=ann"),
        new Door("POST", "/signin/{network}/token", Caller.Anyone, "/signin/facebook/token", "account=77&secret=" + TestServer.Secret, Names: ["account"]),
        new Door("GET", "/snapshots/api/v2/prefabs", Caller.PlayerKeyOnly, "/snapshots/api/v2/prefabs", "userID=ann", Names: ["userID"]),
        new Door("POST", "/snapshots/api/v2/prefabs", Caller.PlayerKeyOnly, "/snapshots/api/v2/prefabs", "userID=ann", Snapshot, ["userID", "name", "version", "environment"]),
        new Door("POST", "/snapshots/api/v2/prefabs/{id}", Caller.PlayerKeyOnly, "/snapshots/api/v2/prefabs/{snapshot}", "userID=ann", Snapshot, ["userID", "name"]),
        new Door("DELETE", "/snapshots/api/v2/prefabs/{id}", Caller.PlayerKeyOnly, "/snapshots/api/v2/prefabs/{snapshot}", "userID=ann", Names: ["userID"]),
        new Door("GET", "/snapshots/api/v2/prefabs/{id}/data", Caller.PlayerKeyOnly, "/snapshots/api/v2/prefabs/{snapshot}/data", "userID=ann", Names: ["userID"]),
        new Door("POST", "/telmark", Caller.PlayerKeyOnly, "/telmark", "appName=qtz&user_id=ann&platform=Android&version=1.0&batchParams=event%3Dx", Names: ["user_id", "appName"]),
        new Door("POST", "/charger/charges", Caller.Support, "/charger/charges", Json: Grant, Names: ["userId", "itemGuid"], Numbers: ["count"]),
        new Door("GET", "/charger/charges", Caller.PlayerKeyOnly, "/charger/charges", "stateID=ann", Names: ["stateID"]),
        new Door("POST", "/charger/charges/discharge", Caller.PlayerKeyOnly, "/charger/charges/discharge", "stateID=ann&charges=c1", Names: ["stateID"]),
        new Door("POST", "/aghanim/session", Caller.PlayerKeyOnly, "/aghanim/session", "userId=ann", Order, ["userId"]),
        new Door("GET", "/aghanim/sessions", Caller.PlayerKeyOnly, "/aghanim/sessions", "userId=ann", Names: ["userId"]),
        new Door("POST", "/aghanim/session/discharge", Caller.PlayerKeyOnly, "/aghanim/session/discharge", "userId=ann", """{"purchaseId":"p1"}""", ["userId"]),
        new Door("POST", "/aghanim/session/cancel", Caller.PlayerKeyOnly, "/aghanim/session/cancel", "userId=ann", """{"purchaseId":"p1"}""", ["userId"]),
        new Door("POST", "/appcharge/session", Caller.PlayerKeyOnly, "/appcharge/session", "userId=ann", Order, ["userId"]),
        new Door("GET", "/appcharge/sessions", Caller.PlayerKeyOnly, "/appcharge/sessions", "userId=ann", Names: ["userId"]),
        new Door("POST", "/appcharge/session/discharge", Caller.PlayerKeyOnly, "/appcharge/session/discharge", "userId=ann", """{"purchaseId":"p1"}""", ["userId"]),
        new Door("POST", "/appcharge/session/cancel", Caller.PlayerKeyOnly, "/appcharge/session/cancel", "userId=ann", """{"purchaseId":"p1"}""", ["userId"]),
        new Door("GET", "/checkout/{id}", Caller.Anyone, "/checkout/{checkout}", "token={token}"),
        new Door("POST", "/checkout/{id}", Caller.Anyone, "/checkout/{checkout}", "token={token}&status=COMPLETED", Names: ["status"]),
        new Door("POST", "/korvane/manifest", Caller.PlayerKeyOnly, "/korvane/manifest", "environment=production", """{"user_id":"ann"}""", ["user_id"], ["timestamp"]),
        new Door("POST", "/korvane/acknowledge", Caller.PlayerKeyOnly, "/korvane/acknowledge", "environment=production", """{"user_id":"ann","campaign":"c1"}""", ["user_id", "campaign"]),
        new Door("POST", "/korvane/abtest/acknowledge", Caller.PlayerKeyOnly, "/korvane/abtest/acknowledge", "environment=production", """{"user_id":"ann","ab_test":"t1"}""", ["user_id", "ab_test"]),
        new Door("POST", "/korvane/cleanup", Caller.PlayerKeyOnly, "/korvane/cleanup", "environment=production", """{"user_id":"ann"}""", ["user_id"]),
        new Door("POST", "/korvane/abtest/cleanup", Caller.PlayerKeyOnly, "/korvane/abtest/cleanup", "environment=production", """{"user_id":"ann"}""", ["user_id"]),
        new Door("GET", "/korvane/environments", Caller.Anyone, "/korvane/environments"),
        new Door("POST", "/korvane/abtest/collect", Caller.PlayerKeyOnly, "/korvane/abtest/collect", "environment=production", """{"user_id":"ann"}""", ["user_id"]),
        new Door("POST", "/korvane/abtest/enforce", Caller.PlayerKeyOnly, "/korvane/abtest/enforce", "environment=production", """{"user_id":"ann","ab_test":"t1","cohort":"B"}""", ["user_id", "cohort"], Answer: 404),
        new Door("POST", "/korvane/inspect", Caller.PlayerKeyOnly, "/korvane/inspect", "environment=production", """{"user_id":"ann"}""", ["user_id"]),
        new Door("POST", "/korvane/abtest/inspect", Caller.PlayerKeyOnly, "/korvane/abtest/inspect", "environment=production", """{"user_id":"ann"}""", ["user_id"]),
        new Door("POST", "/leaderboard/leaderboard/insert", Caller.PlayerKeyOnly, "/leaderboard/leaderboard/insert", Json: Score, Names: ["environment", "tournament"]),
        new Door("POST", "/leaderboard/leaderboard/select/{id}", Caller.PlayerKeyOnly, "/leaderboard/leaderboard/select/{board}", Json: Score, Names: ["environment", "tournament"]),
        new Door("POST", "/leaderboard/leaderboard/update/{id}", Caller.PlayerKeyOnly, "/leaderboard/leaderboard/update/{board}", Json: Score, Names: ["environment", "tournament"]),
        new Door("POST", "/leaderboard/leaderboard/remove", Caller.PlayerKeyOnly, "/leaderboard/leaderboard/remove", Json: Leave, Names: ["userId", "environment"]),
        new Door("POST", "/leaderboard/leaderboard/remove/{id}", Caller.PlayerKeyOnly, "/leaderboard/leaderboard/remove/{board}", Json: Leave, Names: ["userId", "environment"]),
        new Door("POST", "/postoffice/email/register", Caller.Player, "/postoffice/email/register", Json: """{"userId":"ann","email":"ann@example.com","offer":true,"subscribed":true}""", Names: ["userId"]),
        new Door("GET", "/postoffice/email/check", Caller.PlayerKeyOnly, "/postoffice/email/check", "userId=ann", Names: ["userId"]),
        new Door("GET", "/postoffice/email/clean", Caller.PlayerKeyOnly, "/postoffice/email/clean", "userId=ann", Names: ["userId"]),
        new Door("GET", "/postoffice/email/links", Caller.Player, "/postoffice/email/links", "userId=ann", Names: ["userId"]),
        new Door("GET", "/postoffice/email/inbox", Caller.Player, "/postoffice/email/inbox", "userId=ann", Names: ["userId"]),
        new Door("GET", "/postoffice/inbox/{token}", Caller.Anyone, "/postoffice/inbox/{inbox}"),
        new Door("GET", "/postoffice/mail/{token}", Caller.Anyone, "/postoffice/mail/{mail}"),
        new Door("POST", "/postoffice/mail/{token}", Caller.Anyone, "/postoffice/mail/{mail}"),
        new Door("POST", "/postoffice/mail/{token}/open", Caller.Anyone, "/postoffice/mail/{mail}/open"),
        new Door("POST", "/postoffice-admin/email/clean", Caller.Support, "/postoffice-admin/email/clean", "email=ann@example.com", Names: ["email"]),
        new Door("POST", "/bidfloor/predictions/bid-floor", Caller.Anyone, "/bidfloor/predictions/bid-floor", "userId=ann", """{"parameters":{"cpm":1.5}}""", ["userId"]),
        new Door("GET", "/cdn/{**path}", Caller.Anyone, "/cdn/page.html"),
        new Door("GET", "/store", Caller.Anyone, "/store"),
        new Door("GET", "/static/{name}", Caller.Anyone, "/static/store"),
        new Door("GET", LevelService.BasePath + "/user", Caller.Anyone, Levels + "/user"),
        new Door("GET", LevelService.BasePath, Caller.Anyone, Levels, "cache_bust=1"),
        new Door("GET", LevelService.BasePath + "/level", Caller.Anyone, Levels + "/level", "group=Main&level=L1", Names: ["group", "level"]),
        new Door("POST", LevelService.BasePath + "/level/create", Caller.Designer, Levels + "/level/create", "group=Main&level=L9&version=1", """{"data":{"n":1}}""", ["group", "level"]),
        new Door("POST", LevelService.BasePath + "/level/save", Caller.Designer, Levels + "/level/save", "group=Main&level=L1", """{"data":{"n":1}}""", ["group", "level"]),
        new Door("POST", LevelService.BasePath + "/group/create", Caller.Designer, Levels + "/group/create", "group=New", Names: ["group"]),
        new Door("POST", LevelService.BasePath + "/group/delete", Caller.Designer, Levels + "/group/delete", "group=Empty", Names: ["group"]),
        new Door("POST", LevelService.BasePath + "/group/rename", Caller.Designer, Levels + "/group/rename", "group=Main&new_group=Old", Names: ["group", "new_group"]),
        new Door("POST", LevelService.BasePath + "/level/copy/bulk", Caller.Designer, Levels + "/level/copy/bulk", "group=Main&target_group=Empty", """{"levelIDs":["L1"]}""", ["group", "target_group"]),
        new Door("POST", LevelService.BasePath + "/level/move/bulk", Caller.Designer, Levels + "/level/move/bulk", "group=Main&target_group=Empty", """{"levelIDs":["L1"]}""", ["group", "target_group"]),
        new Door("POST", LevelService.BasePath + "/level/rename/bulk", Caller.Designer, Levels + "/level/rename/bulk", "group=Main", """{"renames":[{"levelID":"L1","targetLevelID":"L0"}]}""", ["group"]),
        new Door("POST", LevelService.BasePath + "/level/delete/bulk", Caller.Designer, Levels + "/level/delete/bulk", "group=Main", """{"levelIDs":["L1"]}""", ["group"]),
    ];

    private readonly TestServer _server = new();
    /// <summary>
    /// The device keys of the two registered players. Ann's signs the rightful calls, and Bob's
    /// signs calls about Ann that must be refused.
    /// </summary>
    private readonly string _ann;
    private readonly string _bob;
    /// <summary>
    /// Values that exist only once the server has made them, by placeholder name: snapshot, board,
    /// checkout, token, mail and inbox. Made replaces "{snapshot}" in a row's path or query with
    /// the stored id, so a row may use only names that the constructor has filled in.
    /// </summary>
    private readonly Dictionary<string, string> _made = [];

    /// <summary>
    /// The order matters: files first, then the restart, then the players, and only then the calls
    /// signed with their keys. Each step is asserted, so a broken set-up fails here and is not
    /// mistaken for a refusal in a test.
    /// </summary>
    public HostileCallerTests()
    {
        _server.Write("levels/groups.json", """["Main", "Empty"]""");
        _server.Write("levels/Main/L1.json", """{"size":1}""");
        _server.Write("loadable/leagues.json", """{ "type": "TournamentLeagues", "bundleId": "leagues", "days": 7, "everyDays": 7 }""");
        _server.Write("cdn/page.html", "<p>a page</p>");
        // Copies the real page files under the same relative paths, because the rows for the
        // store, the checkout and the mail ask for pages that must render.
        foreach (var page in Directory.GetFiles(Path.Combine(new ServerOptions().ContentFolder, "pages"), "*", SearchOption.AllDirectories))
            _server.Write(Path.GetRelativePath(new ServerOptions().ContentFolder, page), File.ReadAllText(page));
        // Comes after the files are written, so whatever the server reads when it starts finds
        // them, and before the first registration.
        _server.Restart();
        _ann = _server.Register(Ann);
        _bob = _server.Register(Bob, 'b');

        // Stores save 0; the sync row in the table then sends save 1 for the same state.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", Save, Profile, _ann).Status);
        _made["snapshot"] = Member(_server.SignedWith(_ann, "POST", "/snapshots/api/v2/prefabs?userID=ann", Snapshot), "id");
        _made["board"] = Member(_server.SignedWith(_ann, "POST", "/leaderboard/leaderboard/insert", Score), "id");
        // The checkout address carries both values. From "/checkout/abc?token=xyz" the text after
        // the last slash gives "abc", and skipping the seven characters of "?token=" gives "xyz".
        // This holds only while the token is the first and only parameter.
        var checkout = new Uri(Member(_server.SignedWith(_ann, "POST", "/aghanim/session?userId=ann", Order), "url"));
        (_made["checkout"], _made["token"]) = (checkout.AbsolutePath[(checkout.AbsolutePath.LastIndexOf('/') + 1)..], checkout.Query[7..]);
        Assert.Equal(200, _server.Signed("POST", "/postoffice/email/register", "", """{"userId":"ann","email":"ann@example.com","offer":true,"subscribed":true}""", _ann).Status);
        // Works only after the email registration just above; the token is whatever follows the
        // last slash of the returned text.
        var mail = _server.Server.Get<PostOfficeService>().MailPage("", Ann)!;
        _made["mail"] = mail[(mail.LastIndexOf('/') + 1)..];
        // The inbox address is parsed as a Uri first so that only its path is searched for the
        // last slash.
        var inbox = new Uri(Member(_server.Signed("GET", "/postoffice/email/inbox", "userId=ann", key: _ann), "url")).AbsolutePath;
        _made["inbox"] = inbox[(inbox.LastIndexOf('/') + 1)..];

        // The level service fills its store when it is first asked.
        Assert.Equal(200, _server.Send("GET", Levels).Status);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EveryRouteOfTheServerHasARowHere()
    {
        // Built from Door.ToString, for example "GET /store", the same form as the strings made
        // from the endpoints below.
        var rows = Doors.Select(row => row.Data.ToString()).ToHashSet();
        // An endpoint that takes several methods gives one entry for each. One without method
        // metadata is listed as "*", which no row can match, so it is reported as uncovered. A
        // trailing slash is cut, as the patterns in the table are written without one.
        var routes = _server.Server.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .SelectMany(endpoint => (endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? ["*"])
                .Select(method => $"{method} {endpoint.RoutePattern.RawText?.TrimEnd('/')}"))
            .ToList();
        // Without this the test would pass on an empty list, for instance if the endpoints could
        // not be read from the container.
        Assert.NotEmpty(routes);
        // Checks from routes to rows, and on failure lists all the uncovered routes in order.
        Assert.Empty(routes.Where(route => !rows.Contains(route)).Order());
    }

    [Theory]
    [MemberData(nameof(Doors))]
    public void EveryClassOfBadInputIsRefusedWith4xxAndStoresNothing(Door door)
    {
        // Failures are gathered and asserted together after the loop, so one run shows every class
        // of input that a route lets through.
        var refusals = new List<string>();
        foreach (var (name, send) in BadCalls(door))
        {
            // Stored joins collection, key and value of all documents in order of position,
            // leaving out the nonces, so equal texts mean that nothing was added, changed or
            // removed. It is taken anew for each call, so a call that did store something is not
            // held against the next one. The level store has to be filled before this point, which
            // is why the constructor asks for it.
            var before = Stored();
            var (status, text) = send();
            // Both conditions are needed: a 4xx given after a write counts as a failure too, and
            // is marked "(stored)". The answer's text is cut to 120 characters to keep the list
            // readable.
            if (status is < 400 or > 499 || Stored() != before)
                refusals.Add($"{name}: {status} {text[..Math.Min(text.Length, 120)]}{(Stored() != before ? " (stored)" : "")}");
        }

        Assert.Empty(refusals);
        Assert.Empty(_server.Errors);

        // The call as the game makes it still goes through, and then a second time with the same nonce does not.
        var nonce = Guid.NewGuid().ToString("N");
        var answer = Send(door, Signer(door), nonce: nonce);
        // Compared with the row's own answer, because for two rows the rightful call ends in 404
        // and not in 200.
        Assert.True(answer.Status == door.Answer, $"the game's own call: {answer.Status} {answer.Text}");
        // The other callers send no key's signature, and so no nonce that could be recognised a
        // second time.
        if (door.Caller is Caller.Player or Caller.PlayerKeyOnly or Caller.Designer)
        {
            // Taken after the first call, which may rightly have stored something; only the
            // repetition must leave no trace.
            var before = Stored();
            var replayed = Send(door, Signer(door), nonce: nonce);
            Assert.True(replayed.Status is >= 400 and < 500 && Stored() == before, $"replayed: {replayed.Status} {replayed.Text}");
        }
    }

    /// <summary>
    /// Yields functions and not answers, so a call is signed and sent only when the theory invokes
    /// it, after the state before it has been recorded. Calls with a changed value are signed by
    /// the rightful caller over the changed content, so the signature is in order and the refusal
    /// has to come from the value.
    /// </summary>
    private IEnumerable<(string Name, Func<(int Status, string Text)> Send)> BadCalls(Door door)
    {
        // Drops both the key's signature and the support header. The "s" value is still added for
        // Player rows, so these calls show that it is not enough by itself. Anyone and Device have
        // no key to leave out.
        if (door.Caller is not (Caller.Anyone or Caller.Device))
            yield return ("unsigned", () => Send(door, key: null, support: false));
        // Bob's key is registered and his signature is valid, but the ids in the call are Ann's.
        if (door.Caller is Caller.Player or Caller.PlayerKeyOnly)
            yield return ("signed by another player", () => Send(door, _bob));
        if (door.Caller == Caller.Designer)
            yield return ("signed by a player", () => Send(door, _ann));

        foreach (var name in door.Names ?? [])
        {
            yield return ($"an oversized {name}", () => Send(Replace(door, name, new string('n', 10_000))));
            yield return ($"a control character in {name}", () => Send(Replace(door, name, "a\u0001b")));
        }

        foreach (var name in door.Numbers ?? [])
        {
            // Twenty digits, while the largest long, 9223372036854775807, has nineteen, so neither
            // this value nor its negative fits any whole number type up to 64 bits.
            yield return ($"{name} beyond every whole number", () => Send(Replace(door, name, "99999999999999999999")));
            yield return ($"{name} below every whole number", () => Send(Replace(door, name, "-99999999999999999999")));
        }

        // The remaining classes rework the JSON document. Rows without one end here, as does the
        // sync row, whose profile is in Raw.
        if (door.Json is not { } json)
            yield break;

        // Only members of the outermost object are tried; what lies inside "user" or "data" is not
        // replaced.
        foreach (var member in JsonNode.Parse(json)!.AsObject().Select(pair => pair.Key))
            yield return ($"{member} of the wrong kind", () => Send(door with { Json = WrongKind(json, member) }));
        // Position 1 is just after the opening brace, and the inserted text ends with a comma. The
        // result stays well-formed, as long as the document starts with the brace and has at least
        // one member. The arrays are closed again, so the depth of 200 is the fault.
        yield return ("deep nesting", () => Send(door with { Json = json.Insert(1, $"\"deep\":{new string('[', 200)}{new string(']', 200)},") }));
        var first = JsonNode.Parse(json)!.AsObject().First();
        // Repeats the first member with the value it already has, as in
        // {"user_id":"ann","user_id":"ann"}, so the repetition itself must be refused even though
        // the two agree.
        yield return ("a member twice", () => Send(door with { Json = json.Insert(1, $"\"{first.Key}\":{first.Value!.ToJsonString()},") }));
    }

    private (int Status, string Text) Send(Door door) => Send(door, Signer(door));

    /// <summary>
    /// Null stands for a call without a key's signature. That covers support tools as well, whose
    /// header Send adds by itself.
    /// </summary>
    private string? Signer(Door door) => door.Caller switch
    {
        Caller.Player or Caller.PlayerKeyOnly => _ann,
        Caller.Designer => TestServer.DesignerKey,
        _ => null,
    };

    /// <summary>Sends the door's call: its values in the query, its document as JSON, signed as its caller signs.</summary>
    private (int Status, string Text) Send(Door door, string? key, bool support = true, string? nonce = null)
    {
        // Placeholders are filled before anything is signed, because the signature has to cover
        // the path and values that are really sent.
        var (path, values) = (Made(door.Path), Made(door.Query));
        // Each pair is split at its first "=" only and then unescaped, since the signatures are
        // made over plain values: "batchParams=event%3Dx" becomes the value "event=x".
        var pairs = values.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .Select(halves => (Name: Uri.UnescapeDataString(halves[0]), Value: Uri.UnescapeDataString(halves[1]))).ToList();
        var body = door.Json ?? door.Raw ?? "";
        // The value is computed from the pairs as they stand, so "s" does not cover itself:
        // "vendorID=phone" without a body is signed over "phone". It has to be added before the
        // headers are made, because the device's signature covers "s" too.
        if (door.Caller is Caller.Player or Caller.Device)
            pairs.Add(("s", Signatures.OfRequest('4', string.Concat(pairs.Select(pair => pair.Value)) + body)));

        // Escapes the values again after signing, so that control characters and "=" inside a
        // value reach the server as part of that value.
        var query = string.Join('&', pairs.Select(pair => $"{Uri.EscapeDataString(pair.Name)}={Uri.EscapeDataString(pair.Value)}"));
        List<(string, string)> headers = key is null ? [] : [.. _server.SignatureOf(key, door.Method, path, pairs, body, nonce: nonce)];
        // The only place where the support flag matters; for other callers it has no effect.
        if (door.Caller == Caller.Support && support)
            headers.Add((SupportKey.Header, _server.Server.Get<ServerOptions>().SupportKey));
        var address = query.Length > 0 ? $"{path}?{query}" : path;
        // An empty body is sent as no content at all. A Raw body goes out with the JSON content
        // type like the documents do.
        return _server.Send(door.Method, address, body.Length == 0 ? null : TestServer.Json(body), [.. headers]);
    }

    private static string Member((int Status, string Text) reply, string name)
    {
        // The reply's text is the message, so a failed set-up call shows the server's own reason
        // and not a parsing error from the next line.
        Assert.True(reply.Status == 200, reply.Text);
        return JsonNode.Parse(reply.Text)![name]!.GetValue<string>();
    }

    // What the set-up made, such as "{snapshot}", in place of its name.
    private string Made(string text) => _made.Aggregate(text, (made, pair) => made.Replace($"{{{pair.Key}}}", pair.Value, StringComparison.Ordinal));

    /// <summary>The door with one of its values, in the query or the document, replaced.</summary>
    private static Door Replace(Door door, string name, string value)
    {
        // The query is tried first, then the document. Including the "=" and matching from the
        // start keeps "group" from also hitting "new_group=Old". A name that is not in the query
        // needs a row with a document, since Json is parsed below without a null check.
        if (door.Query.Split('&').Any(pair => pair.StartsWith(name + "=", StringComparison.Ordinal)))
        {
            // Escaped here because Send unescapes every pair before it signs.
            var query = string.Join('&', door.Query.Split('&').Select(pair =>
                pair.StartsWith(name + "=", StringComparison.Ordinal) ? $"{name}={Uri.EscapeDataString(value)}" : pair));
            return door with { Query = query };
        }

        var document = JsonNode.Parse(door.Json!)!.AsObject();
        // Setting a member that is not there adds it, which is how "timestamp" gets into the
        // manifest document, where the row's JSON has only "user_id". A value that fits a long is
        // written as a number and any other as a text, so the twenty-digit values arrive in a
        // document as strings.
        document[name] = long.TryParse(value, out var number) ? number : value;
        return door with { Json = document.ToJsonString() };
    }

    private static string WrongKind(string json, string member)
    {
        var document = JsonNode.Parse(json)!.AsObject();
        // The kind itself has to change, since another text in place of a text could be valid.
        // Scalars become an object, and objects and arrays become the number 7: in Score,
        // "environment" turns into {"kind":"wrong"} and "user" into 7.
        document[member] = document[member] is JsonValue ? new JsonObject { ["kind"] = "wrong" } : JsonValue.Create(7);
        return document.ToJsonString();
    }

    // What the server keeps, but for the nonces that every signed call leaves, refused or not.
    private string Stored() => string.Join('\n', _server.Server.Get<Database>().Query(
        "SELECT collection || char(31) || key || char(31) || value FROM documents WHERE collection <> 'player.nonces' ORDER BY position"));
}
