using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class MapLocationJourneys
{
    private static Player AtTheHub() => Player.AtLevel(22).WithEvents(EventLocationsManager.FeatureName);

    [Fact]
    public void TheTrailStartsInTheHubItsFirstLevelCostsEventEnergyAndItsWinOpensTheNext()
    {
        using var game = Journey.Launch(AtTheHub());
        game.UntilGalleryIsReady();
        game.Wait(1);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_start"));
        var popup = game.Sees<EventLocationStartPopup>();
        game.Picture("locations/start-popup");

        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Wait(1);
        game.Picture("locations/trail");
        var energy = game.Balance(game.Get<Game.EventEnergy.EventEnergyManager>().EventEnergy);

        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        Assert.Equal(energy - 1, game.Balance(game.Get<Game.EventEnergy.EventEnergyManager>().EventEnergy));
        game.SolveBoard();
        game.Click("win.home");
        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is not null, "the trail again");
        game.Wait(3);
        game.Picture("locations/trail-after-win");
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_progress"));
        game.SeesText("1/6");

        game.Relaunch();
        game.UntilGalleryIsReady();
        var record = game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single();
        Assert.Equal(
            [EventLocationLevelStatus.Completed, EventLocationLevelStatus.Initial, EventLocationLevelStatus.Unknown],
            record.Levels.Take(3).Select(level => level.Status));
        Assert.Equal(EventStatus.InProgress, record.Status);
    }
}
