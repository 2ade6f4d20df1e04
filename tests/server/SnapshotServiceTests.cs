/*
 * Checks over HTTP who may list, load, replace and delete stored profile snapshots, and how many
 * and how large they may be. The constructor registers a key each for Ann and Bob, and the tests
 * sign calls with one key while naming a player in the query, so key and name can be made to
 * disagree. Save and Body build the uploads, and the answers are judged by status and by what a
 * later list still shows.
 */
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class SnapshotServiceTests : IDisposable
{
    private const string Base = "/snapshots/api/v2/prefabs";

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with an empty server; the checks
    /// for an empty list rely on that.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly string _ann;
    private readonly string _bob;

    public SnapshotServiceTests()
    {
        // The two keys must differ, or Bob's signature would pass for Ann's; Register repeats one
        // digit 64 times, by default 'a'.
        _ann = _server.Register("ann");
        _bob = _server.Register("bob", 'b');
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ASnapshotIsReadOnlyBySignedPlayersAndChangedOnlyByThePlayerWhoseDeviceSavedIt()
    {
        var saved = Save(_ann, "ann", "mine");
        Assert.Equal(200, saved.Status);
        var id = JsonNode.Parse(saved.Text)!["id"]!.GetValue<string>();

        (string Name, (int Status, string Text) Answer)[] refused =
        [
            ("an unsigned list", _server.Send("GET", $"{Base}?userID=ann")),
            ("an unsigned load", _server.Send("GET", $"{Base}/{id}/data?userID=ann")),
            ("an unsigned save", _server.Send("POST", $"{Base}?userID=ann", TestServer.Json(Body("x")))),
            ("an unsigned delete", _server.Send("DELETE", $"{Base}/{id}?userID=ann")),
            ("another's list in ann's name", _server.SignedWith(_bob, "GET", $"{Base}?userID=ann")),
            ("another's load in ann's name", _server.SignedWith(_bob, "GET", $"{Base}/{id}/data?userID=ann")),
        ];
        // The name goes into the message because the status alone would not tell which of the
        // calls got through.
        Assert.All(refused, answer => Assert.True(answer.Answer.Status == 403, $"{answer.Name}: {answer.Answer.Status}"));
        // Without a userID there is no player to check a signature against, so the call is
        // malformed (400) rather than forbidden (403).
        Assert.Equal(400, _server.Send("GET", Base).Status);

        // Bob, signing as himself, may carry Ann's onto his device, but neither replace nor delete it.
        Assert.Equal("mine", Assert.Single(JsonNode.Parse(_server.SignedWith(_bob, "GET", $"{Base}?userID=bob").Text)!.AsArray())!["name"]!.GetValue<string>());
        Assert.Equal("""{"UserID":"ann"}""", _server.SignedWith(_bob, "GET", $"{Base}/{id}/data?userID=bob").Text);
        Assert.Equal(403, _server.SignedWith(_bob, "POST", $"{Base}/{id}?userID=bob", Body("theirs")).Status);
        Assert.Equal(403, _server.SignedWith(_bob, "DELETE", $"{Base}/{id}?userID=bob").Status);
        Assert.Equal(404, _server.SignedWith(_bob, "GET", $"{Base}/nope/data?userID=bob").Status);

        // The environment matches the one that Body writes into each upload.
        var listed = JsonNode.Parse(_server.SignedWith(_ann, "GET", $"{Base}?userID=ann&environment=QA").Text)!.AsArray();
        Assert.Equal("mine", Assert.Single(listed)!["name"]!.GetValue<string>());
        Assert.Equal("""{"UserID":"ann"}""", _server.SignedWith(_ann, "GET", $"{Base}/{id}/data?userID=ann").Text);
        Assert.Equal(200, _server.SignedWith(_ann, "DELETE", $"{Base}/{id}?userID=ann").Status);
        Assert.Equal("[]", _server.SignedWith(_ann, "GET", $"{Base}?userID=ann").Text);
    }

    [Fact]
    public void APlayerKeepsABoundedNumberOfSnapshotsOfABoundedSize()
    {
        // The padding alone is as long as the limit, so the 25 characters of JSON around it put
        // the profile just over.
        var large = "{\"UserID\":\"ann\",\"Pad\":\"" + new string('x', SnapshotService.LargestProfile) + "\"}";
        Assert.Equal(413, Save(_ann, "ann", "large", large).Status);

        // Every save up to the bound must succeed, which also shows that the refused large one
        // took up no place.
        for (var count = 0; count < SnapshotService.MostPerPlayer; count++)
            Assert.Equal(200, Save(_ann, "ann", $"s{count}").Status);
        Assert.Equal(409, Save(_ann, "ann", "one too many").Status);

        // The bound is the player's: another's snapshots are not held up by it.
        Assert.Equal(200, Save(_bob, "bob", "bob's").Status);
        // The list spans players, so Ann sees her own snapshots and Bob's one.
        Assert.Equal(SnapshotService.MostPerPlayer + 1, JsonNode.Parse(_server.SignedWith(_ann, "GET", $"{Base}?userID=ann").Text)!.AsArray().Count);

        // Together they are bounded too, however few.
        var near = "{\"Pad\":\"" + new string('y', SnapshotService.LargestProfile - 20) + "\"}";
        // Each profile is 10 characters below the single limit. With a total of 10 profiles'
        // worth, for example, 11 are sent and the last cannot fit. The one before it goes
        // unchecked, since Bob's earlier small snapshot also takes room.
        var saves = Enumerable.Range(0, SnapshotService.LargestPerPlayer / SnapshotService.LargestProfile + 1)
            .Select(index => Save(_bob, "bob", $"big{index}", near).Status).ToList();
        Assert.Equal(409, saves[^1]);
        Assert.All(saves[..^2], status => Assert.Equal(200, status));
    }

    [Theory]
    [InlineData("""{"name":"a\u0007","version":"1","environment":"QA","data":"e30="}""")]
    [InlineData("""{"name":"a","version":"1","environment":"QA","data":"e30=","tags":[1]}""")]
    [InlineData("""{"name":"a","version":"1","environment":"QA","data":"W10="}""")]
    [InlineData("""{"name":"a","version":"1","environment":"QA","data":"not base64"}""")]
    [InlineData("""{"name":"a","version":1,"environment":"QA","data":"e30="}""")]
    public void ASnapshotThatIsNoProfileOrHoldsAnUntypableNameIsRefused(string body)
    {
        var refused = _server.SignedWith(_ann, "POST", $"{Base}?userID=ann", body);
        Assert.Equal(400, refused.Status);
        // A refusal must leave nothing stored, and the empty error list below shows that bad input
        // is answered, not thrown as an unhandled exception.
        Assert.Equal("[]", _server.SignedWith(_ann, "GET", $"{Base}?userID=ann").Text);
        Assert.Empty(_server.Errors);
    }

    /// <summary>
    /// The key signs and the owner is only named in the query. The default profile says "ann"
    /// whoever saves it.
    /// </summary>
    private (int Status, string Text) Save(string key, string owner, string name, string profile = """{"UserID":"ann"}""") =>
        _server.SignedWith(key, "POST", $"{Base}?userID={owner}", Body(name, profile));

    /// <summary>
    /// The name is pasted into the JSON unescaped, so it must hold no quote or backslash.
    /// </summary>
    private static string Body(string name, string profile = """{"UserID":"ann"}""") =>
        $$"""{"name":"{{name}}","version":"1.0","environment":"QA","data":"{{ProfileText.Encode(profile)}}","tags":[]}""";
}
