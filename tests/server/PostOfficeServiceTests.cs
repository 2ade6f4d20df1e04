/*
 * Follows a player's e-mail address from registration through its mail and the mail's page to the
 * link that the game collects. The calls answer with a status of their own inside an HTTP 200: 3
 * for a new registration, 1 for one awaiting confirmation, 0 once confirmed and 2 for an address
 * of the wrong form. Tests get at a mail by asking the service for its page, then fetch or post
 * that page as a browser would. Register, Send and Check sign as the named player, and the
 * server's settable clock stands in for waiting a day.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Gemlace.Server.Tests;

public sealed partial class PostOfficeServiceTests : IDisposable
{
    private readonly TestServer _server = new();

    /// <summary>
    /// The pages under test are set into this frame, so it has to exist before a test asks for one.
    /// </summary>
    public PostOfficeServiceTests() => _server.Write("pages/layout/frame.html", "<main>{content}</main>");

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Spaces around the address are forgiven, and letters beyond ASCII are allowed on both sides.
    /// Refused are a last label of one letter, a dot at either end of the local part or two in a
    /// row, and a hyphen at either end of a label.
    /// </summary>
    [Theory]
    [InlineData("a@b.co", true)]
    [InlineData("  Ann.Lee@Example.COM ", true)]
    [InlineData("josé.núñez@correo.es", true)]
    [InlineData("ann@bücher.de", true)]
    [InlineData("a@b.c", false)]
    [InlineData(".ann@b.co", false)]
    [InlineData("ann.@b.co", false)]
    [InlineData("an..n@b.co", false)]
    [InlineData("ann@-b.co", false)]
    [InlineData("ann@b-.co", false)]
    [InlineData("@b.co", false)]
    [InlineData("ann@", false)]
    [InlineData("   ", false)]
    [InlineData("ann b@b.co", false)]
    public void AnAddressNeedsTheFormOfOne(string email, bool valid) => Assert.Equal(valid, EmailAddress.IsValid(email));

    [Fact]
    public void TheLocalPartTakesSixtyFourCharactersAndTheAddress254()
    {
        Assert.True(EmailAddress.IsValid(new string('a', 64) + "@b.co"));
        Assert.False(EmailAddress.IsValid(new string('a', 65) + "@b.co"));
        // Four labels of 60 with three dots, plus ".co", make 246 characters. The local part is
        // then 254 - 246 - 1 = 7 letters for the longest valid address, and 8 for one that is too
        // long. Each label stays within the 63 that DNS allows.
        var domain = string.Join('.', Enumerable.Repeat(new string('d', 60), 4)) + ".co";
        Assert.True(EmailAddress.IsValid(new string('a', 254 - domain.Length - 1) + "@" + domain));
        Assert.False(EmailAddress.IsValid(new string('a', 255 - domain.Length - 1) + "@" + domain));
    }

    [Fact]
    public void ThePlayersDeviceIsToldWhereTheAddresssInboxIsAndItLeadsToTheMail()
    {
        // Signed with the right key, so the 404 means that no address is registered yet, not that
        // the caller is refused.
        Assert.Equal(404, _server.Signed("GET", "/postoffice/email/inbox", "userId=ann", key: _server.Register("ann")).Status);
        Register("ann", "ann@example.com");
        Assert.Equal(403, _server.Signed("GET", "/postoffice/email/inbox", "userId=ann", key: _server.Register("eve", 'e')).Status);

        var url = (string)JsonNode.Parse(_server.Signed("GET", "/postoffice/email/inbox", "userId=ann", key: _server.Register("ann")).Text)!["url"]!;
        // The reply holds a full address, while Send takes a path.
        var path = new Uri(url).PathAndQuery;
        var inbox = _server.Send("GET", path).Text;
        Assert.Contains("ann@example.com", inbox, StringComparison.Ordinal);
        var mail = _server.Server.Get<PostOfficeService>().MailPage("", "ann")!;
        // The text after the last slash is the mail's token. The link is relative: from
        // /postoffice/inbox/ and a token, "../mail/" leads to /postoffice/mail/.
        Assert.Contains($"href=\"../mail/{mail[(mail.LastIndexOf('/') + 1)..]}\"", inbox, StringComparison.Ordinal);
        Assert.Contains("No such inbox", _server.Send("GET", "/postoffice/inbox/0000").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ARegistrationIsNewOnceThenSentThenConfirmedByItsMailsPage()
    {
        Assert.Equal(3, Register("ann", "ann@example.com"));
        // Letter case and the space at the end make no difference, so this is the same address,
        // still unconfirmed, and not a new one.
        Assert.Equal(1, Register("ann", "ANN@example.com "));
        Assert.Equal(1, Check("ann"));

        var page = _server.Server.Get<PostOfficeService>().MailPage("", "ann")!;
        Assert.Contains("ann@example.com", _server.Send("GET", page).Text, StringComparison.Ordinal);
        // Looking at the page with GET confirmed nothing; the post does, and its form needs no
        // fields.
        var (code, confirmed) = _server.Send("POST", page, TestServer.Form(""));
        Assert.True(code == 200, confirmed);
        Assert.Contains(PostOfficeService.ConfirmationLink, confirmed, StringComparison.Ordinal);
        Assert.Equal(0, Check("ann"));
        // Registering a confirmed address again leaves it confirmed.
        Assert.Equal(0, Register("ann", "ann@example.com"));

        // Another player cannot take the address; a wrong token finds no mail.
        var (status, text) = Send("bob", "ann@example.com");
        // Send is used rather than Register, because Register insists on a 200.
        Assert.Equal((409, "EMAIL_ALREADY_REGISTERED"), (status, (string)JsonNode.Parse(text)!["apiCode"]!));
        Assert.Contains("No such mail", _server.Send("GET", TokenOf().Replace(page, "/mail/0000")).Text, StringComparison.Ordinal);
        // Here b.c lacks a last label of two letters, so the answer is 2 and not a refusal by HTTP
        // status.
        Assert.Equal(2, Register("bob", "bob@b.c"));

        // The state outlives a restart; the developer calls forget a registration by player or by address.
        _server.Restart();
        Assert.Equal(0, Check("ann"));
        Assert.Equal(200, _server.Send("POST", "/postoffice-admin/email/clean?email=ANN@example.com", null, Support).Status);
        Assert.Equal(404, _server.As("ann", "GET", "/postoffice/email/check?userId=ann").Status);
        // Support has cleared the address, so Bob now gets as new what was refused him above.
        Assert.Equal(3, Register("bob", "ann@example.com"));
        Assert.Equal(200, _server.As("bob", "GET", "/postoffice/email/clean?userId=bob").Status);
        Assert.Empty(_server.Server.Get<PostOfficeService>().Registrations);
    }

    [Fact]
    public void ARegistrationMustBeSignedOverItsBody()
    {
        var body = Body("ann", "ann@example.com");
        var signed = _server.Signed("POST", "/postoffice/email/register", "", body, _server.Register("ann"));
        Assert.Equal(200, signed.Status);
        // This call carries only the older signature, made over a body with another address than
        // the one sent.
        var forged = _server.Send("POST", $"/postoffice/email/register?s={Signatures.OfRequest('4', Body("ann", "eve@example.com"))}", TestServer.Json(body));
        Assert.Equal(403, forged.Status);
    }

    [Fact]
    public void ConfirmingLeavesTheMailsLinkForTheGameToTakeOnceAndTheButtonLeavesItAgain()
    {
        Register("ann", "ann@example.com");
        var page = _server.Server.Get<PostOfficeService>().MailPage("", "ann")!;
        var key = _server.Register("ann");

        // Before the address is confirmed the button leaves nothing.
        Assert.Contains("No such mail", _server.Send("POST", page + "/open", TestServer.Form("")).Text, StringComparison.Ordinal);
        // A link left too early would show up here, since Links returns whatever is waiting.
        Assert.Empty(Links(key));

        // Confirming alone leaves the link, once however often the form is sent again.
        for (var i = 0; i < 3; i++)
            Assert.Contains("Your gift is waiting in the game", _server.Send("POST", page, TestServer.Form("")).Text, StringComparison.Ordinal);
        // The refused call must not use the link up: the signed one on the next line still gets
        // it.
        Assert.Equal(403, _server.Send("GET", "/postoffice/email/links?userId=ann").Status);
        Assert.Equal([PostOfficeService.ConfirmationLink], Links(key));
        Assert.Empty(Links(key));
        Assert.Empty(Links(key));

        // Pressed twenty times, the button leaves one link; once the game has taken it, the next press leaves it again.
        for (var i = 0; i < 20; i++)
            Assert.Contains("Back to the game", _server.Send("POST", page + "/open", TestServer.Form("")).Text, StringComparison.Ordinal);
        Assert.Equal([PostOfficeService.ConfirmationLink], Links(key));
        Assert.Empty(Links(key));
        _server.Send("POST", page + "/open", TestServer.Form(""));
        Assert.Equal([PostOfficeService.ConfirmationLink], Links(key));

        // Asking takes the links away as well as returning them, so each call changes what the
        // next one finds and the order of the assertions matters.
        List<string> Links(string key)
        {
            var (status, text) = _server.Signed("GET", "/postoffice/email/links", "userId=ann", key: key);
            Assert.Equal(200, status);
            return [.. JsonNode.Parse(text)!["links"]!.AsArray().Select(link => (string)link!)];
        }
    }

    [Fact]
    public void OnlyAFewMailsADayGoToOnePlayerOrToOneAddress()
    {
        // One player tries thirty addresses in a row: five mails go out, and the refused ones change nothing.
        var answers = Enumerable.Range(0, 30).Select(i => Send("ann", $"a{i}@example.com")).ToList();
        // The list was filled by ToList, so each request went out once and in order; a lazy
        // sequence would send them again for each assertion.
        Assert.All(answers.Take(PostOfficeService.MailsPerPlayerPerDay), answer => Assert.Equal(200, answer.Status));
        Assert.All(answers.Skip(PostOfficeService.MailsPerPlayerPerDay), answer =>
            Assert.Equal((429, PostOfficeService.TooManyMails), (answer.Status, (string)JsonNode.Parse(answer.Text)!["apiCode"]!)));
        // The mails went to a0 up to a4, so a4 is the last address that took effect; a5 and those
        // after it left it in place.
        Assert.Equal("a4@example.com", Assert.Single(_server.Server.Get<PostOfficeService>().Registrations).Email);
        // Repeating the current address still works with the day's mails used up, so it does not
        // count as another one.
        Assert.Equal(1, Register("ann", "a4@example.com"));

        // Players who take one address in turn, each forgetting it again, send it three mails at most.
        foreach (var player in new[] { "bob", "cy", "di" })
        {
            Assert.Equal(3, Register(player, "target@example.com"));
            // Forgetting frees the address for the next player but does not reset its count of
            // mails.
            Assert.Equal(200, _server.As(player, "GET", $"/postoffice/email/clean?userId={player}").Status);
        }

        // This would be the fourth mail to the address; the different letter case does not give it
        // a fresh count.
        Assert.Equal(429, Send("ed", "Target@EXAMPLE.com").Status);

        // A day later both may have mail again.
        _server.Now = _server.Now.AddDays(1).AddSeconds(1);
        // One second past the day, the three mails to this address no longer count, and neither do
        // Ann's five on the next line.
        Assert.Equal(3, Register("ed", "target@example.com"));
        Assert.Equal(3, Register("ann", "a5@example.com"));
    }

    /// <summary>
    /// The pairs differ in full-width against plain letters, in letter case, in one accented
    /// character against a letter with a combining accent, and in a domain's Unicode against its
    /// Punycode form.
    /// </summary>
    [Theory]
    [InlineData("victim@example.com", "victim@\uFF45\uFF58\uFF41\uFF4D\uFF50\uFF4C\uFF45.com")]
    [InlineData("victim@example.com", "VICTIM@Example.COM")]
    [InlineData("jos\u00E9@example.com", "jose\u0301@example.com")]
    [InlineData("ann@b\u00FCcher.de", "ann@xn--bcher-kva.de")]
    public void OneMailboxWrittenTwoWaysIsOneAddress(string held, string other)
    {
        Assert.Equal(3, Register("ann", held));
        // The answer 1, not 3, shows that the second spelling was taken for the address already
        // held; for Eve the same spelling is therefore a clash.
        Assert.Equal(1, Register("ann", other));
        var (status, text) = Send("eve", other);
        Assert.Equal((409, PostOfficeService.AlreadyRegistered), (status, (string)JsonNode.Parse(text)!["apiCode"]!));
        Assert.Equal(["ann"], _server.Server.Get<PostOfficeService>().Registrations.Select(registration => registration.UserId));
    }

    [Fact]
    public void OnlySupportForgetsAnAddressByItselfAndOnlyByPost()
    {
        Register("ann", "ann@example.com");
        // The method is refused with 405 before any key comes into question; the next two calls
        // use POST and fail on the key.
        Assert.Equal(405, _server.Send("GET", "/postoffice-admin/email/clean?email=ann@example.com").Status);
        Assert.Equal(403, _server.Send("POST", "/postoffice-admin/email/clean?email=ann@example.com").Status);
        Assert.Equal(403, _server.Send("POST", "/postoffice-admin/email/clean?email=ann@example.com", null, (SupportKey.Header, "guess")).Status);
        Assert.Single(_server.Server.Get<PostOfficeService>().Registrations);

        // The address may come in a form as well as in the query, where %40 stands for the @ sign.
        Assert.Equal((200, "removed"), _server.Send("POST", "/postoffice-admin/email/clean", TestServer.Form("email=ann%40example.com"), Support));
        Assert.Empty(_server.Server.Get<PostOfficeService>().Registrations);
        Assert.Equal(404, _server.Send("POST", "/postoffice-admin/email/clean?email=ann@example.com", null, Support).Status);
    }

    [Fact]
    public void OnlyThePlayersDeviceRegistersAsksForgetsOrTakesTheirLinks()
    {
        Register("ann", "ann@example.com");
        var page = _server.Server.Get<PostOfficeService>().MailPage("", "ann")!;
        _server.Send("POST", page, TestServer.Form(""));
        // Confirming has already left the link, so pressing the button adds no second one; the
        // last assertion relies on there being just one.
        _server.Send("POST", page + "/open", TestServer.Form(""));
        var eve = _server.Register("eve", 'e');

        // Without the device's signature, or with another player's key, each call is refused and changes nothing.
        foreach (var key in new string?[] { null, eve })
        {
            // The body names Ann with a new address; had it been taken, the registration checked
            // below would have changed.
            Assert.Equal(403, _server.Signed("POST", "/postoffice/email/register", "", Body("ann", "eve@example.com"), key).Status);
            Assert.Equal(403, _server.Signed("GET", "/postoffice/email/check", "userId=ann", key: key).Status);
            Assert.Equal(403, _server.Signed("GET", "/postoffice/email/clean", "userId=ann", key: key).Status);
            Assert.Equal(403, _server.Signed("GET", "/postoffice/email/links", "userId=ann", key: key).Status);
        }

        Assert.Equal(403, _server.Send("GET", "/postoffice/email/clean?userId=ann").Status);
        var kept = Assert.Single(_server.Server.Get<PostOfficeService>().Registrations);
        Assert.Equal(("ann", "ann@example.com", true), (kept.UserId, kept.Email, kept.Confirmed));
        // The link is still waiting, so the refused calls for links did not use it up.
        Assert.Single(JsonNode.Parse(_server.Signed("GET", "/postoffice/email/links", "userId=ann", key: _server.Register("ann")).Text)!["links"]!.AsArray());
    }

    /// <summary>
    /// The key is read from the running server's options, so it matches whatever the server checks
    /// against.
    /// </summary>
    private (string, string) Support => (SupportKey.Header, _server.Server.Get<ServerOptions>().SupportKey);

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, and single ones stay as JSON. The
    /// values go in unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Body(string userId, string email) =>
        $$"""{"userId":"{{userId}}","email":"{{email}}","offer":true,"subscribed":true}""";

    /// <summary>
    /// The player's key is registered while the arguments are worked out, so it is known before the
    /// call arrives. The raw answer is returned for tests that expect a refusal.
    /// </summary>
    private (int Status, string Text) Send(string userId, string email) =>
        _server.Signed("POST", "/postoffice/email/register", "", Body(userId, email), _server.Register(userId));

    /// <summary>
    /// Returns the status from the reply's body, not the HTTP one, which has to be 200.
    /// </summary>
    private int Register(string userId, string email)
    {
        var (status, text) = Send(userId, email);
        Assert.Equal(200, status);
        var reply = JsonNode.Parse(text)!;
        Assert.Equal(userId, (string)reply["userId"]!);
        return (int)reply["status"]!;
    }

    private int Check(string userId) => (int)JsonNode.Parse(_server.As(userId, "GET", $"/postoffice/email/check?userId={userId}").Text)!["status"]!;

    /// <summary>
    /// Matches the mail's token with the segment before it, so that a test can put a wrong token in
    /// and keep the rest of the path.
    /// </summary>
    [GeneratedRegex("/mail/[0-9a-f]+")]
    private static partial Regex TokenOf();
}
