using Gemlace.Journeys.Content;
using Game.MiniGames.Plinko;

namespace Gemlace.Journeys.Plinko;

internal static class PlinkoSteps
{
    // A player at Lucky Drop's level who has yet to meet its three lessons, in a window of the given size.
    public static Player MeetingLuckyDropsLessons(int width, int height) =>
        Player.AtLevel(36).WithEvents("Plinko")
            .WithTutorial<PlinkoTutorialStart>().WithTutorial<PlinkoTutorialHit>().WithTutorial<PlinkoTutorialFinish>()
            with { ScreenSize = new Vector2Int(width, height) };

    // A player at Lucky Drop's level, once its campaign has arrived.
    public static Journey Meet()
    {
        var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        return game;
    }

    // The start window taken, and the board open once its rules have been read and closed.
    public static PlinkoMainWindow OpenLuckyDrop(this Journey game)
    {
        game.Finish(game.Sees<PlinkoStartWindow>().Model.ShowCompletion);
        game.Click("plinko.start");
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        game.Click("plinko.info.ok");
        game.SeesNo<PlinkoInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        return main;
    }
}
