using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>Web checkout for both providers: sessions for the game, and for the browser a payment page that charges nothing.</summary>
public sealed class CheckoutService(Database database, PageService pages, PlayerKeys keys) : IService
{
    /// <summary>
    /// Sessions a player may hold with one provider; a game discharges each once it is answered, and the oldest
    /// unanswered one makes way when a new one would pass the limit.
    /// </summary>
    public const int MostOpen = 20;

    private static readonly string[] Providers = ["aghanim", "appcharge"];

    // The page's address may have to be typed from the game's screen: its names are short and made of letters and
    // figures that don't read as each other. Twelve of them are some 59 bits.
    private const string Readable = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int NameLength = 12;

    private readonly Documents<CheckoutSession> _sessions = database.Collection<CheckoutSession>("checkout");

    // A page's answer and the game's calling off of the same session read its status and then write it: one at a time,
    // so that a payment and a calling off can't both take the session.
    private readonly Lock _answering = new();

    /// <summary>Those that have not been discharged, oldest first.</summary>
    public List<CheckoutSession> Sessions => _sessions.All();

    public void Map(Routes routes)
    {
        foreach (var provider in Providers)
        {
            routes.Under($"/{provider}")
                .Post("/session", call => Create(provider, call))
                .Get("/sessions", call => List(provider, call))
                .Post("/session/discharge", call => Discharge(provider, call))
                .Post("/session/cancel", call => Cancel(provider, call));
        }

        routes.Under("/checkout").Get("/{id}", call => Page(call, Opened(call))).Post("/{id}", Answer);
    }

    private static string Form(CheckoutStatus status, string caption) =>
        $"""<form method="post"><input type="hidden" name="status" value="{status}"><button class="{status}">{caption}</button></form>""";

    private static string Question(CheckoutSession session)
    {
        // The game names the offer in the player's words; an order without a name is titled from its sku.
        var name = session.Name is { Length: > 0 } title
            ? title
            : CultureInfo.InvariantCulture.TextInfo.ToTitleCase(session.Sku[(session.Sku.LastIndexOf('.') + 1)..].Replace('_', ' '));
        var price = FormattableString.Invariant($"{session.Price / 100m:0.00} {session.Currency}");
        return $"""
            <h1>Checkout</h1>
            <h2>{WebUtility.HtmlEncode(name)}: {WebUtility.HtmlEncode(price)}</h2>
            <p>This is only a test. No money is charged.</p>
            {Form(CheckoutStatus.COMPLETED, "Pay")}
            {Form(CheckoutStatus.FAILED, "Decline card")}
            {Form(CheckoutStatus.CANCELLED, "Cancel")}
            """;
    }

    private IResult Create(string provider, Call call)
    {
        var userId = call.Require("userId");
        keys.Require(call, userId);
        var (price, offer) = call.Json<Order>();
        if (price.Price < 1)
            throw new BadHttpRequestException("The price must be positive.");
        var open = SessionsOf(provider, call);
        if (open.Count >= MostOpen)
        {
            // A page the player walked away from, never paid nor refused, gives its place to the new purchase: the
            // game takes a session the server no longer has as a purchase that failed, and the old link shows the
            // checkout as closed. Answered sessions hold a payment or its refusal until the game discharges them.
            if (open.Find(session => session.Status == CheckoutStatus.PENDING) is not { } abandoned)
                throw new BadHttpRequestException("Too many purchases are open.", StatusCodes.Status429TooManyRequests);
            _sessions.Remove(abandoned.Id);
        }

        var id = ReadableName();
        while (_sessions.Find(id) is not null)
            id = ReadableName();
        var session = new CheckoutSession(
            id, provider, userId, offer.Sku, price.Price, price.Currency, Name: offer.Name, PageToken: ReadableName());
        _sessions.Put(session.Id, session);

        // The port is known only at run time; the address is our own, whatever name the request gave.
        return ServerJson.Reply(new { PurchaseId = session.Id, Url = $"{call.Origin}/checkout/{session.Id}?token={session.PageToken}" });
    }

    private static string ReadableName() => RandomNumberGenerator.GetString(Readable, NameLength);

    private IResult List(string provider, Call call) =>
        ServerJson.Reply(
            new { Sessions = SessionsOf(provider, call).ConvertAll(session => new { PurchaseId = session.Id, session.Status }) });

    // An unknown id is confirmed too: the game asks again when an earlier confirmation was lost.
    private IResult Discharge(string provider, Call call)
    {
        var id = call.Json<SessionId>().PurchaseId;
        if (SessionsOf(provider, call).Exists(session => session.Id == id))
            _sessions.Remove(id);
        return Results.Ok();
    }

    // The game calls off a session that it no longer waits for, as when the player pays in the game instead: a page
    // still open is answered as cancelled, so that paying on it later buys nothing. A session paid meanwhile keeps its
    // payment, and the reply says which of the two it is, or gives no status for a session the server doesn't have.
    private IResult Cancel(string provider, Call call)
    {
        var userId = call.Require("userId");
        keys.Require(call, userId);
        var id = call.Json<SessionId>().PurchaseId;
        CheckoutSession? session;
        lock (_answering)
        {
            session = _sessions.Find(id) is { } found && found.Provider == provider && found.UserId == userId ? found : null;
            if (session is { Status: CheckoutStatus.PENDING })
                _sessions.Put(session.Id, session = session with { Status = CheckoutStatus.CANCELLED });
        }

        return ServerJson.Reply(new { PurchaseId = id, session?.Status });
    }

    private List<CheckoutSession> SessionsOf(string provider, Call call)
    {
        var userId = call.Require("userId");
        keys.Require(call, userId);
        return Sessions.FindAll(session => session.Provider == provider && session.UserId == userId);
    }

    // Only the first answer counts, so that going back in the browser cannot undo a payment.
    private IResult Answer(Call call)
    {
        if (!Enum.TryParse<CheckoutStatus>(call.Require("status"), out var status) || !Enum.IsDefined(status))
            throw new BadHttpRequestException("There is no such status.");

        CheckoutSession? session;
        lock (_answering)
        {
            session = Opened(call);
            if (session is { Status: CheckoutStatus.PENDING })
                _sessions.Put(session.Id, session = session with { Status = status });
        }

        return Page(call, session);
    }

    // The page's link is the only way to it: an id alone, or a wrong token, finds nothing.
    private CheckoutSession? Opened(Call call) =>
        _sessions.Find(call.Require("id")) is { PageToken: { } token } session && call["token"] is { } given
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(given))
            ? session
            : null;

    // A link to a session that is still kept but with a token missing or wrong is no link of ours, as one cut short
    // in copying: the page says so rather than speaking of a purchase closed. A session the server no longer keeps was
    // answered and collected, or gave its place to a newer one.
    private IResult Page(Call call, CheckoutSession? session) => pages.Framed(session is null && _sessions.Find(call.Require("id")) is not null
        ? "<h1>Link not valid</h1><p>This checkout link is not whole or not right. Open the one that the game gave you, as it stands.</p>"
        : Content(session));

    private static string Content(CheckoutSession? session) => session?.Status switch
    {
        CheckoutStatus.PENDING => Question(session),
        CheckoutStatus.COMPLETED => "<h1>Thank you!</h1><p>Go back to the game to collect your purchase.</p>",
        CheckoutStatus.FAILED => "<h1>Card declined</h1><p>Nothing was bought. You can go back to the game.</p>",
        CheckoutStatus.CANCELLED => "<h1>Cancelled</h1><p>Nothing was bought. You can go back to the game.</p>",
        _ => "<h1>Checkout closed</h1><p>This purchase is no longer open.</p>",
    };

    private sealed record Order(PriceDetails PriceDetails, Offer Offer);

    private sealed record PriceDetails(int Price, string Currency);

    private sealed record Offer(string Sku, string? Name);

    private sealed record SessionId(string PurchaseId);
}
