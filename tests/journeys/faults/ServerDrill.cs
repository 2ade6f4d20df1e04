using Core.Items;
using Core.Tolmund;
using Game.Leagues;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Leagues;
using Gemlace.Server;
using LiveBoard = Game.Leaderboards.Leaderboard;

namespace Gemlace.Journeys.Faults;

/// <summary>The server misbehaves for a while, in each of the ways it can.</summary>
public sealed class ServerDrill
{
    public static TheoryData<string> Kinds => ["down", "slow", "error", "garbage"];

    internal static Fault FaultOf(string kind) => kind switch
    {
        "down" => Fault.Down,
        "slow" => new Fault.Slow(TimeSpan.FromSeconds(1.5)),
        "error" => Fault.Error,
        _ => Fault.Garbage,
    };

    [Fact]
    public void ASeasonEndWhoseAnswersComeLatePaysOnce()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Champion();
        var coins = game.Coins();

        // The season ends while every answer comes late; the player taps on, and a second start pays nothing more.
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(new Fault.Slow(TimeSpan.FromSeconds(3)), "/leaderboard");
            game.EndTheWeek();
            game.PassTheSeasonsEnd();
            game.SeesNo<LeaguesLeagueScreen>();
            game.Relaunch();
            game.Wait(8);
            game.Server.Faults.Clear();
        }

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(5);
        Assert.Equal(coins + 300 + 100, game.Coins());
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("tournament_league_complete"));
        Assert.Equal(2, game.Get<IProfileManager>().Get<LeaguesProfile>().CurrentLeague);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhileTheServerFailsLevelsArePlayableAndSyncAndAnalyticsCatchUpAfterwards(string kind)
    {
        var fault = FaultOf(kind);
        using var game = Journey.Launch();
        Drill.WinALevel(game);
        var user = game.Get<IProfileManager>().UserID;

        // What a failed request logs is no fault of the game's; what it does afterwards is.
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(fault);
            game.Relaunch();
            for (var round = 0; round < Drill.Rounds(2, 20); round++)
                Drill.WinALevel(game);
            game.Minimise(TimeSpan.FromMinutes(1));
            game.Wait(3);
            game.Server.Faults.Clear();
            Thread.Sleep(TimeSpan.FromSeconds(2));
            game.Wait(1);
        }

        game.Minimise(TimeSpan.FromMinutes(1));
        game.Relaunch(TimeSpan.FromMinutes(1));
        game.Wait(5);

        Drill.WinALevel(game);
        var won = game.Level - 1;
        var collector = game.Server.Get<TelmarkCollector>();
        var wins = () => collector.Events("level_win").Count;

        // Any answer that comes back as a success acknowledges a batch of analytics, so what a garbled one took is gone.
        var arrive = kind == "garbage" ? 2 : won;
        game.Until(() => wins() >= arrive, "the wins to reach the server");
        Assert.InRange(wins(), arrive, won);
        Assert.Distinct(collector.Lines.Select(line => (line["telmark_g_seed"], line["telmark_a_id"])));
        game.Until(() => game.Server.Get<TolmundService>().Find(user) is { } save && Drill.Completions(save.Data) == won, "the cloud save to catch up");
    }
}
