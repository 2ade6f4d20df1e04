/*
 * Drives the level client, LevelServer, and the source built over it, LevelToolkitSource, against
 * the local server that Journey.Launch starts with a developer player. Tests run a request to its
 * end with game.Finish, then look at the returned package, the requests the server received and
 * the content it stored. Failures come back in two forms: loading one level throws
 * InvalidOperationException, while the catalog, group, save, copy and delete calls of the client
 * return a package whose text GetErrorMessage extracts. Server faults and the service's role are
 * changed in the middle of a test, so the order of steps matters.
 */
using Game.LevelEditor;
using Gemlace.Server;

namespace Game.Tests;

/// <summary>The level service's client and source against the local server and its seed.</summary>
public sealed class LevelServerTests
{
    [Fact]
    public void TheSeededCatalogLoadsAndAnOpenedLevelIsABoard()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var source = new LevelToolkitSource();
        var catalog = game.Finish(source.GetCatalog());
        Assert.Equal(["Main", "hidden_saga_stores_qq_5093"], catalog.Select(group => group.ID));
        // The second entry, index 1, of the hundred is opened below, and its id Saga_0002 shows
        // that the list follows the level numbers there.
        Assert.Equal(100, catalog[0].Levels.Count);

        var level = game.Finish(source.Load(catalog[0], catalog[0].Levels[1]));
        Assert.Equal(("Main", "Saga_0002"), (level.GroupID, level.ID));
        // The served level is compared with the bundled asset by the number of layout cells, since
        // the two are separate objects.
        Assert.Equal(((BoardConfig)Assets.Get<LevelConfig>("levels/saga/Saga_0002").Data!).Layout.Count, Assert.IsType<BoardConfig>(level.Data).Layout.Count);
        Assert.Same(level, source.Last);

        // Messages are registered before the request that produces them: one from the client,
        // naming group and level, and one from the transport.
        game.Expect("[LevelServer] Load Level Main:Nope - Failure: Level Nope not found in group Main");
        game.Expect("Request failed: GET " + LevelServer.Address + "/level");
        var missing = Assert.Throws<InvalidOperationException>(() => game.Finish(source.Load(catalog[0], new LevelMetadata("Main", "Nope"))));
        Assert.Equal("Load Level Main:Nope failed: Level Nope not found in group Main", missing.Message);
        // A failed load must not replace Last, which still holds the very object loaded before.
        Assert.Same(level, source.Last);
    }

    [Fact]
    public void ANewLevelIsCreatedEmptyThenSavedAndCopiedUnderIdsThatNeedEscaping()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var service = game.Server.Get<LevelService>();
        var source = new LevelToolkitSource();
        // The space, ampersand and question mark here and the equals sign in A=1 all have a
        // meaning in a query string. Unescaped, the ampersand alone would cut the group to "Sand "
        // and start another parameter.
        var sandbox = new GroupMetadata("Sand & box?");
        Assert.True(game.Finish(source.CreateGroup(sandbox)).Success);
        Assert.True(game.Finish(source.CreateLevel(sandbox, new LevelMetadata(sandbox.ID, "A=1"))).Success);
        Assert.Equal("{}", service.Content("Sand & box?", "A=1"));
        Assert.Equal("A=1", source.Last!.ID);
        // The last create request is read back to prove that group and level arrive whole as
        // decoded parameters, and that the body repeats them with empty data and meta.
        var created = game.Server.Requests.Last(call => call.Path == LevelService.BasePath + "/level/create");
        Assert.Equal(("Sand & box?", "A=1", "1"), (created["group"], created["level"], created["version"]));
        Assert.Equal("{\"groupId\":\"Sand & box?\",\"id\":\"A=1\",\"data\":{},\"meta\":{}}", created.Body);

        var board = game.Finish(source.Load(new GroupMetadata("Main"), new LevelMetadata("Main", "Saga_0001")));
        // Update points the loaded Saga_0001 board at the sandbox, so the save overwrites the
        // empty A=1 and leaves the level in Main alone.
        board.Update(board.Data, sandbox.ID, "A=1");
        Assert.True(game.Finish(source.Save(board)).Success);
        Assert.Same(board, source.Last);
        // The stored content starts with the type tag, which tells a later load what class the
        // data is.
        Assert.StartsWith("{\"$type\":\"Game.CoreKernel.Gemlace.Configs.BoardConfig, Gemlace.Game\"", service.Content("Sand & box?", "A=1"));

        var copied = (RequestPackage)game.Finish(source.CopyLevels("Main", sandbox.ID, ["Saga_0003"]));
        Assert.Equal((true, true), (copied.Success, copied.HasAnySuccess));
        // Copying the same id again is refused because the target now holds it. The label 1-1 is
        // the range of positions in the id list, not a level number: the single id is Saga_0003.
        game.Expect("[LevelServer] Copy Levels 1-1 - Failure:");
        game.Expect("Request failed: POST " + LevelServer.Address + "/level/copy/bulk");
        var refused = (RequestPackage)game.Finish(source.CopyLevels("Main", sandbox.ID, ["Saga_0003"]));
        Assert.Equal((false, false), (refused.Success, refused.HasAnySuccess));
        Assert.Equal("Levels 1-1: Level Saga_0003 already exists in group Sand & box?\n", LevelToolkitSource.GetErrorMessage(refused));
    }

    [Fact]
    public void ALongCopyGoesInBatchesOfFiveHundredAndARefusedBatchLetsTheNextGo()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var server = new LevelServer();
        // The user is fetched before the requests are counted, so that request does not add to the
        // three expected below.
        Assert.NotNull(game.Finish(server.GetUser()));
        // 1201 ids split into 500, 500 and 201, hence three requests and a last label of
        // 1001-1201. The Ghost ids are refused in each batch, and a refusal by the service does
        // not stop the following one.
        var ids = Enumerable.Range(1, 1201).Select(number => $"Ghost_{number}").ToList();
        game.Expect("[LevelServer] Copy Levels ");
        game.Expect("Request failed: POST " + LevelServer.Address + "/level/copy/bulk");
        var before = game.Server.Requests.Count;

        var copy = game.Finish(server.CopyLevels("Main", "hidden_saga_stores_qq_5093", ids));
        Assert.Equal(3, game.Server.Requests.Count - before);
        Assert.Equal((false, false), (copy.Success, copy.HasAnySuccess));
        // The error text holds one line per failed batch; cutting at the first colon leaves only
        // the range label.
        Assert.Equal(["Levels 1-500", "Levels 501-1000", "Levels 1001-1201"],
            copy.ErrorData!.Error!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(':')[0]));
    }

    /// <summary>
    /// An empty path stands for LoadMetadata, the other for CreateGroup. An empty object is a
    /// failure for the first, which needs data, but a success for the second; an empty body fails
    /// even there. A blank error text, as in the 500 row, counts as none, so the HTTP status line
    /// is shown instead of it. A null expected error means success.
    /// </summary>
    [Theory]
    [InlineData("", 200, "{}", "Server returned empty metadata")]
    [InlineData("", 200, "{\"data\": null}", "Server returned empty metadata")]
    [InlineData("/group/create", 200, "{}", null)]
    [InlineData("/group/create", 200, "", "Server returned empty metadata")]
    [InlineData("", 500, "{\"error\": \"  \"}", "HTTP/1.1 500 ")]
    [InlineData("/group/create", 409, "{\"error\": \"Group Main already exists\"}", "Group Main already exists")]
    public void RepliesBecomePackagesWithTheServicesErrorElseTheTransports(string path, int status, string body, string? error)
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var server = new LevelServer();
        // The user is fetched first, while the service still answers normally; the fault is set
        // only afterwards, for the call under test.
        Assert.NotNull(game.Finish(server.GetUser()));
        game.Server.Faults.Set(new Fault.Answer(status, body), LevelService.BasePath + path);
        game.Expect("[LevelServer] ");
        game.Expect("Request failed: ");

        var package = game.Finish(path.Length == 0 ? server.LoadMetadata() : server.CreateGroup("Main"));
        Assert.Equal(error is null, package.Success);
        if (error is null)
            Assert.Null(Assert.IsType<Metadata>(package.Metadata).Data);
        else
            Assert.StartsWith(error, LevelToolkitSource.GetErrorMessage(package), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnreachableServiceEndsABatchedCopyAndAnOddlyCasedRoleMayDoNothing()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var server = new LevelServer();
        Assert.NotNull(game.Finish(server.GetUser()));
        // The 1001 ids would need three batches of 500, 500 and 1. Unlike a refusal, a service
        // that cannot be reached ends the copy after the first.
        game.Server.Faults.Set(Fault.Down, LevelService.BasePath + "/level/copy/bulk");
        game.Expect("[LevelServer] ");
        game.Expect("Request failed: ");
        var copy = game.Finish(server.CopyLevels("Main", "hidden_saga_stores_qq_5093", [.. Enumerable.Range(1, 1001).Select(number => $"L{number}")]));
        // One line: the batches after the unreachable one were never sent.
        Assert.StartsWith("Levels 1-500: ", copy.ErrorData!.Error, StringComparison.Ordinal);
        Assert.Single(copy.ErrorData.Error!.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        game.Server.Faults.Clear();
        // Role names are compared with their case: "qa" may not even read, while "QA" in the next
        // test can load the metadata. A new client is made after the change so that it asks for
        // its role afresh.
        game.Server.Get<LevelService>().Role = "qa";
        var reader = new LevelServer();
        Assert.Equal("No Access", LevelToolkitSource.GetErrorMessage(game.Finish(reader.LoadMetadata())));
        // The same refusal takes the other form here: Load throws, and puts the group and level in
        // front of the reason.
        var load = Assert.Throws<InvalidOperationException>(() => game.Finish(reader.Load("Main", "Saga_0001")));
        Assert.Equal("Load Level Main:Saga_0001 failed: No Access", load.Message);
    }

    [Fact]
    public void AReaderIsRefusedEveryWriteBeforeAnythingIsSent()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Server.Get<LevelService>().Role = "QA";
        var server = new LevelServer();
        // Reading works for this role. The call also comes before the count is taken, so whatever
        // it sends is not mistaken for the save.
        Assert.True(game.Finish(server.LoadMetadata()).Success);

        game.Expect("[LevelServer] save Level - Failure: No Access");
        var before = game.Server.Requests.Count;
        var save = game.Finish(server.Save("Main", "Saga_0001", new LevelToolkit()));
        Assert.Equal("No Access", LevelToolkitSource.GetErrorMessage(save));
        // An unchanged count proves that the refusal was made in the client, without asking the
        // server.
        Assert.Equal(before, game.Server.Requests.Count);

        game.Expect("[LevelServer] Delete Levels - Failure: No levels selected");
        // An empty id list is refused with its own message, even by a client that has made no
        // earlier call.
        Assert.Equal("No levels selected", LevelToolkitSource.GetErrorMessage(game.Finish(new LevelServer().DeleteLevels("Main", []))));
        // A null package has no error to show, so a general text is returned.
        Assert.Equal("Request failed", LevelToolkitSource.GetErrorMessage(null));
    }

    [Fact]
    public void OnlyTheDevelopersBuildIsTheDesignerAndALevelThatNamesAnotherClassIsNotMade()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        Assert.Equal(LevelServer.LD_ROLE, game.Finish(new LevelServer().GetUser())!.Role);

        // A client without the designer's key, as any other program on the machine, is a guest.
        var key = Gemlace.Platform.LocalServer.DesignerKey;
        // The key is static and shared by every client in the process, so it is kept in a local
        // and put back once the guest check is done.
        Gemlace.Platform.LocalServer.DesignerKey = null;
        Assert.Equal(LevelServer.GUEST_ROLE, game.Finish(new LevelServer().GetUser())!.Role);
        Gemlace.Platform.LocalServer.DesignerKey = key;

        // The reply is a normal 200, but its type tag names a class that is not level data. The
        // load must fail; the class name appears in the log, while the exception carries only a
        // general text.
        game.Server.Faults.Set(new Fault.Answer(200, """{"data":{"$type":"Core.Links.LinkOpener, Gemlace.Game"}}"""), LevelService.BasePath + "/level");
        game.Expect("[LevelServer] ");
        game.Expect("Core.Links.LinkOpener");
        var load = Assert.Throws<InvalidOperationException>(() => game.Finish(new LevelServer().Load("Main", "Saga_0001")));
        Assert.Equal("Load Level Main:Saga_0001 failed: invalid server response", load.Message);
    }
}
