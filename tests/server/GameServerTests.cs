/*
 * Exercises the server as a whole over HTTP: malformed and oversized input, the wording of
 * refusals, foreign pages, staged faults, and pages in their frame. A test registers a key or
 * writes files first where its calls need them, sends the calls, and then asks the server's
 * services and its list of errors what was left behind. One test skips HTTP and drives the
 * database directly to show that a failed transaction is undone.
 */
namespace Gemlace.Server.Tests;

public sealed class GameServerTests : IDisposable
{
    /// <summary>
    /// A sound identity for a sync. Tests that use it put the fault elsewhere, in the signature,
    /// the encoding, the profile or the size, so that the identity is not what gets the call
    /// refused.
    /// </summary>
    private const string Identity = "saveID=0&stateID=ann&vendorID=phone";

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AMalformedRequestIsRefusedAndChangesNothing()
    {
        // Lies beside the "cdn" folder, not in it, so that the climbing paths below have a real
        // file to reach. Without it they would fail merely because nothing was there.
        _server.Write("secret.html", "not for the web");
        // With a registered key the signed syncs below get past the signature, and their refusal
        // has to come from the profile or the saveID.
        var key = _server.Register("ann");
        // The header announces gzip while the body is plain text, so unpacking it must fail and
        // still end in a 4xx.
        var notZipped = TestServer.Json("plain");
        notZipped.Headers.ContentEncoding.Add("gzip");
        (int Status, string Text)[] answers =
        [
            _server.Send("POST", "/korvane/manifest?environment=production", TestServer.Json("{ \"user_id\": ")),
            _server.Send("POST", "/korvane/manifest?environment=production", TestServer.Json("{ \"user_id\": null }")),
            _server.Send("POST", "/korvane/manifest", TestServer.Json("{ \"user_id\": \"ann\" }")),
            _server.Korvane("/manifest", $", \"timestamp\": {long.MaxValue}"),
            _server.Korvane("/acknowledge"),
            _server.Send("POST", $"/tolmund/sync?{Identity}&s=40000", TestServer.Json(ProfileText.Encode("{}"))),
            _server.Send("POST", $"/tolmund/sync?{Identity}", notZipped),
            _server.Signed("POST", "/tolmund/sync", Identity, "not Base64!", key),
            _server.Signed("POST", "/tolmund/sync", Identity, ProfileText.Encode("[]"), key),
            _server.Signed("POST", "/tolmund/sync", "saveID=x&stateID=ann&vendorID=phone", ProfileText.Encode("{}"), key),
            _server.Send("POST", "/telmark", TestServer.Form("appName=a&batchParams=b")),
            _server.Send("POST", "/snapshots/api/v2/prefabs", TestServer.Json("{ \"name\": \"a\" }")),
            _server.Send("GET", "/cdn/..%2Fsecret.html"),
            _server.Send("GET", "/static/..%2Fsecret"),
        ];

        // The bounds are inclusive, so a 500 fails as surely as a 200: bad input has to be
        // recognised, not merely survived.
        Assert.All(answers, answer => Assert.InRange(answer.Status, 400, 499));
        // Four of the calls above are syncs for Ann with some fault, and one of them getting
        // through would leave a save to be found here.
        Assert.Null(_server.Server.Get<TolmundService>().Find("ann"));
        Assert.Empty(_server.Server.Get<TelmarkCollector>().Lines);
        Assert.Empty(_server.Errors);
        // Asks the file lookup itself as well, so that the check does not depend on how the HTTP
        // layers treat an escaped slash.
        Assert.Null(ServedFiles.Find(Path.Combine(_server.Folder, "cdn"), "../secret.html"));
    }

    /// <summary>
    /// Each row is a path, a body and a piece of the expected reason. The rows fix that all missing
    /// fields are named in one answer, that nested fields are written with a dot as in "user.id",
    /// and that an explicit null counts as a wrong kind and not as missing. The last row is
    /// well-formed JSON, 100 objects deep, so only its depth can be at fault.
    /// </summary>
    public static readonly TheoryData<string, string, string> Unreadable = new()
    {
        { "/leaderboard/leaderboard/insert", "{}", "\"environment\", \"tournament\" and \"user\" are missing." },
        { "/leaderboard/leaderboard/insert", """{ "environment": "p", "tournament": "t", "user": {} }""", "\"user.id\" is missing." },
        { "/leaderboard/leaderboard/insert", """{ "environment": "p", "tournament": null, "user": { "id": "a" } }""", "\"tournament\" must be a text." },
        { "/leaderboard/leaderboard/insert", """{ "environment": "p", "tournament": "t", "user": { "id": 5 } }""", "\"user.id\" must be a text." },
        {
            "/leaderboard/leaderboard/update/x", """{ "environment": "p", "tournament": "t", "user": { "id": "a" }, "data": { "board": "many" } }""",
            "\"data.board\" must be a whole number from -2147483648 to 2147483647."
        },
        { "/leaderboard/leaderboard/remove", """{ "userId": ["a"], "environment": "p" }""", "\"userId\" must be a text." },
        { "/korvane/manifest?environment=production", """{ "user_id": "a", "timestamp": "soon" }""", "\"timestamp\" must be a whole number" },
        { "/korvane/manifest?environment=production", """{ "user_id": "a", "parameters": [1] }""", "\"parameters\" must be an object." },
        { "/korvane/abtest/enforce?environment=production", """{ "user_id": "a", "ab_test": 5 }""", "\"ab_test\" must be a text." },
        { "/leaderboard/leaderboard/insert", "[1]", "The body must be a JSON object." },
        { "/leaderboard/leaderboard/insert", "null", "The body must be a JSON object." },
        { "/leaderboard/leaderboard/insert", "{ \"environment\": ", "The body is not well-formed JSON" },
        { "/leaderboard/leaderboard/insert", string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100), "nested too deeply" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void ADocumentThatCannotBeReadIsRefusedInPlainWordsThatNameItsField(string path, string body, string reason)
    {
        var (status, text) = _server.Send("POST", path, TestServer.Json(body));
        Assert.Equal(400, status);
        // Compared by containment because some rows give only a part of the sentence, such as the
        // range error for "timestamp", which stops before the bounds.
        Assert.Contains(reason, text, StringComparison.Ordinal);
        // Namespaces and the "Path:" and "LineNumber" parts that System.Text.Json puts into its
        // exception messages; finding one would mean that an exception's text was passed on to the
        // caller.
        foreach (var leak in new[] { "Gemlace", "System.", "Path:", "LineNumber" })
            Assert.DoesNotContain(leak, text, StringComparison.Ordinal);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AProfileThatCannotBeReadIsRefusedInPlainWords()
    {
        var key = _server.Register("ann");
        // The first profile fails at the Base64 layer. The other two decode well and fail one
        // layer further in, an array and a cut-off object, and share one reason.
        var unreadable = new[]
        {
            ("not Base64!", "it is not Base64."), (ProfileText.Encode("[]"), "it is not a JSON object."), (ProfileText.Encode("{"), "it is not a JSON object."),
        };
        foreach (var (profile, reason) in unreadable)
        {
            var (status, text) = _server.Signed("POST", "/tolmund/sync", Identity, profile, key);
            Assert.Equal((400, "The profile cannot be read: " + reason), (status, text));
        }
    }

    [Fact]
    public void OnlyThisMachineAndItsOwnPagesAreServed()
    {
        const string grant = """{ "userId": "ann", "itemGuid": "gems", "count": 999999 }""";
        // Needed to build origins that are nearly right: the loopback address with port + 1 is
        // still another origin and must be refused.
        var port = _server.Server.Address.Port;
        (int Status, string Text)[] refused =
        [
            _server.Send("POST", "/charger/charges", new StringContent(grant), ("Host", "evil.example")),
            _server.Send("POST", "/charger/charges", new StringContent(grant)),
            _server.Send("POST", "/charger/charges", TestServer.Json(grant), ("Host", $"evil.example:{port}")),
            _server.Send("POST", "/charger/charges", TestServer.Json(grant), ("Origin", "http://evil.example")),
            _server.Send("POST", "/charger/charges", TestServer.Json(grant), ("Origin", "null")),
            _server.Send("POST", "/charger/charges", TestServer.Json(grant), ("Origin", $"http://127.0.0.1:{port + 1}")),
            _server.Send("POST", "/charger/charges", TestServer.Json(grant), ("Sec-Fetch-Site", "cross-site")),
            _server.Send("GET", "/store", null, ("Host", "rebound.example")),
        ];

        // Any 4xx will do here; DoorTests holds the exact status and wording for a foreign host, a
        // foreign origin and a cross-site fetch.
        Assert.All(refused, answer => Assert.InRange(answer.Status, 400, 499));
        Assert.Empty(_server.Server.Get<ChargerService>().PendingIds("ann"));

        // The game names no page, and the payment page posts to its own origin.
        const string manifest = "/korvane/manifest?environment=production";
        // The store page is put together from these two files, so both must exist before /store
        // can answer 200 below.
        _server.Write("pages/layout/frame.html", "{content}");
        _server.Write("pages/store.html", "Hello");
        Assert.Equal(200, _server.Korvane("/manifest").Status);
        Assert.Equal(200, _server.As("ann", "POST", manifest, """{ "user_id": "ann" }""", ("Origin", $"http://localhost:{port}")).Status);
        Assert.Equal(200, _server.Send("GET", "/store", null, ("Sec-Fetch-Site", "same-origin")).Status);
    }

    [Fact]
    public void ValuesOutOfRangeAndBodiesTooLargeAreRefused()
    {
        var key = _server.Register("ann");
        var profile = ProfileText.Encode("{}");
        // One character over the usual limit before anything is added around it. Spaces are legal
        // between JSON tokens, so in the manifest call below the size is the only thing wrong.
        var large = new string(' ', Call.UsualLargestBody + 1);

        // This number still fits a long, so the refusal shows that the range for saveID is
        // narrower than the type. Zero, which Identity uses, is accepted, and -1 is not.
        Assert.Equal(400, _server.Signed("POST", "/tolmund/sync", $"saveID={long.MaxValue}&stateID=ann&vendorID=phone", profile, key).Status);
        Assert.Equal(400, _server.Signed("POST", "/tolmund/sync", "saveID=-1&stateID=ann&vendorID=phone", profile, key).Status);
        // 1e400 is a valid JSON number but lies beyond the largest double, about 1.8e308.
        Assert.Equal(400, _server.Send("POST", "/bidfloor/predictions/bid-floor?userId=ann",
            TestServer.Json("""{ "parameters": { "avg_rewarded_cpm_daily": 1e400 } }""")).Status);
        Assert.Equal(413, _server.Send("POST", "/korvane/manifest?environment=production", TestServer.Json($$"""{ "user_id": "ann" {{large}} }""")).Status);
        // The padding uses a letter of the Base64 alphabet and is as long as the largest body by
        // itself, so together with the profile it goes over the limit.
        Assert.Equal(413, _server.Signed("POST", "/tolmund/sync", Identity, profile + new string('A', Call.LargestBody), key).Status);
        // Has to come before the accepted sync below, which does create Ann's save.
        Assert.Null(_server.Server.Get<TolmundService>().Find("ann"));

        // A save as large as a profile gets, and as many open purchases as a player makes, are taken.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", Identity, ProfileText.Encode($$"""{ "Padding": "{{large}}" }"""), key).Status);
        const string order = """{ "priceDetails": { "price": 99, "currency": "USD" }, "offer": { "sku": "coins", "name": null } }""";
        // Select is lazy: no order is sent until Assert.Equal walks through the answers. Counting
        // the sessions before that would find none, and walking through the answers a second time
        // would send the orders again.
        var answers = Enumerable.Range(0, CheckoutService.MostOpen + 1)
            .Select(_ => _server.Signed("POST", "/aghanim/session", "userId=ann", order, key).Status);
        Assert.Equal(Enumerable.Repeat(200, CheckoutService.MostOpen + 1), answers);
        // One order more than the limit was sent and all were answered 200, so the limit is kept
        // by letting a session go and not by refusing the new one.
        Assert.Equal(CheckoutService.MostOpen, _server.Server.Get<CheckoutService>().Sessions.Count);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AHandlerThatThrowsLeavesNothingStored()
    {
        var database = _server.Server.Get<Database>();
        var notes = database.Collection<string>("notes");

        // The type argument is written out because a lambda that only throws gives the compiler no
        // result type to infer. Assert.Throws wants this exact type, so the exception must leave
        // the transaction unwrapped.
        Assert.Throws<InvalidOperationException>(() => database.InTransaction<bool>(() =>
        {
            notes.Put("key", "half done");
            throw new InvalidOperationException();
        }));

        // Read through the same collection object that took the Put, so a value left behind in
        // that object would show as well as one left in the store.
        Assert.Empty(notes.All());
    }

    [Fact]
    public void TheNarrowestFaultRulesUntilCleared()
    {
        Assert.Equal(200, _server.Korvane("/manifest").Status);
        // Set without a path, so it holds for the whole server; the next one holds for paths under
        // /korvane.
        _server.Server.Faults.Set(Fault.Down);
        _server.Server.Faults.Set(Fault.Error, "/korvane");

        Assert.Equal(500, _server.Korvane("/manifest").Status);
        // Down means that no HTTP answer comes back at all, which the client reports as an
        // exception. The 500 above is therefore the narrower fault at work.
        Assert.Throws<HttpRequestException>(() => _server.Send("GET", "/store"));

        // Clears both faults at once; if either were left, the manifest call that follows could
        // not answer 200.
        _server.Server.Faults.Clear();
        Assert.Equal(200, _server.Korvane("/manifest").Status);
    }

    [Fact]
    public void APageIsServedInTheCommonFrame()
    {
        _server.Write("pages/layout/frame.html", "<main>{content}</main>");
        _server.Write("pages/store.html", "Hello");

        // The page's text takes the place of "{content}" in the frame, and nothing else is added
        // around it.
        Assert.Equal((200, "<main>Hello</main>"), _server.Send("GET", "/store"));
    }
}
