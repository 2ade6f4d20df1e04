/*
 * Checks the data behind leaderboards: sorting and places, the record of actual and visual scores,
 * bot groups, saved infos, the stable hash and the developer arrangement. Most tests work on plain
 * objects made in memory, with Of building a board for the player "me". The test of saved infos
 * moves a virtual clock instead of waiting. Places count from one throughout, and 0 means that
 * there is no place.
 */
using Game.Leaderboards;
using Newtonsoft.Json;

namespace Game.Tests;

public sealed class LeaderboardTests
{
    [Fact]
    public void BoardsSortByScoreThenThePlayerThenIdAndPlacesAreOneBased()
    {
        // "me" and "b" tie at 30 and the player goes first. The bots tie at 5 and are compared as
        // text, so "bot_x_10" comes before "bot_x_2", because "1" is less than "2".
        var leaderboard = Of(("a", 10), ("b", 30), ("me", 30), ("bot_x_2", 5), ("bot_x_10", 5));
        leaderboard.Sort();

        Assert.Equal(["me", "b", "a", "bot_x_10", "bot_x_2"], leaderboard.GetBoard("board")!.Select(pair => pair.Key));
        Assert.Equal(1, leaderboard.GetPlayerPlace("board"));
        Assert.Equal(0, leaderboard.GetPlace("nobody", "board"));
        Assert.Equal(0, leaderboard.GetPlace("a", "missing"));
        // An index counts from zero, so its sign for "not found" is -1, where a place uses 0.
        Assert.Equal(-1, leaderboard.GetPlayerIndex("missing"));

        // A new score moves nobody until the next sort, and only a listed player gets one.
        leaderboard.SetPlayerScore("board", 1);
        Assert.Equal(1, leaderboard.GetPlayerPlace("board"));
        leaderboard.Sort("board");
        // With 1 point the player is now below both bots at 5, last of five.
        Assert.Equal(5, leaderboard.GetPlayerPlace("board"));
        leaderboard.Player = "stranger";
        leaderboard.SetPlayerScore("board", 99);
        Assert.False(leaderboard.GetBoard("board")!.ContainsKey("stranger"));
    }

    [Fact]
    public void TheRecordTakesBoardsByNameAndFlushesOnlyWhatItHas()
    {
        var record = new LeaderboardRecord();
        record.SetActualScore("board", 120);
        record.SetActualPlace("board", 3);
        record.SetActualScore("global", 7);

        // Null and an empty list both mean all boards; only a list with names filters, and names
        // without a board are passed over.
        Assert.Equal(2, record.Take(null).Count());
        Assert.Equal(2, record.Take([]).Count());
        Assert.Equal(["global"], record.Take(["global", "absent"]).Select(pair => pair.Key));

        record.FlushBoardScore("absent");
        // Flushing an unknown board must not create it.
        Assert.Null(record.GetBoard("absent"));
        record.FlushBoardScore("board");
        // Flushing copies the actual place and score to the visual ones, which are what the player
        // has been shown.
        Assert.Equal((3, 120), (record.GetVisualPlace("board"), record.GetVisualScore("board")));

        var json = JsonConvert.SerializeObject(record, Json.SETTINGS);
        // The order of the properties is part of the saved form: Bots must be written ahead of
        // Boards.
        Assert.True(json.IndexOf("\"Boards\"", StringComparison.Ordinal) > json.IndexOf("\"Bots\"", StringComparison.Ordinal));
        var copy = JsonConvert.DeserializeObject<LeaderboardRecord>(json, Json.SETTINGS)!;
        Assert.Equal(120, copy.GetVisualScore("board"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(50, 1)]
    public void BotsFallInTheirGroupAndPastTheLastInTheLast(int index, int group)
    {
        // The first group covers indexes 0 to 2 and the second 3 and 4. Index 5 and beyond stay
        // with the last group, so a board larger than its groups still gets bots.
        var settings = new LeaderboardBotsSettings
        {
            _bots = [new LeaderboardBotConfig { _amount = 3, _type = BotType.Lazy }, new LeaderboardBotConfig { _amount = 2, _type = BotType.Rush }],
        };
        Assert.Same(settings.Bots[group], settings.GetBot(index));
        // A config without bot settings gives null and does not throw.
        Assert.Null(new LeaderboardConfig().GetBot(0));
    }

    [Fact]
    public void InfosArePersistedUntilTheirEndAndKeptAWeekAfter()
    {
        using var run = Run.Begin();
        var now = TimeMachine.NowUnixSeconds();
        var profile = new LeaderboardProfile();
        profile.Persist(new LeaderboardInfo("me", "t", "id1", now + 100));
        profile.Persist(new LeaderboardInfo("me", "t", "id2", now + 200));
        // The second info shares its first two parts with the first and replaces it, so one
        // participation never has two entries.
        Assert.Equal("id2", Assert.Single(profile.Leaderboards).LeaderboardID);

        profile.Persist(new LeaderboardInfo("other", "u", "id2", now - 1));
        // This info ended a second ago, so it is not kept. The stored one with the same
        // leaderboard id goes as well, though its other parts differ.
        Assert.Empty(profile.Leaderboards);

        profile.Persist(new LeaderboardInfo("me", "t", "id3", now));
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(LeaderboardInfo.TTL));
        profile.Cleanup();
        // Exactly TTL seconds after its end the info is still kept; one second more removes it.
        Assert.Single(profile.Leaderboards);
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(1));
        profile.Cleanup();
        Assert.Empty(profile.Leaderboards);
    }

    [Fact]
    public void TheStableHashDependsOnlyOnItsParts()
    {
        Assert.Equal(StableHash.Of("1700000000", "me"), StableHash.Of("1700000000", "me"));
        // The parts joined give "abc" both times, so the border between parts has to count in the
        // hash.
        Assert.NotEqual(StableHash.Of("ab", "c"), StableHash.Of("a", "bc"));
        // The product exceeds 32 bits, and constant expressions are checked by default, so this
        // would not compile without unchecked.
        Assert.Equal(unchecked((int)2166136261u * 16777619), StableHash.Of(""));
        Assert.Equal(StableHash.Random("x").Next(), StableHash.Random("x").Next());
    }

    [Theory]
    [InlineData(4, 0, new[] { "a", "b", "c", "me" }, new[] { 20, 15, 10, 0 })]
    [InlineData(1, 20, new[] { "me", "a", "b", "c" }, new[] { 20, 15, 10, 5 })]
    [InlineData(3, 10, new[] { "a", "b", "me", "c" }, new[] { 20, 15, 10, 5 })]
    public void ADeveloperArrangementPutsThePlayerAtItsPlaceAndSpacesTheOthersByFive(int place, int score, string[] order, int[] scores)
    {
        // The old scores have no say in the new order: "c" has 900 here and still ends behind "a"
        // and "b".
        var leaderboard = Of(("c", 900), ("me", 50), ("a", 1), ("b", 7));
        foreach (var id in new[] { "a", "b", "me", "c" })
            leaderboard.Users[id] = new User();

        leaderboard.Arrange("board", place, score);

        // The four slots are worth 20, 15, 10 and 5 from the top, and the player's slot takes the
        // given score instead. At place 4 with score 0 the others get 20, 15 and 10, and the
        // player 0 where the slot would give 5.
        Assert.Equal(order, leaderboard.GetBoard("board")!.Select(pair => pair.Key));
        Assert.Equal(scores, leaderboard.GetBoard("board")!.Select(pair => pair.Value));
        Assert.Equal(place, leaderboard.GetPlayerPlace("board"));
    }

    [Fact]
    public void TheRaceRanksMoreCoinsFirstNoCoinsLastAndThePlayerFirstAmongEquals()
    {
        var record = new LeaderboardRecord();
        // Tells the record who the player is, which the comparison needs to put "me" ahead of the
        // bot that also has 120.
        record.Initialize("me", new Leaderboard { ID = "race" });
        var race = new Game.CoinsRush.CoinsRushLeaderboard(null!, record, null!, null!);
        var entries = new List<KeyValuePair<string, int>> { new("bot_board_1", 0), new("bot_board_9", 120), new("me", 120), new("bot_board_2", 5), new("bot_board_10", 0) };
        entries.Sort(race.Comparison);
        Assert.Equal(["me", "bot_board_9", "bot_board_2", "bot_board_1", "bot_board_10"], entries.Select(entry => entry.Key));

        // Coins counted before the first board reach the record, with no place yet.
        race.AddActualScore("board", 40);
        Assert.Equal((40, 0), (record.GetActualScore("board"), record.GetActualPlace("board")));
    }

    [Fact]
    public void RowsDescribeThemselvesInLogs()
    {
        var user = new LeaderboardUser("Jade", null, null, 4, 120);
        Assert.Equal("[LeaderboardUser] 4: Jade - 120", user.ToString());
        // The mock prints the user's place 4 as it is and the shift beside it, not their sum of
        // 3.5.
        Assert.Equal("[LeaderboardMock] 4: Jade - 120 with -0.5 shift and visible: False", new LeaderboardMock(user, -0.5f, false).ToString());
    }

    /// <summary>
    /// Adds the entries in the order given and does not sort them, so a test must call Sort before
    /// it relies on places. Users is left unset.
    /// </summary>
    private static Leaderboard Of(params (string Id, int Score)[] entries)
    {
        var board = new Board();
        foreach (var (id, score) in entries)
            board.Add(id, score);
        return new Leaderboard { Player = "me", Data = new() { ["board"] = board } };
    }
}
