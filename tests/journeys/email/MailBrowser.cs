/*
 * Fetches pages over HTTP and presses their buttons by matching the HTML with regular expressions.
 * Open and Press both end in Show, which replaces Address and Page together, so Press and Links
 * work on the last page that was answered with success. Open has to come first: the starting page
 * is empty, so Press would find no button and throw.
 */
using System.Net;
using System.Text.RegularExpressions;
using Game;

namespace Gemlace.Journeys.Email;

/// <summary>
/// Reads the server's pages as a browser does: it keeps the page in front, and pressing a button sends that button's
/// form to the form's address, taken relative to the page, and shows the answer.
/// </summary>
internal sealed partial class MailBrowser : IDisposable
{
    private readonly HttpClient _client = new();

    public Uri Address { get; private set; } = null!;

    public string Page { get; private set; } = "";

    /// <summary>The addresses of the page's links, as written.</summary>
    public IEnumerable<string> Links => LinkPattern().Matches(Page).Select(match => WebUtility.HtmlDecode(match.Groups["href"].Value));

    public MailBrowser Open(string url) => Show(new HttpRequestMessage(HttpMethod.Get, url));

    public MailBrowser Press(string button)
    {
        // The argument must equal a button's whole trimmed text, case included: "Confirm" does not
        // find "Confirm email". The first form holding such a button wins.
        var form = FormPattern().Matches(Page).FirstOrDefault(match => ButtonText(match.Groups["body"].Value).Contains(button))
            ?? throw new InvalidOperationException($"No button \"{button}\" on {Address}:\n{Page}");
        var attributes = form.Groups["attributes"].Value;
        // A missing or empty action sends the form to the page's own address; otherwise "confirm"
        // on /mail/view becomes /mail/confirm.
        var action = Attribute(attributes, "action") is { Length: > 0 } target ? new Uri(Address, target) : Address;
        var method = Attribute(attributes, "method")?.ToUpperInvariant() == "POST" ? HttpMethod.Post : HttpMethod.Get;
        // A POST carries an empty form-encoded body, so the values of the form's input fields are
        // not sent.
        return Show(new HttpRequestMessage(method, action) { Content = method == HttpMethod.Post ? new FormUrlEncodedContent([]) : null });
    }

    public void Dispose() => _client.Dispose();

    private MailBrowser Show(HttpRequestMessage request)
    {
        using (request)
        using (var response = _client.Send(request).EnsureSuccessStatusCode())
        using (var reader = new StreamReader(response.Content.ReadAsStream()))
        {
            // Reached only on a success status; a failure throws above and leaves the previous
            // page in front.
            Address = request.RequestUri!;
            Page = reader.ReadToEnd();
        }

        return this;
    }

    private static string? Attribute(string attributes, string name) =>
        Regex.Match(attributes, $@"\b{name}=""(?<value>[^""]*)""") is { Success: true } match ? WebUtility.HtmlDecode(match.Groups["value"].Value) : null;

    private static IEnumerable<string> ButtonText(string form) =>
        ButtonPattern().Matches(form).Select(match => WebUtility.HtmlDecode(match.Groups["text"].Value).Trim());

    [GeneratedRegex(@"<form(?<attributes>[^>]*)>(?<body>.*?)</form>", RegexOptions.Singleline)]
    private static partial Regex FormPattern();

    [GeneratedRegex(@"<button[^>]*>(?<text>.*?)</button>", RegexOptions.Singleline)]
    private static partial Regex ButtonPattern();

    [GeneratedRegex(@"<a\s[^>]*href=""(?<href>[^""]*)""")]
    private static partial Regex LinkPattern();
}
