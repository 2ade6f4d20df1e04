using Core.Items;
using Gemlace.Journeys.Economy;
using Game.DressUp;
using Game.EventLocation;
using Game.EventLocations;
using Game.Trophies;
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

    // The story's and the trophy room's lessons each pause a moment on the tab before they light their row: a window
    // that comes over the tab in that moment is the player's to answer, with no lesson lit over it.
    [Theory]
    [InlineData("story")]
    [InlineData("trophies")]
    public void ARowsLessonLeavesAWindowThatCameOverTheTabDuringItsPause(string lesson)
    {
        using var game = lesson == "story"
            ? Journey.Launch(Player.AtLevel(36).WithEvents("NarrativeStoryLocation").WithTutorial<NarrativeStoryStartTutorial>().WithTutorial<NarrativeStoryTutorial>())
            : Journey.Launch(Player.AtLevel(23).WithEvents("ExtendedTrophies").WithTutorial<TrophiesTutorial>());
        game.UntilGalleryIsReady();
        bool Running() => lesson == "story"
            ? game.Get<TutorialManager>().IsActive<NarrativeStoryStartTutorial>()
            : game.Get<TutorialManager>().IsActive<TrophiesTutorial>();
        if (lesson == "story")
        {
            var manager = game.Get<EventLocationsManager>();
            game.Until(() => manager.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
            game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
            game.SeesNo<EventLocationStartPopup>();
        }
        else
        {
            var trophies = game.Get<TrophiesManager>();
            game.Until(() => trophies.IsLoaded, "the trophies campaign");
            var rosette = trophies.Config!.Items.Single(trophy => trophy.LocalizationKey == "trophies.ribbon_rosette").Item;
            Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(rosette, 1), "journey")));
        }

        game.OpenHub();
        game.Until(Running, "the lesson to begin");
        game.Get<WindowManager>().Show(new AlertWindowModel("purchase.failure.title", "purchase.failure.text"));
        var alert = game.Sees<AlertWindow>();
        for (var i = 0; i < 8; i++)
        {
            game.Wait(0.5);
            if (game.ShowsTutorial || game.Find<HandAdvisor>() is not null)
                throw game.Failure("A lesson lit its row over the window that came over the tab.");
        }

        game.Picture($"hub/{lesson}-lesson-under-a-window");
        game.Click("Close", alert.Node);
        game.SeesNo<AlertWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();

        // A lesson put off comes again in the next scene: here the next start, with the tab alone.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.OpenHub();
        game.Until(() => Running() && game.Find<HandAdvisor>() is not null, "the lesson's hand on the row");
    }
}
