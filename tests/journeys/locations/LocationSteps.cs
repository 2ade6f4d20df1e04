using Game.EventLocations;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>Steps that the locations' journeys share.</summary>
internal static class LocationSteps
{
    /// <summary>A player at the hub's level with the trail running, in the gallery.</summary>
    public static Journey RunningTrail(out AbstractEventLocationController trail)
    {
        var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        game.Until(() => controller.Status == EventStatus.InProgress, "the trail");
        trail = controller;
        return game;
    }

    /// <summary>The week's climb, in the gallery, once it runs.</summary>
    public static AbstractEventLocationController UntilTheClimbRuns(this Journey game)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        static bool IsClimb(AbstractEventLocationController controller) => controller.Id.StartsWith("frosty_peaks_", StringComparison.Ordinal);
        game.Until(() => manager.Controllers.Any(controller => IsClimb(controller) && controller.Status == EventStatus.InProgress), "the climb");
        return manager.Controllers.Single(IsClimb);
    }

    /// <summary>The week's climb, past its start window, with every level won through the cheats.</summary>
    public static AbstractEventLocationController WinTheWholeClimb(this Journey game)
    {
        var climb = game.UntilTheClimbRuns();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        Assert.True(climb.CompleteToLastCheat());
        Assert.True(climb.CompleteNextLevelCheat());
        return climb;
    }
}
