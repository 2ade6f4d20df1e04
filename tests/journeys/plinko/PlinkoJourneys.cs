using Core.Rewards;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Plinko;

public sealed class PlinkoJourneys
{
    [Fact]
    public void TheStartWindowOpensTheBoardAndAPulledPlungerPlaysARoundIntoTheBar()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var start = game.Sees<PlinkoStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Picture("plinko/start");

        game.Click("plinko.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        game.Picture("plinko/info");
        game.Click("plinko.info.ok");
        game.SeesNo<PlinkoInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(1);
        game.Picture("plinko/main");

        var plinko = main.Model.PlinkoModel;
        var tokens = plinko.ItemScore;
        var head = Journey.PointOf(main.Plunger.Head);

        // Too short a pull launches nothing, costs nothing, and leaves the plunger ready.
        game.Drag(head, head - new System.Numerics.Vector2(0, 8));
        game.Wait(1);
        Assert.False(main.IsRoundInProgress);
        Assert.Equal(tokens, plinko.ItemScore);

        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        Assert.True(main.IsRoundInProgress);
        game.Wait(1);
        game.Picture("plinko/flight");
        game.Until(() => !main.IsRoundInProgress, "the ball to land", limitSeconds: 30);
        Assert.Equal(tokens - 1, plinko.ItemScore);
        Assert.True(plinko.Record.TokensAmount > 0);
        game.Picture("plinko/landed");
    }
}
