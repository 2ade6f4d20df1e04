using Game.LavaQuest;

namespace Gemlace.Journeys.LavaQuest;

/// <summary>Steps that journeys about other events share when the lava race stands in their way.</summary>
internal static class LavaQuestSteps
{
    /// <summary>A player whose lava race began an hour before the launch, so that its pop-up comes at once.</summary>
    public static Player WithRaceUnderWay(this Player player) =>
        player.BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("lava_quest", campaign => campaign with { Start = player.StartUtc.AddHours(-1) }));

    /// <summary>
    /// Starts the race from its start window, whether the launch or the hub's row brought it, wins its first level and
    /// goes home, where the race screen opens over the hub by itself; answers with that screen once it has finished
    /// opening.
    /// </summary>
    public static LavaQuestMainWindow WinTheRacesFirstLevelAndGoHome(this Journey game)
    {
        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Start");
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            return game.CanClick("win.home");
        }, "the win screen's button");
        game.Click("win.home");

        var race = game.Sees<LavaQuestMainWindow>();
        game.Finish(race.Model.ShowCompletion);
        return race;
    }
}
