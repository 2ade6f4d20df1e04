using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class CheckoutServiceTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly string _ann;
    private readonly string _bob;

    public CheckoutServiceTests()
    {
        _server.Write("pages/layout/frame.html", "{content}");
        _ann = _server.Register("ann");
        _bob = _server.Register("bob", 'b');
    }

    private CheckoutService Checkout => _server.Server.Get<CheckoutService>();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(1, 200, null)]
    [InlineData(0, 400, "The price must be positive.")]
    [InlineData(-99, 400, "The price must be positive.")]
    public void APurchaseCostsAtLeastOneCent(int price, int status, string? reason)
    {
        var answer = Open("aghanim", "ann", _ann, price);

        Assert.Equal(status, answer.Status);
        if (reason is not null)
            Assert.Equal(reason, answer.Text);
        Assert.Equal(status == 200 ? 1 : 0, Checkout.Sessions.Count);
    }

    [Fact]
    public void APlayerSeesAndCountsOnlyTheirOwnSessionsWithEachProvider()
    {
        for (var i = 0; i < CheckoutService.MostOpen; i++)
            Open("aghanim", "bob", _bob);
        Open("appcharge", "ann", _ann);
        var mine = Id(Open("aghanim", "ann", _ann));

        // Bob's full list and Ann's purchase with the other provider neither show nor take a place.
        Assert.Equal([mine], Listed("aghanim", "ann", _ann).Select(session => (string)session!["purchaseId"]!));
        Assert.Equal(CheckoutService.MostOpen, Checkout.Sessions.Count(session => session.UserId == "bob"));
        Assert.Equal(2, Checkout.Sessions.Count(session => session.UserId == "ann"));
    }

    [Fact]
    public void APaidSessionIsListedUntilItsPlayerDischargesIt()
    {
        var created = Open("aghanim", "ann", _ann);
        var id = Id(created);
        var page = new Uri((string)JsonNode.Parse(created.Text)!["url"]!).PathAndQuery;
        _server.Send("POST", page, TestServer.Form("status=COMPLETED"));
        Assert.Equal("COMPLETED", (string)Assert.Single(Listed("aghanim", "ann", _ann))!["status"]!);

        // Bob names Ann's purchase as his own, and Ann discharges it with the other provider: both are confirmed, and it stays.
        var purchase = $$"""{ "purchaseId": "{{id}}" }""";
        Assert.Equal(200, _server.Signed("POST", "/aghanim/session/discharge", "userId=bob", purchase, _bob).Status);
        Assert.Equal(200, _server.Signed("POST", "/appcharge/session/discharge", "userId=ann", purchase, _ann).Status);
        Assert.Single(Listed("aghanim", "ann", _ann));

        Assert.Equal(200, _server.Signed("POST", "/aghanim/session/discharge", "userId=ann", purchase, _ann).Status);
        Assert.Empty(Listed("aghanim", "ann", _ann));
        Assert.Empty(Checkout.Sessions);
        // A confirmation that was lost is asked for again, and confirmed again.
        Assert.Equal(200, _server.Signed("POST", "/aghanim/session/discharge", "userId=ann", purchase, _ann).Status);
    }

    // The game calls a session off when the player pays in the game instead: its page can no longer be paid, and a
    // payment that came first is kept and reported, so that nothing is paid twice and nothing paid is lost.
    [Fact]
    public void ASessionCalledOffCanNoLongerBePaidAndOnePaidFirstKeepsItsPayment()
    {
        var (open, paid) = (Open("aghanim", "ann", _ann), Open("aghanim", "ann", _ann));
        Answer(paid, "COMPLETED");

        // Bob can't call off Ann's session, nor Ann one of hers with the other provider.
        Assert.Null(CalledOff("aghanim", "bob", _bob, Id(open)));
        Assert.Null(CalledOff("appcharge", "ann", _ann, Id(open)));
        Assert.Equal(CheckoutStatus.PENDING, Checkout.Sessions.Single(session => session.Id == Id(open)).Status);

        Assert.Equal("CANCELLED", CalledOff("aghanim", "ann", _ann, Id(open)));
        Assert.Equal("COMPLETED", CalledOff("aghanim", "ann", _ann, Id(paid)));
        Assert.Null(CalledOff("aghanim", "ann", _ann, "gone"));

        // A payment sent afterwards, from the page or replayed, buys nothing and the page says so.
        Assert.Contains("<h1>Cancelled</h1>", Answer(open, "COMPLETED"));
        Assert.Equal(
            ["CANCELLED", "COMPLETED"],
            Listed("aghanim", "ann", _ann).Select(session => (string)session!["status"]!).Order());
    }

    private string Answer((int Status, string Text) created, string status) =>
        _server.Send("POST", new Uri((string)JsonNode.Parse(created.Text)!["url"]!).PathAndQuery, TestServer.Form("status=" + status)).Text;

    private string? CalledOff(string provider, string user, string key, string id)
    {
        var (status, text) = _server.Signed("POST", $"/{provider}/session/cancel", $"userId={user}", $$"""{ "purchaseId": "{{id}}" }""", key);
        Assert.Equal(200, status);
        return (string?)JsonNode.Parse(text)!["status"];
    }

    private static string Id((int Status, string Text) created) => (string)JsonNode.Parse(created.Text)!["purchaseId"]!;

    private (int Status, string Text) Open(string provider, string user, string key, int price = 299) => _server.Signed(
        "POST", $"/{provider}/session", $"userId={user}",
        $$"""{ "priceDetails": { "price": {{price}}, "currency": "USD" }, "offer": { "sku": "gift", "name": "Starter Gift" } }""", key);

    private JsonArray Listed(string provider, string user, string key)
    {
        var (status, text) = _server.Signed("GET", $"/{provider}/sessions", $"userId={user}", key: key);
        Assert.Equal(200, status);
        return JsonNode.Parse(text)!["sessions"]!.AsArray();
    }
}
