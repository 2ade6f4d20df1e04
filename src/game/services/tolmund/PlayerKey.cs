using System.Security.Cryptography;

namespace Core.Tolmund;

/// <summary>
/// Proves to the online services that a call comes from the device that owns the player's id: the first time an id is
/// used its device makes a secret key and registers it, and signs every later call with it. The key is kept where the
/// id is, in the installation's preferences, so a reinstalled game still speaks for its player, and in the profile, so
/// a device that takes the profile over from the cloud does too.
/// </summary>
internal sealed class PlayerKey(ServerConfig serverConfig, IProfileManager profileManager)
{
    // The leaderboards and the e-mail wait for the registration, so a service that never answers must not hold them.
    private const int RegistrationTimeoutSeconds = 30;

    private Task<bool>? _registering;
    private string? _registered;

    internal static string PreferenceOf(string id) => $"PlayerKey.{id}";

    /// <summary>
    /// The server lets an id go with its key once its cloud save is deleted or archived; the next call registers the
    /// same key again, so that the services go on answering this device.
    /// </summary>
    public void Released(string id)
    {
        if (_registered == id)
            _registered = null;
    }

    /// <summary>Signs the request for the current player, registering the key first if this run has not yet.</summary>
    public async Task<Request> Sign(Request request)
    {
        var id = profileManager.UserID;
        var profile = profileManager.Get<PlayerKeyProfile>();
        var key = Preferences.GetString(PreferenceOf(id)) is { Length: > 0 } kept
            ? kept
            : profile.KeyOf(id) ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        Preferences.SetString(PreferenceOf(id), key);
        profile.Set(id, key);

        // One registration at a time; a failed one is tried again with the next call.
        if (_registered != id && serverConfig.Has(Server.Tolmund))
        {
            var registering = _registering ??= Register(id, key);
            if (await registering)
                _registered = id;
            if (_registering == registering)
                _registering = null;
        }

        return request.SignedBy(key);
    }

    /// <summary>
    /// Signs a call about the given id: the current player's as above, or an id that this installation used before, such
    /// as one that a competition joined under, with the key it was registered with. An id this device never had goes
    /// unsigned, and the services refuse it.
    /// </summary>
    public async Task<Request> Sign(Request request, string id)
    {
        if (id == profileManager.UserID)
            return await Sign(request);
        return Preferences.GetString(PreferenceOf(id)) is { Length: > 0 } kept ? request.SignedBy(kept) : request;
    }

    // The server takes the first key for an id, and the same key again: a device whose answer was lost asks twice.
    private async Task<bool> Register(string id, string key)
    {
        var response = await new Request(serverConfig.Get(Server.Tolmund) + "/states/key")
            .Method("POST")
            .Parameter("stateID", id)
            .Parameter("key", key)
            .Sign()
            .LogRequestBody(false)
            .Timeout(RegistrationTimeoutSeconds)
            .Execute();
        if (!response.IsSuccess)
            Log.Warning($"[Tolmund] The player's key was not registered: {response.Error}");
        return response.IsSuccess;
    }
}
