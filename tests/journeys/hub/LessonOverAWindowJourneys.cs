using Core.Items;
using Gemlace.Journeys.Economy;
using Game.DressUp;
using Game.ExportedContent;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// A lesson of the Events tab speaks of the tab alone: an event's window that the player has just asked for, opening
/// over the tab, keeps it away until the player has left that window.
/// </summary>
public sealed class LessonOverAWindowJourneys
{
    [Fact]
    public void TheDressUpLessonWaitsUntilTheTrialsWindowThatThePlayerOpenedIsClosed()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents("ExtendedPerfectLevel", LoadableDressUpEventConfig.Supertype)
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Until(() => game.Get<PerfectLevelManager>().Registered.Any(), "the trial's campaign");
        game.Until(() => game.Get<DressUpEventManager>().HasActiveEvent, "the summer event");
        game.Sees<PerfectLevelStartWindow>();
        game.Click("perfectlvl.start.play");
        var main = game.Sees<PerfectLevelMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        for (var i = 0; i < 12; i++)
        {
            game.Wait(0.5);
            if (game.ShowsTutorial)
                throw game.Failure("A lesson began over the trial's window.");
        }

        game.Picture("hub/trial-over-the-tab");
        game.Back();
        game.SeesNo<PerfectLevelMainWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.UntilGalleryIsReady();

        // On the tab's next opening, with nothing over it, the dress-up lesson speaks.
        game.OpenHub();
        game.Until(() => game.Get<TutorialManager>().IsActive<DressUpStartTutorial>(), "the dress-up lesson");
        game.Until(() => game.Shows<HandAdvisor>(), "the hand on the row");
    }
}
