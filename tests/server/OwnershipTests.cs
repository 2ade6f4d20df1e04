/*
 * Checks that saves, charges and checkouts answer only to the right signature. The constructor
 * registers two players, Ann and Bob, each with a key, and pushes one save for Ann; the tests then
 * send the same kinds of call with her key, with his, or with none. After refused calls they look
 * into the server's services too, because a 403 alone would not show that nothing changed. Some
 * tests move or rely on the server's clock, which decides how long a signed call is good for.
 */
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

/// <summary>What belongs to a player is read and changed only by the device that registered the player's key.</summary>
public sealed class OwnershipTests : IDisposable
{
    /// <summary>
    /// The first push, made with saveID 0; the server then holds the save under id 1, which the
    /// tests below count on.
    /// </summary>
    private const string Ann = "saveID=0&stateID=ann&vendorID=phone";

    private readonly TestServer _server = new();
    private readonly string _ann;
    private readonly string _bob;

    public OwnershipTests()
    {
        _ann = _server.Register("ann");
        // The extra letter gives Bob a key other than Ann's; with equal keys the refusals below
        // would prove nothing.
        _bob = _server.Register("bob", 'b');
        // Asserted here because every test starts from this save, so a failed push shows at its
        // source.
        Assert.Equal(200, Push(Ann, _ann).Status);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnotherCallerCanNeitherReadNorOverwriteNorDeleteASave()
    {
        (int Status, string Text)[] refused =
        [
            _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone"),
            _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", key: _bob),
            _server.Signed("DELETE", "/tolmund/states/state/ids", "stateID=ann&vendorID=phone", key: _bob),
            _server.Signed("POST", "/tolmund/archived/states", "stateID=ann&vendorID=phone"),
            Push("force=true&saveID=9&stateID=ann&vendorID=laptop", null),
            Push("force=true&saveID=9&stateID=ann&vendorID=laptop", _bob),
            // A second device cannot take the id over with a key of its own.
            _server.Signed("POST", "/tolmund/states/key", $"key={new string('c', 64)}&stateID=ann"),
        ];

        // All the calls have been sent by now, so the checks that follow see what they left behind
        // together.
        Assert.All(refused, answer => Assert.Equal(403, answer.Status));
        // Still 1, from the constructor's push: neither force=true nor the higher saveID 9 helped
        // a caller without Ann's key.
        Assert.Equal(1, _server.Server.Get<TolmundService>().Find("ann")!.SaveId);
        Assert.Contains("\"stateID\":\"ann\"", _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", key: _ann).Text);
        // The device that lost the answer to its registration may send it again.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/states/key", $"key={_ann}&stateID=ann").Status);
    }

    [Fact]
    public void TheSignatureCoversTheNamesAsWellAsTheValues()
    {
        // "ab" with "cd" and "abc" with "d" both join to "abcd", so a signature over the values
        // alone cannot tell the two requests apart.
        var key = _server.Register("ab");
        // The older signature, of the values alone, is the same for both.
        var legacy = Signatures.OfRequest('4', "abcd");
        var pairs = new[] { ("stateID", "ab"), ("vendorID", "cd"), ("s", legacy) };
        // Made once, for the split ab/cd, and sent with both addresses below; only the address it
        // was made for may pass.
        var signature = _server.SignatureOf(key, "GET", "/tolmund/states/search/ids", pairs, "");

        var moved = _server.Send("GET", $"/tolmund/states/search/ids?stateID=abc&vendorID=d&s={legacy}", null, signature);
        var same = _server.Send("GET", $"/tolmund/states/search/ids?stateID=ab&vendorID=cd&s={legacy}", null, signature);

        Assert.Equal(403, moved.Status);
        Assert.Equal(200, same.Status);
    }

    // A pushed profile is signed a piece at a time; the signatures are those of the whole text, a character split in two
    // halves by the pieces' boundary included.
    [Fact]
    public void ALongBodyIsSignedAsItsWholeTextIs()
    {
        // The emoji takes two chars, at positions 4095 and 4096 counted from zero, so a cut after
        // 4096 chars falls between its halves. The accented letters take two bytes each in UTF-8,
        // so counts of chars and bytes differ as well.
        var body = new string('a', 4095) + "\U0001F600" + new string('\u00e9', 5000);
        // The signed text is written out by hand: method and path, the parameters, time, nonce and
        // body, each on a new line. That makes the expected value independent of the code that
        // signs in pieces.
        var text = $"POST /tolmund/sync\nstateID=ann\n1\nn0nce\n{body}";

        Assert.Equal(
            Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData("key"u8, System.Text.Encoding.UTF8.GetBytes(text))),
            PlayerKeys.Sign("key", "POST", "/tolmund/sync", [("stateID", "ann")], "1", "n0nce", body));
        // The older signature gives the same result whether the body is joined to the values or
        // passed apart, and an empty body adds nothing.
        Assert.Equal(Signatures.OfRequest('4', "ann" + body), Signatures.OfRequest('4', "ann", body));
        Assert.Equal(Signatures.OfRequest('4', "ann"), Signatures.OfRequest('4', "ann", ""));
    }

    [Fact]
    public void ASignedCallIsTakenOnceAndOnlyNearTheServersTime()
    {
        // Ann forces an old profile on the server, then pushes a newer one; the overheard forced push, sent again, would
        // put the old one back.
        const string forced = "force=true&saveID=0&stateID=ann&vendorID=phone";
        var old = ProfileText.Encode("""{ "UserSeed": "1", "Coins": 5 }""");
        // A fixed nonce, so that the very same call can be sent again below; its 32 characters lie
        // within the allowed 16 to 64.
        var nonce = new string('7', 32);
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", forced, old, _ann, nonce: nonce).Status);
        // Two pushes have been taken by now, the constructor's and the forced one, so saveID=2 is
        // accepted without force.
        Assert.Equal(200, _server.Signed("POST", "/tolmund/sync", "saveID=2&stateID=ann&vendorID=phone", ProfileText.Encode("""{ "Coins": 900 }"""), _ann).Status);

        // Read once, so that the offsets and the expected message rest on the same moment.
        var now = _server.Now;
        // Each case holds the expected status and a piece of the reason: 409 for a used nonce, 401
        // for a time outside the five minutes either way, 400 for a nonce of the wrong form.
        // 946684800 is the start of the year 2000 in Unix seconds.
        var answers = new (string Case, (int Status, string Text) Answer, int Status, string Reason)[]
        {
            ("again", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, nonce: nonce), 409, "This call was taken already."),
            ("in 2000", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, at: new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)),
                401, $"The call was signed at 946684800, more than 5 minutes from the server's time, {now.ToUnixTimeSeconds()}."),
            ("6 minutes ago", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, at: now.AddMinutes(-6)), 401, "more than 5 minutes"),
            ("in 6 minutes", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, at: now.AddMinutes(6)), 401, "more than 5 minutes"),
            ("a short nonce", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, nonce: "1234"), 400, "16 to 64 letters and digits"),
            ("a nonce of dashes", _server.Signed("POST", "/tolmund/sync", forced, old, _ann, nonce: new string('-', 20)), 400, "16 to 64 letters"),
        };

        foreach (var (name, (status, text), expected, reason) in answers)
        {
            Assert.True(status == expected, $"{name}: {status} {text}");
            Assert.Contains(reason, text, StringComparison.Ordinal);
        }

        // The newer profile is still there, so none of the refused pushes put the 5 coins back.
        Assert.Contains("900", _server.Server.Get<TolmundService>().Find("ann")!.Data, StringComparison.Ordinal);

        // Without its time or nonce, a signature is not the device's; a clock a few minutes off is taken.
        var legacy = Signatures.OfRequest('4', "annphone");
        var address = $"/tolmund/states/search/ids?stateID=ann&vendorID=phone&s={legacy}";
        var signature = _server.SignatureOf(_ann, "GET", "/tolmund/states/search/ids", [("stateID", "ann"), ("vendorID", "phone"), ("s", legacy)], "", now.AddMinutes(-4));
        // The signature travels as three headers. This call leaves out the third and the next
        // leaves out the second, so each lacks either the time or the nonce.
        Assert.Equal(403, _server.Send("GET", address, null, signature[0], signature[1]).Status);
        Assert.Equal(403, _server.Send("GET", address, null, signature[0], signature[2]).Status);
        // The full set passes four minutes after signing, and the two incomplete tries have not
        // used up its nonce.
        Assert.Equal(200, _server.Send("GET", address, null, signature).Status);

        // The nonces of calls that have lapsed are let go, so that they do not pile up.
        _server.Now = now.AddMinutes(11);
        Assert.Equal(200, _server.Signed("GET", "/tolmund/states/search/ids", "stateID=ann&vendorID=phone", key: _ann).Status);
        // A call signed five minutes ahead could be taken until ten minutes after it came, so at
        // eleven all the earlier nonces have lapsed. The one left belongs to the call just made.
        Assert.Single(_server.Server.Get<Database>().Collection<string>("player.nonces").All());
    }

    [Fact]
    public void OnlySupportGrantsAndOnlyThePlayersDeviceSeesAndDischargesTheGrants()
    {
        const string grant = """{ "userId": "ann", "itemGuid": "gems", "count": 999999 }""";
        var charger = _server.Server.Get<ChargerService>();
        var support = (ChargerService.SupportKeyHeader, _server.Server.Get<ServerOptions>().SupportKey);

        Assert.Equal(403, _server.Send("POST", "/charger/charges", TestServer.Json(grant)).Status);
        Assert.Equal(403, _server.Send("POST", "/charger/charges", TestServer.Json(grant), (ChargerService.SupportKeyHeader, "guess")).Status);
        // Neither a missing nor a guessed support key left a charge behind, so the single one
        // found below comes from the support call.
        Assert.Empty(charger.PendingIds("ann"));
        Assert.Equal(200, _server.Send("POST", "/charger/charges", TestServer.Json(grant), support).Status);
        var id = Assert.Single(charger.PendingIds("ann"));

        Assert.Equal(403, _server.Signed("GET", "/charger/charges", "stateID=ann&vendorID=laptop", key: _bob).Status);
        // Bob's call is validly signed for himself, hence the 200, but the charge is not his: the
        // next line finds it still pending for Ann.
        Assert.Equal(200, _server.Signed("POST", "/charger/charges/discharge", $"charges={id}&stateID=bob", key: _bob).Status);
        Assert.Single(charger.PendingIds("ann"));
        // Reading does not use the charge up; it stays pending until Ann's own discharge call.
        Assert.Contains("\"data\"", _server.Signed("GET", "/charger/charges", "stateID=ann&vendorID=phone", key: _ann).Text);
        Assert.Equal(200, _server.Signed("POST", "/charger/charges/discharge", $"charges={id}&stateID=ann", key: _ann).Status);
        Assert.Empty(charger.PendingIds("ann"));
    }

    [Fact]
    public void ACheckoutIsTheOwnersAndItsPageAnswersOnlyToItsLink()
    {
        // The layout is cut down to its placeholder, so the texts looked for below come from the
        // page's content.
        _server.Write("pages/layout/frame.html", "{content}");
        const string order = """{ "priceDetails": { "price": 299, "currency": "USD" }, "offer": { "sku": "gift", "name": "Starter Gift" } }""";
        Assert.Equal(403, _server.Signed("POST", "/aghanim/session", "userId=ann", order, _bob).Status);
        Assert.Equal(403, _server.Signed("GET", "/aghanim/sessions", "userId=ann", key: _bob).Status);

        var created = _server.Signed("POST", "/aghanim/session", "userId=ann", order, _ann);
        var url = new Uri(JsonNode.Parse(created.Text)!["url"]!.GetValue<string>());
        // Single also shows that Bob's refused order opened no session.
        var session = Assert.Single(_server.Server.Get<CheckoutService>().Sessions);
        // Built from the server's own address, whatever name the request came by.
        Assert.Equal(_server.Server.Address.GetLeftPart(UriPartial.Authority), url.GetLeftPart(UriPartial.Authority));

        // Short enough to be typed from the game's screen, where no clipboard holds it.
        Assert.True(url.PathAndQuery.Length <= 50, $"the page's address {url} is long to type");

        // The path without its query, and so without the token.
        var bare = url.AbsolutePath;
        // A link without its token, or with a wrong one, is said to be no right link, not a purchase that closed.
        foreach (var answer in new[] { _server.Send("GET", bare), _server.Send("GET", $"{bare}?token=0"), _server.Send("POST", bare, TestServer.Form("status=COMPLETED")) })
        {
            Assert.DoesNotContain("Pay", answer.Text);
            Assert.Contains("Link not valid", answer.Text);
            Assert.DoesNotContain("no longer open", answer.Text);
        }

        // The form posted without a token said COMPLETED, yet the session still waits.
        Assert.Equal(CheckoutStatus.PENDING, Assert.Single(_server.Server.Get<CheckoutService>().Sessions).Status);

        Assert.Contains("Pay", _server.Send("GET", url.PathAndQuery).Text);
        _server.Send("POST", url.PathAndQuery, TestServer.Form("status=COMPLETED"));
        // The first answer stands: a later CANCELLED does not undo COMPLETED.
        _server.Send("POST", url.PathAndQuery, TestServer.Form("status=CANCELLED"));
        Assert.Equal(CheckoutStatus.COMPLETED, Assert.Single(_server.Server.Get<CheckoutService>().Sessions).Status);
        Assert.Equal(session.Id, JsonNode.Parse(created.Text)!["purchaseId"]!.GetValue<string>());
    }

    [Fact]
    public void APurchaseLeftUnansweredMakesWayButAnAnsweredOneIsKeptUntilDischarged()
    {
        _server.Write("pages/layout/frame.html", "{content}");
        const string order = """{ "priceDetails": { "price": 299, "currency": "USD" }, "offer": { "sku": "gift", "name": "Starter Gift" } }""";
        var checkout = _server.Server.Get<CheckoutService>();
        // Opens one more purchase for Ann and gives its page's address, token included.
        Uri Open() => new(JsonNode.Parse(_server.Signed("POST", "/aghanim/session", "userId=ann", order, _ann).Text)!["url"]!.GetValue<string>());

        var paid = Open();
        _server.Send("POST", paid.PathAndQuery, TestServer.Form("status=COMPLETED"));
        var walkedAway = Open();
        // Two purchases are open already, so counting from 2 fills the places exactly. With a
        // limit of 5, i runs through 2, 3 and 4 and makes five in all.
        for (var i = 2; i < CheckoutService.MostOpen; i++)
            Open();

        // The oldest page nobody answered goes, not the older one that was paid.
        Open();
        // The count stays at the limit because the extra purchase pushed one out; the two pages
        // asked below show which.
        Assert.Equal(CheckoutService.MostOpen, checkout.Sessions.Count);
        Assert.Contains(checkout.Sessions, session => session.Status == CheckoutStatus.COMPLETED);
        Assert.Contains("no longer open", _server.Send("GET", walkedAway.PathAndQuery).Text);
        Assert.Contains("Thank you", _server.Send("GET", paid.PathAndQuery).Text);

        // With every place holding an answer the game has not collected, a new purchase is refused.
        foreach (var session in checkout.Sessions.Where(session => session.Status == CheckoutStatus.PENDING).ToList())
            _server.Send("POST", $"/checkout/{session.Id}?token={session.PageToken}", TestServer.Form("status=CANCELLED"));
        // Only unanswered purchases make way, and the loop above has answered all that were left,
        // so there is no place to free.
        Assert.Equal(429, _server.Signed("POST", "/aghanim/session", "userId=ann", order, _ann).Status);
    }

    /// <summary>
    /// Pushes a minimal profile. A null key sends the call without the device's signature.
    /// </summary>
    private (int Status, string Text) Push(string parameters, string? key) =>
        _server.Signed("POST", "/tolmund/sync", parameters, ProfileText.Encode("""{ "UserSeed": "1" }"""), key);
}
