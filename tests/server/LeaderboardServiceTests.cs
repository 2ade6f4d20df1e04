using System.Text.Json.Nodes;

namespace Gemlace.Server.Tests;

public sealed class LeaderboardServiceTests : IDisposable
{
    private const string Tournament = "leagues_202603020000";

    private readonly TestServer _server = new();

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
        Assert.Empty(_server.Server.Get<LeaderboardService>().GroupsOf("ann"));
        Assert.NotNull(Call($"/select/{id}", "ann")["data"]!["board"]!["ann"]);
        Assert.Single(_server.Server.Get<LeaderboardService>().GroupsOf("ann"));
    }

    [Fact]
    public void UpdatesStoreScoresAndGroupsFillUpToThirtyByLeague()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        var updated = Call($"/update/{id}", "ann", data: """{ "board": 120, "global": 120 }""");
        Assert.Equal(120, (int)updated["data"]!["board"]!["ann"]!);
        Assert.Equal(120, (int)updated["userAttributes"]!["ann"]!["user_global_score"]!);

        for (var i = 0; i < 29; i++)
            Assert.Equal(id, (string)Call("/insert", $"p{i}")["id"]!);
        Assert.NotEqual(id, (string)Call("/insert", "late")["id"]!);
        Assert.NotEqual(id, (string)Call("/insert", "climber", league: 2)["id"]!);
        Assert.Equal(30, ((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!).Count);
    }

    [Fact]
    public void ALeaguesBoardSeatsHousePlayersWhoClimbThroughTheWeekAndHigherLeaguesScoreMore()
    {
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        var start = (JsonObject)Call("/insert", "ann")["data"]!["board"]!;
        Assert.Equal(1 + LeaderboardService.HouseSeats, start.Count);
        Assert.All(start, pair => Assert.Equal(0, (int)pair.Value!));

        // Two days on, a player who joins meets rivals who have scored, and the same ones at every read.
        _server.Now = new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero);
        var id = (string)Call("/insert", "ann")["id"]!;
        var board = (JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!;
        var rivals = board.Where(pair => pair.Key != "ann").Select(pair => (int)pair.Value!).ToList();
        Assert.True(rivals.Distinct().Count() > 10 && rivals.Min() > 0, string.Join(", ", rivals));
        Assert.Equal(board.ToJsonString(), Call($"/select/{id}", "ann")["data"]!["board"]!.ToJsonString());
        Assert.All(board.Where(pair => pair.Key != "ann"), pair => Assert.NotNull(Call($"/select/{id}", "ann")["users"]![pair.Key]));

        _server.Now = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);
        var end = ((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!).Where(pair => pair.Key != "ann").Select(pair => (int)pair.Value!).ToList();
        Assert.True(end.Sum() > rivals.Sum() * 3, $"{end.Sum()} after {rivals.Sum()}");
        var higher = ((JsonObject)Call("/insert", "climber", league: 3)["data"]!["board"]!).Where(pair => pair.Key != "climber").Sum(pair => (int)pair.Value!);
        Assert.True(higher > end.Sum(), $"{higher} in league 3, {end.Sum()} in league 1");

        // Members take the house's seats: a full group of thirty holds no house player.
        for (var i = 0; i < 29; i++)
            Call("/insert", $"p{i}");
        Assert.DoesNotContain(((JsonObject)Call($"/select/{id}", "ann")["data"]!["board"]!), pair => pair.Key.StartsWith("house_", StringComparison.Ordinal));
    }

    [Fact]
    public void HousePlayersClimbWithTheRunAndThePreviousRunGivesItsPodium()
    {
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        var start = Call("/insert", "ann");
        Assert.All(((JsonObject)start["data"]!["global"]!).Where(pair => pair.Key != "ann"), pair => Assert.Equal(0, (int)pair.Value!));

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
        Assert.Equal(global.Take(3).Select(pair => pair.Key), podium.Select(pair => pair.Key));
    }

    [Fact]
    public void ClientTimeIsUsedOnlyWhenAsked()
    {
        _server.Now = new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);
        var late = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var told = Call("/insert", "ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "true" """);
        var ignored = Call("/insert", "ann", extra: $$""", "timestamp": {{late}}, "useClientTimeAsServer": "false" """);
        Assert.True(((JsonObject)told["data"]!["global"]!).Select(pair => (int)pair.Value!).Max() > 0);
        Assert.Equal(0, ((JsonObject)ignored["data"]!["global"]!).Select(pair => (int)pair.Value!).Max());
    }

    [Fact]
    public void OnlyThePlayersDeviceJoinsScoresOrLeavesForThem()
    {
        var id = (string)Call("/insert", "ann")["id"]!;
        Call($"/update/{id}", "ann", data: """{ "board": 50, "global": 50 }""");
        var wrongKey = _server.Register("eve", 'e');
        var leave = """{ "userId": "ann", "environment": "production" }""";

        // Unsigned, signed with another player's key, or signed over another body: refused, and nothing changes.
        foreach (var (path, body) in new[] { ("/insert", Body("ann")), ($"/update/{id}", Body("ann", """{ "board": 999 }""")),
                     ($"/select/{id}", Body("ann")), ("/remove", leave), ($"/remove/{id}", leave) })
        {
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body)).Status);
            var forged = _server.SignatureOf(wrongKey, "POST", "/leaderboard/leaderboard" + path, [], body);
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body), forged).Status);
            var other = _server.SignatureOf(new string('a', 64), "POST", "/leaderboard/leaderboard" + path, [], leave + " ");
            Assert.Equal(403, _server.Send("POST", "/leaderboard/leaderboard" + path, TestServer.Json(body), other).Status);
        }

        Assert.Equal([id], _server.Server.Get<LeaderboardService>().GroupsOf("ann").Select(group => group.Id));
        Assert.Equal(50, (int)Call($"/select/{id}", "ann")["data"]!["board"]!["ann"]!);
    }

    private static string Body(string user, string data = "{}", int league = 1, string tournament = Tournament, string extra = "") => $$"""
        { "environment": "production", "tournament": "{{tournament}}",
          "user": { "id": "{{user}}", "nickname": "{{user}}", "avatar": "a", "frame": "f" },
          "data": {{data}}, "matchmaking": { "league": {{league}} } {{extra}} }
        """;

    private JsonNode Call(string path, string user, string data = "{}", int league = 1, string tournament = Tournament, string extra = "")
    {
        var (status, text) = _server.As(user, "POST", "/leaderboard/leaderboard" + path, Body(user, data, league, tournament, extra));
        Assert.Equal(200, status);
        return JsonNode.Parse(text)!;
    }
}
