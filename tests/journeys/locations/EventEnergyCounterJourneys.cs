using Game.EventLocations;

namespace Gemlace.Journeys.Locations;

public sealed class EventEnergyCounterJourneys
{
    [Fact]
    public void TheGalleryShowsTheEventEnergyCounterBesideTheOthersWhileTheTrailRuns()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("Close", popup.Node);
        game.SeesNo<EventLocationStartPopup>();
        game.Wait(1);

        var counter = game.Sees<EventEnergyWidget>();
        Assert.Equal(1, Alpha(counter));
        game.Picture("locations/event-energy-counter");
        var others = game.Sees<Game.Gallery.MetaHUD>().Node.GetAllInChildren<Widget>()
            .Where(widget => widget != counter && widget.Node.ActiveInHierarchy && widget.State != WidgetState.Hidden);
        Assert.All(others, other => Assert.False(other.Node.WorldRect.Overlaps(counter.Node.WorldRect), $"{other.ID} lies under the event energy"));
    }

    [Fact]
    public void WithNoEventRunningTheEventEnergyCounterStaysHidden()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("none"));
        game.UntilGalleryIsReady();
        game.Wait(1);

        Assert.Equal(0, Alpha(game.Sees<EventEnergyWidget>()));
    }

    private static float Alpha(ItemWidget widget) => widget.Node.Find("Look")!.Get<CanvasGroup>()!.Alpha;
}
