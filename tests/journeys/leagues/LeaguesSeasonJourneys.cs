using Gemlace.Journeys.Quests;
using Game.Leagues;
using Game.Tournaments;
using Gemlace.Server;
using Gemlace.Platform;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguesSeasonJourneys
{
    // The first place of league 1, and the gift of league 2.
    private const int PlaceCoins = 300;
    private const int LeagueCoins = 100;

    [Fact]
    public void AWeekWonAtTheTopShowsTheLeadersTheResultAndTheNewLeagueAndPaysOnce()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        var season = game.ChampionWithoutAds();
        var coins = game.Coins();

        // At the head of the league the player's row stands large among the leaders.
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(2);
        game.Picture("leagues/league-tab-top");
        game.Back();
        game.SeesNo<LeaguesScreen>();

        game.EndTheWeek();
        game.Sees<LeaguesLeadersScreen>();
        game.Picture("leagues/leaders");
        game.Continue();
        game.Sees<LeaguesResultScreen>();
        game.SeesText("You move up a league! Here is the prize of your place.");
        game.Picture("leagues/result");
        game.Continue();
        game.Sees<LeaguesLeagueScreen>();
        game.Picture("leagues/new-league");
        game.Continue();
        game.SeesNo<LeaguesLeagueScreen>();
        game.Until(() => game.Coins() == coins + PlaceCoins + LeagueCoins, "both rewards");

        var profile = game.Get<IProfileManager>().Get<LeaguesProfile>();
        Assert.Equal((2, 2), (profile.CurrentLeague, profile.MaximumLeague));
        Assert.Equal(TournamentStatus.Fulfill, season.Record.Status);

        game.Relaunch();
        game.UntilGalleryIsReady();
        var next = game.Joined();
        Assert.NotEqual(season.Campaign, next.Campaign);
        game.Click(LeaguesSteps.Tab);
        game.Sees<LeaguesScreen>();
        game.Wait(3);
        game.SeesNo<LeaguesResultScreen>();
        Assert.Equal(coins + PlaceCoins + LeagueCoins, game.Coins());
    }

    // A week in the middle of the table: the result says that the player stays in the league and that the place won no
    // prize, rather than leaving a bare place and score to be puzzled over.
    [Fact]
    public void AWeekInTheMiddleOfTheTableSaysThePlayerStaysAndWonNoPrize()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.UntilGalleryIsReady();
        game.NoAds();
        var season = game.Joined();
        season.SetScore(10, null, "journey");
        game.EndTheWeek();

        var result = game.Sees<LeaguesResultScreen>();
        game.Finish(result.Model.ShowCompletion);
        Assert.Equal((1, 1, false), (result.Model.LeftLeague, result.Model.League, result.Model.HasPrize));
        game.SeesText("You stay in this league. No prize this week: finish higher to win one.");
        game.Picture("leagues/result-middle");
    }

    [Fact]
    public void ATapBesideEachOfTheWeeksResultWindowsPutsItAwayAndTheRewardsArePaidAllTheSame()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.ChampionWithoutAds();
        var coins = game.Coins();
        game.EndTheWeek();

        // The result's windows close on their veil as any window does; the next one still comes, and the rewards,
        // which the week's end pays and not the windows' buttons, are paid once.
        TapBeside(game.Sees<LeaguesLeadersScreen>());
        TapBeside(game.Sees<LeaguesResultScreen>());
        TapBeside(game.Sees<LeaguesLeagueScreen>());

        game.Until(() => game.Coins() == coins + PlaceCoins + LeagueCoins, "both rewards");
        game.Wait(2);
        Assert.Equal(coins + PlaceCoins + LeagueCoins, game.Coins());

        // Once the window stands whole and its veil takes taps, beside it at mid-height, clear of the counters and tabs
        // that stand above the veil.
        void TapBeside<TModel>(Core.UI.Window<TModel> window) where TModel : Core.UI.WindowModel
        {
            game.Finish(window.Model.ShowCompletion);
            game.Wait(2);
            game.ClickAt(new Vector2(10, Screen.Height / 2));
            game.Until(() => !window.Node.ActiveInHierarchy, "a tap on the veil to put the window away");
        }
    }

    [Fact]
    public void ASeasonThatEndsInALevelWaitsForTheGalleryAndAKillPaysNothingTwice()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.ChampionWithoutAds();
        var coins = game.Coins();

        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.EndTheWeek();
        game.Wait(3);
        game.SeesNo<LeaguesLeadersScreen>();
        game.SolveBoard();
        // Days of play later, a win asks for a rating first.
        game.Click("rateus.later");
        game.Back();
        game.Click("win.home");
        game.Sees<LeaguesLeadersScreen>();
        var won = game.Coins() - coins;
        game.Continue();
        game.Sees<LeaguesResultScreen>();

        // The rewards are stored and the season concluded: a start after the kill offers them once more, and no more.
        game.KillAndRelaunch();
        game.Until(() => game.CanClick("Collect"), "the stored rewards offered again");
        game.Picture("leagues/rewards-again");
        while (game.CanClick("Collect"))
        {
            game.Click("Collect");
            game.Wait(2);
        }

        game.UntilGalleryIsReady();

        game.Wait(5);
        Assert.Equal(coins + won + PlaceCoins + LeagueCoins, game.Coins());
        Assert.Equal(2, game.Get<IProfileManager>().Get<LeaguesProfile>().CurrentLeague);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("tournament_league_complete"));
    }

    [Fact]
    public void OfflineTheTabSaysSoAndTheWeeksResultWaitsForTheNetwork()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        var season = game.ChampionWithoutAds();
        var device = PlatformServices.Get<DeviceStandIn>();

        device.IsNetworkReachable = false;
        game.Click(LeaguesSteps.Tab);
        game.SeesText("nointernet.header");
        game.Picture("leagues/offline");
        game.Back();

        game.EndTheWeek();
        game.Wait(5);
        game.SeesNo<LeaguesLeadersScreen>();
        Assert.Equal(TournamentStatus.Result, season.Status);

        // Back online, the next start shows the result.
        device.IsNetworkReachable = true;
        game.Relaunch();
        game.Sees<LeaguesLeadersScreen>();
    }

    [Fact]
    public void AWeekThatRanWhileThePlayerWasAwayClimbsNoLeague()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.ChampionWithoutAds();
        var device = PlatformServices.Get<DeviceStandIn>();

        // Away from the network past the end of this week and of the whole next one.
        device.IsNetworkReachable = false;
        game.EndTheWeek();
        game.Wait(3);
        game.Skip(TimeSpan.FromDays(8));
        game.Wait(3);

        device.IsNetworkReachable = true;
        game.Relaunch();
        game.PassTheSeasonsEnd();
        game.UntilGalleryIsReady();
        game.Wait(5);

        // The week won climbs once; the week never played, at the head of a board where nobody scored, stays.
        var results = game.Server.Get<TelmarkCollector>().Events("tournament_league_complete").Select(line => line["result"]);
        Assert.Equal([LeaguesOutcome.PROMOTION, LeaguesOutcome.MAINTAIN], results);
        var profile = game.Get<IProfileManager>().Get<LeaguesProfile>();
        Assert.Equal((2, 2), (profile.CurrentLeague, profile.MaximumLeague));
    }

    [Fact]
    public void ANewWeekThatStartsBehindLastWeeksResultTakesTheNextWinAndOpensFromTheTab()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        var last = game.ChampionWithoutAds();

        // The week ends in a level, and the next one begins before the player is back.
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.EndTheWeek();
        game.Wait(3);
        Assert.Equal(TournamentStatus.Result, last.Status);
        game.SolveBoard();
        game.Click("rateus.later");
        game.Back();
        game.Click("win.home");
        game.PassTheSeasonsEnd();
        game.UntilGalleryIsReady();
        game.Until(() => last.Record.Status == TournamentStatus.Fulfill, "last week concluded");

        var next = game.Joined();
        Assert.NotEqual(last.Campaign, next.Campaign);
        Assert.Equal(0, next.PlayerActualScore);

        game.ClickTile(28);
        game.SolveBoard();
        game.Sees<LeaguesPlaceholderView>();
        game.Until(() => next.PlayerActualScore > 0, "the new week's points");
        Assert.Same(next, game.Get<LeaguesManager>().Leagues);
        game.Click("win.home");

        // Level 28 closes a stage of the gallery, whose gift comes first.
        game.Until(() => game.CanClick("Collect"), "the stage's gift");
        game.Click("Collect");
        game.UntilGalleryIsReady();

        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        Assert.Equal(next.Campaign, screen.LeaguesModel.Campaign);
    }
}
