using Game.DressUp;
using Game.EventLocations;
using Game.Gallery;
using Game.Tutorials;
using Module.Game.EventsHub;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// A player at level 50, with every shipped campaign running, meets the dress-up's lesson. Its last step lifts the
/// event energy counter that stands in the energy's place over the dress-up window, beside the list of levels that it
/// pays for, and no second one from the shelf behind: on a phone, a
/// tall window, the window's own first size and the wide ones, the counter leaves the figure's countdown in sight.
/// </summary>
public sealed class EventEnergyCounterJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(608, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void TheCounterThatTheDressUpLessonLiftsLeavesTheCountdownInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().WithOffers().WithTutorial<DressUpTutorial>() with
        {
            ScreenSize = new Vector2Int(width, height),
        });
        var main = OpenTimedDressUp(game);
        var counters = game.Find<MetaHUD>()!.Node.GetAllInChildren<EventEnergyWidget>().ToList();
        var counter = counters.Single(widget => widget.ID == EventEnergyWidget.InEnergyPlaceId);
        var shelf = counters.Single(widget => widget.ID != EventEnergyWidget.InEnergyPlaceId);
        Assert.True(counter.IsShown);

        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson on the figure");
        game.FollowTutorialStep();
        game.FollowTutorialStep();
        game.Sees<DressUpEventSelectWindow>();
        game.FollowTutorialStep();
        game.Until(() => ShowsVeilOver(game, EventEnergyWidget.InEnergyPlaceId), "the lesson on the levels");
        game.Picture($"dressup/lesson-levels-{width}x{height}", 1);

        var timer = main.View._timerWrapper!;
        Assert.True(timer.ActiveInHierarchy);
        Assert.True(counter.Node.ActiveInHierarchy && counter.State == WidgetState.ForegroundPart, "The lifted counter is not in sight.");
        // One counter over the screen: the one in the energy's place, not a second one lifted from the shelf behind.
        Assert.False(game.CanClick(shelf.Node), $"The shelf's counter at {shelf.Node.WorldRect} stands lit beside the screen's own.");
        Assert.False(counter.Node.WorldRect.Overlaps(timer.WorldRect), $"The event energy's counter at {counter.Node.WorldRect} covers the countdown at {timer.WorldRect}.");
    }

    // From the Events tab into a free dress-up that runs against the clock, past its start window.
    private static DressUpEventMainWindow OpenTimedDressUp(Journey game)
    {
        game.CloseWhatOpensByItself();
        var hub = game.OpenHub();
        DressUpEventWidget? Row() => hub.Views.OfType<DressUpEventWidget>().FirstOrDefault(view => view.Item is DressUpEventController { IsPaid: false, ShowTimer: true });
        game.Until(() => Row() is not null, "a timed dress-up's row");
        game.ScrollTo(Row()!.Node);
        game.Click(Row()!.Node);
        for (var tries = 0; tries < 10 && game.Find<DressUpEventMainWindow>() is null; tries++)
        {
            if (game.Find<DressUpEventStartWindow>() is { } start)
            {
                game.Finish(start.Model.ShowCompletion);
                game.Click("dressup.start.play", start.Node);
            }

            game.Wait(1);
        }

        return game.Sees<DressUpEventMainWindow>();
    }

    private static bool ShowsVeilOver(Journey game, string lit) =>
        game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains(lit);
}
