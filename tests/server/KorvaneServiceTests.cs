/*
 * Checks the campaign, parameter and cohort service from outside: a test writes JSON files into
 * its own test server, may move that server's clock, then sends requests and compares the replies.
 * xUnit builds a new instance of the class for each test case, so files, clock and stored players
 * never carry over from one to the next. Files and clock have to be set before the request that
 * depends on them. Two tests look past the replies, one at the stored player and one at the
 * schedule that comes with the server.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class KorvaneServiceTests : IDisposable
{
    /// <summary>
    /// Listing opens one day before the start and closes one day after the three days of play: from
    /// 5 March 00:00 up to, but not including, 10 March 00:00. The same span comes round every
    /// seven days.
    /// </summary>
    private const string WeekendEvent = """
        // Announced on Thursday, played from Friday to Sunday, collected on Monday.
        { "type": "plinko", "bundleId": "main", "start": "2026-03-06T00:00:00Z",
          "days": 3, "everyDays": 7, "daysBefore": 1, "daysAfter": 1 }
        """;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The first four rows stand on both sides of the two edges, one second apart. The runs of 2031
    /// and 2019 lie 261 weeks after and 365 weeks before the start, so the cycle has to reach both
    /// ways from it. The id carries the start of the run, not the moment asked about.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T23:59:59Z", "")]
    [InlineData("2026-03-05T00:00:00Z", "weekend_202603060000")]
    [InlineData("2026-03-09T23:59:59Z", "weekend_202603060000")]
    [InlineData("2026-03-10T00:00:00Z", "")]
    [InlineData("2031-03-08T12:00:00Z", "weekend_203103070000")]
    [InlineData("2019-03-09T12:00:00Z", "weekend_201903080000")]
    public void ARecurringEventIsListedOnlyWhileItRunsUnderAFreshId(string now, string ids)
    {
        _server.Write("loadable/games/weekend.json", WeekendEvent);
        _server.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);

        Assert.Equal(ids, Ids(_server.Manifest()["campaigns"]));
    }

    [Fact]
    public void TheClientsClockCountsOnlyWhenItAsksAndOnlyOnTheDeveloperBuildsServer()
    {
        using var developers = new TestServer(forDeveloperBuild: true);
        // Left open after its last colon so that each call can append "true" or "false". Three
        // days past the server's clock falls inside the listing span while the clock itself lies
        // before it, so an empty or a filled list tells whose time was used.
        var saturday = $""", "timestamp": {_server.Now.AddDays(3).ToUnixTimeSeconds()}, "useClientTimeAsServer": """;
        var farOff = $""", "timestamp": {new DateTimeOffset(2999, 12, 28, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds()}, "useClientTimeAsServer": "true" """;
        foreach (var server in new[] { _server, developers })
            server.Write("loadable/weekend.json", WeekendEvent);

        Assert.Equal("", Ids(developers.Manifest(saturday + "\"false\"")["campaigns"]));
        Assert.Equal("weekend_202603060000", Ids(developers.Manifest(saturday + "\"true\"")["campaigns"]));
        Assert.Equal("weekend_299912270000", Ids(developers.Manifest(farOff)["campaigns"]));

        // Any other server answers for its own clock, and refuses a call that asks for the game's.
        Assert.Equal("", Ids(_server.Manifest(saturday + "\"false\"")["campaigns"]));
        // Each path is tried, since a check made in one handler alone would leave the others
        // answering for the caller's time.
        foreach (var path in new[] { "/manifest", "/inspect", "/abtest/collect", "/abtest/inspect", "/acknowledge" })
        {
            var (status, text) = _server.Korvane(path, farOff);
            Assert.Equal((400, true), (status, text.Contains("useClientTimeAsServer", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void APermanentCampaignIsServedFromTheCdnUntilAcknowledged()
    {
        _server.Write("extended/pack.json", """{ "type": "Pack", "bundleId": "one" }""");
        _server.Write("cdn/ExtendedContent/Pack/one/catalog.json", "the catalogue");

        var manifest = _server.Manifest();
        var campaign = manifest["extendedCampaigns"]![0]!;
        Assert.Equal("permanent", (string?)campaign["distribution"]!["type"]);
        // A permanent campaign still carries an end in Unix seconds; it only has to lie more than
        // fifty years ahead.
        Assert.True((long)campaign["distribution"]!["mainPhaseTill"]! > _server.Now.AddYears(50).ToUnixTimeSeconds());
        // Base and relative URL are joined with nothing between them, so together they must
        // already supply the slash.
        var catalog = new Uri($"{manifest["cdnList"]![0]}{campaign["relativeUrl"]}");
        Assert.Equal((200, "the catalogue"), _server.Send("GET", catalog.AbsolutePath));

        _server.Korvane("/acknowledge", """, "campaign": "pack" """);
        // The restart demands that the acknowledgement outlive the running server; the cleanup
        // then has to erase it for the campaign to return.
        _server.Restart();
        Assert.Equal("", Ids(_server.Manifest()["extendedCampaigns"]));

        _server.Korvane("/cleanup");
        Assert.Equal("pack", Ids(_server.Manifest()["extendedCampaigns"]));
    }

    [Fact]
    public void ParametersFollowTheAudienceAndTheEnforcedCohort()
    {
        _server.Write("tests/AB_Price.json", """{ "cohort": "A" }""");
        // The file without an audience sorts last by name. If the last name simply won, it would
        // override b.json and c.json and the price would stay at 1.
        _server.Write("parameters/z.json", """{ "values": { "Price": 1 } }""");
        _server.Write("parameters/b.json", """{ "audience": { "cohorts": { "AB_Price": "B" } }, "values": { "Price": 2 } }""");
        _server.Write("parameters/c.json", """{ "audience": { "parameters": { "is_incent": true } }, "values": { "Price": 3 } }""");

        Assert.Equal(1, Price());
        Assert.Equal(3, Price(""", "parameters": { "is_incent": true }"""));
        // Cohort Z appears in no file. B is taken although the test's own file names only A, since
        // b.json's audience mentions it. Once B is enforced b.json matches and gives 2; the
        // cleanup returns the player to A, and so to 1.
        Assert.Equal(404, _server.Korvane("/abtest/enforce", """, "ab_test": "AB_Price", "cohort": "Z" """).Status);
        _server.Korvane("/abtest/enforce", """, "ab_test": "AB_Price", "cohort": "B" """);
        Assert.Equal(2, Price());
        _server.Korvane("/abtest/cleanup");
        Assert.Equal(1, Price());

        int Price(string fields = "") => (int)_server.Manifest(fields)["parameters"]!["Price"]!;
    }

    [Fact]
    public void OnlyTheDeviceThatHoldsThePlayerAsksOrChangesWhatTheyHaveSeenAndTheirCohorts()
    {
        _server.Write("tests/AB_Price.json", """{ "cohort": "A", "cohorts": ["A", "B"] }""");
        _server.Write("extended/pack.json", """{ "type": "Pack", "bundleId": "one" }""");
        // One accepted acknowledgement gives the refused calls something to spoil: a cleanup that
        // slipped through would empty the list, and acknowledging "other" would lengthen it.
        _server.Korvane("/acknowledge", """, "campaign": "pack" """);
        var eve = _server.Register("eve", 'e');

        // Unsigned, or signed with another player's key, each call about the player is refused and changes nothing.
        foreach (var (path, fields) in new[] { ("/manifest", ""), ("/acknowledge", """, "campaign": "other" """), ("/cleanup", ""),
                     ("/abtest/acknowledge", """, "ab_test": "AB_Price" """), ("/abtest/cleanup", ""), ("/abtest/collect", ""),
                     ("/abtest/enforce", """, "ab_test": "AB_Price", "cohort": "B" """), ("/inspect", ""), ("/abtest/inspect", "") })
        {
            var address = $"/korvane{path}?environment=production";
            var body = $$"""{ "user_id": "ann" {{fields}} }""";
            // Eve's key signs exactly the method, path, query and body that are sent, so the one
            // thing wrong is that the body speaks for ann.
            var forged = _server.SignatureOf(eve, "POST", $"/korvane{path}", [("environment", "production")], body);
            Assert.Equal(403, _server.Send("POST", address, TestServer.Json(body)).Status);
            Assert.Equal(403, _server.Send("POST", address, TestServer.Json(body), forged).Status);
        }

        var player = _server.Server.Get<KorvaneService>().Player("ann");
        Assert.Equal(["pack"], player.AcknowledgedCampaigns);
        Assert.Empty(player.AcknowledgedTests);
        Assert.Empty(player.EnforcedCohorts);
        Assert.Equal(200, _server.Send("GET", "/korvane/environments").Status);

        // An id that no device holds yet is answered, as at a first start while the cloud save cannot be reached.
        Assert.Equal(200, _server.Send("POST", "/korvane/manifest?environment=production", TestServer.Json("""{ "user_id": "new" }""")).Status);
    }

    [Fact]
    public void AMisspeltFileIsReportedAndCostsOnlyItself()
    {
        // The misspelt property is the only difference in kind from the good file, so an unknown
        // name has to count as an error and not be skipped.
        _server.Write("extended/bad.json", """{ "type": "Pack", "bundleId": "one", "verison": 2 }""");
        _server.Write("extended/good.json", """{ "type": "Pack", "bundleId": "two" }""");

        Assert.Equal("good", Ids(_server.Manifest()["extendedCampaigns"]));
        Assert.Contains("bad.json", Assert.Single(_server.Errors).Message);
    }

    [Fact]
    public void TheShippedScheduleReadsAndPutsPlayersIntoMoveStars()
    {
        var errors = new List<Exception>();
        var schedule = new Schedule(new ServerOptions { OnError = errors.Add });

        var manifest = ManifestComposer.Compose(schedule, _ => 0, new KorvanePlayer(), null, _server.Now.ToUnixTimeSeconds());

        Assert.Empty(errors);
        Assert.Contains(manifest.Abtests, test => test is { Id: "AB_MetaStarProgression", Cohort: "B", Status: ScheduleStatus.ACTIVE });
        // Ids have to differ across both lists together, because an acknowledgement names its
        // campaign by id alone.
        Assert.Distinct(manifest.Campaigns.Concat(manifest.ExtendedCampaigns).Select(campaign => campaign.Id));
    }

    /// <summary>
    /// Joins the ids in list order. An empty list gives "", while a missing one throws and fails
    /// the test, so the two cannot be mistaken for each other.
    /// </summary>
    private static string Ids(JsonNode? list) => string.Join(' ', list!.AsArray().Select(entry => entry!["id"]));
}
