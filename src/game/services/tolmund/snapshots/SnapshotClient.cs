using Core.Tolmund;

namespace Core.SnapshotTolmund;

/// <summary>
/// The requests of the snapshot server. A failure is logged here and answered with null or false. Snapshots are the
/// player's own: every call names the player and is signed with their key.
/// </summary>
internal sealed class SnapshotClient(ServerConfig serverConfig, IProfileManager profileManager, PlayerKey playerKey)
{
    private const string LoadFailure = "Failed to load";

    // Each attempt gives up after this long. The panel saves one snapshot at a time, so an answer that never came would
    // refuse every later save of the run.
    private const int RequestTimeoutSeconds = 30;

    /// <summary>A blank or null filter is not sent.</summary>
    public async Task<List<Snapshot>?> List(string? name, string? version, string? environment)
    {
        (string Key, string? Value)[] filters = [("name", name?.Trim()), ("version", version), ("environment", environment)];
        var query = string.Concat(filters
            .Where(filter => !string.IsNullOrWhiteSpace(filter.Value))
            .Select(filter => $"&{filter.Key}={Uri.EscapeDataString(filter.Value!)}"));
        return await Send("GET", "", LoadFailure, query: query) is { } text ? Json.DeserializeFromNetwork<List<Snapshot>>(text) : null;
    }

    /// <param name="id">The snapshot to replace; null makes a new one.</param>
    public async Task<bool> Save(string? id, string name, string version, string environment, string profileJson)
    {
        var body = new { name, version, environment, data = ProfileDocument.ToBase64(profileJson), tags = Array.Empty<string>() };
        return await Send("POST", id is null ? "" : PathOf(id), $"Failed to save {id}", Json.Serialize(body)) is not null;
    }

    public async Task<bool> Delete(string id) => await Send("DELETE", PathOf(id), $"Failed to delete {id}") is not null;

    public Task<string?> GetData(string id) => Send("GET", PathOf(id) + "/data", LoadFailure);

    private static string PathOf(string id) => "/" + Uri.EscapeDataString(id);

    private async Task<string?> Send(string method, string path, string failure, string? body = null, string query = "")
    {
        var address = $"{serverConfig.Get(Server.SnapshotsServerURL)}/api/v2/prefabs{path}";
        var owned = $"{address}?userID={Uri.EscapeDataString(profileManager.UserID)}{query}";
        var request = new Request(owned).Method(method).ContentType("application/json").Data(body).Timeout(RequestTimeoutSeconds);
        var response = await (await playerKey.Sign(request)).Execute();
        Log.Info($"[Snapshots] Snapshot request: {address}");
        if (response.IsSuccess)
            return response.Text;

        Log.Error($"[Snapshots] {failure}: {response.Error}");
        return null;
    }
}
