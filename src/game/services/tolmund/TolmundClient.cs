using System.Globalization;
using Core.Social;

namespace Core.Tolmund;

/// <summary>The signed requests of the cloud save. A player is known by user id, device and linked social accounts.</summary>
internal sealed class TolmundClient(ServerConfig serverConfig, ProfileManager profileManager, PlayerKey playerKey)
{
    // Each attempt gives up after this long. The manager sends nothing while a sync is under way, and deleting the
    // progress waits for it, so an answer that never came would stop the cloud save, or the deletion, for the run.
    private const int RequestTimeoutSeconds = 30;

    /// <summary>The linked accounts, by parameter name: "facebookID", "appleID".</summary>
    public SortedDictionary<string, string> SocialIDs
    {
        get
        {
            var ids = new SortedDictionary<string, string>(StringComparer.InvariantCulture);
            foreach (var social in profileManager.Profile.Find<ISocialProfile>())
            {
                if (social.IsSupported(Device.Platform) && social.SocialID is { Length: > 0 } id)
                    ids[social.SocialNetwork + "ID"] = id;
            }

            return ids;
        }
    }

    /// <summary>
    /// The linked accounts with the tokens that prove them ("facebookToken"), which the server asks for. An account whose
    /// service gives no token now, as when it is logged out, is left out rather than have the server refuse the call.
    /// </summary>
    private IEnumerable<KeyValuePair<string, string>> ProvedSocialIDs
    {
        get
        {
            foreach (var social in profileManager.Profile.Find<ISocialProfile>())
            {
                if (!social.IsSupported(Device.Platform) || social.SocialID is not { Length: > 0 } id || social.SocialToken is not { Length: > 0 } token)
                    continue;

                yield return new(social.SocialNetwork + "ID", id);
                yield return new(social.SocialNetwork + "Token", token);
            }
        }
    }

    private static KeyValuePair<string, string> Vendor => new("vendorID", Device.VendorID);

    private KeyValuePair<string, string> State => new("stateID", profileManager.UserID);

    // The size of the last profile sent, which the next one's buffer starts at.
    private int _lastBodyLength;

    /// <param name="force">Has the server take the profile even if it holds another.</param>
    public async Task<Response> Sync(Profile profile, bool force)
    {
        var body = ProfileDocument.ToBase64Utf8(profile, _lastBodyLength);
        _lastBodyLength = body.Length;
        var request = Create("POST", "/sync", [State, Vendor, .. ProvedSocialIDs])
            .Parameter("saveID", profile.SaveID.ToString(CultureInfo.InvariantCulture))
            .Parameter("version", Device.Version)
            .Parameter("force", force ? "true" : "false")
            .Data(body)
            .ContentType("application/json")
            .Gzip()
            .Sign();
        return await (await playerKey.Sign(request)).Execute();
    }

    public Task<Response> Archive() => Releasing(SendOwned("POST", "/archived/states", [State, Vendor, .. ProvedSocialIDs]));

    public Task<Response> GetServerProfile() => SendOwned("GET", "/states/search/ids", [State, Vendor]);

    public Task<Response> DeleteServerProfile() => Releasing(SendOwned("DELETE", "/states/state/ids", [State, Vendor]));

    public Task<Response> GetSynchroProfile() => Send("GET", "/states/synchro/extras", ProvedSocialIDs);

    public Task<Response> DeleteSynchroProfile() => Send("DELETE", "/states/synchro/extras", ProvedSocialIDs);

    public Task<Response> DeleteSynchro() => Send("DELETE", "/sync", [Vendor, .. ProvedSocialIDs]);

    // The server switches the cloud save of this player on this device, so the player's key signs it.
    public Task<Response> ToggleSynchro(string action) => SendOwned("POST", $"/vendors/{Uri.EscapeDataString(Device.VendorID)}/{action}", []);

    private async Task<Response> Releasing(Task<Response> sending)
    {
        var id = profileManager.UserID;
        var response = await sending;
        if (response.IsSuccess)
            playerKey.Released(id);
        return response;
    }

    private Task<Response> Send(string method, string path, IEnumerable<KeyValuePair<string, string>> parameters) =>
        Create(method, path, parameters).Sign().Execute();

    // For calls about the player's own state, which only the device holding its key may make.
    private async Task<Response> SendOwned(string method, string path, IEnumerable<KeyValuePair<string, string>> parameters) =>
        await (await playerKey.Sign(Create(method, path, parameters).Sign())).Execute();

    private Request Create(string method, string path, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var request = new Request(serverConfig.Get(Server.Tolmund) + path).Method(method).Timeout(RequestTimeoutSeconds);
        foreach (var (name, value) in parameters)
            request.Parameter(name, value);
        return request;
    }
}
