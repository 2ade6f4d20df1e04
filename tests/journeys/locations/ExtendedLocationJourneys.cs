using Core.UI;
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class ExtendedLocationJourneys
{
    private const string Type = "ThematicGalleryLocation";

    private static ThematicGalleryController Garden(Journey game) => GalleryLocationJourneys.Location<ThematicGalleryController>(game);

    private static void HasNoEnd(ThematicGalleryController garden)
    {
        Assert.Equal(-1, garden.Countdown);
        Assert.True(garden.IsEndless);
        Assert.False(garden.ShowTimer);
        Assert.False(garden.IsExpired);
        Assert.True(garden.CanBeListed);
        Assert.Equal(garden.Id, garden.Campaign);
    }

    [Fact]
    public void TheGardenThatStaysShowsNoTimerAndOutlastsARelaunchAndAChangeOfWeek()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(Type));
        game.UntilGalleryIsReady();
        var garden = Garden(game);
        HasNoEnd(garden);
        var id = garden.Id;

        // Its start popup has no time to count down, so it stays open until the player acts on it.
        var popup = game.Sees<EventLocationStartPopup>();
        game.Wait(2);
        Assert.True(game.Shows<EventLocationStartPopup>());
        Assert.False(popup._timer.Node.ActiveInHierarchy);
        game.Picture("locations/garden-popup");
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is ThematicGalleryLocationView, "the garden's window");
        game.Wait(2);
        var view = (ThematicGalleryLocationView)window.ActiveItemView!;
        Assert.False(view._timerWrapper?.ActiveInHierarchy ?? false);
        game.Picture("locations/garden-window");

        // A tile won now is still won a week and more later, and the garden is still there, still without an end.
        game.Click(view.AllLevels[0].Node);
        game.WinByClicks();
        game.Sees<EventLocationWindow>();
        game.Relaunch();
        HasNoEnd(Garden(game));
        game.Relaunch(TimeSpan.FromDays(9));
        game.UntilGalleryIsReady();
        garden = Garden(game);
        HasNoEnd(garden);
        Assert.Equal(id, garden.Id);
        Assert.Equal(EventLocationLevelStatus.Completed, garden.Record.Levels[0].Status);

        // Its content's own countdown is capped at 360 days, and even an expiry forced on it does not end it.
        var parameters = Assert.IsType<ExtendedEventLocationParams>(garden.Params);
        Assert.InRange(parameters.Countdown, 1, ExtendedEventLocationParams.MaxCountdown);
        garden.Timer.ForceExpire();
        HasNoEnd(garden);

        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        var row = hub.Views.OfType<EventLocationListView>().Single(row => ReferenceEquals(row.Controller, garden));
        Assert.False(row._timerWrapper?.ActiveInHierarchy ?? false);
        // Where its neighbours show their time, the lasting garden says it has no end.
        Assert.True(row._lastingNote!.ActiveInHierarchy && game.ShowsText("eventlocation.row.lasting"), "The garden's row does not say that it has no time limit.");
        game.Picture("locations/garden-row");
    }
}
