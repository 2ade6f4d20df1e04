using Core.Links;
using Core.Tolmund;
using Game.Deeplinks;
using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>
/// On a desktop nothing hands the game a link that the player opened in the browser, so the e-mail service keeps the
/// links opened from a player's mail and the game takes them whenever its window comes back to the front, and now and
/// then while a mail waits to be confirmed, since a window that keeps the focus never comes back to it. It also opens
/// the address's inbox, where the service keeps the mail, for a player who has no mail reader for the address.
/// </summary>
internal sealed class ConfirmationLinkInbox(
    ServerConfig serverConfig,
    IProfileManager profileManager,
    EmailCollectionManager manager,
    DeeplinkManager deeplinks,
    PlayerKey playerKey,
    LinkOpener links,
    NoticeController notices)
{
    /// <summary>How often the game looks for an opened link while a mail waits to be confirmed.</summary>
    public const double WatchSeconds = 5;

    /// <summary>How long it keeps looking after the mail was sent or its inbox opened; later, the window's focus serves.</summary>
    public const double WatchLimitSeconds = 30 * 60;

    public const string Unreachable = "email.inbox.unreachable";

    private bool _fetching;
    private bool _watching;

    private bool IsWaiting => manager.Record is { IsSubmitted: true, IsConfirmed: false };

    [EventHandler(ApplicationEventSignal.FOCUS)]
    public void OnFocus()
    {
        // Only a player who was sent a mail can have opened its link.
        if (_fetching || manager.Record is not ({ IsSubmitted: true } or { IsConfirmed: true }) || serverConfig.Get(Server.PostOffice) is not { } server)
            return;

        Fetch(server, manager.CancellationToken).Forget();
    }

    /// <summary>Looks for the mail's link every few seconds until the address is confirmed.</summary>
    [EventHandler(ApplicationEventSignal.STARTED)]
    public void Watch()
    {
        if (!_watching && IsWaiting)
            WatchUntilConfirmed(manager.CancellationToken).Forget();
    }

    /// <summary>
    /// Opens the address's inbox in the browser; says so when it cannot be had. Where no browser opens, the inbox's
    /// address waits on the clipboard and is the answer, for the waiting window to show for as long as it stays.
    /// </summary>
    public async Task<string?> OpenInbox()
    {
        Watch();
        if (serverConfig.Get(Server.PostOffice) is not { } server)
            return null;

        var request = new Request(server + "/email/inbox").Method("GET").Parameter("userId", profileManager.UserID).Sign()
            .Timeout(EmailCollectionManager.RequestTimeoutSeconds);
        var response = await Send(request, manager.CancellationToken);
        if (response.IsSuccess && Json.DeserializeFromNetwork<InboxAddress>(response.Text)?.Url is { Length: > 0 } url)
            return await links.TryOpenQuietly(url) ? null : url;

        Log.Warning($"{EmailCollectionManager.Tag} Inbox failure - {response.Error}");
        notices.ShowNext(new TextNoticeModel(new LocalizationText(Unreachable))).Forget();
        return null;
    }

    private async Task WatchUntilConfirmed(CancellationToken token)
    {
        _watching = true;
        try
        {
            for (var waited = 0.0; IsWaiting && waited < WatchLimitSeconds; waited += WatchSeconds)
            {
                await Wait.Seconds(WatchSeconds, token);
                if (!_fetching && IsWaiting && serverConfig.Get(Server.PostOffice) is { } server)
                    await Fetch(server, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _watching = false;
        }
    }

    private async Task Fetch(string server, CancellationToken token)
    {
        _fetching = true;
        try
        {
            var request = new Request(server + "/email/links").Method("GET").Parameter("userId", profileManager.UserID).Sign()
                .Timeout(EmailCollectionManager.RequestTimeoutSeconds);
            var response = await Send(request, token);
            if (!response.IsSuccess)
            {
                Log.Warning($"{EmailCollectionManager.Tag} Links failure - {response.Error}");
                return;
            }

            foreach (var link in Json.DeserializeFromNetwork<OpenedLinks>(response.Text)?.Links ?? [])
                await deeplinks.Process(link, isCold: false);
        }
        finally
        {
            _fetching = false;
        }
    }

    private async Task<Response> Send(Request request, CancellationToken token)
    {
        async Task<Response> SignAndExecute() => await (await playerKey.Sign(request)).Execute();
        return await SignAndExecute().WithCancellation(token);
    }

    [JsonObject(MemberSerialization.OptIn)]
    private sealed class OpenedLinks
    {
        [JsonProperty("links")]
        public List<string> Links { get; init; } = [];
    }

    [JsonObject(MemberSerialization.OptIn)]
    private sealed class InboxAddress
    {
        [JsonProperty("url")]
        public string? Url { get; init; }
    }
}
