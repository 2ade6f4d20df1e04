namespace Gemlace.Server;

/// <summary>Named copies of profiles, which developers save and load from the cheat panel.</summary>
public sealed class SnapshotService(Database database, TimeProvider clock) : IService
{
    /// <summary>Enough for a team's test profiles; the oldest must be deleted before more are kept.</summary>
    public const int Most = 200;

    private readonly Documents<Snapshot> _snapshots = database.Collection<Snapshot>("snapshots");

    public void Map(Routes routes) => routes.Under("/snapshots/api/v2/prefabs")
        .Get("", List)
        .Post("", call => Save(call, NewId()), Call.LargestBody)
        .Post("/{id}", call => Save(call, Existing(call).Id), Call.LargestBody)
        .Delete("/{id}", call => _snapshots.Remove(call.Require("id")) ? Results.Ok() : Results.NotFound())
        .Get("/{id}/data", call => Results.Text(Existing(call).Data, "application/json"));

    private IResult List(Call call) => ServerJson.Reply(_snapshots.All().FindAll(snapshot =>
        snapshot.Name.Contains(call["name"] ?? "", StringComparison.OrdinalIgnoreCase)
        && snapshot.Version == (call["version"] ?? snapshot.Version)
        && snapshot.Environment == (call["environment"] ?? snapshot.Environment)));

    private IResult Save(Call call, string id)
    {
        var body = call.Json<Body>();
        var json = ProfileText.Decode(body.Data).Json;
        _snapshots.Put(id, new Snapshot(id, body.Name, body.Version, body.Environment, body.Tags ?? [], json, clock.GetUtcNow()));
        return ServerJson.Reply(new { Id = id });
    }

    private string NewId() => _snapshots.All().Count < Most
        ? Guid.NewGuid().ToString("N")[..12]
        : throw new BadHttpRequestException($"{Most} snapshots are kept already.", StatusCodes.Status409Conflict);

    private Snapshot Existing(Call call) =>
        _snapshots.Find(call.Require("id")) ?? throw new BadHttpRequestException("No such snapshot.", StatusCodes.Status404NotFound);

    private sealed record Body(string Name, string Version, string Environment, string Data, string[]? Tags = null);

    private sealed record Snapshot(
        string Id, string Name, string Version, string Environment, string[] Tags, string Data, DateTimeOffset Date);
}
