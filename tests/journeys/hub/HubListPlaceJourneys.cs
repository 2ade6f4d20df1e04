using Game;
using Game.EventLocations;
using Game.LavaQuest;
using Game.Trophies;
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

    // The first event win ends the events' lesson, and with it the trophy room's row comes into the list, whose order
    // puts it first. It came in while the hub stood under the trail, so the player who closed the trail and clicked
    // at once where Lava Quest had stood opened the trophy room. The rows the player has seen keep their places for
    // the rest of the visit, the room's row below them; the next visit lists it in its place.
    [Fact]
    public void ARowThatJoinsWhileAnEventIsOpenComesBelowTheRowsThePlayerHasSeen()
    {
        using var game = Journey.Launch(Player.AtLevel(35).WithEvents("candy_trail", "LoadableLavaQuest", "ExtendedTrophies")
            .WithTutorial<EventLocationsTutorial>());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        var race = Row(hub, RaceId(hub));
        var meant = Journey.PointOf(race.Transform);
        Assert.Equal(race, RowAtTop(hub));
        Assert.DoesNotContain(hub.Views, view => view.Item.Id == TrophyRoomWidgetItem.ID);

        game.Click("Location row");
        var trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail");
        game.FollowTutorial();
        game.UntilBoardIsReady();
        game.WinByClicks();
        trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail again");
        game.Wait(2);
        hub = game.Sees<EventsHubWindow>();
        game.Until(() => hub.Views.Any(view => view.Item.Id == TrophyRoomWidgetItem.ID), "the trophy room's row");

        game.Click("Close", trail.Node);
        game.SeesNo<EventLocationWindow>();
        game.Picture("hub/a-row-joins-below");
        game.ClickAt(meant);
        game.Until(() => ShowsTheRace(game) || game.Shows<TrophyRoomWindow>(), "what the click opened");
        Assert.False(game.Shows<TrophyRoomWindow>(), "The click meant for the race opened the trophy room.");
        game.Back();
        game.Until(() => !ShowsTheRace(game), "the race to close");

        // The next visit lists the room in its place.
        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.UntilInputIsOn();
        hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        Assert.Equal(TrophyRoomWidgetItem.ID, RowAtTop(hub).Item.Id);
    }

    // The same from the trail's announcement, whose button opens the trail over a page whose list the player has not
    // looked at yet: the first time it shows is as the trail closes, and the trail's row stands where it stood under it.
    [Fact]
    public void ARowThatJoinsUnderAnEventOpenedFromItsAnnouncementComesBelow()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", "ExtendedTrophies").WithTutorial<EventLocationsTutorial>());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail");
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        var meant = Journey.PointOf(Row(hub, "candy_trail").Transform);

        game.FollowTutorial();
        game.UntilBoardIsReady();
        game.WinByClicks();
        trail = game.Sees<EventLocationWindow>();
        game.Until(() => trail.ActiveItemView is not null, "the trail again");
        game.Wait(2);
        hub = game.Sees<EventsHubWindow>();
        game.Until(() => hub.Views.Any(view => view.Item.Id == TrophyRoomWidgetItem.ID), "the trophy room's row");

        game.Click("Close", trail.Node);
        game.SeesNo<EventLocationWindow>();
        game.ClickAt(meant);
        game.Until(() => game.Shows<EventLocationWindow>() || game.Shows<TrophyRoomWindow>(), "what the click opened");
        Assert.False(game.Shows<TrophyRoomWindow>(), "The click meant for the trail opened the trophy room.");
    }

    private static bool ShowsTheRace(Journey game) => game.Shows<LavaQuestStartWindow>() || game.Shows<LavaQuestMainWindow>();

    private static string RaceId(EventsHubWindow hub) => hub.Views.Single(view => view.Item.Id.StartsWith("lava_quest", StringComparison.Ordinal)).Item.Id;

    private static IEventListView RowAtTop(EventsHubWindow hub) => hub.Views.MinBy(view => view.Transform.SiblingIndex)!;

    private static IEventListView Row(EventsHubWindow hub, string id) => hub.Views.Single(view => view.Item.Id == id);
}
