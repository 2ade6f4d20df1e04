using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Gemlace.Platform;
using Newtonsoft.Json;

namespace Game.EmailCollection;

// The calls to the e-mail service, and the check of an address before it is sent.
internal sealed partial class EmailCollectionManager
{
    /// <summary>
    /// Each attempt of a call to the e-mail service gives up after this long. The address window waits for its answer
    /// and cannot be closed meanwhile, so an answer that never came would keep the player there for good.
    /// </summary>
    public const int RequestTimeoutSeconds = 30;

    public static bool IsValidEmail(string? email) => EmailValidator.IsValidEmail(email);

    /// <summary>Null when the service refused it for another reason than a known address; faults when the answer cannot be read.</summary>
    public async Task<EmailStatusResponse?> RegisterEmailRequest(string email, CancellationToken cancellationToken)
    {
        var body = JsonConvert.SerializeObject(new { userId = profileManager.UserID, email, offer = true, subscribed = true }, Formatting.None);

        // The address is the player's own: it is signed with the body, by the player's device, and never written to the log.
        var request = new Request(Url(Server.PostOffice, "/email/register"))
            .Method("POST").ContentType("application/json").Data(body).Sign().LogRequestBody(false).Timeout(RequestTimeoutSeconds);
        var response = await Send(request, signed: true, cancellationToken);
        if (response.IsSuccess)
        {
            Log.Info($"{Tag} Request success! {response.Text}");
            return Json.DeserializeFromNetwork<EmailStatusResponse>(response.Text);
        }

        Log.Warning($"{Tag} Request failure - {response.Error}");
        if (response.Data.Length == 0)
            return null;

        var text = response.Text;
        if (Json.DeserializeFromNetwork<EmailErrorResponse>(text)?.ApiCode == EmailErrorResponse.AlreadyRegisteredApiCode)
        {
            Log.Warning($"{Tag} Response body! {text}");
            return new EmailStatusResponse(EmailStatus.ALREADY_REGISTERED);
        }

        Log.Error($"{Tag} Response body! {text}");
        return null;
    }

    public async Task<EmailStatusResponse?> CheckEmailRequest(CancellationToken cancellationToken)
    {
        var response = await Get(Server.PostOffice, "/email/check", "userId", profileManager.UserID, signed: true, cancellationToken);
        if (response.IsSuccess)
        {
            Log.Info($"{Tag} Request success! {response.Text}");
            return Json.DeserializeFromNetwork<EmailStatusResponse>(response.Text);
        }

        Failed(response);
        return null;
    }

    /// <summary>Forgets the player's address on the service.</summary>
    public async Task<(string, bool)> CleanEmailRequest(CancellationToken cancellationToken) =>
        Cleaned(await Get(Server.PostOffice, "/email/clean", "userId", profileManager.UserID, signed: true, cancellationToken));

    /// <summary>
    /// Forgets an address on the service, whoever holds it. That is support's to do, so the call is a POST that carries
    /// support's key, which only the developer build knows.
    /// </summary>
    public async Task<(string, bool)> CleanEmailRequest(string email, CancellationToken cancellationToken)
    {
        if (LocalServer.SupportKey is not { } key)
        {
            Log.Warning($"{Tag} Only support can forget an address, and this run does not hold support's key.");
            return ("", false);
        }

        var request = new Request(Url(Server.PostOfficeAdmin, "/email/clean"))
            .Method("POST").Parameter("email", email).Header(LocalServer.SupportKeyHeader, key).LogRequestBody(false).Timeout(RequestTimeoutSeconds);
        return Cleaned(await Send(request, signed: false, cancellationToken));
    }

    private static (string, bool) Cleaned(Response response)
    {
        if (response.IsSuccess)
        {
            Log.Info($"{Tag} Request success! {response.Text}");
            return (response.Text, true);
        }

        Failed(response);
        return (response.Error ?? "", false);
    }

    // A call about the player's own address comes signed by their device.
    private Task<Response> Get(string server, string path, string name, string value, bool signed, CancellationToken cancellationToken) =>
        Send(new Request(Url(server, path)).Method("GET").Parameter(name, value).Timeout(RequestTimeoutSeconds), signed, cancellationToken);

    // Giving up stops the wait for the device's key too, which is registered first if it was not yet.
    private async Task<Response> Send(Request request, bool signed, CancellationToken cancellationToken)
    {
        async Task<Response> SignAndExecute() => await (signed ? await playerKey.Sign(request) : request).Execute(queue: false);
        return await SignAndExecute().WithCancellation(cancellationToken);
    }

    private static void Failed(Response response)
    {
        Log.Error($"{Tag} Request failure - {response.Error}");
        if (response.Data.Length > 0)
            Log.Error($"{Tag} Response body! {response.Text}");
    }

    private string Url(string server, string path) =>
        (serverConfig.Get(server) ?? throw new InvalidOperationException($"{Tag} No address for {server}.")) + path;

    /// <summary>Whether a text has the form of an e-mail address. What is sent is the text as typed.</summary>
    public static partial class EmailValidator
    {
        private static readonly IdnMapping Idn = new();

        public static Regex LocalRegex => Local();

        public static Regex DomainRegex => Domain();

        public static bool IsValidEmail(string? email)
        {
            if (string.IsNullOrWhiteSpace(email))
                return false;

            var text = email.Trim();
            if (text.Length > 254)
                return false;

            var at = text.LastIndexOf('@');
            if (at <= 0 || at == text.Length - 1)
                return false;

            var local = text[..at].Normalize(NormalizationForm.FormC);
            if (local.Length is 0 or > 64 || local.StartsWith('.') || local.EndsWith('.')
                || local.Contains("..", StringComparison.Ordinal) || !Local().IsMatch(local))
                return false;

            string domain;
            try
            {
                domain = Idn.GetAscii(text[(at + 1)..]).ToLowerInvariant();
            }
            catch (ArgumentException)
            {
                return false;
            }

            return domain.Length is > 0 and <= 253 && Domain().IsMatch(domain)
                && domain.Split('.').All(label => label.Length is >= 1 and <= 63 && !label.StartsWith('-') && !label.EndsWith('-'));
        }

        [GeneratedRegex(@"^[\p{L}0-9._%+\-]+$", RegexOptions.CultureInvariant)]
        private static partial Regex Local();

        [GeneratedRegex(@"^[a-z0-9\-\.]+\.[a-z]{2,}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex Domain();
    }
}
