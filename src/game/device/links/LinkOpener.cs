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

    /// <summary>Opens the page, or says why not; answers whether the system took it.</summary>
    public async Task<bool> TryOpen(string url)
    {
        if (!IsOpenable(url))
            Log.Warning($"[Links] Not handed to the system, since it is no web page: {url}");
        if (!IsOpenable(url))
        {
            notices.ShowNext(new TextNoticeModel(new LocalizationText(Unopened, url))).Forget();
            return false;
        }

        if (await Application.OpenUrl(url))
            return true;

        // A notice is gone before a long address can be copied out by hand, so it waits on the clipboard.
        Application.Clipboard = url;
        notices.ShowNext(new TextNoticeModel(new LocalizationText(Copied, url))).Forget();
        return false;
    }
}
