using Gemlace.Platform;

namespace Core.Links;

/// <summary>
/// Opens a page in the system's browser. Where no browser opens, a notice says so and gives the address, which it also
/// puts on the clipboard, so that the player can paste it elsewhere. It takes the place of a notice already up, such as
/// one that the tap itself raised.
/// </summary>
internal sealed class LinkOpener(NoticeController notices)
{
    public const string Unopened = "link.unopened";
    public const string Copied = "link.copied";

    /// <summary>
    /// Whether the system may be handed the address: a web page, over https, or over http on this machine, which the
    /// local server's names stand for. The system would as readily open a file or run whatever program claims another
    /// scheme, and addresses come from downloads.
    /// </summary>
    public static bool IsOpenable(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || IsLocalServer(uri.Host))));

    private static bool IsLocalServer(string host) =>
        host == LocalServer.Domain || host.EndsWith("." + LocalServer.Domain, StringComparison.Ordinal);

    public void Open(string url) => TryOpen(url).Forget();

    /// <summary>Opens the page, or says why not in a notice; answers whether the system took it.</summary>
    public async Task<bool> TryOpen(string url)
    {
        var opened = await TryOpenQuietly(url);
        if (!opened)
            notices.ShowNext(new TextNoticeModel(WhyNotOpened(url))).Forget();
        return opened;
    }

    /// <summary>
    /// Opens the page, or puts its address on the clipboard, and leaves saying so to the caller, whose own screen
    /// stays up for as long as the address is needed (<see cref="WhyNotOpened"/>).
    /// </summary>
    public async Task<bool> TryOpenQuietly(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"[Links] Not handed to the system, since it is no web page: {url}");
            return false;
        }

        if (await Application.OpenUrl(url))
            return true;

        // Read from the screen, a long address is easily mistyped, so it waits on the clipboard: the one that opens here,
        // where the page is the local server's.
        Application.Clipboard = LocalServer.Reachable(url);
        return false;
    }

    /// <summary>
    /// What the player is told of a page that did not open: the address, and whether it was copied. A copied address
    /// is shown without the values of its query, which may hold the key that opens the page (a payment's token): the
    /// clipboard has it whole, and a screen can be seen over a shoulder or in a screenshot.
    /// </summary>
    public static LocalizationText WhyNotOpened(string url) =>
        IsOpenable(url) ? new(Copied, Breakable(WithoutQueryValues(LocalServer.Reachable(url)))) : new(Unopened, Breakable(url));

    /// <summary>The address with each value of its query shown as "…", its names kept.</summary>
    public static string WithoutQueryValues(string url)
    {
        var query = url.IndexOf('?');
        if (query < 0)
            return url;

        var end = url.IndexOf('#', query);
        var pairs = (end < 0 ? url[(query + 1)..] : url[(query + 1)..end]).Split('&');
        for (var i = 0; i < pairs.Length; i++)
        {
            var equals = pairs[i].IndexOf('=');
            if (equals >= 0 && equals < pairs[i].Length - 1)
                pairs[i] = pairs[i][..(equals + 1)] + "\u2026";
        }

        return url[..(query + 1)] + string.Join('&', pairs);
    }

    /// <summary>
    /// The address as the notice shows it: one long word would shrink the whole notice until it fitted on a line, so
    /// it may break after its slashes, dots and marks, and inside long runs of letters, but never inside a number such
    /// as the local server's "127.0.0.1:42771", which reads as nonsense split across two lines.
    /// </summary>
    public static string Breakable(string url)
    {
        const int longestRun = 12;
        var text = new System.Text.StringBuilder(url.Length * 5 / 4);
        var run = 0;
        for (var i = 0; i < url.Length; i++)
        {
            var character = url[i];
            text.Append(character);
            if (character == '/' && i + 1 < url.Length && url[i + 1] == '/')
                continue;

            var inNumber = char.IsAsciiDigit(character) || (character is '.' or ':' && i > 0 && char.IsAsciiDigit(url[i - 1])
                && i + 1 < url.Length && char.IsAsciiDigit(url[i + 1]));
            run = !inNumber && character is '/' or '.' or '?' or '&' or '=' ? 0 : run + 1;
            if (run == 0 || (run >= longestRun && !inNumber))
            {
                text.Append('\u200B');
                run = 0;
            }
        }

        return text.ToString();
    }
}
