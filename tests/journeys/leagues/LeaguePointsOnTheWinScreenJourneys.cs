using Game.CoreKernel.Gemlace.UI;
using Core.Rewards;
using Game;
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
}
