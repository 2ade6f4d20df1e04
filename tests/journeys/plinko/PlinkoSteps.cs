using Game.MiniGames.Plinko;

namespace Gemlace.Journeys.Plinko;

internal static class PlinkoSteps
{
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
