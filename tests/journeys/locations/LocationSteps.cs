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
}
