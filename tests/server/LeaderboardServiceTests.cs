/*
 * Checks the tournament leaderboards through requests: joining groups, storing scores, seating
 * house players beside members, ranking, and refusing bodies or signatures that do not fit. Each
 * test case gets a new server holding one weekly tournament. Call sends a body made by Body and
 * insists on status 200, so tests of refusals go to the server's own methods and read the status
 * themselves. A board depends on stored memberships, on the clock and on HousePlayers, so the
 * order of joins and clock changes matters within a test. Where a rule has to hold for many ids,
 * house players are computed directly, without a request.
 */
using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class LeaderboardServiceTests : IDisposable
{
    /// <summary>
    /// The file's name followed by the start of the run, Monday 2 March 2026 at 00:00. A run lasts
    /// seven days, so the next one begins on 9 March.
    /// </summary>
    private const string Tournament = "leagues_202603020000";

    private readonly TestServer _server = new();

    /// <summary>
    /// Runs before the body of each test. The file sets no daysAfter or maxScore, so a test that
    /// does not rewrite it works with the defaults for both.
    /// </summary>
    public LeaderboardServiceTests() =>
        _server.Write("loadable/leagues.json", """{ "type": "TournamentLeagues", "bundleId": "leagues", "days": 7, "everyDays": 7 }""");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void APlayerJoinsOneGroupAndGetsItBackWhateverIdItAsksFor()
    {
        var joined = Call("/insert", "ann");
        var id = (string)joined["id"]!;
        Assert.Equal(0, (int)joined["data"]!["board"]!["ann"]!);
        Assert.NotNull(joined["users"]!["ann"]);
        Assert.NotNull(joined["userAttributes"]!["ann"]!["user_global_place"]);

        Assert.Equal(id, (string)Call("/insert", "ann")["id"]!);
        Assert.Equal(id, (string)Call("/select/unknown", "ann")["id"]!);
        Assert.Equal(id, (string)Call("/update/unknown", "ann")["id"]!);

        // A removed membership is answered with a join, never with an error.
        _server.As("ann", "POST", "/leaderboard/leaderboard/remove", """{ "userId": "ann", "environment": "production" }""");
        // The list has to be empty here, or the select below would show only that the old
        // membership was found again. The single group at the end then proves that the select
        // joined ann once.
        Assert.Empty(_server.Server.Get<LeaderboardService>().GroupsOf("ann"));
        Assert.NotNull(Call($"/select/{id}", "ann")["data"]!["board"]!["ann"]);
        Assert.Single(_server.Server.Get<LeaderboardService>().GroupsOf("ann"));
    }

    [Fact]
    public void UpdatesStoreScoresAndGroupsFillUpToThirtyByLeague()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        // The two numbers go to different places: "board" to the group's table, "global" to the
        // player's own attributes.
        var updated = Call($"/update/{id}", "ann", data: """{ "board": 120, "global": 120 }""");
        Assert.Equal(120, (int)updated["data"]!["board"]!["ann"]!);
        Assert.Equal(120, (int)updated["userAttributes"]!["ann"]!["user_global_score"]!);

        // Ann and these 29 make thirty, so the next player has to land in another group. The count
        // at the end is exactly thirty, which leaves no room for a house player on a full board.
        for (var i = 0; i < 29; i++)
            Assert.Equal(id, (string)Call("/insert", $"p{i}")["id"]!);
        Assert.NotEqual(id, (string)Call("/insert", "late")["id"]!);
        Assert.NotEqual(id, (string)Call("/insert", "climber", league: 2)["id"]!);
        Assert.Equal(30, ((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!).Count);
    }

    [Fact]
    public void ALeaguesBoardSeatsHousePlayersWhoClimbThroughTheWeekAndHigherLeaguesScoreMore()
    {
        // The clock is put at the first instant of the run, where no house player can have scored
        // yet. The board then holds ann and a full set of house players, each at zero.
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        var start = (JsonObject)Call("/insert", "ann")["data"]!["board"]!;
        Assert.Equal(1 + LeaderboardService.HouseSeats, start.Count);
        Assert.All(start, pair => Assert.Equal(0, (int)pair.Value!));

        // Two days on, a player who joins meets rivals who have scored, and the same ones at every read.
        _server.Now = new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero);
        // Ann is a member already, so this insert returns the group made at the start, with the
        // scores that its house players have reached by now.
        var id = (string)Call("/insert", "ann")["id"]!;
        var board = (JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!;
        var rivals = board.Where(pair => pair.Key != "ann").Select(pair => (int)pair.Value!).ToList();
        // More than ten different values rules out rivals who climb in step, and a minimum above
        // zero rules out one who has not begun.
        Assert.True(rivals.Distinct().Count() > 10 && rivals.Min() > 0, string.Join(", ", rivals));
        Assert.Equal(board.ToJsonString(), Call($"/select/{id}", "ann")["data"]!["board"]!.ToJsonString());
        // Each house id on the board needs its entry under "users", or a score would arrive with
        // no player to show beside it.
        Assert.All(board.Where(pair => pair.Key != "ann"), pair => Assert.NotNull(Call($"/select/{id}", "ann")["users"]![pair.Key]));

        // Two of the seven days had passed at the earlier reading, so an even climb would give 7 /
        // 2 = 3.5 times that sum by now. Asking for more than 3 leaves room for uneven play.
        _server.Now = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);
        var end = ((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!).Where(pair => pair.Key != "ann").Select(pair => (int)pair.Value!).ToList();
        Assert.True(end.Sum() > rivals.Sum() * 3, $"{end.Sum()} after {rivals.Sum()}");
        // A player of another league gets another group. Its house players alone are summed and
        // set against those of ann's group at the same moment, so the league is what separates the
        // two totals.
        var higher = ((JsonObject)Call("/insert", "climber", league: 3)["data"]!["board"]!).Where(pair => pair.Key != "climber").Sum(pair => (int)pair.Value!);
        Assert.True(higher > end.Sum(), $"{higher} in league 3, {end.Sum()} in league 1");

        // Members take the house's seats: a full group of thirty holds no house player.
        for (var i = 0; i < 29; i++)
            Call("/insert", $"p{i}");
        // The joins above happen at the very moment the seven days are up, and they still have to
        // count, since only stored members can push the last house player out.
        Assert.DoesNotContain(((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!), pair => pair.Key.StartsWith("house_", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullHouseBoardOutScoresAnyFullBoardOfTheLeagueBelowAndAMemberWhoTakesASeatMovesNoOtherHousePlayer()
    {
        // Groups are drawn afresh as players join, so the rule has to hold for every pair of ids, not on average.
        var random = new Random(52);
        // The fixed seed yields the same sequence of ids on each run, so a failure can be
        // repeated. An id is 32 lower-case hexadecimal digits.
        string Id() => string.Concat(Enumerable.Range(0, 32).Select(_ => "0123456789abcdef"[random.Next(16)]));
        // Adds up what a full set of house players is due at the end of the run, before ScoreAt
        // rounds each score down to whole wins.
        int Sum(string group, int league) => HousePlayers.OfGroup(group, league, LeaderboardService.HouseSeats).Sum(player => player.Final);
        // Leagues 1 to 4 are each set against the next one up, 300 pairs apiece, which makes 1200
        // comparisons. The inequality is strict, so equal totals fail too.
        for (var league = 1; league < 5; league++)
            for (var pair = 0; pair < 300; pair++)
            {
                string lower = Id(), higher = Id();
                Assert.True(Sum(higher, league + 1) > Sum(lower, league), $"{higher} in league {league + 1} under {lower} in league {league}");
            }

        var full = HousePlayers.OfGroup("2c1f0e5a9b7d4c3e8f6a1b2c3d4e5f60", 2, LeaderboardService.HouseSeats).ToList();
        var fewer = HousePlayers.OfGroup("2c1f0e5a9b7d4c3e8f6a1b2c3d4e5f60", 2, LeaderboardService.HouseSeats - 3).ToList();
        // Asking for three fewer players must cut the list at its end and leave the rest equal in
        // content and order. If the count influenced how players are drawn, each new member would
        // change the rivals whom the others have already seen.
        Assert.Equal(full.Take(fewer.Count), fewer);
    }

    [Fact]
    public void HousePlayersScoreWholeWinsAndClimbInSittingsSoThatAnHoursPlayMeetsSomeRivalsClimbing()
    {
        // What the board sends on a Wednesday: whole wins only.
        _server.Now = new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
        var id = (string)Call("/insert", "ann")["id"]!;
        var board = (JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!;
        Assert.All(board.Where(pair => pair.Key != "ann"), pair => Assert.Equal(0, (int)pair.Value! % HousePlayers.WinPoints));

        // An hour's play on that Wednesday, the board read every ten minutes: a few rivals climb, a win at a time, while
        // the others keep still.
        const double week = 7 * 24 * 60;
        // From here the players are computed for a fixed group id, so the number who climb does
        // not hang on the id that the insert above was given.
        var house = HousePlayers.OfGroup("2c1f0e5a9b7d4c3e8f6a1b2c3d4e5f60", 2, LeaderboardService.HouseSeats).ToList();
        // ScoreAt takes the time as a share of the run. Noon on Wednesday is 2.5 days, or 3600
        // minutes, after the start, and 3600 / 10080 is about 0.357. The seven steps add 0, 10 and
        // so on up to 60 minutes.
        var readings = Enumerable.Range(0, 7)
            .Select(step => house.ConvertAll(player => HousePlayers.ScoreAt(player.Id, player.Final, (2.5 * 24 * 60 + step * 10) / week)))
            .ToList();
        Assert.All(readings.SelectMany(reading => reading), score => Assert.Equal(0, score % HousePlayers.WinPoints));
        // Compares only the first reading with the last, so a rival counts once however many wins
        // they add. At least one has to climb, and at most half of the house, rounded down.
        var climbed = Enumerable.Range(0, house.Count).Count(i => readings[^1][i] > readings[0][i]);
        Assert.InRange(climbed, 1, house.Count / 2);

        // Over the week each climbs from nothing to its final score, never down.
        foreach (var (player, _, final) in house)
        {
            // Hours 0 to 168 give 169 readings with both ends included, so the first and the last
            // can be checked exactly.
            var scores = Enumerable.Range(0, 7 * 24 + 1).Select(hour => HousePlayers.ScoreAt(player, final, hour / (7.0 * 24))).ToList();
            Assert.Equal(0, scores[0]);
            // Integer division drops whatever does not fill a whole win, so a final score between
            // two multiples of WinPoints is reached only as far as the lower one.
            Assert.Equal(final / HousePlayers.WinPoints * HousePlayers.WinPoints, scores[^1]);
            // Sorting must change nothing. That allows level stretches, where a player rests
            // between sittings, but no fall.
            Assert.Equal(scores.Order(), scores);
        }
    }

    /// <summary>
    /// The ids differ in shape: a tournament run, a group id of 32 digits and a very short text.
    /// Each goes through both ways of building a board, since the two may draw a different number
    /// of players and so run into repeated names differently.
    /// </summary>
    [Theory]
    [InlineData("leagues_202603020000", 1)]
    [InlineData("2c1f0e5a9b7d4c3e8f6a1b2c3d4e5f60", 3)]
    [InlineData("e2a7", 5)]
    public void NoTwoHousePlayersOfOneBoardShareAName(string id, int league)
    {
        foreach (var board in new[] { HousePlayers.Of(id), HousePlayers.OfGroup(id, league, LeaderboardService.HouseSeats) })
        {
            var names = board.Select(player => player.User.Nickname).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }

    [Fact]
    public void HousePlayersClimbWithTheRunAndThePreviousRunGivesItsPodium()
    {
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        var start = Call("/insert", "ann");
        Assert.All(((JsonObject)start["data"]!["global"]!).Where(pair => pair.Key != "ann"), pair => Assert.Equal(0, (int)pair.Value!));

        // Midnight on 9 March is both the end of this run and the start of the next, so one clock
        // setting serves the final standings and the podium taken from them.
        _server.Now = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);
        var end = Call("/insert", "ann");
        var global = (JsonObject)end["data"]!["global"]!;
        Assert.Equal(100, global.Count);
        Assert.True(global.Select(pair => (int)pair.Value!).Max() > 100);

        // House players are the same at every read.
        Assert.Equal(global.ToJsonString(), Call("/insert", "ann")["data"]!["global"]!.ToJsonString());

        var next = Call("/insert", "ann", tournament: "leagues_202603090000");
        var podium = (JsonObject)next["data"]!["global_previous"]!;
        Assert.Equal(3, podium.Count);
        // JsonObject keeps its properties in order, so the first three keys of the finished run
        // are its leaders. The next run has to name the same three in the same order.
        Assert.Equal(global.Take(3).Select(pair => pair.Key), podium.Select(pair => pair.Key));
    }

    [Fact]
    public void ClientTimeIsUsedOnlyWhenAskedAndOnlyOnTheDeveloperBuildsServer()
    {
        using var developers = new TestServer(forDeveloperBuild: true);
        // The constructor wrote the schedule only to _server, so the second server needs a copy of
        // its own. Both clocks go to the start of the run, when house scores are zero and ann
        // sends none, so a global maximum above zero can come only from the later time in the
        // body.
        foreach (var server in new[] { _server, developers })
        {
            server.Write("loadable/leagues.json", """{ "type": "TournamentLeagues", "bundleId": "leagues", "days": 7, "everyDays": 7 }""");
            server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        }

        var late = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var told = developers.As("ann", "POST", "/leaderboard/leaderboard/insert", Body("ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "true" """));
        var ignored = developers.As("ann", "POST", "/leaderboard/leaderboard/insert", Body("ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "false" """));
        Assert.True(((JsonObject)JsonNode.Parse(told.Text)!["data"]!["global"]!).Select(pair => (int)pair.Value!).Max() > 0);
        Assert.Equal(0, ((JsonObject)JsonNode.Parse(ignored.Text)!["data"]!["global"]!).Select(pair => (int)pair.Value!).Max());

        // Any other server refuses to take the game's clock, and stores nothing for the call.
        var refused = _server.As("ann", "POST", "/leaderboard/leaderboard/insert", Body("ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "true" """));
        Assert.Equal((400, true), (refused.Status, refused.Text.Contains("useClientTimeAsServer", StringComparison.Ordinal)));
        Assert.Empty(_server.Server.Get<LeaderboardService>().GroupsOf("ann"));
        // With "false" the same late time is accepted but ignored, so the house players still
        // stand at zero.
        Assert.Equal(0, ((JsonObject)Call("/insert", "ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "false" """)["data"]!["global"]!)
            .Select(pair => (int)pair.Value!).Max());
    }

    public static readonly TheoryData<string, string, string> Outsiders = new()
    {
        // What no run can earn.
        { "a score below nothing", Body("ann", """{ "board": -5 }"""), "\"board\"" },
        { "the lowest score", Body("ann", """{ "board": -2147483648 }"""), "\"board\"" },
        { "the highest score", Body("ann", """{ "global": 2147483647 }"""), "\"global\"" },
        { "a score past the cap", Body("ann", """{ "board": 100001 }"""), "\"board\"" },
        { "a score past the largest number", Body("ann", """{ "board": 2147483648 }"""), "\"data.board\"" },
        { "too many boards", Body("ann", "{" + string.Join(',', Enumerable.Range(0, 17).Select(i => $"\"b{i}\": 1")) + "}"), "\"data\"" },

        // What the game never lets a player type.
        { "a long nickname", Body("ann", nickname: new string('n', 16)), "\"user.nickname\"" },
        { "a nickname of 200 kB", Body("ann", nickname: new string('n', 200_000)), "\"user.nickname\"" },
        { "a control character", Body("ann", nickname: "ann\\u0007"), "\"user.nickname\"" },
        { "a long avatar", Body("ann", avatar: new string('a', 129)), "\"user.avatar\"" },

        // Tournaments that the schedule does not run.
        { "a made-up tournament", Body("ann", tournament: "cup_202603020000"), "\"tournament\"" },
        { "a run off the week", Body("ann", tournament: "leagues_202603030000"), "\"tournament\"" },
        { "a run at the start of the calendar", Body("ann", tournament: "leagues_000101010000"), "\"tournament\"" },
        { "a run not announced yet", Body("ann", tournament: "leagues_202603160000"), "\"tournament\"" },
        { "the campaign without its run", Body("ann", tournament: "leagues"), "\"tournament\"" },

        // Ids that could split a member's key another way.
        { "the separator in the tournament", Body("ann", tournament: Tournament + "|ann"), "\"tournament\"" },
        { "the separator in the user", Body("ann|x"), "\"user.id\"" },
        { "the separator in the environment", Body("ann", environment: "production|x"), "\"environment\"" },
        { "an empty environment", Body("ann", environment: ""), "\"environment\"" },
        { "an environment that the game cannot choose", Body("ann", environment: "probe7"), "\"environment\"" },
    };

    [Theory]
    [MemberData(nameof(Outsiders))]
    public void WhatTheGameNeverSendsIsRefusedWith400AndStoresNothing(string what, string body, string reason)
    {
        // Ann joins and scores first, so that there is a stored board which a bad call could
        // damage.
        var id = (string)Call("/insert", "ann")["id"]!;
        Call($"/update/{id}", "ann", data: """{ "board": 50, "global": 50 }""");
        var user = (string)JsonNode.Parse(body)!["user"]!["id"]!;
        // Some rows speak for ann, who already has a group, and one for "ann|x", who has none. The
        // count is therefore compared with its earlier value, not with a fixed number.
        var before = _server.Server.Get<LeaderboardService>().GroupsOf(user).Count;

        foreach (var path in new[] { "/insert", $"/select/{id}", $"/update/{id}" })
        {
            var (status, text) = _server.As(user, "POST", "/leaderboard/leaderboard" + path, body);
            // The failure message takes at most 200 characters of the reply, because one row sends
            // a nickname of 200,000 characters that a reply might repeat.
            Assert.True(status == 400 && text.Contains(reason, StringComparison.Ordinal), $"{what} at {path}: {status} {text[..Math.Min(200, text.Length)]}");
            // The program's own namespace in the reply would mean that a type name or a stack
            // trace had reached the caller.
            Assert.DoesNotContain("Gemlace", text, StringComparison.Ordinal);
        }

        // A body that is refused is the caller's mistake, so it must not show up among the
        // server's own errors.
        Assert.Empty(_server.Errors);
        Assert.Equal(before, _server.Server.Get<LeaderboardService>().GroupsOf(user).Count);
        var board = Call($"/select/{id}", "ann");
        Assert.Equal(50, (int)board["data"]!["board"]!["ann"]!);
        Assert.Equal("ann", (string)board["users"]!["ann"]!["nickname"]!);
    }

    [Fact]
    public void WhatTheGameDoesSendIsTaken()
    {
        // Replaces the constructor's file in order to set maxScore, which makes 3000 the highest
        // score taken and 3001 the first one refused.
        _server.Write("loadable/leagues.json", """{ "type": "TournamentLeagues", "bundleId": "leagues", "days": 7, "everyDays": 7, "daysAfter": 14, "maxScore": 3000 }""");
        var id = (string)Call("/insert", "ann")["id"]!;

        // The most a run earns; a nickname as long as the game lets a player type it; a run in its days after.
        Assert.Equal(3000, (int)Call($"/update/{id}", "ann", data: """{ "board": 3000, "global": 0 }""")["data"]!["board"]!["ann"]!);
        Assert.Equal(400, _server.As("ann", "POST", $"/leaderboard/leaderboard/update/{id}", Body("ann", """{ "board": 3001 }""")).Status);
        // This nickname has 15 characters, one fewer than the 16 that Outsiders expects to be
        // refused.
        var named = _server.As("bo", "POST", "/leaderboard/leaderboard/insert", Body("bo", nickname: "Amberlynn1a2b3c"));
        Assert.Equal("Amberlynn1a2b3c", (string)JsonNode.Parse(named.Text)!["users"]!["bo"]!["nickname"]!);
        _server.Now = new DateTimeOffset(2026, 3, 29, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(3000, (int)Call($"/select/{id}", "ann")["data"]!["board"]!["ann"]!);
    }

    [Fact]
    public void ARunOutsideItsDaysIsStillReadByItsPlayersButTakesNoScoresAndMakesNoGroups()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        Call($"/update/{id}", "ann", data: """{ "board": 50, "global": 50 }""");

        // A month on, the player comes back to the run: every call is answered with the board they were on, as it stood.
        _server.Now = new DateTimeOffset(2026, 4, 4, 0, 0, 0, TimeSpan.Zero);
        // Each body offers 900, yet the reply has to show the old group and 50. Late scores are
        // dropped with status 200, not refused.
        foreach (var path in new[] { $"/update/{id}", $"/select/{id}", "/select/unknown", "/insert" })
        {
            var board = Call(path, "ann", data: """{ "board": 900, "global": 900 }""");
            Assert.Equal((id, 50), ((string)board["id"]!, (int)board["data"]!["board"]!["ann"]!));
        }

        // One who never joined it is shown a board of their own, which is not kept; so is a run long over before today.
        foreach (var tournament in new[] { Tournament, "leagues_202601050000" })
        {
            // 5 January lies eight weeks before 2 March, so it is a true start in the weekly cycle
            // and not a made-up date. The 70 sent here must come back as 0.
            var stranger = Call("/insert", "bo", data: """{ "board": 70 }""", tournament: tournament);
            Assert.NotEqual(id, (string)stranger["id"]!);
            Assert.Equal(0, (int)stranger["data"]!["board"]!["bo"]!);
        }

        Assert.Empty(_server.Server.Get<LeaderboardService>().GroupsOf("bo"));
        Assert.Equal([id], _server.Server.Get<LeaderboardService>().GroupsOf("ann").Select(group => group.Id));
        Assert.Empty(_server.Errors);

        // What no run can earn is refused there as anywhere.
        Assert.Equal(400, _server.As("ann", "POST", $"/leaderboard/leaderboard/update/{id}", Body("ann", """{ "board": 100001 }""")).Status);

        // A clock gone back before the run's announcement reads the board it is on, and joins no one to the run.
        _server.Now = new DateTimeOffset(2026, 2, 4, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(50, (int)Call($"/update/{id}", "ann", data: """{ "board": 900 }""")["data"]!["board"]!["ann"]!);
        // Before the announcement a newcomer gets 400, unlike the passing board shown once a run
        // is over. A member is answered from the stored group in both cases.
        Assert.Equal(400, _server.As("cy", "POST", "/leaderboard/leaderboard/insert", Body("cy")).Status);
        Assert.Empty(_server.Server.Get<LeaderboardService>().GroupsOf("cy"));
    }

    [Fact]
    public void ARemovalNamesItsPlayerAndEnvironmentPlainly()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        // Each body has one thing wrong with it: the separator in the environment, the separator
        // in the user, or no user at all. A missing id has to be answered like a malformed one, by
        // naming the field.
        foreach (var (body, reason) in new[]
                 {
                     ("""{ "userId": "ann", "environment": "production|x" }""", "\"environment\""),
                     ("""{ "userId": "ann|x", "environment": "production" }""", "\"userId\""),
                     ("""{ "environment": "production" }""", "\"userId\""),
                 })
        {
            var (status, text) = _server.As("ann", "POST", "/leaderboard/leaderboard/remove", body);
            Assert.True(status == 400 && text.Contains(reason, StringComparison.Ordinal), $"{body}: {status} {text}");
        }

        // A removal that was refused but still carried out would leave this list empty.
        Assert.Equal([id], _server.Server.Get<LeaderboardService>().GroupsOf("ann").Select(group => group.Id));
    }

    [Fact]
    public void OnlyThePlayersDeviceJoinsScoresOrLeavesForThem()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        Call($"/update/{id}", "ann", data: """{ "board": 50, "global": 50 }""");
        // Eve is registered too, so her key belongs to a device that the server knows. The
        // refusals have to rest on whose key signed, not just on whether the key is known.
        var wrongKey = _server.Register("eve", 'e');
        var leave = """{ "userId": "ann", "environment": "production" }""";

        // Unsigned, signed with another player's key, or signed over another body: refused, and nothing changes.
        foreach (var (path, body) in new[] { ("/insert", Body("ann")), ($"/update/{id}", Body("ann", """{ "board": 999 }""")),
                     ($"/select/{id}", Body("ann")), ("/remove", leave), ($"/remove/{id}", leave) })
        {
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body)).Status);
            var forged = _server.SignatureOf(wrongKey, "POST", "/leaderboard/leaderboard" + path, [], body);
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body), forged).Status);
            // The text signed here is the removal body with one space added. Even on the remove
            // paths, where the body sent is otherwise identical, that one character has to spoil
            // the signature.
            var other = _server.SignatureOf(new string('a', 64), "POST", "/leaderboard/leaderboard" + path, [], leave + " ");
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body), other).Status);
        }

        Assert.Equal([id], _server.Server.Get<LeaderboardService>().GroupsOf("ann").Select(group => group.Id));
        Assert.Equal(50, (int)Call($"/select/{id}", "ann")["data"]!["board"]!["ann"]!);
    }

    [Fact]
    public void APlayersPlaceAndTheGlobalListFollowTheScoresNotTheOrderOfJoining()
    {
        // At the start of the run the house players have not scored.
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        // Bob joins first and scores less, so a ranking by order of joining would put him above
        // ann and fail below.
        var id = (string)Call("/insert", "bob")["id"]!;
        Call("/insert", "ann");
        Call($"/update/{id}", "bob", data: """{ "board": 50, "global": 50 }""");
        var ann = Call($"/update/{id}", "ann", data: """{ "board": 120, "global": 120 }""");
        // Bob's place is read again after ann has scored, because the reply to his own update was
        // made before she had any points.
        var bob = Call($"/select/{id}", "bob");

        Assert.Equal(1, (int)ann["userAttributes"]!["ann"]!["user_global_place"]!);
        Assert.Equal(2, (int)bob["userAttributes"]!["bob"]!["user_global_place"]!);
        Assert.Equal(["ann", "bob"], ((JsonObject)bob["data"]!["global"]!).Take(2).Select(pair => pair.Key));
    }

    /// <summary>
    /// Pastes its arguments into the JSON as they stand: data has to be a complete object, and
    /// extra has to be empty or begin with a comma, since it follows "matchmaking". Without a
    /// nickname the user id serves as one, which is why a check above expects ann to be called
    /// "ann".
    /// </summary>
    private static string Body(
        string user, string data = "{}", int league = 1, string tournament = Tournament, string extra = "", string? nickname = null,
        string avatar = "a", string environment = "production") => $$"""
        { "environment": "{{environment}}", "tournament": "{{tournament}}",
          "user": { "id": "{{user}}", "nickname": "{{nickname ?? user}}", "avatar": "{{avatar}}", "frame": "f" },
          "data": {{data}}, "matchmaking": { "league": {{league}} } {{extra}} }
        """;

    /// <summary>
    /// One name is used both for the caller and for the body, so the request speaks for its own
    /// player. The status is checked before parsing, so that a refusal fails here with its number
    /// and not later as a missing property.
    /// </summary>
    private JsonNode Call(string path, string user, string data = "{}", int league = 1, string tournament = Tournament, string extra = "")
    {
        var (status, text) = _server.As(user, "POST", "/leaderboard/leaderboard" + path, Body(user, data, league, tournament, extra));
        Assert.Equal(200, status);
        return JsonNode.Parse(text)!;
    }
}
