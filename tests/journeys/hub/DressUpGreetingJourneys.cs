using Game.DressUp;
using Game.EventLocations;
using Game.ExportedContent;
using Game.Tutorials;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Hub;

/// <summary>The hub's lesson greets a dress-up event in words that hold whether or not the player has been inside it.</summary>
public sealed class DressUpGreetingJourneys
{
    // The trail's start window opens the hub with the trail over it, so the lesson waits; back in the hub, the player
    // opens the dress-up row by themselves, and leaves for a level through the developer's panel while its own lesson
    // runs. At the next visit the hub's lesson points at the same event with its one greeting.
    [Fact]
    public void AnEventThePlayerHasBeenInsideIsNotCalledNew()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype, "candy_trail")
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>().AsDeveloper());
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        game.Sees<EventLocationWindow>();
        game.Wait(1);
        game.Back();
        game.SeesNo<EventLocationWindow>();
        game.Wait(2);
        Assert.False(game.Get<TutorialManager>().IsActive<DressUpStartTutorial>(), "The hub's lesson ran: this path needs it held back.");

        game.Click("DressUp row");
        game.Sees<DressUpEventMainWindow>();
        game.Until(() => game.Get<TutorialManager>().IsActive<DressUpTutorial>(), "the event's own lesson");
        CheatItems.Of("Progression").Single(item => item.Title == "Play").Execute(40);
        game.UntilBoardIsReady();
        game.WinByClicks();
        game.UntilGalleryIsBack();
        game.CloseWhatTheGalleryBrings();

        game.OpenHub();
        game.Until(() => game.Get<TutorialManager>().IsActive<DressUpStartTutorial>() && game.Shows<TutorialNotice>(), "the hub's lesson");
        game.Wait(1);
        game.Picture("hub/dressup-greeting-again");
        game.SeesText("dressup.tutorial0");
    }

    [Fact]
    public void AnEventNeverEnteredIsGreeted()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype)
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>());
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.OpenHub();
        game.Until(() => game.Shows<TutorialNotice>(), "the hub's lesson");
        game.SeesText("dressup.tutorial0");
    }
}
