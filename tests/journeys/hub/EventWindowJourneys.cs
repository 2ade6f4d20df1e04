using Game.DressUp;
using Game.EventLocations;
using Game.Trophies;

namespace Gemlace.Journeys.Hub;

/// <summary>An event's own screen, opened from the hub, steps aside for the trophy room so that the room is not hidden under it.</summary>
public sealed class EventWindowJourneys
{
    private const string Trophies = "ExtendedTrophies";

    [Fact]
    public void ALocationsScreenClosesAsTheTrophyRoomOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", Trophies));
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");

        OpenTrophyRoom(game);
        game.SeesNo<EventLocationWindow>();
    }

    [Fact]
    public void ADressUpScreenClosesAsTheTrophyRoomOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype, Trophies));
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");

        OpenTrophyRoom(game);
        game.SeesNo<DressUpEventMainWindow>();
    }

    private static void OpenTrophyRoom(Journey game)
    {
        var trophies = game.Get<TrophiesManager>();
        game.Until(() => trophies.IsLoaded, "the trophies campaign");
        _ = trophies.ShowTrophyRoom("trophy_widget");
        game.Sees<TrophyRoomWindow>();
    }
}
