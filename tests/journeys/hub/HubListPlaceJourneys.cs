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
    // puts it first. It comes in while the hub stands under the trail, so the player who closes the trail and clicks at
    // once where Lava Quest had stood meant the race: that click opens nothing, and a moment later the rows take clicks
    // again, each in its rank's place.
    [Fact]
    public void ARowThatJoinsWhileAnEventIsOpenTakesItsPlaceAndTheFirstClickBackOpensNothing()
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
        Assert.Equal(TrophyRoomWidgetItem.ID, RowAtTop(hub).Item.Id);
        game.ClickAt(meant);
        game.Step(10);
        game.Picture("hub/a-row-joins-under-an-event");
        Assert.False(game.Shows<TrophyRoomWindow>(), "The click meant for the race opened the trophy room.");
        Assert.False(ShowsTheRace(game), "The click landed on the trophy room's row, yet opened the race.");

        game.Wait(1);
        game.ClickAt(Journey.PointOf(Row(hub, RaceId(hub)).Transform));
        game.Until(() => ShowsTheRace(game), "the race");
    }

    // The same from the trail's announcement, whose button opens the trail over a page whose list the player has not
    // looked at yet: the first time it shows is as the trail closes, and a click at once where the trail's row stood
    // opens nothing.
    [Fact]
    public void ARowThatJoinsUnderAnEventOpenedFromItsAnnouncementTakesNoClickMeantForAnother()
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
        game.Step(10);
        Assert.False(game.Shows<TrophyRoomWindow>(), "The click meant for the trail opened the trophy room.");
        Assert.False(game.Shows<EventLocationWindow>(), "The click landed on another row, yet opened the trail.");
    }

    private static bool ShowsTheRace(Journey game) => game.Shows<LavaQuestStartWindow>() || game.Shows<LavaQuestMainWindow>();

    private static string RaceId(EventsHubWindow hub) => hub.Views.Single(view => view.Item.Id.StartsWith("lava_quest", StringComparison.Ordinal)).Item.Id;

    private static IEventListView RowAtTop(EventsHubWindow hub) => hub.Views.MinBy(view => view.Transform.SiblingIndex)!;

    private static IEventListView Row(EventsHubWindow hub, string id) => hub.Views.Single(view => view.Item.Id == id);
}
