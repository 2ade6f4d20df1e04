using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// The e-mail service: the game registers a player's address, the service keeps a confirmation mail whose page confirms
/// it, and the page's link brings the player back into the game. Every call about a player's address comes from the
/// device that owns the player's id. An address is known by its normalised form, so that one mailbox written in several
/// ways is one address; and only a few mails a day go to one player or to one address, so that nobody can flood a
/// mailbox through the game. The developer's call that forgets an address, whoever holds it, carries support's key.
/// </summary>
public sealed class PostOfficeService(Database database, PageService pages, PlayerKeys keys, ServerOptions options, TimeProvider clock)
    : IService
{
    /// <summary>The game's link of the confirmation command, as the game writes it.</summary>
    public const string ConfirmationLink = "vq://in?eyJe71760fX3R5cGUiOiJFbWFpbENvbGxlY3Rpb25EZWVwbGluayJ9";

    public const string AlreadyRegistered = "EMAIL_ALREADY_REGISTERED";

    /// <summary>What a registration is refused with when its mail would be one too many.</summary>
    public const string TooManyMails = "EMAIL_TOO_MANY_MAILS";

    /// <summary>Enough for a player who mistypes an address a few times.</summary>
    public const int MailsPerPlayerPerDay = 5;

    public const int MailsPerAddressPerDay = 3;

    private readonly Documents<EmailRegistration> _registrations = database.Collection<EmailRegistration>("postoffice");

    // The links that a player opened from a mail's page, until the game takes them.
    private readonly Documents<OpenedLinks> _opened = database.Collection<OpenedLinks>("postoffice-links");

    // When the mails of the last day went out, by player and by address.
    private readonly Documents<List<long>> _sent = database.Collection<List<long>>("postoffice-sent");

    public List<EmailRegistration> Registrations => _registrations.All();

    public void Map(Routes routes)
    {
        routes.Under("/postoffice")
            .Post("/email/register", Register)
            .Get("/email/check", Check)
            .Get("/email/clean", call => Clean(_registrations.Find(Owner(call))))
            .Get("/email/links", TakeLinks)
            .Get("/email/inbox", Inbox)
            .Get("/inbox/{token}", call => InboxPage(Opened(call)))
            .Get("/mail/{token}", call => Mail(Opened(call)))
            .Post("/mail/{token}", Confirm)
            .Post("/mail/{token}/open", OpenGame);
        routes.Under("/postoffice-admin")
            .Post("/email/clean", CleanByAddress);
    }

    /// <summary>The address of the player's confirmation mail, as the mail's reader opens it; null when none was sent.</summary>
    public string? MailPage(string origin, string userId) =>
        _registrations.Find(userId) is { } registration ? $"{origin}/postoffice/mail/{registration.MailToken}" : null;

    private static IResult Status(string userId, EmailStatus status) => ServerJson.Reply(new { UserId = userId, Status = (int)status });

    // Registrations stored before addresses were normalised are found by the same key, which is worked out afresh.
    private static string Key(string email) => (EmailAddress.Normalized(email) ?? email.Trim()).ToLowerInvariant();

    private IResult Register(Call call)
    {
        call.RequireSignature();
        var request = call.Json<Registration>();
        keys.Require(call, request.UserId);
        if (!EmailAddress.IsValid(request.Email))
            return Status(request.UserId, EmailStatus.INVALID);

        if (Holder(request.Email) is { } holder && holder.UserId != request.UserId)
            return Results.Text(ServerJson.Write(new { ApiCode = AlreadyRegistered }), "application/json", statusCode: StatusCodes.Status409Conflict);

        if (_registrations.Find(request.UserId) is { } known && Key(known.Email) == Key(request.Email))
            return Status(request.UserId, known.Confirmed ? EmailStatus.CONFIRMED : EmailStatus.SENT);

        // A new mail goes out: unless the player or the address has had enough of them today.
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var (player, address) = ("player:" + request.UserId, "address:" + Key(request.Email));
        if (!MaySend(player, MailsPerPlayerPerDay, now) || !MaySend(address, MailsPerAddressPerDay, now))
            return Results.Text(ServerJson.Write(new { ApiCode = TooManyMails }), "application/json", statusCode: StatusCodes.Status429TooManyRequests);
        Sent(player, now);
        Sent(address, now);

        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        _registrations.Put(request.UserId, new EmailRegistration(request.UserId, request.Email.Trim(), Confirmed: false, token));
        return Status(request.UserId, EmailStatus.NEW);
    }

    private bool MaySend(string sender, int most, long now) => Recent(sender, now).Count < most;

    private void Sent(string sender, long now) => _sent.Put(sender, [.. Recent(sender, now), now]);

    private List<long> Recent(string sender, long now) =>
        _sent.Find(sender)?.FindAll(time => time > now - TimeSpan.SecondsPerDay && time <= now) ?? [];

    private IResult CleanByAddress(Call call)
    {
        SupportKey.Require(call, options, "Only support forgets an address by itself.");
        return Clean(Holder(call.Require("email")));
    }

    private IResult Check(Call call)
    {
        var userId = Owner(call);
        return _registrations.Find(userId) is { } registration
            ? Status(userId, registration.Confirmed ? EmailStatus.CONFIRMED : EmailStatus.SENT)
            : Results.NotFound();
    }

    private IResult Clean(EmailRegistration? registration)
    {
        if (registration is null)
            return Results.NotFound();

        _registrations.Remove(registration.UserId);
        return Results.Text("removed");
    }

    // Confirming is the whole of the player's part: the page's link is left for the game at once, since a browser
    // on a desktop cannot hand it over and the page says that the gift is already waiting.
    private IResult Confirm(Call call)
    {
        var registration = Opened(call);
        if (registration is { Confirmed: false })
        {
            _registrations.Put(registration.UserId, registration = registration with { Confirmed = true });
            LeaveLink(registration);
        }

        return Mail(registration);
    }

    // The page's button hands the link over again, for a game that took the first one in another sitting.
    private IResult OpenGame(Call call)
    {
        if (Opened(call) is not { Confirmed: true } registration)
            return Mail(null);

        LeaveLink(registration);
        return pages.Framed("""
            <h1>Back to the game</h1>
            <p>Switch back to Gemlace: your gift is waiting there.</p>
            """);
    }

    // A browser cannot hand a link to a game on the same desktop, so the service keeps it for the game to ask for;
    // however often it is left, the mail's link waits once until the game takes it.
    private void LeaveLink(EmailRegistration registration)
    {
        var links = _opened.Find(registration.UserId)?.Links ?? [];
        if (!links.Contains(ConfirmationLink))
            _opened.Put(registration.UserId, new OpenedLinks(registration.UserId, [.. links, ConfirmationLink]));
    }

    // The address's inbox, where the player reads the mail: a desktop has no mail reader of its own for a made-up address.
    private IResult Inbox(Call call)
    {
        call.RequireSignature();
        return _registrations.Find(Owner(call)) is { } registration
            ? ServerJson.Reply(new { Url = $"{call.Origin}/postoffice/inbox/{registration.MailToken}" })
            : Results.NotFound();
    }

    private IResult InboxPage(EmailRegistration? registration) => pages.Framed(registration is null
        ? "<h1>No such inbox</h1><p>Nothing was mailed here.</p>"
        : $"""
            <h1>Inbox</h1>
            <h2>{WebUtility.HtmlEncode(registration.Email)}</h2>
            <p>From Gemlace: <a href="../mail/{registration.MailToken}">{(registration.Confirmed ? "Address confirmed" : "Confirm your address")}</a></p>
            """);

    private IResult TakeLinks(Call call)
    {
        call.RequireSignature();
        var userId = Owner(call);
        var links = _opened.Find(userId)?.Links ?? [];
        _opened.Remove(userId);
        return ServerJson.Reply(new { Links = links });
    }

    // The player that the call names, once it is known to come from their device.
    private string Owner(Call call)
    {
        var userId = call.Require("userId");
        keys.Require(call, userId);
        return userId;
    }

    private EmailRegistration? Holder(string email) => _registrations.All().Find(registration => Key(registration.Email) == Key(email));

    // The mail's page is found by its token alone, compared in constant time.
    private EmailRegistration? Opened(Call call)
    {
        var given = Encoding.UTF8.GetBytes(call.Require("token"));
        return _registrations.All().Find(registration => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(registration.MailToken), given));
    }

    private IResult Mail(EmailRegistration? registration) => pages.Framed(registration switch
    {
        null => "<h1>No such mail</h1><p>This mail is no longer in the box.</p>",
        { Confirmed: false } => $"""
            <h1>Confirm your address</h1>
            <h2>{WebUtility.HtmlEncode(registration.Email)}</h2>
            <p>Press the button to confirm that this address is yours, and collect your gift in the game.</p>
            <form method="post"><button class="COMPLETED">Confirm</button></form>
            """,
        _ => $"""
            <h1>Address confirmed</h1>
            <p>Thank you! Your gift is waiting in the game: switch back to Gemlace to collect it.</p>
            <form method="post" action="{registration.MailToken}/open"><button class="COMPLETED">Open the game</button></form>
            <p>On a phone, <a href="{ConfirmationLink}">this link</a> opens the game.</p>
            """,
    });

    private sealed record Registration(string UserId, string Email, bool Offer, bool Subscribed);

    private sealed record OpenedLinks(string UserId, List<string> Links);
}
