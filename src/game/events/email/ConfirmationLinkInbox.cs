using Core.Tolmund;
using Game.Deeplinks;
using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>
/// On a desktop nothing hands the game a link that the player opened in the browser, so the e-mail service keeps the
/// links opened from a player's mail and the game takes them whenever its window comes back to the front.
/// </summary>
internal sealed class ConfirmationLinkInbox(
    ServerConfig serverConfig, IProfileManager profileManager, EmailCollectionManager manager, DeeplinkManager deeplinks, PlayerKey playerKey)
{
    private bool _fetching;

    [EventHandler(ApplicationEventSignal.FOCUS)]
    public void OnFocus()
    {
        // Only a player who was sent a mail can have opened its link.
        if (_fetching || manager.Record is not ({ IsSubmitted: true } or { IsConfirmed: true }) || serverConfig.Get(Server.PostOffice) is not { } server)
            return;

        Fetch(server, manager.CancellationToken).Forget();
    }

    private async Task Fetch(string server, CancellationToken token)
    {
        _fetching = true;
        try
        {
            var request = new Request(server + "/email/links").Method("GET").Parameter("userId", profileManager.UserID).Sign()
                .Timeout(EmailCollectionManager.RequestTimeoutSeconds);
            async Task<Response> SignAndExecute() => await (await playerKey.Sign(request)).Execute();
            var response = await SignAndExecute().WithCancellation(token);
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

    [JsonObject(MemberSerialization.OptIn)]
    private sealed class OpenedLinks
    {
        [JsonProperty("links")]
        public List<string> Links { get; init; } = [];
    }
}
