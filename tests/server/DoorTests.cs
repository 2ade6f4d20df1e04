/*
 * Sends calls to a running server that each break one rule of admission: host, origin, body type,
 * request signature, form of a key, the device behind a signature, or the token of a linked
 * account. A test first brings the server to the state its calls depend on, then sends the faulty
 * call and compares the exact status and text. Where a refusal could still have left a trace, the
 * test goes past the HTTP answer and asks the server's own services what they hold.
 */
using System.Text;

namespace Gemlace.Server.Tests;

/// <summary>
/// Each door of the server on its own: every refused call here would be taken but for the one check it names, and the
/// same call without its fault is taken.
/// </summary>
public sealed class DoorTests : IDisposable
{
    private const string Manifest = "/korvane/manifest?environment=production";
    private const string ManifestBody = """{ "user_id": "ann" }""";
    /// <summary>
    /// Goes out as the "s" parameter, in the place of the value that Signatures.OfRequest computes
    /// from the call's own values and body.
    /// </summary>
    private const string WrongSalt = "40000";

    /// <summary>
    /// xUnit builds the class anew for each test case, rows of a theory included, so a case has a
    /// server object of its own and must register the players it needs.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AForeignHostAnotherSitesPageAndAPlainTextBodyAreEachRefusedWithTheirReason()
    {
        // Read from the running server because the Host and Origin headers carry the port. One
        // case below pairs this very port with a foreign host, which shows that a matching port
        // alone does not make an origin ours.
        var port = _server.Server.Address.Port;
        var signIn = $"account=77&secret={TestServer.Secret}";
        // The calls are made while this array is being built, so all the answers are in before the
        // first one is judged. The case name is there to tell in the failure message which call
        // went wrong.
        var cases = new (string Case, (int Status, string Text) Answer, int Status, string Reason)[]
        {
            ("a foreign host", _server.As("ann", "POST", Manifest, ManifestBody, ("Host", $"rebound.example:{port}")),
                403, "This server answers only requests addressed to this machine."),
            ("another site's origin", _server.As("ann", "POST", Manifest, ManifestBody, ("Origin", "http://evil.example")),
                403, "Requests from other sites are refused."),
            ("our own port on another host", _server.As("ann", "POST", Manifest, ManifestBody, ("Origin", $"http://evil.example:{port}")),
                403, "Requests from other sites are refused."),
            ("a cross-site fetch", _server.As("ann", "POST", Manifest, ManifestBody, ("Sec-Fetch-Site", "cross-site")),
                403, "Requests from other sites are refused."),
            // What a page may post without asking first, written as a form.
            ("a form sent as plain text", _server.Send("POST", "/signin/facebook/token", new StringContent(signIn, Encoding.UTF8, "text/plain")),
                415, "Only JSON and forms are accepted."),
        };

        foreach (var (name, (status, text), expected, reason) in cases)
            Assert.True(status == expected && text == reason, $"{name}: {status} {text}");

        // The counterparts of the refusals: the same manifest call with a local name or address
        // and the right port, and the same sign-in text sent as a form instead of plain text.
        Assert.Equal(200, _server.As("ann", "POST", Manifest, ManifestBody, ("Host", $"localhost:{port}")).Status);
        Assert.Equal(200, _server.As("ann", "POST", Manifest, ManifestBody, ("Origin", $"http://127.0.0.1:{port}")).Status);
        Assert.Equal(200, _server.Send("POST", "/signin/facebook/token", TestServer.Form(signIn)).Status);
    }

    [Fact]
    public void ACallThatItsDeviceSignedIsStillRefusedWithAWrongRequestSignature()
    {
        var ann = _server.Register("ann");
        var facebook = $"facebookID=77&facebookToken={_server.TokenOf("facebook", "77")}";
        // Stores Ann's save and ties account 77 to it, so that the searches by state and by
        // account below have something to find once their signature is right.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", $"saveID=0&stateID=ann&vendorID=phone&{facebook}", ProfileText.Encode("{}"), ann).Status);
        const string email = """{"userId":"ann","email":"ann@example.com","offer":true,"subscribed":true}""";
        Assert.Equal(200, _server.Signed("POST", "/postoffice/email/register", "", email, ann).Status);

        // Each is signed by Ann's device over everything it sends, the request signature included.
        var calls = new (string Method, string Path, string Query, string? Body)[]
        {
            ("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", null),
            ("GET", "/tolmund/states/synchro/extras", facebook, null),
            ("POST", "/postoffice/email/register", "", email),
            ("GET", "/postoffice/email/inbox", "userId=ann", null),
            ("GET", "/postoffice/email/links", "userId=ann", null),
        };

        foreach (var (method, path, query, body) in calls)
        {
            // For the row without a query the address becomes "path?&s=40000"; the empty pair
            // before the ampersand carries no value.
            var wrong = _server.As("ann", method, $"{path}?{query}&s={WrongSalt}", body);
            Assert.True(wrong is (403, "Wrong signature."), $"{method} {path}: {wrong.Status} {wrong.Text}");
            // The request signature covers the values in query order without their names, then the
            // body: "stateID=ann&vendorID=phone" gives "annphone", and a null body adds nothing.
            // Empty entries must be dropped, because splitting an empty query yields one empty
            // pair, and that has no element 1.
            var values = string.Concat(query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')[1]));
            var right = _server.As("ann", method, $"{path}?{query}&s={Signatures.OfRequest('4', values + body)}", body);
            Assert.True(right.Status == 200, $"{method} {path}: {right.Status} {right.Text}");
        }
    }

    /// <summary>
    /// The first row has a well-formed key and a wrong request signature. The others pass null as
    /// salt so that Signed computes the right one, which leaves the key as the only fault: too
    /// short, too long, or written with letters that are not hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData(WrongSalt, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 403, "Wrong signature.")]
    [InlineData(null, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 400, "A key is 64 hexadecimal digits.")]
    [InlineData(null, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 400, "A key is 64 hexadecimal digits.")]
    [InlineData(null, "gggggggggggggggggggggggggggggggggggggggggggggggggggggggggggggggg", 400, "A key is 64 hexadecimal digits.")]
    public void AKeyIsRegisteredOnlyWithTheRequestSignatureAndInItsForm(string? salt, string key, int status, string reason)
    {
        var parameters = $"key={key}&stateID=ann";
        var refused = salt is null
            ? _server.Signed("POST", "/tolmund/states/key", parameters)
            : _server.Send("POST", "/tolmund/states/key", TestServer.Form($"{parameters}&s={salt}"));

        Assert.Equal((status, reason), refused);
        // Nobody holds the id, so a device may still register its key for it.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/states/key", $"key={new string('b', 64)}&stateID=ann").Status);
    }

    [Fact]
    public void OnlyThePlayersDeviceDischargesTheirGrants()
    {
        var charger = _server.Server.Get<ChargerService>();
        var support = (ChargerService.SupportKeyHeader, _server.Server.Get<ServerOptions>().SupportKey);
        Assert.Equal(200, _server.Send("POST", "/charger/charges", TestServer.Json("""{ "userId": "ann", "itemGuid": "gems", "count": 5 }"""), support).Status);
        // Assert.Single also returns the element, so this both proves that one charge was stored
        // and gives its id for the discharge calls.
        var id = Assert.Single(charger.PendingIds("ann"));
        var ann = _server.Register("ann");
        // Eve is properly registered, so the refusal of her call below rests on whose key signed
        // it, not on an unknown device.
        var eve = _server.Register("eve", 'e');

        // Signed by the request signature alone, or by another player's device.
        Assert.Equal((403, "This call is not signed by the player's device."), _server.Signed("POST", "/charger/charges/discharge", $"charges={id}&stateID=ann"));
        Assert.Equal((403, "This call is not signed by the player's device."), _server.Signed("POST", "/charger/charges/discharge", $"charges={id}&stateID=ann", key: eve));
        // Asked between the refusals and the accepted call: a discharge that dropped the charge
        // before checking the signature would show here.
        Assert.Equal([id], charger.PendingIds("ann"));

        // Same parameters as the refused calls, with only the key changed. The body of the answer
        // is the id that was discharged.
        Assert.Equal((200, id), _server.Signed("POST", "/charger/charges/discharge", $"charges={id}&stateID=ann", key: ann));
        Assert.Empty(charger.PendingIds("ann"));
    }

    [Fact]
    public void ArchivingASaveCannotUnlinkAnAccountWithoutItsToken()
    {
        var bob = _server.Register("bob", 'b');
        var facebook = $"facebookID=77&facebookToken={_server.TokenOf("facebook", "77")}";
        // Bob's sync carries the token, and that is what links account 77 to his state; the last
        // assertion relies on this link.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", $"saveID=0&stateID=bob&vendorID=tablet&{facebook}", ProfileText.Encode("{}"), bob).Status);
        var ann = _server.Register("ann");
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", "saveID=0&stateID=ann&vendorID=phone", ProfileText.Encode("{}"), ann).Status);

        // Ann names Bob's account, whose id she knows, in the archiving of her own save.
        var refused = _server.Signed("POST", "/tolmund/archived/states", "facebookID=77&stateID=ann&vendorID=phone", key: ann);

        Assert.Equal((403, "The facebook account comes without its token."), refused);
        // The refusal must cover the whole call. Ann's save is still found and nothing is
        // archived, so the archiving did not go ahead without the unlinking, and the account still
        // leads to Bob.
        Assert.NotNull(_server.Server.Get<TolmundService>().Find("ann"));
        Assert.Empty(_server.Server.Get<TolmundService>().Archived);
        Assert.Contains("\"mainStateID\":\"bob\"", _server.Signed("GET", "/tolmund/states/synchro/extras", facebook).Text, StringComparison.Ordinal);
    }
}
