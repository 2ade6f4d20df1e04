using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>
/// The level editor's level service: groups of levels whose content it keeps as the JSON text it was sent. It gives
/// each caller its own role and checks it itself, so a reader's write is refused here whatever the client believes:
/// only a call signed with the designer's key (<see cref="ServerOptions.DesignerKey"/>) is the designer's, and any
/// other caller is a guest, who may only read. An empty store is seeded from the content folder's "levels" when it is
/// first asked, so that a run that never edits levels pays nothing for them.
/// </summary>
public sealed partial class LevelService : IService
{
    public const string BasePath = "/level/api/v1/toolkit";

    private const string CatalogKey = "catalog";
    private static readonly string[] Writers = ["LD", "Admin"];
    private static readonly string[] Readers = ["LD", "Admin", "QA", "Guest"];
    private const string GuestRole = "Guest";
    private const int LongestId = 200;

    /// <summary>What a level's content may say it is: a board, or the saga's order.</summary>
    private static readonly string[] LevelKinds =
        ["Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game", "Game.SagaLevels.LevelsGroupRemoteData, Gemlace.Game"];

    private readonly Documents<LevelCatalog> _catalog;
    private readonly Documents<string> _levels;
    private readonly TimeProvider _clock;
    private readonly PlayerKeys _keys;
    private readonly string? _designerKey;
    private readonly string _seed;
    private volatile bool _seeded;

    public LevelService(Database database, ServerOptions options, TimeProvider clock, PlayerKeys keys) =>
        (_catalog, _levels, _clock, _keys, _designerKey, _seed) = (database.Collection<LevelCatalog>("levels.catalog"),
            database.Collection<string>("levels.data"), clock, keys, options.DesignerKey, Path.Combine(options.ContentFolder, "levels"));

    /// <summary>The role the service gives the designer's calls; "LD" may write, "QA" and "Guest" only read.</summary>
    public string Role { get; set; } = "LD";

    public LevelCatalog Catalog => _catalog.Find(CatalogKey) ?? new LevelCatalog([]);

    /// <summary>The content of a level as stored, or null.</summary>
    public string? Content(string groupId, string levelId) => _levels.Find(Key(groupId, levelId));

    public void Map(Routes routes) => routes.Under(BasePath)
        .Get("/user", call => ServerJson.Reply(IsDesigner(call)
            ? new { displayName = "Level Designer", givenName = "Level", surname = "Designer", email = "designer@" + "gemlace.invalid", role = Role }
            : new { displayName = GuestRole, givenName = GuestRole, surname = "", email = "", role = GuestRole }))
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

        var result = roles.Contains(RoleOf(call)) ? Guard(call, handler) : Error(403, "No Access");
        _seeded = true;
        return result;
    };

    private string RoleOf(Call call) => IsDesigner(call) ? Role : GuestRole;

    private bool IsDesigner(Call call) => _designerKey is { } key && _keys.IsSignedBy(call, key);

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
        using var body = Parse(call.Body.Length > 0 ? call.Body : "{}", "The level");
        if (body.RootElement.ValueKind != JsonValueKind.Object)
            throw new Refusal(400, "The level is not a JSON object");
        if (!body.RootElement.TryGetProperty("data", out var data))
            return "{}";
        if (data.ValueKind != JsonValueKind.Object)
            throw new Refusal(400, "\"data\" is not a JSON object");

        CheckKinds(data, isRoot: true);
        return data.GetRawText();
    }

    /// <summary>
    /// The editor reads a level's "$type" to choose the class it makes, so only the kinds of level it keeps may be named,
    /// and only by the content itself: anything else would let a stored level make any class of the game.
    /// </summary>
    private static void CheckKinds(JsonElement element, bool isRoot)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                CheckKinds(item, isRoot: false);
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in element.EnumerateObject())
            {
                if (member.Name == "$type" && !(isRoot && member.Value.ValueKind == JsonValueKind.String && LevelKinds.Contains(member.Value.GetString())))
                    throw new Refusal(400, "\"$type\" names no kind of level");
                CheckKinds(member.Value, isRoot: false);
            }
        }
    }

    /// <summary>Bodies of the editor's own making: one object, no member twice, no deeper than JSON's usual limit.</summary>
    private static JsonDocument Parse(string text, string what)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            throw new Refusal(400, what + " is not JSON, or names a member twice");
        }
    }

    private static string Id(Call call, string name) => Checked(call[name], name);

    private static string Checked(string? id, string name) => PlainText.Check(id, name, LongestId);

    private sealed class Refusal(int status, string message) : Exception(message)
    {
        public int Status => status;
    }
}
