using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>
/// The level editor's level service: groups of levels whose content it keeps as the JSON text it was sent. It checks
/// the role itself, so a reader's write is refused here whatever the client believes. An empty store is seeded from
/// the content folder's "levels" when it is first asked, so that a run that never edits levels pays nothing for them.
/// </summary>
public sealed partial class LevelService : IService
{
    public const string BasePath = "/level/api/v1/toolkit";

    private const string CatalogKey = "catalog";
    private static readonly string[] Writers = ["LD", "Admin"];
    private static readonly string[] Readers = ["LD", "Admin", "QA", "Guest"];

    private readonly Documents<LevelCatalog> _catalog;
    private readonly Documents<string> _levels;
    private readonly TimeProvider _clock;
    private readonly string _seed;
    private volatile bool _seeded;

    public LevelService(Database database, ServerOptions options, TimeProvider clock) =>
        (_catalog, _levels, _clock, _seed) = (database.Collection<LevelCatalog>("levels.catalog"), database.Collection<string>("levels.data"),
            clock, Path.Combine(options.ContentFolder, "levels"));

    /// <summary>The role the service gives the developer; "LD" may write, "QA" and "Guest" only read.</summary>
    public string Role { get; set; } = "LD";

    public LevelCatalog Catalog => _catalog.Find(CatalogKey) ?? new LevelCatalog([]);

    /// <summary>The content of a level as stored, or null.</summary>
    public string? Content(string groupId, string levelId) => _levels.Find(Key(groupId, levelId));

    public void Map(Routes routes) => routes.Under(BasePath)
        .Get("/user", _ => ServerJson.Reply(new { displayName = "Level Designer", givenName = "Level", surname = "Designer",
            email = "designer@" + "gemlace.invalid", role = Role }))
        .Get("", Read(_ => CatalogReply()))
        .Get("/level", Read(ReadLevel))
        .Post("/level/create", Write(CreateLevel))
        .Post("/level/save", Write(SaveLevel))
        .Post("/group/create", Write(CreateGroup))
        .Post("/group/delete", Write(DeleteGroup))
        .Post("/group/rename", Write(RenameGroup))
        .Post("/level/copy/bulk", Write(call => Transfer(call, keepSource: true)))
        .Post("/level/move/bulk", Write(call => Transfer(call, keepSource: false)))
        .Post("/level/rename/bulk", Write(RenameLevels))
        .Post("/level/delete/bulk", Write(DeleteLevels));

    private Func<Call, IResult> Read(Func<Call, IResult> handler) => Allowed(Readers, handler);

    private Func<Call, IResult> Write(Func<Call, IResult> handler) => Allowed(Writers, handler);

    /// <summary>
    /// Handlers run one at a time, each in a transaction, so the first request seeds the store within its own; one
    /// that is refused takes the seed back with it, and the next seeds again.
    /// </summary>
    private Func<Call, IResult> Allowed(string[] roles, Func<Call, IResult> handler) => call =>
    {
        if (!_seeded)
            Seed(_seed);

        var result = roles.Contains(Role) ? Guard(call, handler) : Error(403, "No Access");
        _seeded = true;
        return result;
    };

    private IResult Guard(Call call, Func<Call, IResult> handler)
    {
        try
        {
            return handler(call);
        }
        catch (Refusal refusal)
        {
            // A refusal stores nothing: the handler's transaction is rolled back.
            throw new BadHttpRequestException(ErrorText(refusal.Status, refusal.Message), refusal.Status);
        }
        catch (BadHttpRequestException bad)
        {
            // A request short of a name or with a body it cannot read says why in the same document, so the editor can.
            throw new BadHttpRequestException(ErrorText(bad.StatusCode, bad.Message), bad.StatusCode);
        }
    }

    private IResult Error(int status, string message) => Results.Text(ErrorText(status, message), "application/json", statusCode: status);

    private string ErrorText(int status, string message) =>
        ServerJson.Write(new { timestamp = _clock.GetUtcNow().ToString("O"), status = status.ToString(System.Globalization.CultureInfo.InvariantCulture), error = message });

    private IResult CatalogReply() => Results.Text(new JsonObject
    {
        ["data"] = new JsonArray([.. Catalog.Groups.Select(group => new JsonObject
        {
            ["groupID"] = group.GroupId,
            ["levels"] = new JsonArray([.. group.Levels.Select(level => new JsonObject { ["groupID"] = group.GroupId, ["levelID"] = level })]),
        })]),
    }.ToJsonString(), "application/json");

    private static string Key(string groupId, string levelId) => groupId + "\u001f" + levelId;

    /// <summary>The body's "data" member as sent; a level without one is an empty object.</summary>
    private static string DataOf(Call call)
    {
        try
        {
            using var body = JsonDocument.Parse(call.Body.Length > 0 ? call.Body : "{}");
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty("data", out var data) ? data.GetRawText() : "{}";
        }
        catch (JsonException exception)
        {
            throw new Refusal(400, "The level is not JSON: " + exception.Message);
        }
    }

    private sealed class Refusal(int status, string message) : Exception(message)
    {
        public int Status => status;
    }
}
