namespace Gemlace.Server;

/// <summary>
/// Named copies of profiles, which developers save and load from the cheat panel, also onto another player's device.
/// Every call names its player ("userID") and is signed with their key, so no one reads them unsigned; each snapshot
/// belongs to the player whose device saved it, who alone replaces or deletes it, and whose number and size of
/// snapshots are bounded.
/// </summary>
public sealed class SnapshotService(Database database, TimeProvider clock, PlayerKeys keys) : IService
{
    /// <summary>Enough for a team's test profiles; the oldest must be deleted before more are kept.</summary>
    public const int Most = 200;

    /// <summary>What one player may keep: far more than a developer tries out at once, and a bounded share of the disk.</summary>
    public const int MostPerPlayer = 20;

    /// <summary>The largest profile a snapshot holds, as JSON: a long-played profile with room to spare.</summary>
    public const int LargestProfile = 1024 * 1024;

    /// <summary>What one player's snapshots may hold together.</summary>
    public const int LargestPerPlayer = 8 * LargestProfile;

    private const int LongestText = 200;
    private const int MostTags = 20;

    // The profile travels as Base64, which is a third larger, inside a small document.
    private const int LargestBody = LargestProfile / 3 * 4 + 16 * 1024;

    private readonly Documents<Snapshot> _snapshots = database.Collection<Snapshot>("snapshots");

    public void Map(Routes routes) => routes.Under("/snapshots/api/v2/prefabs")
        .Get("", List)
        .Post("", call => Save(call, null), LargestBody)
        .Post("/{id}", call => Save(call, Owned(call).Id), LargestBody)
        .Delete("/{id}", call => _snapshots.Remove(Owned(call).Id) ? Results.Ok() : Results.NotFound())
        .Get("/{id}/data", Load);

    private IResult Load(Call call)
    {
        Owner(call);
        return Results.Text(Existing(call).Data, "application/json");
    }

    private IResult List(Call call)
    {
        Owner(call);
        return ServerJson.Reply(_snapshots.All().FindAll(snapshot =>
            snapshot.Name.Contains(call["name"] ?? "", StringComparison.OrdinalIgnoreCase)
            && snapshot.Version == (call["version"] ?? snapshot.Version)
            && snapshot.Environment == (call["environment"] ?? snapshot.Environment)));
    }

    /// <param name="id">The snapshot to replace; null keeps a new one.</param>
    private IResult Save(Call call, string? id)
    {
        var owner = Owner(call);
        var body = call.Json<Body>();
        foreach (var (name, text) in new[] { ("name", body.Name), ("version", body.Version), ("environment", body.Environment) }.Concat(
            (body.Tags ?? []).Select(tag => ("tags", tag))))
            PlainText.Check(text, name, LongestText);
        if (body.Tags?.Length > MostTags)
            throw new BadHttpRequestException($"\"tags\" holds more than {MostTags}.");
        var json = ProfileText.Decode(body.Data).Json;
        if (json.Length > LargestProfile)
            throw new BadHttpRequestException($"A snapshot holds a profile of at most {LargestProfile / 1024} kB.", StatusCodes.Status413PayloadTooLarge);

        var all = _snapshots.All();
        var others = all.FindAll(snapshot => snapshot.Owner == owner && snapshot.Id != id);
        if (id is null && (others.Count >= MostPerPlayer || all.Count >= Most))
            throw new BadHttpRequestException("Enough snapshots are kept already: delete one first.", StatusCodes.Status409Conflict);
        if (others.Sum(snapshot => (long)snapshot.Data.Length) + json.Length > LargestPerPlayer)
            throw new BadHttpRequestException("The player's snapshots are too large together: delete one first.", StatusCodes.Status409Conflict);

        id ??= Guid.NewGuid().ToString("N")[..12];
        _snapshots.Put(id, new Snapshot(id, body.Name, body.Version, body.Environment, body.Tags ?? [], json, clock.GetUtcNow(), owner));
        return ServerJson.Reply(new { Id = id });
    }

    /// <summary>The player the call is about, once their device's signature is checked.</summary>
    private string Owner(Call call)
    {
        var owner = call.Require("userID");
        keys.Require(call, owner);
        return owner;
    }

    private Snapshot Existing(Call call) =>
        _snapshots.Find(call.Require("id")) ?? throw new BadHttpRequestException("No such snapshot.", StatusCodes.Status404NotFound);

    /// <summary>The caller's own snapshot, to change; another's may be loaded but not changed.</summary>
    private Snapshot Owned(Call call)
    {
        var owner = Owner(call);
        var snapshot = Existing(call);
        return snapshot.Owner == owner
            ? snapshot
            : throw new BadHttpRequestException("Only the player who saved a snapshot changes it.", StatusCodes.Status403Forbidden);
    }

    private sealed record Body(string Name, string Version, string Environment, string Data, string[]? Tags = null);

    /// <summary>Kept with its owner. One kept before snapshots had owners is no one's, and no one reaches it.</summary>
    private sealed record Snapshot(
        string Id, string Name, string Version, string Environment, string[] Tags, string Data, DateTimeOffset Date,
        string Owner = "");
}
