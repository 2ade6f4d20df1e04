using Game.DressUp;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpReturnJourneys
{
    [Fact]
    public void TheHubUnderTheFigureIsDrawnWithItsRowsBeforeTheFigureBuildsAfterAWonLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var main = game.PlayTheFourthPiecesFirstLevel();
        game.UntilTheWayHome();
        game.Click("win.home");

        // The figure's window can take a long frame to build. A frame reaches the screen only as the next one is
        // handed over, so the hub's rows must have stood for two frames by then, or the empty page is what shows.
        var framesWithRows = 0;
        game.Until(() =>
        {
            if (game.Shows<DressUpEventMainWindow>())
                return true;
            framesWithRows = game.Shows<EventsHubWindow>() && game.Sees<EventsHubWindow>().Views.Count > 0 ? framesWithRows + 1 : 0;
            return false;
        }, "the figure to come back", limitSeconds: 30);
        Assert.True(framesWithRows >= 2, $"The hub's rows stood {framesWithRows} frames before the figure's window began to build.");
        Assert.True(game.Sees<EventsHubWindow>().Model.Initialized);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");
        game.Back();
        game.SeesNo<DressUpEventMainWindow>();
        game.Picture("dressup/hub-after-figure");
        Assert.NotEmpty(game.Sees<EventsHubWindow>().Views);
    }
}
