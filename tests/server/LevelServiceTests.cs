/*
 * Runs the level service's requests against a test server and checks both the answers and the
 * state left behind. Each test case gets its own instance, whose constructor writes a small seed
 * of groups and levels and restarts the server on it. Calls then go out through Designer or Post,
 * signed with the designer's key, and the result is read back through Catalog, which flattens
 * groups and levels into one ordered line, or through the service's Content. Refusals are told
 * apart by status: 400 for malformed input, 403 for a missing right, 404 for something absent and
 * 409 for a clash.
 */
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class LevelServiceTests : IDisposable
{
    private const string Base = LevelService.BasePath;

    private readonly TestServer _server = new();

    public LevelServiceTests()
    {
        // Main stands before Hidden here, against the alphabet, so a catalog that begins with Main
        // shows that the order comes from this list.
        _server.Write("levels/groups.json", """["Main", "Hidden"]""");
        _server.Write("levels/Main/L1.json", """{"$type":"Board","cells":[1,2]}""");
        _server.Write("levels/Main/L2.json", """{"size":2}""");
        _server.Write("levels/Hidden/order.json", "{}");
        // The field initializer has already created the server by the time this body runs, so only
        // a restart lets it start with the seed files in place.
        _server.Restart();
    }

    /// <summary>
    /// Looked up on each use rather than kept in a field, so that after a restart a test asks the
    /// server that is running now.
    /// </summary>
    private LevelService Service => _server.Server.Get<LevelService>();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnEmptyStoreIsSeededInOrderAndLevelsComeBackAsTheyWereStored()
    {
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
        var level = Designer("GET", $"{Base}/level?group=Main&level=L1");
        // The whole text is compared, so the stored property order and spacing count, with "$type"
        // still first inside the "data" wrapper.
        Assert.Equal((200, """{"data":{"$type":"Board","cells":[1,2]}}"""), level);
        Assert.Equal("LD", RoleOf(Designer("GET", $"{Base}/user")));

        // On this start the store is no longer empty; seeding it again must neither double nor
        // reorder what it holds.
        _server.Restart();
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
    }

    [Fact]
    public void LevelsAreCreatedSavedCopiedMovedRenamedAndDeletedKeepingTheCatalogOrder()
    {
        // The calls from here on build on each other, so their order matters. The names test
        // decoding too: %20 becomes a space, and %26 becomes an ampersand that would otherwise end
        // the level parameter.
        Assert.Equal(200, Post("/group/create?group=Sand%20box").Status);
        Assert.Equal(409, Post("/group/create?group=Main").Status);
        // The ids inside the body disagree with the query on purpose: the level is later found
        // under the query's names, "Sand box" and "A&B".
        Assert.Equal(200, Post("/level/create?group=Sand%20box&level=A%26B&version=1", """{"groupId":"x","id":"y","data":{"n":1},"meta":{}}""").Status);
        Assert.Equal(409, Post("/level/create?group=Sand%20box&level=A%26B&version=1", "{}").Status);
        Assert.Equal(404, Post("/level/save?group=Main&level=L9", "{}").Status);
        Assert.Equal(200, Post("/level/save?group=Sand%20box&level=A%26B", """{"data":{"n":2}}""").Status);
        Assert.Equal("""{"n":2}""", Service.Content("Sand box", "A&B"));

        // Main holds L1 but not A&B, so the whole list is refused, not just the missing id.
        Assert.Equal(404, Post("/level/copy/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L1","A&B"]}""").Status);
        Assert.Equal(200, Post("/level/copy/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L2"]}""").Status);
        Assert.Equal(200, Post("/level/move/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L1"]}""").Status);
        // L2 is taken in this group since the copy above, so L1 cannot have its name; L0 is free.
        Assert.Equal(409, Post("/level/rename/bulk?group=Sand%20box", """{"renames":[{"levelID":"L1","targetLevelID":"L2"}]}""").Status);
        Assert.Equal(200, Post("/level/rename/bulk?group=Sand%20box", """{"renames":[{"levelID":"L1","targetLevelID":"L0"}]}""").Status);
        Assert.Equal(200, Post("/group/rename?group=Main&new_group=Old").Status);
        // Sand box began with A&B, gained L2 by the copy and L1 by the move, and L1 became L0
        // without leaving its place. Main, now Old, lost L1 and is still the first group.
        Assert.Equal("Old:L2 Hidden:order Sand box:A&B,L2,L0", Catalog());
        Assert.Equal("""{"$type":"Board","cells":[1,2]}""", Service.Content("Sand box", "L0"));

        // A group that still holds a level is not deleted; once L2 is gone, the same call
        // succeeds.
        Assert.Equal(409, Post("/group/delete?group=Old").Status);
        Assert.Equal(200, Post("/level/delete/bulk?group=Old", """{"levelIDs":["L2"]}""").Status);
        var deleted = Post("/group/delete?group=Old");
        Assert.Equal(200, deleted.Status);
        Assert.DoesNotContain("Old", deleted.Text);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void ARefusalSaysWhyInAnErrorDocumentAndChangesNothing()
    {
        // L1 exists and L7 does not. The catalog checked below still has L1 in Main, so the bulk
        // move is all or nothing even when the bad id comes last.
        var refused = Post("/level/move/bulk?group=Main&target_group=Hidden", """{"levelIDs":["L1","L7"]}""");
        Assert.Equal(404, refused.Status);
        var error = JsonNode.Parse(refused.Text)!;
        // The document's status is the text "404", not a number; GetValue would throw on a number
        // here.
        Assert.Equal(("404", "Level L7 not found in group Main"), (error["status"]!.GetValue<string>(), error["error"]!.GetValue<string>()));
        Assert.NotNull(error["timestamp"]);
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());

        // A group the editor asks for with its name cleared.
        var nameless = Post("/group/create?group=");
        Assert.Equal(400, nameless.Status);
        Assert.Equal("\"group\" is missing.", JsonNode.Parse(nameless.Text)!["error"]!.GetValue<string>());
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
    }

    /// <summary>
    /// The second argument is the status expected for reading. Role names are matched by case: "QA"
    /// may read, while "qa" counts as unknown and is refused even that.
    /// </summary>
    [Theory]
    [InlineData("QA", 200)]
    [InlineData("Guest", 200)]
    [InlineData("qa", 403)]
    public void ReadersMayOnlyReadAndAnUnknownRoleMayDoNothing(string role, int reading)
    {
        Service.Role = role;
        Assert.Equal(reading, Designer("GET", Base).Status);
        var write = Post("/level/save?group=Main&level=L1", """{"data":{}}""");
        Assert.Equal(403, write.Status);
        Assert.Equal("No Access", JsonNode.Parse(write.Text)!["error"]!.GetValue<string>());
        Assert.Equal("""{"size":2}""", Service.Content("Main", "L2"));
    }

    [Fact]
    public void TheShippedSeedHoldsTheSagaInMainAndItsOrderInTheHiddenGroup()
    {
        // The folder comes from default ServerOptions, so this test reads the real content and not
        // the constructor's small seed.
        var folder = Path.Combine(new ServerOptions().ContentFolder, "levels");
        Assert.Equal(["Main", "hidden_saga_stores_qq_5093"], JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "groups.json")))!.AsArray()
            .Select(node => node!.GetValue<string>()));
        // An ordinal sort does not depend on the machine's culture or on the order in which the
        // file system lists files.
        var levels = Directory.GetFiles(Path.Combine(folder, "Main"), "*.json").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(100, levels.Length);
        Assert.Equal("Saga_0001.json", Path.GetFileName(levels[0]));
        // A prefix is compared, so "$type" must be the first property, with no space after the
        // brace.
        Assert.All(levels, file => Assert.StartsWith("""{"$type":"Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game",""", File.ReadAllText(file)));
        Assert.True(File.Exists(Path.Combine(folder, "hidden_saga_stores_qq_5093", "saga_loop.json")));
    }

    /// <summary>
    /// Each caller takes a "METHOD address" text, cut at its first space, and an optional body. The
    /// three differ only in their signature: none, that of a player, or one made as the designer's
    /// is but with another key.
    /// </summary>
    [Fact]
    public void ACallerNotSignedWithTheDesignersKeyIsAGuestWhoMayOnlyRead()
    {
        (string Name, Func<string, string?, (int Status, string Text)> Send)[] callers =
        [
            ("unsigned", (address, body) => _server.Send(address.StartsWith("GET ", StringComparison.Ordinal) ? "GET" : "POST",
                address[(address.IndexOf(' ') + 1)..], body is null ? null : TestServer.Json(body))),
            ("a player", (address, body) => _server.As("ann", address[..address.IndexOf(' ')], address[(address.IndexOf(' ') + 1)..], body)),
            ("another key", (address, body) => _server.SignedWith(new string('e', 64), address[..address.IndexOf(' ')], address[(address.IndexOf(' ') + 1)..], body)),
        ];
        foreach (var (name, send) in callers)
        {
            Assert.Equal("Guest", RoleOf(send($"GET {Base}/user", null)));
            Assert.Equal(200, send($"GET {Base}?cache_bust=1", null).Status);
            Assert.Equal(200, send($"GET {Base}/level?group=Main&level=L2", null).Status);
            foreach (var (path, body) in Writes)
            {
                var write = send($"POST {Base}{path}", body);
                // The message names the caller and the path, since one loop covers every pair of
                // them.
                Assert.True(write.Status == 403, $"{name}: {path} answered {write.Status}");
                Assert.Equal("No Access", JsonNode.Parse(write.Text)!["error"]!.GetValue<string>());
            }
        }

        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
        Assert.Equal("""{"size":2}""", Service.Content("Main", "L2"));
        // The designer sends a call that was refused to the others and it succeeds, so the
        // refusals came from the caller and not from the request.
        Assert.Equal(200, Post("/level/delete/bulk?group=Main", """{"levelIDs":["L2"]}""").Status);
    }

    /// <summary>
    /// Every case is signed by the designer, so rights play no part. The cases cover a foreign
    /// "$type", the board's own type nested below the top, a "$type" that is no text, arrays in
    /// place of objects, a repeated property, control characters in ids, and lists whose entries
    /// have the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("/level/create?group=Main&level=L3&version=1", """{"data":{"$type":"Core.Links.LinkOpener, Gemlace.Game"}}""")]
    [InlineData("/level/save?group=Main&level=L2", """{"data":{"$type":"Core.Links.LinkOpener, Gemlace.Game","url":"x"}}""")]
    [InlineData("/level/save?group=Main&level=L2", """{"data":{"Layout":[{"$type":"Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game"}]}}""")]
    [InlineData("/level/save?group=Main&level=L2", """{"data":{"$type":1}}""")]
    [InlineData("/level/save?group=Main&level=L2", """{"data":[1,2]}""")]
    [InlineData("/level/save?group=Main&level=L2", """[{"data":{}}]""")]
    [InlineData("/level/save?group=Main&level=L2", """{"data":{"size":1,"size":2}}""")]
    [InlineData("/group/create?group=k%1FA", null)]
    [InlineData("/level/create?group=Main&level=A%1FB&version=1", """{"data":{}}""")]
    [InlineData("/group/rename?group=Main&new_group=M%0Aain", null)]
    [InlineData("/level/copy/bulk?group=Main&target_group=Hidden", """{"levelIDs":[1]}""")]
    [InlineData("/level/copy/bulk?group=Main&target_group=Hidden", """{"levelIDs":["L1\u0000"]}""")]
    [InlineData("/level/rename/bulk?group=Main", """{"renames":[1,2]}""")]
    [InlineData("/level/rename/bulk?group=Main", """{"renames":[{"levelID":"L1"}]}""")]
    [InlineData("/level/rename/bulk?group=Main", """{"renames":[{"levelID":"L1","targetLevelID":"L\u001f9"}]}""")]
    [InlineData("/level/delete/bulk?group=Main", """{"levelIDs":"L1"}""")]
    public void AMalformedIdOrContentIsRefusedWith400AndChangesNothing(string path, string? body)
    {
        var refused = Post(path, body);
        Assert.Equal(400, refused.Status);
        Assert.False(string.IsNullOrWhiteSpace(JsonNode.Parse(refused.Text)!["error"]!.GetValue<string>()));
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
        Assert.Equal("""{"size":2}""", Service.Content("Main", "L2"));
        // A refusal is an ordinary answer, so nothing may turn up among the server's errors.
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void ALevelMayNameItsOwnKindAndTheSagaOrderItsOwn()
    {
        // The board type is accepted at the top of "data", though the same type nested inside it
        // is refused; the inner "__type" is a different property and passes.
        Assert.Equal(200, Post("/level/save?group=Main&level=L2", """{"data":{"$type":"Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game","Mechanics":[{"__type":"SelectedAreaMechanicConfig"}]}}""").Status);
        Assert.Equal(200, Post("/level/save?group=Hidden&level=order", """{"data":{"$type":"Game.SagaLevels.LevelsGroupRemoteData, Gemlace.Game","Entries":[]}}""").Status);

        // Names that only look alike once a separator is taken out stay apart.
        Assert.Equal(200, Post("/group/create?group=k").Status);
        Assert.Equal(200, Post("/level/create?group=k&level=A%20B&version=1", """{"data":{"n":1}}""").Status);
        // The control character is refused rather than dropped or replaced, so "A B" keeps its
        // first content.
        Assert.Equal(400, Post("/level/create?group=k&level=A%1FB&version=1", """{"data":{"n":2}}""").Status);
        Assert.Equal("""{"n":1}""", Service.Content("k", "A B"));
    }

    /// <summary>
    /// Paths are relative to Base. All entries run in turn against one server for each caller,
    /// which works because each is refused: had the move of L1 gone through, later entries would
    /// meet another catalog.
    /// </summary>
    private static readonly (string Path, string? Body)[] Writes =
    [
        ("/level/create?group=Main&level=L3&version=1", """{"data":{}}"""),
        ("/level/save?group=Main&level=L2", """{"data":{}}"""),
        ("/group/create?group=New", null),
        ("/group/delete?group=Hidden", null),
        ("/group/rename?group=Main&new_group=Old", null),
        ("/level/copy/bulk?group=Main&target_group=Hidden", """{"levelIDs":["L1"]}"""),
        ("/level/move/bulk?group=Main&target_group=Hidden", """{"levelIDs":["L1"]}"""),
        ("/level/rename/bulk?group=Main", """{"renames":[{"levelID":"L1","targetLevelID":"L0"}]}"""),
        ("/level/delete/bulk?group=Main", """{"levelIDs":["L1","L2"]}"""),
    ];

    private static string RoleOf((int Status, string Text) user) => JsonNode.Parse(user.Text)!["role"]!.GetValue<string>();

    private (int Status, string Text) Designer(string method, string address, string? body = null) =>
        _server.SignedWith(TestServer.DesignerKey, method, address, body);

    /// <summary>
    /// The path is joined to Base as it stands, so it must begin with a slash and already be
    /// escaped.
    /// </summary>
    private (int Status, string Text) Post(string path, string? body = null) => Designer("POST", Base + path, body);

    /// <summary>
    /// Gives, for example, "Main:L1,L2 Hidden:order", in the order the server sends. A group
    /// without levels ends at its colon, and a space within a name is kept, as in "Sand
    /// box:A&amp;B".
    /// </summary>
    private string Catalog()
    {
        var catalog = JsonNode.Parse(Designer("GET", $"{Base}?cache_bust=1").Text)!["data"]!.AsArray();
        return string.Join(' ', catalog.Select(group =>
            $"{group!["groupID"]}:{string.Join(',', group["levels"]!.AsArray().Select(level => level!["levelID"]!.GetValue<string>()))}"));
    }
}
