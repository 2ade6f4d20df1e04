using Core.Cheats;
using Game.DressUp;
using Game.EventLocation;
using Game.EventLocations;
using Game.ExportedContent;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// An event that ends says goodbye to a player who met it, however the end reaches the player: in play, while the
/// game is closed, or with its goodbye asked for and the game closed before the player had answered it. A goodbye that
/// the player has not had waits for the next visit to the gallery; once answered, it never comes again.
/// </summary>
public sealed class EndedEventsGoodbyeJourneys
{
    public enum End { ClosedBeforeTheGoodbyeWasAnswered, AwayAnHourPastTheEnd, AwayADayPastTheEnd }

    [Theory]
    [InlineData(End.ClosedBeforeTheGoodbyeWasAnswered)]
    [InlineData(End.AwayAnHourPastTheEnd)]
    [InlineData(End.AwayADayPastTheEnd)]
    public void TheStoryAndTheStrollSayGoodbyeOnceEachToAPlayerWhoMetThem(End end)
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents("NarrativeStoryLocation", LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var (story, stroll) = Running(game);
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        // Both were opened from their rows, as the hub marks them (their lessons are another journey's).
        story.MarkVisited();
        stroll.MarkVisited();
        Assert.True(story.Record.IsVisited && stroll.Record.IsVisited, "the player has not met both events");
        var left = (long)Math.Max(story.Countdown, stroll.Countdown);

        if (end == End.ClosedBeforeTheGoodbyeWasAnswered)
        {
            // The developer's clock runs past both ends; the goodbyes are asked for, and the game is closed under them.
            TimeCheatProvider.Advance(game.Get<IProfileManager>(), game.Get<EventDispatcher>(), left + 3600);
            game.Until(() => story.Status == EventStatus.Timeout && stroll.Record.IsFulfill, "both events to end");
            game.Sees<NarrativeStoryFinishWindow>();
            game.Relaunch();
        }
        else
            game.Relaunch(TimeSpan.FromSeconds(left) + (end == End.AwayAnHourPastTheEnd ? TimeSpan.FromHours(1) : TimeSpan.FromDays(1)));

        game.UntilNotLoading();
        var said = new List<string>();
        for (var waited = 0; said.Count < 2 && waited < 40; waited++)
        {
            if (game.Find<NarrativeStoryFinishWindow>() is { } storyGoodbye)
            {
                game.Finish(storyGoodbye.Model.ShowCompletion);
                game.SeesText("has ended and left the events");
                said.Add("story");
                game.Click("story.finish.continue", storyGoodbye.Node);
                game.SeesNo<NarrativeStoryFinishWindow>();
            }
            else if (game.Find<DressUpEventFinishWindow>() is { } strollGoodbye)
            {
                game.Finish(strollGoodbye.Model.ShowCompletion);
                game.SeesText("Summer Stroll");
                said.Add("stroll");
                game.Click("continue", strollGoodbye.Node);
                game.SeesNo<DressUpEventFinishWindow>();
            }
            else
                game.Wait(1);
        }

        Assert.Equal(["story", "stroll"], said.Order());
        game.UntilGalleryIsReady();
        Assert.DoesNotContain(game.Get<EventsHubManager>().Items, item => item.CanBeListed && item.Id.StartsWith("summer_stroll", StringComparison.Ordinal));

        // Answered, each goodbye is done with, also across a restart.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(5);
        Assert.False(game.Shows<NarrativeStoryFinishWindow>() || game.Shows<DressUpEventFinishWindow>(), "a goodbye came twice");
    }

    // The story unlocks above this player's level: it was never offered nor entered. Its goodbye still comes as it ends,
    // in words that are true for a player who never met it, with no word of a prize that was never in reach.
    [Fact]
    public void TheStoryThatWasNeverOfferedSaysGoodbyeWithoutSpeakingOfALostPrize()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("NarrativeStoryLocation"));
        game.UntilGalleryIsReady();
        var locations = game.Get<EventLocationsManager>();
        game.Until(() => locations.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
        var story = locations.Controllers.OfType<NarrativeStoryController>().Single();
        Faults.Drill.CloseWhatOpensByItself(game);
        Assert.False(story.Record.IsVisited || story.Record.StartPopupShown, "the player met the story");

        var words = WordsOfTheGoodbyeADayAfter<NarrativeStoryFinishWindow>(game, story.Countdown, "the story's goodbye", goodbye => goodbye.Model.ShowCompletion);
        Assert.Contains("The Lighthouse Tale has ended", words);
        Assert.DoesNotContain("prize", words);
        game.Picture("locations/story-goodbye-unmet");
    }

    // Nor does a dress-up event's goodbye thank a player who never entered it for dressing up: it comes as the event
    // ends, and says only what is so for anyone, that the event is over and where the next one will be.
    [Fact]
    public void TheStrollThatWasNeverEnteredSaysGoodbyeWithoutThankingThePlayerForDressingUp()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var dressUps = game.Get<DressUpEventManager>();
        game.Until(() => dressUps.Controllers.Any(each => !each.IsPaid && each.Status == EventStatus.InProgress), "the stroll");
        var stroll = dressUps.Controllers.First(each => !each.IsPaid);
        Faults.Drill.CloseWhatOpensByItself(game);
        Assert.False(stroll.Record.IsVisited, "the player entered the stroll");

        var words = WordsOfTheGoodbyeADayAfter<DressUpEventFinishWindow>(game, stroll.Countdown, "the stroll's goodbye", goodbye => goodbye.Model.ShowCompletion);
        Assert.Contains("Summer Stroll", words);
        Assert.Contains("is over", words);
        Assert.DoesNotContain("dressing up with us", words);
        game.Picture("dressup/stroll-goodbye-unmet");
    }

    // Comes back a day after the event's end, answers what greets the player on the way, and reads the goodbye.
    private static string WordsOfTheGoodbyeADayAfter<TWindow>(Journey game, double countdown, string what, Func<TWindow, Task> shown)
        where TWindow : Component
    {
        game.Relaunch(TimeSpan.FromSeconds(countdown) + TimeSpan.FromDays(1));
        game.UntilNotLoading();
        game.Until(() =>
        {
            if (game.CanClick("OK"))
                game.Click("OK");
            return game.Find<TWindow>() is not null;
        }, what, 60);
        var goodbye = game.Find<TWindow>()!;
        game.Finish(shown(goodbye));
        return string.Join(" ", goodbye.Node.GetAllInChildren<Label>().Select(label => label.PlainText));
    }

    private static (NarrativeStoryController Story, DressUpEventController Stroll) Running(Journey game)
    {
        var locations = game.Get<EventLocationsManager>();
        var dressUps = game.Get<DressUpEventManager>();
        game.Until(() => locations.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress)
            && dressUps.Controllers.Any(each => !each.IsPaid && each.Status == EventStatus.InProgress), "the story and the stroll");
        return (locations.Controllers.OfType<NarrativeStoryController>().Single(), dressUps.Controllers.First(each => !each.IsPaid));
    }
}
