using Core.Rewards;
using Game.EventLocations;
using Gemlace.Journeys.Locations;

namespace Gemlace.Journeys.Hub;

/// <summary>What an event's last windows say: whose prize is paid, and what a story that ran out of time took with it.</summary>
public sealed class EventEndWordsJourneys
{
    // The climb's chest opens on a screen of its own: it names the climb, rather than a reward from nowhere.
    [Fact]
    public void AFinishedClimbsChestNamesTheClimb()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var climb = game.WinTheWholeClimb();

        climb.Display();
        var screen = game.Sees<RewardScreen>(limitSeconds: 30);
        game.Finish(screen.Model.ShowCompletion);
        game.SeesText("Frosty Peaks complete!");
        game.Picture("hub/climb-chest");
    }
}
