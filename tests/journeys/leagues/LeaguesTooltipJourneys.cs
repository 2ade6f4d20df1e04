using Game;
using Game.LavaQuest;
using Game.Leagues;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguesTooltipJourneys
{
    // The lava race's screen opens by itself after its level, over the tab bar, as the league tells of a better place:
    // the bubble waits for the screen to go rather than stand under its veil, and then says its words.
    [Fact]
    public void ThePlaceBubbleWaitsForTheWindowOverTheTabBar()
    {
        using var game = Journey.Launch(Player.AtLevel(34).WithEvents("LoadableLavaQuest", "TournamentLeagues").WithRaceUnderWay());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();

        // The player has seen the board from its foot, and then climbs to its top.
        var season = game.Joined();
        game.Skip(TimeSpan.FromHours(12));
        game.Wait(61);
        game.Click(LeaguesSteps.Tab);
        var board = game.Sees<LeaguesScreen>();
        game.Finish(board.Model.ShowCompletion);
        game.Back();
        game.SeesNo<LeaguesScreen>();
        game.UntilInputIsOn();
        Assert.True(season.PlayerVisualPlace > 1);
        season.SetScore(5000, null, "journey");

        game.OpenRow("LavaQuest row");
        game.WinTheRacesFirstLevelAndGoHome();
        for (var turn = 0; turn < 3 && game.Shows<LavaQuestMainWindow>(); turn++)
        {
            Assert.Null(game.Find<TooltipContentLeaguesUpdate>());
            game.Wait(1.5);
            game.Back();
            game.Wait(2.5);
        }

        game.SeesNo<LavaQuestMainWindow>();

        game.Sees<TooltipContentLeaguesUpdate>();
        game.SeesText("You climbed to place 1!");
        game.Picture("leagues/place-tooltip-after-a-window");
    }
}
