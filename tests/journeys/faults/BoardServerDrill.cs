using Core.Items;
using Gemlace.Journeys.Economy;
using Game.CoinsRush;
using Game.Leaderboards;
using Game.Leagues;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.Leagues;
using Gemlace.Journeys.PerfectLevel;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// Every board of the live side while the server misbehaves, and while the device has no network: the player plays on,
/// the board says what it can, and it catches up with what was won once the answers come again. A new board joins by
/// a line in <see cref="All"/>.
/// </summary>
public sealed class BoardServerDrill
{
    /// <summary>
    /// A board as the drill meets it. <paramref name="Join"/> starts the competition and reads its board once;
    /// <paramref name="Earn"/> wins points on it, and answers whether it could; <paramref name="Open"/> goes to the board
    /// by its way in; <paramref name="Scores"/> answers the points the competition counts and those its board shows.
    /// A board filled by bots alone never asks the server.
    /// </summary>
    private sealed record Board(
        Player Player,
        Action<Journey> Join,
        Func<Journey, bool, bool> Earn,
        Action<Journey> Open,
        Func<Journey, bool> ShowsBoard,
        Func<Journey, (int Counted, int Shown)> Scores,
        bool AsksTheServer);

    private static readonly Dictionary<string, Board> All = new()
    {
        ["leagues"] = new(
            LeaguesSteps.AtTheLeagues(),
            game => game.Joined(),
            (game, _) => WinsALevel(game),
            game => game.Click(LeaguesSteps.Tab),
            game => game.Shows<LeaguesScreen>(),
            game => game.Get<LeaguesManager>().Leagues is { } season
                ? (season.PlayerActualScore, season.Leaderboard?.GetPlayerScore(Leaderboard.BOARD) ?? -1)
                : (0, -1),
            AsksTheServer: true),
        ["coin race"] = new(
            Player.AtLevel(33).WithEvents("TournamentCoinsRush"),
            game =>
            {
                game.Sees<CoinsRushStartWindow>();
                game.Back();
                game.Until(() => game.Get<CoinsRushTournamentManager>().Model is { Leaderboard: not null }, "the race's board");
            },
            (game, _) => WinsALevel(game),
            game => OpenFromTheHub(game, "Coin race row"),
            game => game.Shows<CoinsRushMainWindow>(),
            game => game.Get<CoinsRushTournamentManager>().Model is { } race
                ? (race.PlayerActualScore, race.Leaderboard?.GetPlayerScore(Leaderboard.BOARD) ?? -1)
                : (0, -1),
            AsksTheServer: false),
        ["time trial"] = new(
            PerfectLevelSteps.AtTheTrial(),
            game => game.Begin(),
            (game, online) =>
            {
                // The day's level is played from its window, which the device's lack of network keeps shut; once
                // played, another go waits for its cooldown.
                var trial = game.Get<PerfectLevelManager>().Model!;
                if (!online || trial.PlayerActualScore > 0)
                    return false;
                game.SetTheDaysTime(trial);
                return true;
            },
            game => OpenFromTheHub(game, "Perfect Level row"),
            game => game.Shows<PerfectLevelMainWindow>(),
            game => game.Get<PerfectLevelManager>().Model is { } trial
                ? (trial.PlayerActualScore, trial.Leaderboard?.GetPlayerScore(Leaderboard.BOARD) ?? -1)
                : (0, -1),
            AsksTheServer: false),
    };

    // The services of the live side, all failing at once.
    private static readonly string[] LiveServices = ["/leaderboard", "/postoffice", LevelService.BasePath];

    // The short form takes the device without network and one way for the server to fail; the long form takes every way.
    private static readonly string[] Kinds = Drill.IsLong ? ["offline", "down", "slow", "error", "garbage"] : ["offline", "error"];

    public static TheoryData<string, string> Cases => new(All.Keys.SelectMany(board => Kinds.Select(kind => (board, kind))));

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhileTheServerFailsTheBoardIsPlayedOnSaysWhatItCanAndCatchesUpAfterwards(string name, string kind)
    {
        var board = All[name];
        using var game = Journey.Launch(board.Player);
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        board.Join(game);
        game.UntilGalleryIsReady();
        var before = board.Scores(game).Counted;
        var online = kind != "offline";

        // What a failed request logs is no fault of the game's; what it does afterwards is.
        using (game.Expecting(""))
        {
            if (online)
            {
                foreach (var service in LiveServices)
                    game.Server.Faults.Set(ServerDrill.FaultOf(kind), service);
            }

            // Started afresh, the game has read nothing since; the player wins on as if nothing were wrong.
            game.Relaunch();
            PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = online;
            Drill.CloseWhatOpensByItself(game);
            var earned = false;
            for (var round = 0; round < Drill.Rounds(1, 6); round++)
                earned |= board.Earn(game, online);
            Assert.True(!earned || board.Scores(game).Counted != before, $"{name} counted nothing of what was won");

            Drill.CloseWhatOpensByItself(game);
            board.Open(game);
            game.Wait(3);
            if (!online)
            {
                // Without network every board says so at once, and nothing opens in its place.
                game.SeesText("nointernet.header");
                Assert.False(board.ShowsBoard(game));
                game.Picture($"faults/board-offline-{name.Replace(' ', '-')}");
            }
            else if (board.AsksTheServer && kind != "slow")
            {
                // A board never read since the start says that it is updating and opens nothing.
                game.SeesText(LeaguesSwitchButton.HintUpdating);
                Assert.False(board.ShowsBoard(game));
                game.Picture($"faults/board-updating-{name.Replace(' ', '-')}");
            }
            else
            {
                // A board of bots needs no answer, and a slow one opens once its answer comes.
                game.Until(() => board.ShowsBoard(game), $"the {name} board");
                Assert.Equal(board.Scores(game).Counted, board.Scores(game).Shown);
            }

            Drill.CloseWhatOpensByItself(game);
            game.Server.Faults.Clear();
            PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = true;
            game.Wait(1);
        }

        // The answers come again: the board opens, and shows what was won while nobody answered.
        game.Until(() => board.Scores(game) is var (counted, shown) && counted == shown, "the board to catch up", limitSeconds: 60);
        game.UntilGalleryIsReady();
        board.Open(game);
        game.Until(() => board.ShowsBoard(game), $"the {name} board");
        var (now, onBoard) = board.Scores(game);
        Assert.Equal(now, onBoard);

        // And the competition goes on as before.
        Drill.CloseWhatOpensByItself(game);
        if (board.Earn(game, true))
            game.Until(() => board.Scores(game) is var (counted, shown) && counted == shown && counted > 0, "the next points on the board", limitSeconds: 60);
    }

    [Fact]
    public void ABoardRequestThatIsNeverAnsweredIsGivenUpAndTheNextOneGoesThrough()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var board = game.Joined().LeaderboardModel!;
        game.UntilGalleryIsReady();

        // The service takes the board's refresh and answers nothing for ten minutes, as a connection lost halfway does.
        // The journey's frames wait for the transfer, so the time it takes is real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(new Fault.Slow(TimeSpan.FromMinutes(10)), "/leaderboard");
            Assert.False(game.Finish(board.Refresh(), limitSeconds: 3600));
            game.Server.Faults.Clear();
        }

        Assert.True(waited.Elapsed < TimeSpan.FromMinutes(5), $"The board waited {waited.Elapsed} for an answer that never came");

        // The refresh that follows is not held by the one given up, and reads the board.
        Assert.True(game.Finish(board.Refresh()));
    }

    private static bool WinsALevel(Journey game)
    {
        Drill.WinALevelPastEvents(game);
        return true;
    }

    private static void OpenFromTheHub(Journey game, string row)
    {
        game.Click(Journey.HubTab);
        game.Click(row);
    }
}
