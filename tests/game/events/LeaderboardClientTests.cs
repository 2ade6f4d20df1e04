/*
 * Checks the client side of leaderboards against the test server, by counting and reading the
 * requests that reach it. A test joins a running competition with Insert, then selects, updates or
 * removes through LeaderboardServer, and compares the answers, the request bodies and the infos
 * saved in the profile. Calls filters the server's request log by method, and RunningLeagues
 * supplies the id of a run that the server really has open. StartWatcher records how many selects
 * had been sent when the game reported its start.
 */
using Game.Leaderboards;
using Newtonsoft.Json.Linq;

namespace Game.Tests;

public sealed class LeaderboardClientTests
{
    // The server plays only the runs of its schedule; the player is too new to take part in them themselves.
    private static readonly Player AtTheLeagues = Player.New.WithEvents("TournamentLeagues");

    [Fact]
    public void RequestsOfOneCompetitionInFlightShareOneAnswer()
    {
        using var game = Journey.Launch(AtTheLeagues);
        var server = game.Get<LeaderboardServer>();
        var owner = new Owner(game.Get<IProfileManager>().UserID, RunningLeagues(game));

        var joined = game.Finish(server.Insert(owner))!;
        var insert = Calls(game, "insert").Single();
        Assert.Equal(JTokenType.Object, JObject.Parse(insert.Body)["data"]!.Type);
        // Joining sends an empty object, not null or a missing field, since there is no score to
        // report yet.
        Assert.Empty((JObject)JObject.Parse(insert.Body)["data"]!);
        Assert.Null(JObject.Parse(insert.Body)["timelapse"]);
        Assert.Contains(game.Get<IProfileManager>().Get<LeaderboardProfile>().Leaderboards, info => info.LeaderboardID == joined.ID);

        // Two selects at once send one request, and both get the same answer.
        var first = server.Select(owner, joined.ID);
        // Both calls are made before either is finished; finishing the first beforehand would
        // leave nothing in flight to share.
        var second = server.Select(owner, joined.ID);
        // Compares references: both callers hold the very same leaderboard object, so a change
        // made by one is seen by the other.
        Assert.Same(game.Finish(first), game.Finish(second));
        Assert.Single(Calls(game, "select"));

        // An update sends the player's actual score per board.
        var record = new LeaderboardRecord();
        record.SetActualScore("board", 120);
        // Take without names hands over every board of the record, here the single one with 120
        // points.
        game.Finish(server.Update(owner, joined.ID, record.Take()));
        Assert.Equal(120, (int)JObject.Parse(Calls(game, "update").Single().Body)["data"]!["board"]!);

        // A participation already over when the answer comes is forgotten rather than kept.
        owner.Countdown = -10;
        // A countdown of -10 puts the end ten seconds in the past, so the answer removes the info
        // that Insert had saved.
        game.Finish(server.Select(owner, joined.ID));
        Assert.DoesNotContain(game.Get<IProfileManager>().Get<LeaderboardProfile>().Leaderboards, info => info.LeaderboardID == joined.ID);

        // Leaving without an id names no leaderboard in the path.
        game.Finish(server.Remove(owner, ""));
        Assert.Equal("/leaderboard/leaderboard/remove", Calls(game, "remove").Single().Path);
    }

    [Fact]
    public void TheStartWaitsForNoBoardAndTheFirstLookTakesTheBoardReadAgainBehindIt()
    {
        using var game = Journey.Launch(AtTheLeagues);
        var owner = new Owner(game.Get<IProfileManager>().UserID, RunningLeagues(game));
        // The join leaves an info in the profile, which is how the relaunched game knows of a
        // board to read again. It sends no select, so the counts below begin at zero.
        var joined = game.Finish(game.Get<LeaderboardServer>().Insert(owner))!;

        // Returns before the game has started, which leaves time to put the watcher in place;
        // waiting for the start would let the event pass unseen.
        game.Relaunch(awaitStart: false);
        var start = RootContainer.Instance.Inject(new StartWatcher(() => Calls(game, "select").Count));
        game.Until(() => start.SelectsAtStart is not null, "the game to start");
        Assert.Equal(0, start.SelectsAtStart);

        // The running competition's board is read once behind the first screen, and the first look at it takes that read.
        game.Until(() => Calls(game, "select").Count == 1, "the board to be read again");
        game.Wait(1);
        var server = game.Get<LeaderboardServer>();
        Assert.Equal(joined.ID, game.Finish(server.Select(owner, joined.ID))!.ID);
        // Still one request: the look above was answered by the read made in the background.
        Assert.Single(Calls(game, "select"));

        game.Finish(server.Select(owner, joined.ID));
        // That read serves one look only, so the next one asks the server again.
        Assert.Equal(2, Calls(game, "select").Count);
    }

    /// <summary>
    /// Covers text that is no JSON, JSON that is no object, and an object whose data is no object.
    /// Each must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"data\": 5}")]
    public void AnAnswerThatIsNoLeaderboardParsesToNothing(string response) => Assert.Null(LeaderboardServer.ParseLeaderboard(response));

    /// <summary>
    /// Asks by the server's own clock, since the server decides which runs are open. First throws
    /// if none is running, which ends the test at its setup.
    /// </summary>
    private static string RunningLeagues(Journey game) =>
        game.Server.Schedule.Loadable["leagues"].RunsAt(game.Server.Get<TimeProvider>().GetUtcNow().ToUnixTimeSeconds()).First().Id;

    /// <summary>
    /// Matches the start of the path, because an id may follow the method name. The list is a
    /// snapshot, so call this again after each new request.
    /// </summary>
    private static List<Gemlace.Server.Call> Calls(Journey game, string method) =>
        [.. game.Server.Requests.Where(call => call.Path.StartsWith("/leaderboard/leaderboard/" + method, StringComparison.Ordinal))];

    private sealed class StartWatcher(Func<int> selects)
    {
        /// <summary>
        /// Null until the start event has come, which keeps "not started yet" apart from "started
        /// with 0 selects".
        /// </summary>
        public int? SelectsAtStart { get; private set; }

        [EventHandler(ApplicationEventSignal.STARTED, priority: int.MinValue)]
        private void OnStarted() => SelectsAtStart = selects();
    }

    private sealed class Owner(string playerID, string campaign) : ILeaderboardOwner
    {
        public string? Campaign => campaign;

        public string PlayerID => playerID;

        public long ActivateTimestamp => 0;

        public IEnumerable<string> Boards => ["board"];

        public long RemainingDuration => 0;

        public long Duration => 3600;

        /// <summary>
        /// Settable, so that a test can end the participation while the owner stays the same.
        /// </summary>
        public long Countdown { get; set; } = 3600;

        public Leaderboard? Leaderboard => null;

        public ILeaderboardSettings LeaderboardSettings => new LeaderboardSettings { _real = true };

        public ILeaderboardConfig? GetConfig(string board) => null;

        public ILeaderboardReward? GetReward(string board, int place) => null;

        public int GetPlayerVisualPlace(string board) => 0;

        public int GetPlayerVisualScore(string board) => 0;

        public int GetPlayerActualPlace(string board) => 0;

        public int GetPlayerActualScore(string board) => 0;
    }
}
