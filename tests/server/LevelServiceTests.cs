using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class LevelServiceTests : IDisposable
{
    private const string Base = LevelService.BasePath;

    private readonly TestServer _server = new();

    public LevelServiceTests()
    {
        _server.Write("levels/groups.json", """["Main", "Hidden"]""");
        _server.Write("levels/Main/L1.json", """{"$type":"Board","cells":[1,2]}""");
        _server.Write("levels/Main/L2.json", """{"size":2}""");
        _server.Write("levels/Hidden/order.json", "{}");
        _server.Restart();
    }

    private LevelService Service => _server.Server.Get<LevelService>();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnEmptyStoreIsSeededInOrderAndLevelsComeBackAsTheyWereStored()
    {
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
        var level = _server.Send("GET", $"{Base}/level?group=Main&level=L1");
        Assert.Equal((200, """{"data":{"$type":"Board","cells":[1,2]}}"""), level);
        Assert.Equal("LD", JsonNode.Parse(_server.Send("GET", $"{Base}/user").Text)!["role"]!.GetValue<string>());

        _server.Restart();
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
    }

    [Fact]
    public void LevelsAreCreatedSavedCopiedMovedRenamedAndDeletedKeepingTheCatalogOrder()
    {
        Assert.Equal(200, Post("/group/create?group=Sand%20box").Status);
        Assert.Equal(409, Post("/group/create?group=Main").Status);
        Assert.Equal(200, Post("/level/create?group=Sand%20box&level=A%26B&version=1", """{"groupId":"x","id":"y","data":{"n":1},"meta":{}}""").Status);
        Assert.Equal(409, Post("/level/create?group=Sand%20box&level=A%26B&version=1", "{}").Status);
        Assert.Equal(404, Post("/level/save?group=Main&level=L9", "{}").Status);
        Assert.Equal(200, Post("/level/save?group=Sand%20box&level=A%26B", """{"data":{"n":2}}""").Status);
        Assert.Equal("""{"n":2}""", Service.Content("Sand box", "A&B"));

        Assert.Equal(404, Post("/level/copy/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L1","A&B"]}""").Status);
        Assert.Equal(200, Post("/level/copy/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L2"]}""").Status);
        Assert.Equal(200, Post("/level/move/bulk?group=Main&target_group=Sand%20box", """{"levelIDs":["L1"]}""").Status);
        Assert.Equal(409, Post("/level/rename/bulk?group=Sand%20box", """{"renames":[{"levelID":"L1","targetLevelID":"L2"}]}""").Status);
        Assert.Equal(200, Post("/level/rename/bulk?group=Sand%20box", """{"renames":[{"levelID":"L1","targetLevelID":"L0"}]}""").Status);
        Assert.Equal(200, Post("/group/rename?group=Main&new_group=Old").Status);
        Assert.Equal("Old:L2 Hidden:order Sand box:A&B,L2,L0", Catalog());
        Assert.Equal("""{"$type":"Board","cells":[1,2]}""", Service.Content("Sand box", "L0"));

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
        var refused = Post("/level/move/bulk?group=Main&target_group=Hidden", """{"levelIDs":["L1","L7"]}""");
        Assert.Equal(404, refused.Status);
        var error = JsonNode.Parse(refused.Text)!;
        Assert.Equal(("404", "Level L7 not found in group Main"), (error["status"]!.GetValue<string>(), error["error"]!.GetValue<string>()));
        Assert.NotNull(error["timestamp"]);
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());

        // A group the editor asks for with its name cleared.
        var nameless = Post("/group/create?group=");
        Assert.Equal(400, nameless.Status);
        Assert.Equal("\"group\" is missing.", JsonNode.Parse(nameless.Text)!["error"]!.GetValue<string>());
        Assert.Equal("Main:L1,L2 Hidden:order", Catalog());
    }

    [Theory]
    [InlineData("QA", 200)]
    [InlineData("Guest", 200)]
    [InlineData("qa", 403)]
    public void ReadersMayOnlyReadAndAnUnknownRoleMayDoNothing(string role, int reading)
    {
        Service.Role = role;
        Assert.Equal(reading, _server.Send("GET", Base).Status);
        var write = Post("/level/save?group=Main&level=L1", """{"data":{}}""");
        Assert.Equal(403, write.Status);
        Assert.Equal("No Access", JsonNode.Parse(write.Text)!["error"]!.GetValue<string>());
        Assert.Equal("""{"size":2}""", Service.Content("Main", "L2"));
    }

    [Fact]
    public void TheShippedSeedHoldsTheSagaInMainAndItsOrderInTheHiddenGroup()
    {
        var folder = Path.Combine(new ServerOptions().ContentFolder, "levels");
        Assert.Equal(["Main", "hidden_saga_stores_qq_5093"], JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "groups.json")))!.AsArray()
            .Select(node => node!.GetValue<string>()));
        var levels = Directory.GetFiles(Path.Combine(folder, "Main"), "*.json").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(100, levels.Length);
        Assert.Equal("Saga_0001.json", Path.GetFileName(levels[0]));
        Assert.All(levels, file => Assert.StartsWith("""{"$type":"Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game",""", File.ReadAllText(file)));
        Assert.True(File.Exists(Path.Combine(folder, "hidden_saga_stores_qq_5093", "saga_loop.json")));
    }

    private (int Status, string Text) Post(string path, string? body = null) =>
        _server.Send("POST", Base + path, body is null ? null : TestServer.Json(body));

    private string Catalog()
    {
        var catalog = JsonNode.Parse(_server.Send("GET", $"{Base}?cache_bust=1").Text)!["data"]!.AsArray();
        return string.Join(' ', catalog.Select(group =>
            $"{group!["groupID"]}:{string.Join(',', group["levels"]!.AsArray().Select(level => level!["levelID"]!.GetValue<string>()))}"));
    }
}
