using Game.DressUp;
using Game.Tutorials;
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpTutorialJourneys
{
    private static DressUpEventMainWindow OpenSummer(Journey game)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => !controller.IsPaid && controller.Status == EventStatus.InProgress), "the summer event");
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        return game.Sees<DressUpEventMainWindow>();
    }

    private static bool ShowsVeilOver(Journey game, string lit) =>
        game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains(lit);

    [Fact]
    public void TheMainLessonWalksFromTheFigureToAStartedLevelAndACutOffLessonStartsOver()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpTutorial>());
        var main = OpenSummer(game);
        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson on the figure");
        game.Picture("dressup/tutorial-figure");
        Assert.True(ProfileSettings.PreventSave);

        game.FollowTutorialStep();
        var (_, itemType, _) = main.View.TryGetFirstDisplayedLockedItem();
        game.Until(() => ShowsVeilOver(game, $"dressup_item_{itemType}"), "the lesson on a type to win");
        game.Picture("dressup/tutorial-type");
        game.FollowTutorialStep();
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Until(() => ShowsVeilOver(game, "dressup_level_header") && !ShowsVeilOver(game, "event_energy_widget"), "the lesson on the list");
        game.Picture("dressup/tutorial-list");

        // Cut off here, the lesson comes back from its first step, and nothing of the first run was kept.
        game.KillAndRelaunch(awaitStart: false);
        Assert.False(ProfileSettings.PreventSave);
        game.UntilGalleryIsReady();
        game.Click("Events");
        var hub = game.Sees<EventsHubWindow>();
        game.Click("DressUp row", hub.Node);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson again from the figure");
        game.FollowTutorialStep();
        game.FollowTutorialStep();
        select = game.Sees<DressUpEventSelectWindow>();
        game.FollowTutorialStep();

        game.Until(() => ShowsVeilOver(game, "event_energy_widget"), "the lesson on the levels");
        var tutorial = game.Get<TutorialManager>();
        var hand = game.Find<HandAdvisor>()!;
        var first = hand.Node.Position;
        game.Wait(0.6);
        Assert.NotEqual(first, hand.Node.Position);
        game.Picture("dressup/tutorial-levels");
        Assert.False(tutorial.IsCompleted<DressUpTutorial>());

        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        Assert.True(tutorial.IsCompleted<DressUpTutorial>());
        Assert.False(ProfileSettings.PreventSave);
    }
}
