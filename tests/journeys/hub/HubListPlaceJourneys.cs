using Game;
using Game.EventLocations;
using Gemlace.Journeys.Economy;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>Where the events hub's list stands when the player comes back to it from an event.</summary>
public sealed class HubListPlaceJourneys
{
    // The player scrolls down to a trail, plays its level and comes back through the trail's screen: the hub under it
    // stands where it was left, the trail's row at the height it had when it was tapped, not at the list's top.
    [Fact]
    public void ComingBackFromAnEventsLevelKeepsTheListWhereThePlayerLeftIt()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        var row = Row(hub, "candy_trail");
        game.ScrollTo(row.Transform);
        game.Wait(1);
        var list = hub._scrollView;
        Assert.True(list.VerticalNormalizedPosition < 0.9f, "The trail's row lies at the list's top: nothing to keep.");
        var tapped = Journey.PointOf(row.Transform);

        game.ClickAt(tapped);
        var trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail");
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.WinByClicks();
        trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail again");
        game.Wait(2);
        game.Click("Close", trail.Node);
        game.SeesNo<EventLocationWindow>();
        game.Wait(1);

        hub = game.Sees<EventsHubWindow>();
        var back = Journey.PointOf(Row(hub, "candy_trail").Transform);
        Assert.True(Math.Abs(back.Y - tapped.Y) < 4, $"The trail's row stands at {back.Y}, where it was tapped at {tapped.Y}.");
        game.Picture("hub/back-from-an-event");

        // A fresh visit through the tab begins at the top.
        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.UntilInputIsOn();
        hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        Assert.Equal(1, hub._scrollView.VerticalNormalizedPosition, 0.01f);
    }

    private static IEventListView Row(EventsHubWindow hub, string id) => hub.Views.Single(view => view.Item.Id == id);
}
