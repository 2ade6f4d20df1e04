using Core.Rewards;
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>What an event's last windows say: whose prize is paid, and what a story that ran out of time took with it.</summary>
public sealed class EventEndWordsJourneys
{
    // The climb's chest opens on a screen of its own: it names the climb, rather than a reward from nowhere.
    [Fact]
    public void AFinishedClimbsChestNamesTheClimb()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        static bool IsClimb(AbstractEventLocationController controller) => controller.Id.StartsWith("frosty_peaks_", StringComparison.Ordinal);
        game.Until(() => manager.Controllers.Any(controller => IsClimb(controller) && controller.Status == EventStatus.InProgress), "the climb");
        var climb = manager.Controllers.Single(IsClimb);
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        Assert.True(climb.CompleteToLastCheat());
        Assert.True(climb.CompleteNextLevelCheat());

        climb.Display();
        var screen = game.Sees<RewardScreen>(limitSeconds: 30);
        game.Finish(screen.Model.ShowCompletion);
        game.SeesText("Frosty Peaks complete!");
        game.Picture("hub/climb-chest");
    }
}
