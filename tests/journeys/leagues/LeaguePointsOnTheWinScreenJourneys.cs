using Game.CoreKernel.Gemlace.UI;
using Core.Rewards;
using Game;
using Game.DailyPicture;
using Game.LavaQuest;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguePointsOnTheWinScreenJourneys
{
    [Fact]
    public void ALavaQuestWinThatClimbsTheLeagueSaysSoOnItsWinScreen()
    {
        using var game = Journey.Launch(Player.AtLevel(35).WithEvents("TournamentLeagues", "LoadableLavaQuest").WithRaceUnderWay());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var season = game.Joined();
        var before = season.PlayerActualScore;

        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Start");
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(1);
        var shown = screen.Node.GetAllInChildren<WinScreenRewardItemView>()
            .Where(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId)
            .Sum(view => view.Model!.Pack is ConsumablePack pack ? pack.Amount : 0);
        game.Picture("leagues/lava-win-row");
        Assert.True(season.PlayerActualScore > before, "The race's win did not climb the league.");
        Assert.Equal(season.PlayerActualScore - before, shown);
    }

    // The rules name the wins that count; a daily picture's is not among them, and its win screen lists no points.
    [Fact]
    public void ADailyPicturesWinLeavesTheLeagueAsItIs()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(30));
        var season = game.Joined();
        game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the daily campaign");
        var before = season.PlayerActualScore;

        game.Click("main.hud.tab.daily");
        game.Click("DailyLevel_0");
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(1);
        Assert.DoesNotContain(screen.Node.GetAllInChildren<WinScreenRewardItemView>(),
            view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId);
        Assert.Equal(before, season.PlayerActualScore);
    }
}
